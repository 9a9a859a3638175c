namespace FugaMeme.Game.Player;

/// <summary>The entries of one listing of the local best scores.</summary>
public sealed class GerenciadorPontuacao : Component
{
    public List<Pontuacao> pontuacoes = new();

    public void AddScore(Pontuacao pontuacao) => pontuacoes.Add(pontuacao);

    public void limparLista() => pontuacoes.Clear();

    /// <summary>Highest first; equal scores keep the order in which they were added.</summary>
    public IEnumerable<Pontuacao> GetHighScores() => pontuacoes.OrderByDescending(static p => p.pontuacao);
}
