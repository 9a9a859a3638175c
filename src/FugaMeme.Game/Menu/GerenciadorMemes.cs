namespace FugaMeme.Game.Menu;

/// <summary>Collects the meme list's records and orders them by creation date.</summary>
public sealed class GerenciadorMemes : Behaviour
{
    public List<Meme> memes = new();

    public void AddMeme(Meme meme) => memes.Add(meme);

    /// <summary>Newest first; equal dates keep the order they were added in. The list itself is untouched.</summary>
    public List<Meme> OrdenarPorDataCriacao() => memes.OrderByDescending(m => m.dataCriacao).ToList();
}
