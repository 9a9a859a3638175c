namespace FugaMeme.Game.Mundo;

/// <summary>
/// The no-repeat random draw: a uniform integer of [min, max) not yet in the caller's history. Once the history is
/// as long as the range it starts over, so a free value always exists, even with stale numbers from a larger range.
/// </summary>
public static class SorteioSemRepeticao
{
    public static int Sortear(List<int> historico, int min, int max)
    {
        if (historico.Count >= max - min) historico.Clear();
        int numero;
        do numero = Random.Range(min, max);
        while (historico.Contains(numero));
        historico.Add(numero);
        return numero;
    }
}
