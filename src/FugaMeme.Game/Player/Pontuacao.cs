namespace FugaMeme.Game.Player;

/// <summary>One entry of the local best-scores list: a meme's place in the catalogue (−1 for random memes), its name and its best.</summary>
public sealed class Pontuacao(int position, string nome, float pontuacao)
{
    public int position = position;
    public string nome = nome;
    public float pontuacao = pontuacao;
}
