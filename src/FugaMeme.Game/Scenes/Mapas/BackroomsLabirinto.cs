namespace FugaMeme.Game.Scenes.Mapas;

/// <summary>
/// The plan of the yellow maze: a grid of cells between wall lines, some cells joined into fixed rooms (corridors,
/// halls), a few neighbours joined into side rooms, and the rooms linked by a seeded random spanning tree plus a
/// few extra openings so that some ways loop. Every room reaches every other, except sealed rooms, which open only
/// where they are told to. The same seed gives the same maze on every machine (online players share the map).
/// </summary>
public sealed class BackroomsLabirinto
{
    public enum Passagem { Parede, Porta, Aberta }

    public readonly float[] xs, zs;
    readonly int[] _sala;
    readonly Passagem[,] _leste, _norte;

    public int colunas => xs.Length - 1;
    public int linhas => zs.Length - 1;

    /// <param name="xs">The x of every column edge, ascending.</param>
    /// <param name="zs">The z of every row edge, ascending.</param>
    /// <param name="salas">Fixed rooms as inclusive cell ranges; overlapping rooms become one.</param>
    /// <param name="seladas">Rooms (indices into <paramref name="salas"/>) the random links leave alone.</param>
    /// <param name="aberturas">Edges opened whatever the draw: the cell and whether the edge is its east (else north) side.</param>
    /// <param name="seed">The draw of the random links.</param>
    public BackroomsLabirinto(float[] xs, float[] zs, (int c0, int r0, int c1, int r1)[] salas, int[] seladas,
        (int c, int r, bool leste)[] aberturas, int seed)
    {
        this.xs = xs;
        this.zs = zs;
        var rng = new System.Random(seed);
        int n = colunas * linhas;
        _sala = new int[n];
        for (int i = 0; i < n; i++) _sala[i] = i;
        var fixas = new bool[n];
        foreach (var (c0, r0, c1, r1) in salas)
            for (int c = c0; c <= c1; c++)
            for (int r = r0; r <= r1; r++)
            {
                Unir(_sala, Celula(c0, r0), Celula(c, r));
                fixas[Celula(c, r)] = true;
            }
        var selada = new bool[n];
        foreach (int s in seladas)
            for (int c = salas[s].c0; c <= salas[s].c1; c++)
            for (int r = salas[s].r0; r <= salas[s].r1; r++)
                selada[Celula(c, r)] = true;

        // Side rooms: a free cell now and then takes in a free neighbour.
        for (int c = 0; c < colunas; c++)
        for (int r = 0; r < linhas; r++)
        {
            int a = Celula(c, r);
            if (fixas[a] || Raiz(_sala, a) != a || rng.NextDouble() > 0.14) continue;
            bool leste = rng.Next(2) == 0;
            int vc = leste ? c + 1 : c, vr = leste ? r : r + 1;
            if (vc >= colunas || vr >= linhas) continue;
            int b = Celula(vc, vr);
            if (fixas[b] || Raiz(_sala, b) != b) continue;
            Unir(_sala, a, b);
            fixas[a] = fixas[b] = true;
        }

        _leste = new Passagem[colunas, linhas];
        _norte = new Passagem[colunas, linhas];
        var arestas = new List<(int c, int r, bool leste)>();
        for (int c = 0; c < colunas; c++)
        for (int r = 0; r < linhas; r++)
        {
            if (c + 1 < colunas) arestas.Add((c, r, true));
            if (r + 1 < linhas) arestas.Add((c, r, false));
        }
        // Fisher–Yates, so that the tree's links fall anywhere.
        for (int i = arestas.Count - 1; i > 0; i--)
        {
            int j = rng.Next(i + 1);
            (arestas[i], arestas[j]) = (arestas[j], arestas[i]);
        }
        var ligadas = new int[n];
        for (int i = 0; i < n; i++) ligadas[i] = Raiz(_sala, i);
        foreach (var (c, r, leste) in arestas)
        {
            int a = Celula(c, r), b = leste ? Celula(c + 1, r) : Celula(c, r + 1);
            Passagem p;
            if (Raiz(_sala, a) == Raiz(_sala, b)) p = Passagem.Aberta;
            else if (selada[a] || selada[b]) p = Passagem.Parede;
            else if (Raiz(ligadas, a) != Raiz(ligadas, b))
            {
                Unir(ligadas, a, b);
                p = rng.NextDouble() < 0.65 ? Passagem.Porta : Passagem.Aberta;
            }
            else p = rng.NextDouble() < 0.16 ? Passagem.Porta : Passagem.Parede;
            if (leste) _leste[c, r] = p; else _norte[c, r] = p;
        }
        foreach (var (c, r, leste) in aberturas)
            if (leste) _leste[c, r] = Passagem.Aberta; else _norte[c, r] = Passagem.Aberta;
    }

    int Celula(int c, int r) => r * colunas + c;

    /// <summary>The edge between cell (c, r) and its east neighbour; the outer edges are walls.</summary>
    public Passagem Leste(int c, int r) => c >= 0 && c + 1 < colunas && r >= 0 && r < linhas ? _leste[c, r] : Passagem.Parede;

    /// <summary>The edge between cell (c, r) and its north neighbour; the outer edges are walls.</summary>
    public Passagem Norte(int c, int r) => r >= 0 && r + 1 < linhas && c >= 0 && c < colunas ? _norte[c, r] : Passagem.Parede;

    /// <summary>Whether the cell is a room of its own.</summary>
    public bool Sozinha(int c, int r)
    {
        int a = Celula(c, r);
        for (int i = 0; i < _sala.Length; i++)
            if (i != a && Raiz(_sala, i) == Raiz(_sala, a)) return false;
        return true;
    }

    /// <summary>The sides of a cell that are not walls: east, north, west, south.</summary>
    public (bool leste, bool norte, bool oeste, bool sul) Saidas(int c, int r) =>
        (Leste(c, r) != Passagem.Parede, Norte(c, r) != Passagem.Parede, Leste(c - 1, r) != Passagem.Parede, Norte(c, r - 1) != Passagem.Parede);

    public Vector3 Centro(int c, int r, float y) => new((xs[c] + xs[c + 1]) / 2f, y, (zs[r] + zs[r + 1]) / 2f);

    static int Raiz(int[] pai, int i)
    {
        while (pai[i] != i) i = pai[i] = pai[pai[i]];
        return i;
    }

    static void Unir(int[] pai, int a, int b)
    {
        int ra = Raiz(pai, a), rb = Raiz(pai, b);
        if (ra != rb) pai[Math.Max(ra, rb)] = Math.Min(ra, rb);
    }
}
