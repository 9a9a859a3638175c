namespace FugaMeme.Game.Menu;

/// <summary>The menu's message line: one text at a time, hidden when empty; a refusal clears itself after a while.</summary>
public sealed class LinhaDeMensagem(MenuController menu)
{
    /// <summary>Shows <paramref name="mensagem"/>; an empty text hides the line.</summary>
    public void Mostrar(string mensagem)
    {
        menu.objInfoUsuario?.SetActive(mensagem.Length > 0);
        menu.tvinfoUsuario?.text = mensagem;
    }

    /// <summary>Clears whatever shows <see cref="MenuController.TempoMensagem"/> from now; earlier clears still run,
    /// so a message shown in between may go early, as a later one replaces it anyway.</summary>
    public void ApagarDepois() => menu.Invoke(MenuController.TempoMensagem, () => Mostrar(""));

    /// <summary>Says why a step cannot go on, for a moment.</summary>
    public void Recusar(string mensagem)
    {
        Mostrar(mensagem);
        ApagarDepois();
    }
}
