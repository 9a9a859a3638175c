namespace FugaMeme.Game.Scenes.Mapas;

/// <summary>
/// Everything that carries feet over the water: the road bridge, the two footbridges over the creek, the marsh
/// boardwalk, the long bridge to the lighthouse island and the fishing hut's pier on the great lake.
/// </summary>
public static class SolosInundadosPontes
{
    const float Chao = 16.95f;

    /// <summary>The dyke road's stone bridge over the creek, level with the road.</summary>
    public static void PonteDaEstrada(Transform pai, SolosInundadosMateriais m)
    {
        var o = new SolosInundadosObra("Ponte da Estrada", pai);
        const float x0 = 659f, x1 = 681f, z0 = 403f, z1 = 419f, piso = 17f;
        o.Piso(m.pedra, x0, z0, x1, z1, piso, 0.6f);
        foreach (float z in new[] { z0, z1 - 0.5f })
            o.Bloco(m.pedra, new Vector3(x0, piso, z), new Vector3(x1, piso + 0.8f, z + 0.5f));
        foreach (float x in new[] { 664.5f, 670f, 675.5f })
            o.Bloco(m.pedra, new Vector3(x - 0.8f, 11f, z0 + 1f), new Vector3(x + 0.8f, piso - 0.6f, z1 - 1f));
        o.Concluir();
    }

    /// <summary>
    /// A straight timber deck along x or z from <paramref name="de"/> to <paramref name="ate"/> (its ends' centres on the
    /// deck's top), railed on both sides, on posts down into the water, with ramps at both ends down to the given ground
    /// heights (none where the height is null).
    /// </summary>
    public static SolosInundadosObra Passarela(string nome, Transform pai, SolosInundadosMateriais m, Vector3 de, Vector3 ate, float largura,
        float? chaoDe, float? chaoAte)
    {
        var o = new SolosInundadosObra(nome, pai);
        var dir = Vector3.Normalize(ate - de);
        var lado = new Vector3(dir.Z, 0f, -dir.X);
        float comprimento = Vector3.Distance(de, ate);
        var meio = lado * (largura / 2f);
        var min = Vector3.Min(de - meio, ate + meio);
        var max = Vector3.Max(de - meio, ate + meio);
        o.Piso(m.madeira, min.X, min.Z, max.X, max.Z, de.Y, 0.25f);
        foreach (float s in new[] { -1f, 1f })
        {
            var p = lado * (s * (largura / 2f - 0.05f));
            o.Guarda(m.madeiraEscura, de + p, ate + p);
        }
        for (float t = 0f; t <= comprimento + 1e-3f; t += MathF.Max(comprimento / MathF.Ceiling(comprimento / 4f), 1f))
        foreach (float s in new[] { -1f, 1f })
        {
            var p = de + dir * t + lado * (s * (largura / 2f - 0.15f));
            o.Bloco(m.madeiraEscura, new Vector3(p.X - 0.12f, 12f, p.Z - 0.12f), new Vector3(p.X + 0.12f, de.Y - 0.25f, p.Z + 0.12f));
        }
        if (chaoDe is float a0) o.Rampa(m.madeira, (de - dir * Math.Max(3f, (de.Y - a0) * 3.2f)) with { Y = a0 }, de, largura);
        if (chaoAte is float a1) o.Rampa(m.madeira, (ate + dir * Math.Max(3f, (ate.Y - a1) * 3.2f)) with { Y = a1 }, ate, largura);
        return o;
    }

    public static void Pontes(Transform pai, SolosInundadosMateriais m)
    {
        // over the creek south of the road, and north of the marsh
        Passarela("Ponte do Riacho", pai, m, new Vector3(641f, 17.9f, 371f), new Vector3(661f, 17.9f, 371f), 4f, Chao, Chao).Concluir();
        Passarela("Ponte Norte", pai, m, new Vector3(669f, 17.8f, 548f), new Vector3(695f, 17.8f, 548f), 3.2f, Chao, Chao).Concluir();
        // through the marsh
        Passarela("Passarela do Brejo", pai, m, new Vector3(648.3f, 18f, 470f), new Vector3(648.3f, 18f, 518f), 3f, Chao, Chao).Concluir();
        // the long bridge to the lighthouse island
        Passarela("Ponte do Farol", pai, m, new Vector3(560f, 17.6f, 598f), new Vector3(560f, 17.6f, 641f), 3f, Chao, 17.2f).Concluir();
    }

    /// <summary>The fishing hut on stilts in the great lake, its deck at 18.5 and the pier back to the north shore.</summary>
    public static void CasaDePesca(Transform pai, SolosInundadosMateriais m)
    {
        var pier = Passarela("Píer da Pesca", pai, m, new Vector3(559f, 18.5f, 296f), new Vector3(559f, 18.5f, 283f), 3f, Chao, null);
        pier.Concluir();
        var o = Passarela("Casa de Pesca", pai, m, new Vector3(559f, 18.5f, 283f), new Vector3(559f, 18.5f, 268.5f), 10f, null, null);
        // the open end facing the pier: rail the two sides of the gap
        o.Guarda(m.madeiraEscura, new Vector3(554f, 18.5f, 282.95f), new Vector3(557.5f, 18.5f, 282.95f));
        o.Guarda(m.madeiraEscura, new Vector3(560.5f, 18.5f, 282.95f), new Vector3(564f, 18.5f, 282.95f));
        o.Guarda(m.madeiraEscura, new Vector3(554f, 18.5f, 268.55f), new Vector3(564f, 18.5f, 268.55f));
        const float x0 = 560.6f, x1 = 563.8f, z0 = 269f, z1 = 276f, piso = 18.5f;
        o.Paredes(m.madeiraVermelha, x0, z0, x1, z1, piso, 2.6f, 0.2f, m.veneziana,
            [], [Vao(1.6f)], [SolosInundadosObra.Vao.Porta(3.5f, 1.2f, 2.2f)], [Vao(3.5f)]);
        o.Telhado(m.zinco, m.madeiraVermelha, x0, z0, x1, z1, piso + 2.6f, 1.4f, false, 0.4f);
        // a boat tied to the deck
        o.Bloco(m.madeiraVermelha, new Vector3(551.2f, 15.8f, 272f), new Vector3(553.2f, 16.4f, 278f), false);
        o.Bloco(m.madeira, new Vector3(551.5f, 16.2f, 274.6f), new Vector3(552.9f, 16.3f, 275.2f), false);
        o.Concluir();

        static SolosInundadosObra.Vao Vao(float em) => SolosInundadosObra.Vao.Janela(em, 0.9f, 1f, 1.8f);
    }
}
