using static FugaMeme.Game.Scenes.Mapas.SolosInundadosObra;

namespace FugaMeme.Game.Scenes.Mapas;

/// <summary>
/// The dwellings of the flooded map, each built so that its floors lie at the heights the spawn table uses and no
/// wall crosses one of its spawn lines: the manor on the hill, the inn by the start, the town house and the stilt house
/// by the road, the keeper's house and the west barn.
/// </summary>
public static class SolosInundadosCasas
{
    const float Chao = 16.95f;
    const float Parede = 0.3f;

    static Vao Janela(float em) => Vao.Janela(em);
    static Vao JanelaAlta(float em) => Vao.Janela(em, 1.6f, 1f, 4.2f);

    /// <summary>
    /// The manor on the north-western hilltop: a grand ground floor at 25 with verandas on three sides, an upper floor
    /// at 32 reached by the stair along its west side, and a tall tiled roof that shows over the whole map.
    /// </summary>
    public static void Casarao(Transform pai, SolosInundadosMateriais m)
    {
        var o = new SolosInundadosObra("Casarão", pai);
        const float x0 = 369.4f, x1 = 393.1f, z0 = 677.0f, z1 = 699.9f, terreo = 25f, alto = 32f;
        o.Piso(m.tabuado, x0, 667.6f, 397.6f, 702.6f, terreo, 0.5f);
        o.Paredes(m.rebocoAmarelo, x0, z0, x1, z1, terreo, alto - 0.3f - terreo, Parede, m.veneziana,
            Fileira(2.5f, 21f, 3.4f, JanelaAlta, Vao.Porta(383.5f - x0, 2.2f, 3.4f), Vao.Porta(375f - x0, 2f, 3.4f)),
            Fileira(2.5f, 21f, 3.4f, JanelaAlta, Vao.Porta(383.5f - x0, 2.2f, 3.4f)),
            Fileira(2.5f, 21f, 3.6f, JanelaAlta),
            Fileira(2.5f, 21f, 3.6f, JanelaAlta, Vao.Porta(682.8f - z0, 2.2f, 3.4f), Vao.Porta(695f - z0, 2f, 3.4f)));
        // free-standing partitions that leave every spawn line clear
        o.Bloco(m.reboco, new Vector3(377.9f, terreo, 684f), new Vector3(378.1f, alto - 0.3f, 692f));
        o.Bloco(m.reboco, new Vector3(386f, terreo, 689.9f), new Vector3(392.8f, alto - 0.3f, 690.1f));

        // verandas: columns along the outer edges and a tiled roof on them
        void Coluna(float x, float z) => o.Bloco(m.reboco, new Vector3(x - 0.2f, terreo, z - 0.2f), new Vector3(x + 0.2f, 30.6f, z + 0.2f));
        for (float x = 369.8f; x <= 397.3f; x += 3.9f) { Coluna(x, 668f); Coluna(x, 702.2f); }
        for (float z = 672f; z <= 700f; z += 4.6f) Coluna(397.2f, z);
        o.Piso(m.telha, x0, 667.6f, 397.6f, z0, 30.9f, 0.3f);
        o.Piso(m.telha, x1, z0, 397.6f, z1, 30.9f, 0.3f);
        o.Piso(m.telha, x0, z1, 397.6f, 702.6f, 30.9f, 0.3f);

        // upper floor
        o.Piso(m.tabuado, x0, z0, x1, z1, alto);
        o.Paredes(m.rebocoAmarelo, x0, z0, x1, z1, alto, 4f, Parede, m.veneziana,
            Fileira(2.5f, 21f, 3.4f, Janela, Vao.Porta(381f - x0)),
            Fileira(2.5f, 21f, 3.4f, Janela),
            Fileira(2.5f, 21f, 3.6f, Janela, Vao.Porta(690f - z0)),
            Fileira(2.5f, 21f, 3.6f, Janela));
        o.Bloco(m.reboco, new Vector3(379.9f, alto, 681f), new Vector3(380.1f, alto + 4f, 690f));

        // the west stair and its balcony
        o.Piso(m.madeira, 365.5f, 686f, x0, z1, alto, 0.25f);
        o.Escada(m.madeira, new Vector3(367.45f, 24.95f, 675.4f), new Vector3(367.45f, alto, 686f), 2.4f);
        o.Guarda(m.madeiraEscura, new Vector3(365.55f, alto, 686f), new Vector3(365.55f, alto, z1));
        o.Guarda(m.madeiraEscura, new Vector3(365.5f, alto, z1 - 0.05f), new Vector3(x0, alto, z1 - 0.05f));
        o.Guarda(m.madeiraEscura, new Vector3(368.7f, alto, 686.05f), new Vector3(x0, alto, 686.05f));
        for (float z = 688f; z < z1; z += 4f)
            o.Bloco(m.madeiraEscura, new Vector3(365.6f, 25f, z - 0.12f), new Vector3(365.84f, alto - 0.25f, z + 0.12f));

        o.Telhado(m.telha, m.rebocoAmarelo, x0, z0, x1, z1, alto + 4f, 5f, true, 0.9f);
        o.Concluir();
    }

    /// <summary>
    /// The inn beside the start: a stone base, a ground floor at 20.5 and an upper floor at 25.7, with a double veranda
    /// facing the square, the stair up from the square at its south end and a second one between the verandas.
    /// </summary>
    public static void Pousada(Transform pai, SolosInundadosMateriais m)
    {
        var o = new SolosInundadosObra("Pousada", pai);
        const float x0 = 805.9f, x1 = 816.9f, z0 = 502.2f, z1 = 532.8f, terreo = 20.5f, alto = 25.7f;
        const float vx = 802.8f, vz = 497f;
        o.Embasamento(m.pedra, m.tabuado, x0, z0, x1, z1, terreo);
        o.Piso(m.madeira, vx, vz, x0, z1, terreo);
        o.Escada(m.pedra, new Vector3(804.35f, Chao, 491.6f), new Vector3(804.35f, terreo, vz), 2.2f);
        o.Paredes(m.rebocoAzul, x0, z0, x1, z1, terreo, alto - 0.3f - terreo, Parede, m.veneziana,
            Fileira(2.5f, 9f, 3f, Janela),
            Fileira(2.5f, 9f, 3f, Janela),
            Fileira(3f, 28f, 4.3f, Janela, Vao.Porta(513f - z0), Vao.Porta(523f - z0)),
            Fileira(3f, 28f, 4.3f, Janela));
        o.Bloco(m.reboco, new Vector3(x0, terreo, 517.9f), new Vector3(810f, alto - 0.3f, 518.1f));
        o.Bloco(m.reboco, new Vector3(813.5f, terreo, 517.9f), new Vector3(x1, alto - 0.3f, 518.1f));

        // upper floor, reached by the outside stair between the two verandas
        o.Piso(m.tabuado, x0, z0, x1, z1, alto);
        o.Piso(m.madeira, vx, vz, x0, z1, alto);
        const float ex = 800.2f, eb = 515.2f, ep = 519.2f, et = 526.5f, el = 530.2f;
        o.Piso(m.madeira, ex, eb, vx, ep, terreo);
        o.Escada(m.madeira, new Vector3((ex + vx) / 2f, terreo, ep), new Vector3((ex + vx) / 2f, alto, et), vx - ex);
        o.Piso(m.madeira, ex, et, vx, el, alto);
        o.Guarda(m.madeiraEscura, new Vector3(ex + 0.05f, terreo, eb), new Vector3(ex + 0.05f, terreo, ep));
        o.Guarda(m.madeiraEscura, new Vector3(ex, terreo, eb + 0.05f), new Vector3(vx, terreo, eb + 0.05f));
        o.Guarda(m.madeiraEscura, new Vector3(ex + 0.05f, alto, et), new Vector3(ex + 0.05f, alto, el));
        o.Guarda(m.madeiraEscura, new Vector3(ex, alto, el - 0.05f), new Vector3(vx, alto, el - 0.05f));
        o.Paredes(m.rebocoAzul, x0, z0, x1, z1, alto, 4f, Parede, m.veneziana,
            Fileira(2.5f, 9f, 3f, Janela),
            Fileira(2.5f, 9f, 3f, Janela),
            Fileira(3f, 28f, 4.3f, Janela, Vao.Porta(511.5f - z0), Vao.Porta(517.4f - z0), Vao.Porta(527f - z0)),
            Fileira(3f, 28f, 4.3f, Janela));
        o.Bloco(m.reboco, new Vector3(x0, alto, 514.4f), new Vector3(810.5f, alto + 4f, 514.6f));
        o.Bloco(m.reboco, new Vector3(813.5f, alto, 514.4f), new Vector3(x1, alto + 4f, 514.6f));

        // both verandas: railings along the square side, open where the stair's landings join them, and the posts
        o.Guarda(m.madeiraEscura, new Vector3(vx + 0.05f, terreo, vz), new Vector3(vx + 0.05f, terreo, eb));
        o.Guarda(m.madeiraEscura, new Vector3(vx + 0.05f, terreo, ep), new Vector3(vx + 0.05f, terreo, z1));
        o.Guarda(m.madeiraEscura, new Vector3(vx + 0.05f, alto, vz), new Vector3(vx + 0.05f, alto, et));
        o.Guarda(m.madeiraEscura, new Vector3(vx + 0.05f, alto, el), new Vector3(vx + 0.05f, alto, z1));
        foreach (float piso in new[] { terreo, alto })
            o.Guarda(m.madeiraEscura, new Vector3(vx, piso, z1 - 0.05f), new Vector3(x0, piso, z1 - 0.05f));
        o.Guarda(m.madeiraEscura, new Vector3(vx, alto, vz + 0.05f), new Vector3(x0, alto, vz + 0.05f));
        foreach (float z in new[] { vz + 0.2f, 503f, 509f, 514.8f, 522f, 530.5f, z1 - 0.2f })
            o.Bloco(m.madeiraEscura, new Vector3(vx + 0.02f, 16.4f, z - 0.12f), new Vector3(vx + 0.26f, 29.7f, z + 0.12f));

        o.Telhado(m.telha, m.rebocoAzul, vx, vz, x1, z1, alto + 4f, 3.6f, false, 0.7f);
        o.Concluir();
    }

    /// <summary>
    /// The town house by the road: a porch at 19.3 up a stair from the road, two steps up to the rooms at 19.8, and an
    /// upper floor at 24.5 whose balcony runs over the porch, reached by the stair along the back wall.
    /// </summary>
    public static void Sobrado(Transform pai, SolosInundadosMateriais m)
    {
        var o = new SolosInundadosObra("Sobrado", pai);
        const float x0 = 442.5f, x1 = 459f, z0 = 430f, zf = 436.3f, z1 = 439.8f;
        const float varanda = 19.3f, terreo = 19.8f, alto = 24.5f;
        o.Bloco(m.tijolo, new Vector3(x0, 16.4f, z0), new Vector3(x1, varanda - 0.3f, z1));
        o.Piso(m.tabuado, x0, z0, x1, 435f, terreo);
        o.Piso(m.tabuado, x0, 435f, x1, zf, varanda);
        o.Piso(m.madeira, x0, zf, x1, z1, varanda);
        o.Escada(m.tabuado, new Vector3(450.75f, varanda, 436f), new Vector3(450.75f, terreo, 435f), x1 - x0 - 2f * Parede);
        o.Escada(m.pedra, new Vector3(450f, Chao, 443.6f), new Vector3(450f, varanda, z1), 2.4f);
        o.Guarda(m.madeiraEscura, new Vector3(x0, varanda, z1 - 0.05f), new Vector3(448.7f, varanda, z1 - 0.05f));
        o.Guarda(m.madeiraEscura, new Vector3(451.3f, varanda, z1 - 0.05f), new Vector3(x1, varanda, z1 - 0.05f));
        o.Paredes(m.rebocoRosa, x0, z0, x1, zf, varanda, alto - 0.3f - varanda, Parede, m.veneziana,
            [Janela(3.5f), Janela(8.5f), Janela(13f)],
            [Janela(3.5f), Vao.Porta(450f - x0, 2f, 2.9f), Janela(13f)],
            [Janela(3.1f)],
            [Janela(3.1f)]);

        // the inner stair climbs east along the back wall; the floor above is open over its upper half
        const float hx0 = 446.5f, hx1 = 451.5f, hz = 432.5f;
        o.Piso(m.tabuado, x0, hz, x1, z1, alto);
        o.Piso(m.tabuado, x0, z0, hx0, hz, alto);
        o.Piso(m.tabuado, hx1, z0, x1, hz, alto);
        o.Escada(m.madeira, new Vector3(445f, terreo, (z0 + Parede + hz) / 2f), new Vector3(hx1, alto, (z0 + Parede + hz) / 2f), hz - z0 - Parede);
        o.Guarda(m.madeiraEscura, new Vector3(hx0, alto, hz + 0.05f), new Vector3(hx1, alto, hz + 0.05f));
        o.Guarda(m.madeiraEscura, new Vector3(hx0 - 0.05f, alto, z0 + Parede), new Vector3(hx0 - 0.05f, alto, hz));
        o.Paredes(m.rebocoRosa, x0, z0, x1, zf, alto, 3.5f, Parede, m.veneziana,
            [Janela(3.5f), Janela(8.5f), Janela(13f)],
            [Janela(3.5f), Vao.Porta(450f - x0), Janela(13f)],
            [Janela(3.1f)],
            [Janela(3.1f)]);
        o.Guarda(m.madeiraEscura, new Vector3(x0, alto, z1 - 0.05f), new Vector3(x1, alto, z1 - 0.05f));
        o.Guarda(m.madeiraEscura, new Vector3(x0 + 0.05f, alto, zf), new Vector3(x0 + 0.05f, alto, z1));
        o.Guarda(m.madeiraEscura, new Vector3(x1 - 0.05f, alto, zf), new Vector3(x1 - 0.05f, alto, z1));
        foreach (float x in new[] { x0 + 0.2f, 450f - 1.5f, 451.5f, x1 - 0.2f })
            o.Bloco(m.madeiraEscura, new Vector3(x - 0.12f, varanda, z1 - 0.3f), new Vector3(x + 0.12f, 28f, z1 - 0.06f));

        o.Telhado(m.telha, m.rebocoRosa, x0, z0, x1, z1, 28f, 3f, true, 0.7f);
        o.Concluir();
    }

    /// <summary>The stilt house by the road: a wooden room at 19.5 on posts, its porch and stair facing the road.</summary>
    public static void Palafita(Transform pai, SolosInundadosMateriais m)
    {
        var o = new SolosInundadosObra("Palafita", pai);
        const float x0 = 413.6f, x1 = 422.9f, z0 = 428f, z1 = 441f, piso = 19.5f, zp = 425.8f;
        o.Piso(m.madeira, x0, zp, x1, z1, piso);
        for (float x = x0 + 0.2f; x <= x1; x += (x1 - x0 - 0.4f) / 3f)
        for (float z = zp + 0.2f; z <= z1; z += (z1 - zp - 0.4f) / 4f)
            o.Bloco(m.madeiraEscura, new Vector3(x - 0.15f, 16.2f, z - 0.15f), new Vector3(x + 0.15f, piso - 0.3f, z + 0.15f));
        o.Escada(m.madeira, new Vector3(418.25f, Chao, 421.7f), new Vector3(418.25f, piso, zp), 2f);
        o.Paredes(m.madeiraVermelha, x0, z0, x1, z1, piso, 3.5f, Parede, m.veneziana,
            [Janela(2f), Vao.Porta(418.25f - x0), Janela(7.3f)],
            [Janela(3f), Janela(6.3f)],
            [Janela(4f), Janela(9f)],
            [Janela(4f), Janela(9f)]);
        o.Guarda(m.madeiraEscura, new Vector3(x0, piso, zp + 0.05f), new Vector3(417.2f, piso, zp + 0.05f));
        o.Guarda(m.madeiraEscura, new Vector3(419.3f, piso, zp + 0.05f), new Vector3(x1, piso, zp + 0.05f));
        o.Guarda(m.madeiraEscura, new Vector3(x0 + 0.05f, piso, zp), new Vector3(x0 + 0.05f, piso, z0));
        o.Guarda(m.madeiraEscura, new Vector3(x1 - 0.05f, piso, zp), new Vector3(x1 - 0.05f, piso, z0));
        o.Telhado(m.zinco, m.madeiraVermelha, x0, zp, x1, z1, piso + 3.5f, 2.4f, false, 0.6f);
        o.Concluir();
    }

    /// <summary>The keeper's house: rooms and a long veranda at 17.9, a few steps up from the meadow.</summary>
    public static void CasaDoCaseiro(Transform pai, SolosInundadosMateriais m)
    {
        var o = new SolosInundadosObra("Casa do Caseiro", pai);
        const float vx = 412.4f, x0 = 415.8f, x1 = 426f, z0 = 475.5f, z1 = 491f, piso = 17.9f;
        o.Embasamento(m.pedra, m.tabuado, vx, z0, x1, z1, piso);
        o.Escada(m.pedra, new Vector3(410.5f, Chao, 483f), new Vector3(vx, piso, 483f), 2.4f);
        o.Paredes(m.reboco, x0, z0, x1, z1, piso, 3.5f, Parede, m.veneziana,
            [Janela(3f), Janela(7.2f)],
            [Janela(3f), Janela(7.2f)],
            [Janela(3f), Vao.Porta(483f - z0), Janela(12.5f)],
            [Janela(3.5f), Janela(7.75f), Janela(12f)]);
        foreach (float z in new[] { z0 + 0.2f, 479.3f, 486.7f, z1 - 0.2f })
            o.Bloco(m.madeiraEscura, new Vector3(vx + 0.05f, piso, z - 0.12f), new Vector3(vx + 0.29f, piso + 3.5f, z + 0.12f));
        o.Telhado(m.telha, m.reboco, vx, z0, x1, z1, piso + 3.5f, 2.4f, false, 0.6f);
        o.Concluir();
    }

    /// <summary>The west barn: one long room at 17.9 with big doors at both ends and ramps down to the meadow.</summary>
    public static void CeleiroOeste(Transform pai, SolosInundadosMateriais m)
    {
        var o = new SolosInundadosObra("Celeiro Oeste", pai);
        const float x0 = 409.8f, x1 = 420.6f, z0 = 518.2f, z1 = 542.3f, piso = 17.9f, xc = 415.2f;
        o.Embasamento(m.pedra, m.tabuado, x0, z0, x1, z1, piso);
        var janelasAltas = Fileira(3f, 21f, 4.5f, em => Vao.Janela(em, 1.2f, 2.6f, 3.6f));
        o.Paredes(m.madeiraVermelha, x0, z0, x1, z1, piso, 5f, Parede, null,
            [Vao.Porta(xc - x0, 4f, 3.8f)], [Vao.Porta(xc - x0, 4f, 3.8f)], janelasAltas, janelasAltas);
        o.Rampa(m.madeira, new Vector3(xc, Chao, 514.8f), new Vector3(xc, piso, z0), 4f);
        o.Rampa(m.madeira, new Vector3(xc, Chao, 545.7f), new Vector3(xc, piso, z1), 4f);
        o.Telhado(m.zinco, m.madeiraVermelha, x0, z0, x1, z1, piso + 5f, 3.5f, false, 0.6f);
        o.Concluir();
    }
}
