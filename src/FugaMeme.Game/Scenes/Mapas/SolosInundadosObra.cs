using FugaMeme.Engine.Rendering;

namespace FugaMeme.Game.Scenes.Mapas;

/// <summary>
/// One construction of the flooded map (a house, a bridge, a pier) gathered piece by piece and laid down at the end as
/// one merged mesh per material. Visible pieces may be solid or not; stairs are drawn as steps but walked as a smooth
/// invisible ramp over their nosings, and railings are backed by an invisible panel, so nothing snags a foot and
/// nobody falls through the gaps.
/// </summary>
public sealed class SolosInundadosObra(string nome, Transform pai, float tile = 2f)
{
    /// <summary>An opening in a wall: its centre's distance along the wall, its width, and its sill and head above the wall's foot.</summary>
    public readonly record struct Vao(float em, float largura, float peitoril, float verga)
    {
        public static Vao Porta(float em, float largura = 2f, float altura = 2.4f) => new(em, largura, 0f, altura);
        public static Vao Janela(float em, float largura = 1.4f, float peitoril = 1f, float verga = 2.3f) => new(em, largura, peitoril, verga);
    }

    public const float Degrau = 0.2f;

    readonly Dictionary<(Material m, bool solido, bool parede), List<(Vector3 center, Vector3 size, Vector3 euler)>> _pecas = new();
    readonly List<(Vector3 center, Vector3 size, Vector3 euler)> _invisiveis = new();
    /// <summary>The invisible panels behind railings: walls to whoever walks into them.</summary>
    readonly List<(Vector3 center, Vector3 size, Vector3 euler)> _paineis = new();
    readonly Dictionary<Material, MeshBuilder> _faces = new();

    readonly Transform raiz = Raiz(nome, pai);

    static Transform Raiz(string nome, Transform pai)
    {
        var go = new GameObject(nome);
        go.transform.SetParent(pai, false);
        return go.transform;
    }

    /// <summary>A box between two corners.</summary>
    public void Bloco(Material m, Vector3 min, Vector3 max, bool solido = true) =>
        Peca(m, (min + max) / 2f, Vector3.Abs(max - min), Vector3.Zero, solido);

    /// <param name="m">The piece's material.</param>
    /// <param name="centro">Its centre.</param>
    /// <param name="tamanho">Its size along its own axes.</param>
    /// <param name="giro">Its rotation, Euler angles in degrees.</param>
    /// <param name="solido">Whether it collides.</param>
    /// <param name="parede">A solid piece that stands in the way (a wall), tagged so that walking into it slides off.</param>
    public void Peca(Material m, Vector3 centro, Vector3 tamanho, Vector3 giro, bool solido = true, bool parede = false)
    {
        var chave = (m, solido, parede && solido);
        if (!_pecas.TryGetValue(chave, out var lista)) _pecas[chave] = lista = new();
        lista.Add((centro, tamanho, giro));
    }

    /// <summary>A floor slab whose top is at <paramref name="topo"/>.</summary>
    public void Piso(Material m, float x0, float z0, float x1, float z1, float topo, float espessura = 0.3f) =>
        Bloco(m, new Vector3(x0, topo - espessura, z0), new Vector3(x1, topo, z1));

    /// <summary>A solid plinth from below the ground up to a floor at <paramref name="topo"/>, with the floor's boards on it.</summary>
    public void Embasamento(Material base_, Material piso, float x0, float z0, float x1, float z1, float topo)
    {
        Bloco(base_, new Vector3(x0, 16.4f, z0), new Vector3(x1, topo - 0.3f, z1));
        Piso(piso, x0, z0, x1, z1, topo);
    }

    /// <summary>
    /// A wall along x or z from <paramref name="de"/> to <paramref name="ate"/> (points on its centre line at its foot),
    /// with doors and windows; window openings get a sill and, when <paramref name="venezianas"/> is given, open shutters.
    /// </summary>
    public void Parede(Material m, Vector3 de, Vector3 ate, float altura, float espessura, Material? venezianas, params Vao[] vaos)
    {
        var dir = Vector3.Normalize(new Vector3(ate.X - de.X, 0f, ate.Z - de.Z));
        float comprimento = Vector3.Distance(de with { Y = 0 }, ate with { Y = 0 });
        var normal = new Vector3(dir.Z, 0f, -dir.X);
        void Trecho(float a, float b, float y0, float y1, Material mat, bool solido, float grossura)
        {
            if (b - a < 1e-3f || y1 - y0 < 1e-3f) return;
            var c = de + dir * ((a + b) / 2f) + new Vector3(0f, (y0 + y1) / 2f, 0f);
            var tamanho = MathF.Abs(dir.X) > 0.5f ? new Vector3(b - a, y1 - y0, grossura) : new Vector3(grossura, y1 - y0, b - a);
            Peca(mat, c, tamanho, Vector3.Zero, solido, parede: true);
        }
        float cursor = 0f;
        foreach (var v in vaos.OrderBy(static v => v.em))
        {
            float a = Mathf.Clamp(v.em - v.largura / 2f, 0f, comprimento), b = Mathf.Clamp(v.em + v.largura / 2f, 0f, comprimento);
            Trecho(cursor, a, 0f, altura, m, true, espessura);
            Trecho(a, b, 0f, v.peitoril, m, true, espessura);
            Trecho(a, b, MathF.Min(v.verga, altura), altura, m, true, espessura);
            if (v.peitoril > 0f)
            {
                // the sill sticks out a little on both faces
                Trecho(a - 0.1f, b + 0.1f, v.peitoril - 0.08f, v.peitoril, m, false, espessura + 0.16f);
                if (venezianas != null)
                    foreach (float lado in new[] { -1f, 1f })
                    foreach (float face in new[] { -1f, 1f })
                    {
                        float meio = v.largura / 2f;
                        var c = de + dir * (v.em + lado * (meio + meio / 2f + 0.05f)) + normal * (face * (espessura / 2f + 0.04f))
                                + new Vector3(0f, (v.peitoril + v.verga) / 2f, 0f);
                        var t = MathF.Abs(dir.X) > 0.5f ? new Vector3(meio, v.verga - v.peitoril, 0.06f) : new Vector3(0.06f, v.verga - v.peitoril, meio);
                        Peca(venezianas, c, t, Vector3.Zero, false);
                    }
            }
            cursor = MathF.Max(cursor, b);
        }
        Trecho(cursor, comprimento, 0f, altura, m, true, espessura);
    }

    /// <summary>
    /// The four walls of a storey standing inside the outline [x0, x1] × [z0, z1] from <paramref name="pe"/>; the openings
    /// of the south and north walls are measured from x0, those of the west and east walls from z0.
    /// </summary>
    public void Paredes(Material m, float x0, float z0, float x1, float z1, float pe, float altura, float espessura, Material? venezianas,
        Vao[] sul, Vao[] norte, Vao[] oeste, Vao[] leste)
    {
        float h = espessura / 2f;
        Vao[] DoCanto(Vao[] vaos) => vaos.Select(v => v with { em = v.em - espessura }).ToArray();
        Parede(m, new Vector3(x0, pe, z0 + h), new Vector3(x1, pe, z0 + h), altura, espessura, venezianas, sul);
        Parede(m, new Vector3(x0, pe, z1 - h), new Vector3(x1, pe, z1 - h), altura, espessura, venezianas, norte);
        Parede(m, new Vector3(x0 + h, pe, z0 + espessura), new Vector3(x0 + h, pe, z1 - espessura), altura, espessura, venezianas, DoCanto(oeste));
        Parede(m, new Vector3(x1 - h, pe, z0 + espessura), new Vector3(x1 - h, pe, z1 - espessura), altura, espessura, venezianas, DoCanto(leste));
    }

    /// <summary>
    /// A row of equal openings every <paramref name="passo"/> from <paramref name="de"/> to <paramref name="ate"/>,
    /// leaving out those that would crowd one of <paramref name="portas"/>, which join the row.
    /// </summary>
    public static Vao[] Fileira(float de, float ate, float passo, Func<float, Vao> vao, params Vao[] portas)
    {
        var lista = new List<Vao>(portas);
        for (float em = de; em <= ate + 1e-3f; em += passo)
        {
            var v = vao(em);
            if (portas.All(p => MathF.Abs(p.em - em) > (p.largura + v.largura) / 2f + 0.6f)) lista.Add(v);
        }
        return lista.ToArray();
    }

    /// <summary>
    /// A flight of steps from <paramref name="inicio"/> (the foot of the first step, on the lower floor) to
    /// <paramref name="fim"/> (the edge of the upper floor), each at most <see cref="Degrau"/> high. The steps are only
    /// drawn; an invisible ramp through their nosings is what feet and the navigation walk on.
    /// </summary>
    public void Escada(Material m, Vector3 inicio, Vector3 fim, float largura)
    {
        var plano = new Vector3(fim.X - inicio.X, 0f, fim.Z - inicio.Z);
        float percurso = plano.Length();
        var dir = plano / percurso;
        float subida = fim.Y - inicio.Y;
        int n = Math.Max(1, (int)MathF.Ceiling(subida / Degrau - 1e-3f));
        float espelho = subida / n, piso = percurso / n;
        float giro = MathF.Atan2(dir.X, dir.Z) * Mathf.Rad2Deg;
        for (int i = 0; i < n; i++)
        {
            var c = inicio + dir * (piso * (i + 0.5f)) + new Vector3(0f, espelho * (i + 0.5f), 0f);
            Peca(m, c, new Vector3(largura, espelho, piso + 0.01f), new Vector3(0f, giro, 0f), false);
        }
        // Through the nosings: it meets the lower floor one tread before the stairs and the upper floor at its edge.
        var baixo = inicio - dir * piso;
        var (centro, tamanho, angulos) = MapKit.RampBox(baixo, fim, largura, 0.5f);
        _invisiveis.Add((centro, tamanho, angulos));
    }

    /// <summary>A plain ramp, drawn and solid.</summary>
    public void Rampa(Material m, Vector3 baixo, Vector3 alto, float largura, float espessura = 0.3f)
    {
        var (centro, tamanho, angulos) = MapKit.RampBox(baixo, alto, largura, espessura);
        Peca(m, centro, tamanho, angulos);
    }

    /// <summary>A railing along x or z on a floor at <paramref name="de"/>.Y: posts and two rails, backed by an invisible panel.</summary>
    public void Guarda(Material m, Vector3 de, Vector3 ate, float altura = 1f)
    {
        var dir = ate - de;
        float comprimento = dir.Length();
        if (comprimento < 1e-3f) return;
        dir /= comprimento;
        bool emX = MathF.Abs(dir.X) > 0.5f;
        Vector3 Longo(float l, float h, float g) => emX ? new Vector3(l, h, g) : new Vector3(g, h, l);
        int postes = Math.Max(1, (int)MathF.Ceiling(comprimento / 1.6f));
        for (int i = 0; i <= postes; i++)
            Peca(m, de + dir * (comprimento * i / postes) + new Vector3(0f, altura / 2f, 0f), new Vector3(0.1f, altura, 0.1f), Vector3.Zero, false);
        var meio = (de + ate) / 2f;
        Peca(m, meio + new Vector3(0f, altura, 0f), Longo(comprimento + 0.1f, 0.08f, 0.12f), Vector3.Zero, false);
        Peca(m, meio + new Vector3(0f, altura * 0.5f, 0f), Longo(comprimento, 0.06f, 0.06f), Vector3.Zero, false);
        _paineis.Add((meio + new Vector3(0f, altura * 0.6f, 0f), Longo(comprimento, altura * 1.2f, 0.1f), Vector3.Zero));
    }

    /// <summary>A drawn beam of square section from <paramref name="a"/> to <paramref name="b"/> (a rail, a wire), not solid.</summary>
    public void Viga(Material m, Vector3 a, Vector3 b, float grossura)
    {
        var d = b - a;
        float comprimento = d.Length();
        if (comprimento < 1e-3f) return;
        float pitch = -MathF.Asin(d.Y / comprimento) * Mathf.Rad2Deg;
        float yaw = MathF.Atan2(d.X, d.Z) * Mathf.Rad2Deg;
        Peca(m, (a + b) / 2f, new Vector3(grossura, grossura, comprimento), new Vector3(pitch, yaw, 0f), false);
    }

    /// <summary>A solid volume nobody sees (a rim, a stopper).</summary>
    public void Invisivel(Vector3 min, Vector3 max) => _invisiveis.Add(((min + max) / 2f, Vector3.Abs(max - min), Vector3.Zero));

    /// <summary>
    /// A pitched roof over [x0, x1] × [z0, z1] with its eaves at <paramref name="beiral"/> and its ridge
    /// <paramref name="altura"/> higher, the ridge along x (or z), overhanging by <paramref name="aba"/>; the gable
    /// ends are closed with <paramref name="empena"/>.
    /// </summary>
    public void Telhado(Material telha, Material empena, float x0, float z0, float x1, float z1, float beiral, float altura, bool cumeeiraEmX, float aba = 0.6f)
    {
        float vao = cumeeiraEmX ? z1 - z0 : x1 - x0, comprido = cumeeiraEmX ? x1 - x0 : z1 - z0;
        float meia = vao / 2f + aba;
        float inclinacao = MathF.Atan2(altura, vao / 2f);
        float agua = meia / MathF.Cos(inclinacao);
        float grau = inclinacao * Mathf.Rad2Deg;
        var centro = new Vector3((x0 + x1) / 2f, beiral + altura, (z0 + z1) / 2f);
        foreach (float lado in new[] { -1f, 1f })
        {
            // each pitch hangs from the ridge, dipping towards its own side
            var desce = new Vector3(0f, -MathF.Sin(inclinacao), MathF.Cos(inclinacao)) * (agua / 2f);
            var c = cumeeiraEmX ? centro + new Vector3(0f, desce.Y, desce.Z * lado) : centro + new Vector3(desce.Z * lado, desce.Y, 0f);
            var giro = cumeeiraEmX ? new Vector3(grau * lado, 0f, 0f) : new Vector3(0f, 0f, -grau * lado);
            var tamanho = cumeeiraEmX ? new Vector3(comprido + 2f * aba, 0.22f, agua) : new Vector3(agua, 0.22f, comprido + 2f * aba);
            Peca(telha, c + new Vector3(0f, 0.11f, 0f), tamanho, giro);
        }
        var b = Faces(empena);
        foreach (float ponta in new[] { 0f, 1f })
        {
            Vector3 P(float a, float y) => cumeeiraEmX
                ? new Vector3(ponta == 0f ? x0 : x1, y, z0 + a * vao)
                : new Vector3(x0 + a * vao, y, ponta == 0f ? z0 : z1);
            var n = cumeeiraEmX ? new Vector3(ponta == 0f ? -1f : 1f, 0f, 0f) : new Vector3(0f, 0f, ponta == 0f ? -1f : 1f);
            var pts = new[] { P(0f, beiral), P(1f, beiral), P(0.5f, beiral + altura) };
            foreach (float face in new[] { 1f, -1f })
            {
                int i0 = b.AddVertex(pts[0] - n * (0.1f * face), n * face, Uv(pts[0], n));
                int i1 = b.AddVertex(pts[1] - n * (0.1f * face), n * face, Uv(pts[1], n));
                int i2 = b.AddVertex(pts[2] - n * (0.1f * face), n * face, Uv(pts[2], n));
                b.AddTriangleFacing(i0, i1, i2, n * face);
            }
        }
    }

    /// <summary>A tapered n-sided tower (or a cone when <paramref name="raioTopo"/> is 0), drawn only.</summary>
    public void Torre(Material m, Vector3 base_, float raioBase, float raioTopo, float altura, int lados)
    {
        var b = Faces(m);
        for (int i = 0; i < lados; i++)
        {
            float a0 = MathF.Tau * i / lados, a1 = MathF.Tau * (i + 1) / lados;
            Vector3 Borda(float a, float r, float y) => base_ + new Vector3(MathF.Cos(a) * r, y, MathF.Sin(a) * r);
            var p0 = Borda(a0, raioBase, 0f); var p1 = Borda(a1, raioBase, 0f);
            var p2 = Borda(a0, raioTopo, altura); var p3 = Borda(a1, raioTopo, altura);
            float meio = (a0 + a1) / 2f;
            var n = Vector3.Normalize(new Vector3(MathF.Cos(meio), (raioBase - raioTopo) / altura, MathF.Sin(meio)));
            float u0 = a0 * raioBase, u1 = a1 * raioBase;
            int v0 = b.AddVertex(p0, n, new Vector2(u0 / tile, 0f)), v1 = b.AddVertex(p1, n, new Vector2(u1 / tile, 0f));
            int v2 = b.AddVertex(p2, n, new Vector2(u0 / tile, altura / tile)), v3 = b.AddVertex(p3, n, new Vector2(u1 / tile, altura / tile));
            b.AddQuad(v0, v1, v2, v3);
        }
    }

    Vector2 Uv(Vector3 p, Vector3 n) => MathF.Abs(n.X) > 0.5f ? new Vector2(p.Z / tile, p.Y / tile) : new Vector2(p.X / tile, p.Y / tile);

    MeshBuilder Faces(Material m)
    {
        if (!_faces.TryGetValue(m, out var b)) _faces[m] = b = new MeshBuilder();
        return b;
    }

    /// <summary>Lays the gathered pieces down under the construction's own object.</summary>
    public void Concluir()
    {
        foreach (var ((m, solido, parede), caixas) in _pecas)
            MapKit.Merged($"{nome} {m.name}{(parede ? " (parede)" : solido ? "" : " (enfeite)")}", caixas, m, raiz, tile, solido, parede ? MapKit.TagParede : null);
        foreach (var (m, b) in _faces)
        {
            var go = new GameObject($"{nome} {m.name} (faces)");
            go.transform.SetParent(raiz, false);
            go.AddComponent<MeshFilter>().sharedMesh = b.ToMesh(go.name);
            go.AddComponent<MeshRenderer>().sharedMaterial = m;
        }
        if (_invisiveis.Count > 0) MapKit.Barrier($"{nome} apoios", _invisiveis, raiz);
        if (_paineis.Count > 0) MapKit.Barrier($"{nome} guardas", _paineis, raiz, MapKit.TagParede);
    }
}
