using static FugaMeme.Game.Scenes.Mapas.SolosInundadosObra;

namespace FugaMeme.Game.Scenes.Mapas;

/// <summary>
/// The school in the middle of the map, built on pillars above the flood line: two long floors at 21 and 27 with
/// galleries along the south front, a zig-zag of outside stairs with landings from the ground up to the roof terrace, and rooms
/// whose partitions keep clear of every spawn line.
/// </summary>
public static class SolosInundadosEscola
{
    const float X0 = 467.6f, X1 = 532.3f, Z0 = 494.3f, Z1 = 544f;
    const float Galeria = 491.8f, Escadas = 489.4f, Largura = Galeria - Escadas, Meio = (Galeria + Escadas) / 2f;
    const float Primeiro = 21f, Segundo = 27f, Cobertura = 31.8f;
    const float Chao = 16.95f, Parede = 0.3f;

    public static void Construir(Transform pai, SolosInundadosMateriais m)
    {
        var o = new SolosInundadosObra("Escola", pai);

        // pillars under the whole building and the galleries
        foreach (float x in new[] { 467.9f, 478.7f, 489.5f, 500.3f, 511f, 521.7f, 532f })
        foreach (float z in new[] { 492.4f, 494.6f, 507f, 519.3f, 531.6f, 543.7f })
            o.Bloco(m.concreto, new Vector3(x - 0.3f, 16.3f, z - 0.3f), new Vector3(x + 0.3f, Primeiro - 0.3f, z + 0.3f));

        // first floor
        o.Piso(m.concreto, X0, Galeria, X1, Z1, Primeiro, 0.4f);
        var janelas = (Func<float, Vao>)(em => Vao.Janela(em, 2.4f, 1f, 4f));
        o.Paredes(m.rebocoVerde, X0, Z0, X1, Z1, Primeiro, Segundo - 0.3f - Primeiro, Parede, null,
            Fileira(3f, 62f, 4f, janelas, Vao.Porta(480f - X0, 2.2f), Vao.Porta(500f - X0, 2.2f), Vao.Porta(525f - X0, 2.2f)),
            Fileira(3f, 62f, 4f, janelas),
            Fileira(4f, 46f, 5f, janelas),
            Fileira(4f, 46f, 5f, janelas));
        o.Parede(m.reboco, new Vector3(X0 + Parede, Primeiro, 520.5f), new Vector3(512f, Primeiro, 520.5f), 5.7f, 0.2f, null,
            Vao.Porta(480f - X0 - Parede), Vao.Porta(500f - X0 - Parede));
        o.Parede(m.reboco, new Vector3(512f, Primeiro, 520.5f), new Vector3(512f, Primeiro, Z1 - Parede), 5.7f, 0.2f, null,
            Vao.Porta(9.5f), Vao.Porta(19.5f));
        o.Parede(m.reboco, new Vector3(512f, Primeiro, Z0 + Parede), new Vector3(512f, Primeiro, 507.5f), 5.7f, 0.2f, null,
            Vao.Porta(6.4f));

        // second floor
        o.Piso(m.concreto, X0, Galeria, X1, Z1, Segundo, 0.3f);
        o.Paredes(m.rebocoVerde, X0, Z0, X1, Z1, Segundo, Cobertura - 0.3f - Segundo, Parede, null,
            Fileira(3f, 62f, 4f, janelas, Vao.Porta(475f - X0), Vao.Porta(490f - X0), Vao.Porta(505f - X0), Vao.Porta(520f - X0)),
            Fileira(3f, 62f, 4f, janelas),
            Fileira(4f, 46f, 5f, janelas),
            Fileira(4f, 46f, 5f, janelas));
        o.Parede(m.reboco, new Vector3(X0 + Parede, Segundo, 501f), new Vector3(X1 - Parede, Segundo, 501f), 4.2f, 0.2f, null,
            Vao.Porta(475f - X0 - Parede), Vao.Porta(490f - X0 - Parede), Vao.Porta(505f - X0 - Parede), Vao.Porta(520f - X0 - Parede));
        o.Parede(m.reboco, new Vector3(X0 + Parede, Segundo, 527.5f), new Vector3(512f, Segundo, 527.5f), 4.2f, 0.2f, null,
            Vao.Porta(490f - X0 - Parede));
        o.Parede(m.reboco, new Vector3(500f, Segundo, 527.5f), new Vector3(500f, Segundo, Z1 - Parede), 4.2f, 0.2f, null,
            Vao.Porta(7.5f));

        // roof terrace with its parapet; the stair arrives through a gap at the south-west
        o.Piso(m.concreto, X0, Galeria, X1, Z1, Cobertura, 0.3f);
        o.Bloco(m.rebocoVerde, new Vector3(X0, Cobertura, Z1 - 0.25f), new Vector3(X1, Cobertura + 1f, Z1));
        o.Bloco(m.rebocoVerde, new Vector3(X0, Cobertura, Galeria), new Vector3(X0 + 0.25f, Cobertura + 1f, Z1));
        o.Bloco(m.rebocoVerde, new Vector3(X1 - 0.25f, Cobertura, Galeria), new Vector3(X1, Cobertura + 1f, Z1));
        o.Bloco(m.rebocoVerde, new Vector3(X0, Cobertura, Galeria), new Vector3(479.7f, Cobertura + 1f, Galeria + 0.25f));
        o.Bloco(m.rebocoVerde, new Vector3(482.7f, Cobertura, Galeria), new Vector3(X1, Cobertura + 1f, Galeria + 0.25f));
        // a water tank and a stair hut on the roof, for a silhouette
        o.Bloco(m.concreto, new Vector3(515f, Cobertura, 530f), new Vector3(523f, Cobertura + 3.2f, 538f));
        o.Bloco(m.metal, new Vector3(516f, Cobertura + 3.2f, 531f), new Vector3(522f, Cobertura + 5.4f, 537f));

        // the outside stairs: ground to the first gallery, first to second, second to the roof
        Patamar(o, m, 512f, Primeiro);
        o.Escada(m.concreto, new Vector3(506f, Chao, Meio), new Vector3(512f, Primeiro, Meio), Largura);
        Patamar(o, m, 520f, Primeiro);
        o.Escada(m.concreto, new Vector3(520f, Primeiro, Meio), new Vector3(511f, Segundo, Meio), Largura);
        Patamar(o, m, 508f, Segundo);
        Patamar(o, m, 469.5f, Segundo);
        o.Escada(m.concreto, new Vector3(472.5f, Segundo, Meio), new Vector3(479.7f, Cobertura, Meio), Largura);
        Patamar(o, m, 479.7f, Cobertura);

        // gallery railings, open where the landings join them
        Grade(o, m, Primeiro, 512f, 515f, 520f, 523f);
        Grade(o, m, Segundo, 469.5f, 472.5f, 508f, 511f);
        o.Concluir();
    }

    /// <summary>A 3-long landing beside the gallery, from <paramref name="x"/> eastwards, level with its floor.</summary>
    static void Patamar(SolosInundadosObra o, SolosInundadosMateriais m, float x, float piso)
    {
        o.Piso(m.concreto, x, Escadas, x + 3f, Galeria, piso, 0.3f);
        o.Guarda(m.metal, new Vector3(x, piso, Escadas + 0.05f), new Vector3(x + 3f, piso, Escadas + 0.05f));
    }

    /// <summary>The railing along a gallery's edge with gaps at two landings (x ranges a..b and c..d).</summary>
    static void Grade(SolosInundadosObra o, SolosInundadosMateriais m, float piso, float a, float b, float c, float d)
    {
        float z = Galeria + 0.05f;
        o.Guarda(m.metal, new Vector3(X0, piso, z), new Vector3(a, piso, z));
        o.Guarda(m.metal, new Vector3(b, piso, z), new Vector3(c, piso, z));
        o.Guarda(m.metal, new Vector3(d, piso, z), new Vector3(X1, piso, z));
    }
}
