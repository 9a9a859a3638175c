namespace FugaMeme.Game.Menu;

/// <summary>One meme of the meme list, for sorting.</summary>
public sealed class Meme(int position, string nome, int dataCriacao)
{
    public int position = position;
    public string nome = nome;
    public int dataCriacao = dataCriacao;
}
