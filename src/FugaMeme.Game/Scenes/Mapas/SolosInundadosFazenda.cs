using static FugaMeme.Game.Scenes.Mapas.SolosInundadosObra;

namespace FugaMeme.Game.Scenes.Mapas;

/// <summary>The farm north of the road: the big red barn on its plinth at 18 and the open shed on its deck at 18.5.</summary>
public static class SolosInundadosFazenda
{
    const float Chao = 16.95f;

    /// <summary>
    /// The red barn: one hall at 18 with big doors and ramps on the long sides, side doors with steps, two rows of posts
    /// and stacks of hay in two corners, under a rusty roof.
    /// </summary>
    public static void Celeiro(Transform pai, SolosInundadosMateriais m)
    {
        var o = new SolosInundadosObra("Celeiro Vermelho", pai);
        const float x0 = 539.8f, x1 = 584.4f, z0 = 441f, z1 = 462f, piso = 18f, altura = 7f, xp = 561f;
        o.Embasamento(m.pedra, m.tabuado, x0, z0, x1, z1, piso);
        var janelasAltas = (Func<float, Vao>)(em => Vao.Janela(em, 1.4f, 3.2f, 4.4f));
        o.Paredes(m.madeiraVermelha, x0, z0, x1, z1, piso, altura, 0.3f, null,
            Fileira(4f, 41f, 4.5f, janelasAltas, Vao.Porta(xp - x0, 5f, 4.6f)),
            Fileira(4f, 41f, 4.5f, janelasAltas, Vao.Porta(xp - x0, 5f, 4.6f)),
            [Vao.Porta(451.5f - z0, 2.4f, 2.8f)],
            [Vao.Porta(451.5f - z0, 2.4f, 2.8f)]);
        o.Rampa(m.madeira, new Vector3(xp, Chao, 437.5f), new Vector3(xp, piso, z0), 5f);
        o.Rampa(m.madeira, new Vector3(xp, Chao, 465.5f), new Vector3(xp, piso, z1), 5f);
        o.Escada(m.pedra, new Vector3(587.6f, Chao, 451.5f), new Vector3(x1, piso, 451.5f), 2.4f);
        o.Escada(m.pedra, new Vector3(536.6f, Chao, 451.5f), new Vector3(x0, piso, 451.5f), 2.4f);
        foreach (float x in new[] { 550.2f, 562.3f, 576.2f })
            o.Bloco(m.madeiraEscura, new Vector3(x - 0.2f, piso, 451.3f), new Vector3(x + 0.2f, piso + altura, 451.7f));
        // hay, clear of the spawn lines
        o.Bloco(m.feno, new Vector3(540.3f, piso, 452f), new Vector3(544.6f, piso + 1.2f, 461.5f));
        o.Bloco(m.feno, new Vector3(540.3f, piso + 1.2f, 455f), new Vector3(543.4f, piso + 2.4f, 461.5f));
        o.Bloco(m.feno, new Vector3(572f, piso, 441.3f), new Vector3(584f, piso + 1.2f, 443.5f));
        o.Telhado(m.zinco, m.madeiraVermelha, x0, z0, x1, z1, piso + altura, 5.5f, true, 0.8f);
        o.Concluir();
    }

    /// <summary>The open shed: a long deck at 18.5 on a stone base, ramps at both ends, a roof on two rows of posts.</summary>
    public static void Galpao(Transform pai, SolosInundadosMateriais m)
    {
        var o = new SolosInundadosObra("Galpão", pai);
        const float x0 = 549f, x1 = 561.6f, z0 = 482.8f, z1 = 522.6f, piso = 18.5f, xc = 555.3f;
        o.Embasamento(m.pedra, m.tabuado, x0, z0, x1, z1, piso);
        o.Rampa(m.pedra, new Vector3(xc, Chao, 478.3f), new Vector3(xc, piso, z0), 4f);
        o.Rampa(m.pedra, new Vector3(xc, Chao, 527.1f), new Vector3(xc, piso, z1), 4f);
        for (float z = z0 + 0.4f; z <= z1; z += (z1 - z0 - 0.8f) / 8f)
            foreach (float x in new[] { 549.3f, 561.3f })
                o.Bloco(m.madeiraEscura, new Vector3(x - 0.15f, piso, z - 0.15f), new Vector3(x + 0.15f, 23.5f, z + 0.15f));
        // crates between the two spawn lines, with room to pass
        for (float z = 488f; z < 520f; z += 8f)
            o.Bloco(m.madeira, new Vector3(553.6f, piso, z), new Vector3(556.8f, piso + 1.1f, z + 2.2f));
        o.Telhado(m.zinco, m.madeiraEscura, x0, z0, x1, z1, 23.5f, 2.6f, false, 0.8f);
        o.Concluir();
    }
}
