/*
 * Scatters a repeatable forest over the flooded map and models the few meshes it needs. Plantar
 * builds one mesh per Tipo, then walks a jittered grid; at each point Escolher picks a kind or
 * nothing from water, noise and border distance, and the survivors of the yard, road and height
 * tests become objects with a trunk collider. The meshes come from Partes, which gathers vertices
 * in parallel lists and wood and foliage indices apart, and hands them over once through Malha. A
 * single random stream drives the placement, so the order of draws is part of the result.
 */
using FugaMeme.Engine.Physics;
using FugaMeme.Engine.Rendering;
using R = FugaMeme.Game.Scenes.Mapas.SolosInundadosRelevo;

namespace FugaMeme.Game.Scenes.Mapas;

/// <summary>
/// The trees of the flooded map: four low-poly kinds (leafy crowns, pines, flowering ipês and drowned dead trunks)
/// scattered by a seeded draw where woods grow, off the roads, the yards and the water; the drowned ones stand in the
/// flooded wood of the north-east. Every tree is its own object sharing its kind's mesh, so the renderer draws each
/// kind in one batch and the quality presets can drop trees by distance.
/// </summary>
public static class SolosInundadosArvores
{
    const int Semente = 7031;

    enum Tipo { Copa, Pinheiro, Ipe, Morta }

    /// <summary>
    /// Points in caminhos hold x and z in X and Y, and the road width in Z. Trees are placed in
    /// local coordinates under the new root, which is returned so the map can treat them as its
    /// details.
    /// </summary>
    public static Transform Plantar(Transform pai, SolosInundadosMateriais m, IReadOnlyList<Vector3[]> caminhos, Func<Vector2, bool> reservado)
    {
        var raiz = new GameObject("Árvores").transform;
        raiz.SetParent(pai, false);
        var malhas = new Dictionary<Tipo, Mesh>
        {
            [Tipo.Copa] = Copa(), [Tipo.Pinheiro] = Pinheiro(), [Tipo.Ipe] = Ipe(), [Tipo.Morta] = Morta(),
        };
        // The fixed seed gives the same forest on each build. Each cell takes four draws before it
        // can be rejected, but an accepted tree takes more, so a changed yard, road or threshold
        // also reshuffles the trees of later cells.
        var rng = new System.Random(Semente);
        const float Passo = 7.5f;
        for (float z = R.Origem.Y + 2f; z < R.Origem.Y + R.Tamanho.Y - 2f; z += Passo)
        for (float x = R.Origem.X + 2f; x < R.Origem.X + R.Tamanho.X - 2f; x += Passo)
        {
            // The shift is at most half a step, 3.75 each way, which breaks up the rows while
            // keeping each point inside its own cell.
            var p = new Vector2(x + (float)(rng.NextDouble() - 0.5) * Passo, z + (float)(rng.NextDouble() - 0.5) * Passo);
            double sorteio = rng.NextDouble();
            var tipo = Escolher(p, sorteio, rng.NextDouble());
            if (tipo is not Tipo t || reservado(p) || PertoDeCaminho(p, caminhos)) continue;
            float y = R.Superficie(p.X, p.Y);
            // Living trees need ground at least 0.5 above the water level; dead ones are exempt
            // because Escolher returns them only in water.
            if (t != Tipo.Morta && y < R.NivelAgua + 0.5f) continue;
            // Material order must follow the sub-meshes: bark first, foliage second. Morta has no
            // foliage, so one material is enough.
            var materiais = t switch
            {
                Tipo.Pinheiro => new[] { m.casca, m.folhasEscuras },
                Tipo.Ipe => new[] { m.casca, rng.NextDouble() < 0.5 ? m.florRosa : m.florAmarela },
                Tipo.Morta => new[] { m.casca },
                _ => new[] { m.casca, rng.NextDouble() < 0.3 ? m.folhasEscuras : m.folhas },
            };
            var go = new GameObject("Árvore");
            go.transform.SetParent(raiz, false);
            go.transform.localPosition = new Vector3(p.X, y - 0.1f, p.Y);
            go.transform.localEulerAngles = new Vector3(0f, (float)rng.NextDouble() * 360f, 0f);
            go.transform.localScale = Vector3.One * (0.8f + (float)rng.NextDouble() * 0.6f);
            go.AddComponent<MeshFilter>().sharedMesh = malhas[t];
            go.AddComponent<MeshRenderer>().sharedMaterials = materiais;
            // The box spans only the trunk, 0.5 wide and from 0 to 4 high in the tree's own space,
            // so crowns and branches do not block anything.
            var tronco = go.AddComponent<BoxCollider>();
            tronco.center = new Vector3(0f, 2f, 0f);
            tronco.size = new Vector3(0.5f, 4f, 0.5f);
        }
        return raiz;
    }

    /// <summary>Which tree grows at <paramref name="p"/>, if any: dense woods on the hills and in patches, a few loners in the fields.</summary>
    static Tipo? Escolher(Vector2 p, double sorteio, double especie)
    {
        // A negative distance counts as water, where nothing but dead trunks may stand, and those
        // in about 35 % of the cells inside the north-eastern circle.
        if (R.DistanciaAgua(p) < 0f)
            return AlagadoNordeste(p) && sorteio < 0.35 ? Tipo.Morta : null;
        float mata = R.Fbm(p.X / 55f + 3.3f, p.Y / 55f + 8.1f);
        float encosta = R.Suave(60f, 20f, R.DistanciaBorda(p.X, p.Y));
        // The stronger of the two influences wins rather than their sum. With both at 0 the
        // density is 0.05, about one tree in twenty cells; a full patch alone gives 0.90 and a
        // full slope 0.95.
        float densidade = MathF.Max(R.Suave(0.5f, 0.66f, mata) * 0.85f, encosta * 0.9f) + 0.05f;
        if (sorteio > densidade) return null;
        // The kind needs its own draw: in open fields sorteio is at most 0.05 here, so reusing it
        // would turn every loner into an Ipe. Off the slopes the split is 12 % Ipe, 18 % Pinheiro
        // and 70 % Copa.
        if (encosta > 0.5f) return especie < 0.55 ? Tipo.Pinheiro : Tipo.Copa;
        return especie switch { < 0.12 => Tipo.Ipe, < 0.3 => Tipo.Pinheiro, _ => Tipo.Copa };
    }

    static bool AlagadoNordeste(Vector2 p) => Vector2.Distance(p, new Vector2(765f, 622f)) < 70f;

    /// <summary>
    /// Clearance is half the width at the segment's first point plus 3, so a road 4 wide keeps
    /// trees 5 from its centre line. The width stored in a path's last point is not read.
    /// </summary>
    static bool PertoDeCaminho(Vector2 p, IReadOnlyList<Vector3[]> caminhos)
    {
        foreach (var c in caminhos)
            for (int i = 0; i + 1 < c.Length; i++)
                if (R.DistanciaSegmento(p, new Vector2(c[i].X, c[i].Y), new Vector2(c[i + 1].X, c[i + 1].Y)) < c[i].Z / 2f + 3f) return true;
        return false;
    }

    // ---- the four kinds: sub-mesh 0 the wood, sub-mesh 1 the foliage -------------------------------------------

    static Mesh Copa()
    {
        // Tronco leaves its ends open, so the crown has to swallow the top: the trunk ends at 3.4
        // and the main ball reaches down to 2.5.
        var b = new Partes();
        b.Tronco(0.28f, 0.18f, 3.4f, 6);
        b.Bola(new Vector3(0f, 4.4f, 0f), new Vector3(2.3f, 1.9f, 2.3f));
        b.Bola(new Vector3(0.9f, 3.8f, 0.5f), new Vector3(1.5f, 1.3f, 1.5f));
        b.Bola(new Vector3(-0.8f, 4.9f, -0.4f), new Vector3(1.5f, 1.4f, 1.5f));
        return b.Malha("Copa");
    }

    static Mesh Pinheiro()
    {
        var b = new Partes();
        // The cones overlap, spanning 1.6 to 4.8, 3.4 to 6.2 and 5.0 to 7.6, so no gap shows
        // between tiers; the trunk ends inside the lowest.
        b.Tronco(0.25f, 0.12f, 2.2f, 6);
        b.Cone(1.6f, 2.4f, 3.2f, 8);
        b.Cone(3.4f, 1.9f, 2.8f, 8);
        b.Cone(5.0f, 1.3f, 2.6f, 8);
        return b.Malha("Pinheiro");
    }

    static Mesh Ipe()
    {
        var b = new Partes();
        b.Tronco(0.24f, 0.15f, 3.6f, 6);
        b.Galho(new Vector3(0f, 2.8f, 0f), new Vector3(1.2f, 4.2f, 0.3f), 0.1f);
        b.Galho(new Vector3(0f, 3f, 0f), new Vector3(-1.1f, 4.4f, -0.4f), 0.1f);
        b.Bola(new Vector3(0f, 4.6f, 0f), new Vector3(2.8f, 1.2f, 2.8f));
        b.Bola(new Vector3(1.3f, 4.3f, 0.3f), new Vector3(1.6f, 1f, 1.6f));
        b.Bola(new Vector3(-1.2f, 4.5f, -0.6f), new Vector3(1.6f, 1f, 1.6f));
        return b.Malha("Ipê");
    }

    static Mesh Morta()
    {
        var b = new Partes();
        // The foot goes 4 below the origin instead of the usual 0.5.
        b.Tronco(0.3f, 0.12f, 5.5f, 6, -4f);
        b.Galho(new Vector3(0f, 3.6f, 0f), new Vector3(1.4f, 5f, 0.2f), 0.09f);
        b.Galho(new Vector3(0f, 4.2f, 0f), new Vector3(-1.2f, 5.6f, -0.6f), 0.08f);
        b.Galho(new Vector3(0f, 2.8f, 0f), new Vector3(-0.3f, 3.9f, 1.2f), 0.08f);
        return b.Malha("Árvore morta");
    }

    /// <summary>Collects the wood and the foliage of one kind into two sub-meshes; foliage darkens towards its underside.</summary>
    sealed class Partes
    {
        readonly List<Vector3> _posicoes = new(), _normais = new();
        readonly List<Vector2> _uvs = new();
        readonly List<Color> _cores = new();
        readonly List<int> _madeira = new(), _folhas = new();

        /// <summary>
        /// The four lists grow together, so one index is valid in all of them. Texture coordinates
        /// come from position and repeat every 1.5 units of height.
        /// </summary>
        int Vertice(Vector3 p, Vector3 n, Color cor)
        {
            _posicoes.Add(p); _normais.Add(n); _uvs.Add(new Vector2((p.X + p.Z) / 1.5f, p.Y / 1.5f)); _cores.Add(cor);
            return _posicoes.Count - 1;
        }

        public void Tronco(float raioBase, float raioTopo, float altura, int lados, float pe = -0.5f)
        {
            for (int i = 0; i < lados; i++)
            {
                float a0 = MathF.Tau * i / lados, a1 = MathF.Tau * (i + 1) / lados;
                // One normal for the whole side, with vertices not shared between sides, gives
                // flat facets.
                var n = Vector3.Normalize(new Vector3(MathF.Cos((a0 + a1) / 2f), 0.1f, MathF.Sin((a0 + a1) / 2f)));
                Vector3 P(float a, float r, float y) => new(MathF.Cos(a) * r, y, MathF.Sin(a) * r);
                Quad(_madeira, P(a0, raioBase, pe), P(a1, raioBase, pe), P(a0, raioTopo, altura), P(a1, raioTopo, altura), n);
            }
        }

        public void Galho(Vector3 de, Vector3 ate, float raio)
        {
            var d = Vector3.Normalize(ate - de);
            // A near-vertical branch crosses with X instead, since a cross product with the
            // parallel Y axis would shrink to zero and could not be normalised. For the same
            // reason de and ate must differ.
            var u = Vector3.Normalize(Vector3.Cross(d, MathF.Abs(d.Y) > 0.9f ? Vector3.UnitX : Vector3.UnitY)) * raio;
            var v = Vector3.Normalize(Vector3.Cross(d, u)) * raio;
            var lados = new[] { u, v, -u, -v };
            for (int i = 0; i < 4; i++)
            {
                var a = lados[i]; var c = lados[(i + 1) % 4];
                Quad(_madeira, de + a, de + c, ate + a * 0.5f, ate + c * 0.5f, Vector3.Normalize(a + c));
            }
        }

        /// <summary>A low-poly blob: an octahedron split once, scaled by <paramref name="raio"/> per axis.</summary>
        public void Bola(Vector3 centro, Vector3 raio)
        {
            Vector3[] eixos = [Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitX, -Vector3.UnitZ];
            foreach (var polo in new[] { Vector3.UnitY, -Vector3.UnitY })
                for (int i = 0; i < 4; i++)
                {
                    var a = eixos[i]; var c = eixos[(i + 1) % 4];
                    // Edge midpoints are pushed out to the unit sphere, so each of the eight
                    // octants yields four triangles, 32 in all.
                    var ab = Vector3.Normalize(a + polo); var bc = Vector3.Normalize(c + polo); var ac = Vector3.Normalize(a + c);
                    Triangulo(centro, raio, a, ac, ab);
                    Triangulo(centro, raio, ac, c, bc);
                    Triangulo(centro, raio, ab, bc, polo);
                    Triangulo(centro, raio, ac, bc, ab);
                }
        }

        public void Cone(float base_, float raio, float altura, int lados)
        {
            for (int i = 0; i < lados; i++)
            {
                float a0 = MathF.Tau * i / lados, a1 = MathF.Tau * (i + 1) / lados;
                var p0 = new Vector3(MathF.Cos(a0) * raio, base_, MathF.Sin(a0) * raio);
                var p1 = new Vector3(MathF.Cos(a1) * raio, base_, MathF.Sin(a1) * raio);
                var topo = new Vector3(0f, base_ + altura, 0f);
                var n = Vector3.Normalize(Vector3.Cross(p1 - p0, topo - p0));
                // The outward side of an upright cone leans upwards, so the sign of Y is enough to
                // orient the normal.
                if (n.Y < 0f) n = -n;
                int i0 = Vertice(p0, n, Tom(0f)), i1 = Vertice(p1, n, Tom(0f)), i2 = Vertice(topo, n, Tom(1f));
                Facing(_folhas, i0, i1, i2, n);
                // The underside rises 0.3 to its centre, making a shallow hollow shaded with the
                // darkest tone.
                var baixo = new Vector3(0f, base_ + 0.3f, 0f);
                int j0 = Vertice(p0, -Vector3.UnitY, Tom(-1f)), j1 = Vertice(p1, -Vector3.UnitY, Tom(-1f)), j2 = Vertice(baixo, -Vector3.UnitY, Tom(-1f));
                Facing(_folhas, j0, j1, j2, -Vector3.UnitY);
            }
        }

        void Triangulo(Vector3 centro, Vector3 raio, Vector3 a, Vector3 b, Vector3 c)
        {
            var pa = centro + a * raio; var pb = centro + b * raio; var pc = centro + c * raio;
            // Dividing by the radius per axis keeps normals right on a flattened ball, where they
            // must lean towards the short axis. No radius component may be zero.
            var n = Vector3.Normalize((a + b + c) * new Vector3(1f / raio.X, 1f / raio.Y, 1f / raio.Z));
            int i0 = Vertice(pa, n, Tom(a.Y)), i1 = Vertice(pb, n, Tom(b.Y)), i2 = Vertice(pc, n, Tom(c.Y));
            Facing(_folhas, i0, i1, i2, n);
        }

        void Quad(List<int> destino, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 n)
        {
            int i0 = Vertice(p0, n, Color.white), i1 = Vertice(p1, n, Color.white), i2 = Vertice(p2, n, Color.white), i3 = Vertice(p3, n, Color.white);
            Facing(destino, i0, i2, i3, n);
            Facing(destino, i0, i3, i1, n);
        }

        /// <summary>
        /// Orders the corners so that the cross product of the edges agrees with n, which lets
        /// callers pass them in either order. The vertices must already be in the list.
        /// </summary>
        void Facing(List<int> destino, int a, int b, int c, Vector3 n)
        {
            var p = _posicoes;
            var face = Vector3.Cross(p[b] - p[a], p[c] - p[a]);
            if (Vector3.Dot(face, n) >= 0f) { destino.Add(a); destino.Add(b); destino.Add(c); }
            else { destino.Add(a); destino.Add(c); destino.Add(b); }
        }

        /// <summary>Foliage shade by height on its blob: -1 underneath, 1 on top.</summary>
        static Color Tom(float h) => Color.Lerp(new Color(0.62f, 0.66f, 0.6f), Color.white, (h + 1f) / 2f);

        public Mesh Malha(string nome)
        {
            // Vertices are set before the triangles that index them. Foliage stays sub-mesh 1 even
            // when empty, as for Morta.
            var mesh = new Mesh(nome) { vertices = _posicoes.ToArray(), normals = _normais.ToArray(), uv = _uvs.ToArray(), colors = _cores.ToArray() };
            mesh.SetTriangles(_madeira.ToArray(), 0);
            mesh.SetTriangles(_folhas.ToArray(), 1);
            return mesh;
        }
    }
}
