namespace FugaMeme.Game.Mundo;

/// <summary>The meme that the player who created a networked bot chose for it, as the remote call delivers it.</summary>
public sealed class VariaveisBOT : Behaviour
{
    public int memeSelecionado;

    public void SetMemeSelecionado(int value) => memeSelecionado = value;
}
