/*
 * Builds the fixed scenery outside the big buildings, one static method per landmark or run of
 * furniture. Each method opens its own SolosInundadosObra under the given parent, adds blocks,
 * towers, beams and stairs in world coordinates with Y up, and calls Concluir once the last piece
 * is in. The methods share no state, only the palette they are handed, so they do not depend on
 * each other's order. Most heights are typed in by hand; the water tower, the poles and the fence
 * ask R.Superficie for the ground instead, and so follow the relief if it changes.
 */
using R = FugaMeme.Game.Scenes.Mapas.SolosInundadosRelevo;

namespace FugaMeme.Game.Scenes.Mapas;

/// <summary>
/// The landmarks and the furniture of the open land: the windmill and its lookout, the lighthouse on its island, the
/// chapel by the road, the drowned house in the northern flood, the start square, the poles along the road and the
/// fence on the hills around the rim.
/// </summary>
public static class SolosInundadosMarcos
{

    /// <summary>The windmill on its hill south of the road, with the stone lookout in front of it at 22.</summary>
    public static void Moinho(Transform pai, SolosInundadosMateriais m)
    {
        var o = new SolosInundadosObra("Moinho", pai);
        // The slab's top at 22 is the lookout's floor, and the next block is a 0.6 high parapet on
        // its south edge only, leaving the side towards the mill open.
        o.Bloco(m.pedra, new Vector3(497f, 21.4f, 362.5f), new Vector3(512f, 22f, 368.5f));
        o.Bloco(m.pedra, new Vector3(497f, 22f, 362.5f), new Vector3(512f, 22.6f, 362.8f));
        var centro = new Vector3(505f, 21.9f, 377f);
        o.Torre(m.reboco, centro, 4.5f, 3.4f, 13f, 8);
        // The cap starts at 13, the height of the body below it, and its 4.2 radius overhangs the
        // body's 3.4 top by 0.8. Change the body's height and this offset must follow.
        o.Torre(m.telha, centro + new Vector3(0f, 13f, 0f), 4.2f, 0f, 4.5f, 8);
        // The invisible box is square, 3.8 to each side of the centre, a compromise between the
        // tower's radius of 4.5 at the foot and 3.4 at the top. It ends at 35, just above the
        // body's top at 34.9.
        o.Invisivel(new Vector3(501.2f, 21.5f, 373.2f), new Vector3(508.8f, 35f, 380.8f));
        o.Bloco(m.madeiraEscura, new Vector3(504f, 21.9f, 372.2f), new Vector3(506f, 24.4f, 372.6f), false);
        var eixo = new Vector3(505f, 31.5f, 371.6f);
        o.Bloco(m.madeiraEscura, eixo - new Vector3(0.6f, 0.6f, 1.2f), eixo + new Vector3(0.6f, 0.6f, 0.4f), false);
        // Four blades a quarter turn apart, started at 20 degrees so that they stand askew rather
        // than as an upright cross.
        foreach (float angulo in new[] { 20f, 110f, 200f, 290f })
        {
            var giro = MathUtil.Euler(0f, 0f, angulo);
            // The blade's middle lies 5 out from the axle and the blade is 8.6 long, so it runs
            // from 0.7 to 9.3 out. The same angle turns both the offset and the piece, which keeps
            // each blade pointing away from the hub; the 0.3 towards the south is along the
            // turning axis and stays as it is. The lowest tip comes down to about 22.5.
            var pa = eixo + Vector3.Transform(new Vector3(0f, 5f, -0.3f), giro);
            o.Peca(m.tabuado, pa, new Vector3(1.6f, 8.6f, 0.12f), new Vector3(0f, 0f, angulo), false);
        }
        o.Concluir();
    }

    /// <summary>The lighthouse island: a stone platform at 18.5 up a few steps, and the striped tower behind it.</summary>
    public static void Farol(Transform pai, SolosInundadosMateriais m)
    {
        var o = new SolosInundadosObra("Farol", pai);
        const float x0 = 552.5f, x1 = 563f, z0 = 649.4f, z1 = 653.4f, piso = 18.5f;
        o.Bloco(m.pedra, new Vector3(x0, 16.6f, z0), new Vector3(x1, piso, z1));
        o.Escada(m.pedra, new Vector3(557.75f, 17.2f, 646.5f), new Vector3(557.75f, piso, z0), 3f);
        // The south railing is split in two for the stair: the steps are 3 wide around 557.75, so
        // they take 556.25 to 559.25, and the gap from 556.2 to 559.3 leaves 0.05 on each side.
        // Move or widen the stair and both ends must move too.
        o.Guarda(m.metal, new Vector3(x0, piso, z0 + 0.05f), new Vector3(556.2f, piso, z0 + 0.05f));
        o.Guarda(m.metal, new Vector3(559.3f, piso, z0 + 0.05f), new Vector3(x1, piso, z0 + 0.05f));
        o.Guarda(m.metal, new Vector3(x0 + 0.05f, piso, z0), new Vector3(x0 + 0.05f, piso, z1));
        o.Guarda(m.metal, new Vector3(x1 - 0.05f, piso, z0), new Vector3(x1 - 0.05f, piso, z1));
        o.Guarda(m.metal, new Vector3(x0, piso, z1 - 0.05f), new Vector3(x1, piso, z1 - 0.05f));

        var base_ = new Vector3(560f, 17f, 659f);
        const int Faixas = 5;
        const float Faixa = 4f;
        for (int i = 0; i < Faixas; i++)
        {
            // Each band begins with the radius the one below ended with, so the taper has no
            // ledges: band 0 goes from 3.2 to 3.02, band 4 from 2.48 to 2.3.
            float r0 = 3.2f - 0.18f * i, r1 = 3.2f - 0.18f * (i + 1);
            o.Torre(i % 2 == 0 ? m.reboco : m.faixaVermelha, base_ + new Vector3(0f, Faixa * i, 0f), r0, r1, Faixa, 10);
        }
        // With five bands of 4 the top is 17 + 20 = 37. The 17 repeats the height in base_, so the
        // two must change together; the lantern, its floor and the cone are all stacked from this
        // value.
        float topo = 17f + Faixas * Faixa;
        o.Invisivel(new Vector3(557f, 16.5f, 656f), new Vector3(563f, topo, 662f));
        o.Bloco(m.metal, new Vector3(557f, topo, 656f), new Vector3(563f, topo + 0.3f, 662f), false);
        o.Bloco(m.janela, new Vector3(558.6f, topo + 0.3f, 657.6f), new Vector3(561.4f, topo + 2.7f, 660.4f), false);
        o.Torre(m.faixaVermelha, new Vector3(560f, topo + 2.7f, 659f), 2.2f, 0f, 2.2f, 10);
        o.Bloco(m.madeiraEscura, new Vector3(559.2f, 17f, 655.7f), new Vector3(560.8f, 19.4f, 656f), false);
        o.Concluir();
    }

    /// <summary>The white chapel beside the road, its bell tower facing the road; the nave is open to walk in.</summary>
    public static void Capela(Transform pai, SolosInundadosMateriais m)
    {
        var o = new SolosInundadosObra("Capela", pai);
        const float x0 = 607f, x1 = 617f, z0 = 428f, z1 = 443f, piso = 17.2f;
        // The base reaches 0.4 beyond the walls on every side, and its top is the nave's floor.
        o.Bloco(m.pedra, new Vector3(x0 - 0.4f, 16.4f, z0 - 0.4f), new Vector3(x1 + 0.4f, piso, z1 + 0.4f));
        // The opening lists go by side, the z0 front first and the z1 back second, with distances
        // measured along the wall. The door at 5 is therefore centred at x = 612, from 610.9 to
        // 613.1, which leaves 1.1 before the bell tower at 614.2.
        o.Paredes(m.cal, x0, z0, x1, z1, piso, 6f, 0.35f, null,
            [SolosInundadosObra.Vao.Porta(5f, 2.2f, 3.2f)],
            [],
            [SolosInundadosObra.Vao.Janela(5f, 1f, 2.5f, 5f), SolosInundadosObra.Vao.Janela(10f, 1f, 2.5f, 5f)],
            [SolosInundadosObra.Vao.Janela(5f, 1f, 2.5f, 5f), SolosInundadosObra.Vao.Janela(10f, 1f, 2.5f, 5f)]);
        o.Telhado(m.telha, m.cal, x0, z0, x1, z1, piso + 6f, 3.2f, false, 0.5f);
        // the bell tower stands in front, beside the door
        o.Bloco(m.cal, new Vector3(614.2f, piso, 424.4f), new Vector3(617.6f, piso + 11f, 427.8f));
        o.Bloco(m.rebocoAzul, new Vector3(614f, piso + 11f, 424.2f), new Vector3(617.8f, piso + 11.4f, 428f));
        o.Torre(m.telha, new Vector3(615.9f, piso + 11.4f, 426.1f), 2.4f, 0f, 3.6f, 4);
        o.Bloco(m.metal, new Vector3(615.4f, piso + 8.6f, 424.1f), new Vector3(616.4f, piso + 9.8f, 424.4f), false);
        o.Concluir();
    }

    /// <summary>A farmhouse the flood drowned up to its windows, its flat roof a step above the water.</summary>
    public static void CasaAfogada(Transform pai, SolosInundadosMateriais m)
    {
        var o = new SolosInundadosObra("Casa Afogada", pai);
        const float x0 = 512f, x1 = 522f, z0 = 618f, z1 = 627f, teto = 18.2f;
        // The walls start at 12, deep under the flood, and window heights count from there: 4.8 to
        // 5.6 puts the openings between 16.8 and 17.6, below the roof at 18.2.
        o.Paredes(m.rebocoAmarelo, x0, z0, x1, z1, 12f, teto - 12f, 0.3f, m.veneziana,
            [SolosInundadosObra.Vao.Janela(3f, 1.4f, 4.8f, 5.6f), SolosInundadosObra.Vao.Janela(7f, 1.4f, 4.8f, 5.6f)],
            [SolosInundadosObra.Vao.Janela(5f, 1.4f, 4.8f, 5.6f)],
            [SolosInundadosObra.Vao.Janela(4.5f, 1.4f, 4.8f, 5.6f)],
            [SolosInundadosObra.Vao.Janela(4.5f, 1.4f, 4.8f, 5.6f)]);
        o.Piso(m.concreto, x0, z0, x1, z1, teto, 0.3f);
        // Parapets stand on the north and south edges only; the west edge has to stay open because
        // the stair's landing joins the roof there.
        o.Bloco(m.rebocoAmarelo, new Vector3(x0, teto, z0), new Vector3(x1, teto + 0.5f, z0 + 0.2f));
        o.Bloco(m.rebocoAmarelo, new Vector3(x0, teto, z1 - 0.2f), new Vector3(x1, teto + 0.5f, z1));
        o.Bloco(m.tijolo, new Vector3(519f, teto, 624f), new Vector3(520f, teto + 1.6f, 625f));
        // the outside stair to the roof starts at the water's level: a way up once the water is frozen
        o.Escada(m.concreto, new Vector3(511f, R.NivelAgua, 616.6f), new Vector3(511f, teto, 622f), 1.8f);
        // The landing takes over where the stair ends at z = 622 and fills the space from the
        // stair's outer side, 511 - 0.9 = 510.1, to the house wall at x0, level with the roof.
        o.Piso(m.concreto, 510.1f, 622f, x0, 624f, teto, 0.3f);
        o.Concluir();
    }

    /// <summary>The start square: a paved yard by the inn with lamps, benches and a signpost.</summary>
    public static void Praca(Transform pai, SolosInundadosMateriais m)
    {
        var o = new SolosInundadosObra("Praça", pai);
        const float x0 = 776f, x1 = 790f, z0 = 509f, z1 = 523f, piso = 17f;
        o.Piso(m.pedra, x0, z0, x1, z1, piso, 0.4f);
        // The kerbs rise 0.15 above the paving along the north and south edges; the east and west
        // sides are left level to walk in.
        o.Bloco(m.concreto, new Vector3(x0 - 0.3f, 16.6f, z0 - 0.3f), new Vector3(x1 + 0.3f, 17.15f, z0));
        o.Bloco(m.concreto, new Vector3(x0 - 0.3f, 16.6f, z1), new Vector3(x1 + 0.3f, 17.15f, z1 + 0.3f));
        foreach (var (x, z) in new[] { (x0 + 0.5f, z0 + 0.5f), (x1 - 0.5f, z0 + 0.5f), (x0 + 0.5f, z1 - 0.5f), (x1 - 0.5f, z1 - 0.5f) })
        {
            o.Bloco(m.metal, new Vector3(x - 0.08f, piso, z - 0.08f), new Vector3(x + 0.08f, piso + 3.6f, z + 0.08f));
            o.Bloco(m.janela, new Vector3(x - 0.25f, piso + 3.6f, z - 0.25f), new Vector3(x + 0.25f, piso + 4.1f, z + 0.25f), false);
        }
        foreach (float z in new[] { 513f, 519f })
        {
            o.Bloco(m.madeira, new Vector3(777f, piso + 0.4f, z - 1f), new Vector3(777.6f, piso + 0.5f, z + 1f));
            o.Bloco(m.madeiraEscura, new Vector3(777.4f, piso + 0.5f, z - 1f), new Vector3(777.5f, piso + 1f, z + 1f), false);
            o.Bloco(m.metal, new Vector3(777.1f, piso, z - 0.9f), new Vector3(777.5f, piso + 0.4f, z - 0.8f), false);
            o.Bloco(m.metal, new Vector3(777.1f, piso, z + 0.8f), new Vector3(777.5f, piso + 0.4f, z + 0.9f), false);
        }
        // the signpost: one board towards each far landmark
        var poste = new Vector3(787.5f, piso, 520.5f);
        o.Bloco(m.madeiraEscura, poste - new Vector3(0.1f, 0f, 0.1f), poste + new Vector3(0.1f, 3.2f, 0.1f));
        // Boards hang 0.4 apart and are 0.28 tall, so they never overlap even where two point
        // almost the same way. A target must not coincide with the post, or Normalize has no
        // direction to give.
        foreach (var (alvo, altura) in new[] { (new Vector2(505f, 370f), 2.8f), (new Vector2(500f, 520f), 2.4f), (new Vector2(560f, 659f), 2f), (new Vector2(383f, 690f), 1.6f) })
        {
            var d = Vector2.Normalize(alvo - new Vector2(poste.X, poste.Z));
            // X goes first in Atan2 because the board's long side is its local Z and a turn of
            // zero faces +Z. For the first target d is about (-0.88, -0.47), which gives about
            // -118 degrees. Setting the middle 0.6 out, half the board's length, puts its inner
            // end at the post.
            float giro = MathF.Atan2(d.X, d.Y) * Mathf.Rad2Deg;
            o.Peca(m.tabuado, poste + new Vector3(d.X * 0.6f, altura, d.Y * 0.6f), new Vector3(0.06f, 0.28f, 1.2f), new Vector3(0f, giro, 0f), false);
        }
        o.Concluir();
    }

    /// <summary>The farm's water tower north of the square: a steel tank on four braced legs, seen from the start.</summary>
    public static void CaixaDagua(Transform pai, SolosInundadosMateriais m)
    {
        var o = new SolosInundadosObra("Caixa d'Água", pai);
        // The ground is sampled once, under the middle, and all the tower hangs from that height.
        // The legs go 0.5 below it so that a slight slope does not leave one in the air.
        var centro = new Vector3(772f, R.Superficie(772f, 556f), 556f);
        const float perna = 2.2f, altura = 14f;
        foreach (var (sx, sz) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
        {
            var pe = centro + new Vector3(sx * perna, -0.5f, sz * perna);
            // The extra 0.5 makes up for the sunken foot, so the legs end exactly at altura, where
            // the tank begins. Their corners are 2.2 x 1.41 = 3.11 from the middle, just inside
            // the tank's 3.2 radius.
            o.Bloco(m.metal, pe - new Vector3(0.15f, 0f, 0.15f), pe + new Vector3(0.15f, altura + 0.5f, 0.15f));
        }
        foreach (float y in new[] { 4f, 9f })
        {
            o.Viga(m.metal, centro + new Vector3(-perna, y, -perna), centro + new Vector3(perna, y, -perna), 0.12f);
            o.Viga(m.metal, centro + new Vector3(-perna, y, perna), centro + new Vector3(perna, y, perna), 0.12f);
            o.Viga(m.metal, centro + new Vector3(-perna, y, -perna), centro + new Vector3(-perna, y, perna), 0.12f);
            o.Viga(m.metal, centro + new Vector3(perna, y, -perna), centro + new Vector3(perna, y, perna), 0.12f);
        }
        o.Torre(m.rebocoAzul, centro + new Vector3(0f, altura, 0f), 3.2f, 3.2f, 4f, 12);
        o.Torre(m.rebocoAzul, centro + new Vector3(0f, altura + 4f, 0f), 3.3f, 0.3f, 1.4f, 12);
        o.Bloco(m.metal, centro + new Vector3(-3.2f, altura - 0.2f, -3.2f), centro + new Vector3(3.2f, altura + 0.05f, 3.2f), false);
        o.Concluir();
    }

    /// <summary>Wooden poles along the south verge of the road with sagging wires between them.</summary>
    public static void Postes(Transform pai, SolosInundadosMateriais m)
    {
        var o = new SolosInundadosObra("Postes", pai);
        const float z = 400.8f, altura = 7f;
        Vector3? anterior = null;
        for (float x = 400f; x <= 736f; x += 28f)
        {
            // Leaves out the pole at x = 680, the only one within 12 of 670, and forgets the
            // previous one, so no wire crosses from 652 to 708.
            if (MathF.Abs(x - 670f) < 12f) { anterior = null; continue; }
            var pe = new Vector3(x, R.Superficie(x, z), z);
            o.Bloco(m.madeiraEscura, pe + new Vector3(-0.13f, -0.3f, -0.13f), pe + new Vector3(0.13f, altura, 0.13f));
            o.Bloco(m.madeiraEscura, pe + new Vector3(-0.06f, altura - 0.6f, -0.9f), pe + new Vector3(0.06f, altura - 0.5f, 0.9f), false);
            var topo = pe + new Vector3(0f, altura - 0.45f, 0f);
            if (anterior is Vector3 a)
                foreach (float lado in new[] { -0.8f, 0.8f })
                {
                    var p0 = a + new Vector3(0f, 0f, lado);
                    var p1 = topo + new Vector3(0f, 0f, lado);
                    // Two straight beams meeting 0.5 below the middle stand in for the curve of a
                    // hanging wire. On level ground the ends are 6.55 up, just over the crossarm,
                    // and the middle 6.05.
                    var meio = (p0 + p1) / 2f - new Vector3(0f, 0.5f, 0f);
                    o.Viga(m.janela, p0, meio, 0.03f);
                    o.Viga(m.janela, meio, p1, 0.03f);
                }
            anterior = topo;
        }
        o.Concluir();
    }

    /// <summary>
    /// The rim: a rail fence over the hills at <see cref="R.Borda"/> from the edge, and behind it an invisible wall
    /// tall enough that no jump clears it.
    /// </summary>
    public static void Cerca(Transform pai, SolosInundadosMateriais m)
    {
        var o = new SolosInundadosObra("Cerca", pai, 3f);
        float x0 = R.Origem.X + R.Borda, z0 = R.Origem.Y + R.Borda;
        float x1 = R.Origem.X + R.Tamanho.X - R.Borda, z1 = R.Origem.Y + R.Tamanho.Y - R.Borda;
        // The corners go round the rim in order, so each one and the next, wrapping from the last
        // to the first, make a side. The Y of these vectors is the world's Z.
        var cantos = new[] { new Vector2(x0, z0), new Vector2(x1, z0), new Vector2(x1, z1), new Vector2(x0, z1) };
        for (int c = 0; c < 4; c++)
        {
            var a = cantos[c];
            var b = cantos[(c + 1) % 4];
            // Rounding up keeps the posts at most 4 apart: a side of 1001 gets 251 spans of about
            // 3.99. The borders must leave each side some length, since n divides below.
            int n = (int)MathF.Ceiling(Vector2.Distance(a, b) / 4f);
            Vector3 anterior = default;
            for (int i = 0; i <= n; i++)
            {
                var q = Vector2.Lerp(a, b, i / (float)n);
                var pe = new Vector3(q.X, R.Superficie(q.X, q.Y), q.Y);
                o.Bloco(m.madeiraEscura, pe + new Vector3(-0.1f, -0.4f, -0.1f), pe + new Vector3(0.1f, 1.4f, 0.1f), false);
                // The first post of a side has no neighbour yet; without this test its rails would
                // run from the world's origin. The corner is still closed, because the previous
                // side ended there.
                if (i > 0)
                    foreach (float h in new[] { 0.6f, 1.15f })
                        o.Viga(m.madeira, anterior + new Vector3(0f, h, 0f), pe + new Vector3(0f, h, 0f), 0.12f);
                anterior = pe;
            }
            // Two of the sides run backwards along their axis, so Min and Max sort the corners
            // before the box is widened by 0.3 each way. That makes a wall 0.6 thick from height 0
            // to 90, overlapping its neighbours at the corners.
            var min = Vector3.Min(new Vector3(a.X, 0f, a.Y), new Vector3(b.X, 0f, b.Y)) - new Vector3(0.3f, 0f, 0.3f);
            var max = Vector3.Max(new Vector3(a.X, 0f, a.Y), new Vector3(b.X, 0f, b.Y)) + new Vector3(0.3f, 90f, 0.3f);
            o.Invisivel(min, max);
        }
        o.Concluir();
    }
}
