using FugaMeme.Engine.Rendering;
using FugaMeme.Engine.UI;

namespace FugaMeme.Game.Menu;

/// <summary>
/// Where the menu's camera stands so that a stand fits in the part of the window the panels leave free: the
/// largest clear rectangle for the stand's shape, then a camera looking the stand's way, far enough back for the
/// whole box to fit and shifted sideways so that the box sits in that rectangle rather than the window's centre.
/// </summary>
public static class EnquadramentoDoPalco
{
    /// <summary>
    /// The clear rectangle of <paramref name="tela"/> (screen pixels) in which a stage of width / height
    /// <paramref name="proporcao"/> shows largest; its sides are the window's and the obstacles' edges.
    /// </summary>
    public static Rect MaiorLivre(Rect tela, IReadOnlyList<Rect> obstaculos, float proporcao)
    {
        var xs = Bordas(tela.xMin, tela.xMax, obstaculos.SelectMany(static o => new[] { o.xMin, o.xMax }));
        var ys = Bordas(tela.yMin, tela.yMax, obstaculos.SelectMany(static o => new[] { o.yMin, o.yMax }));
        Rect melhor = tela;
        float escalaMelhor = -1f;
        for (int a = 0; a < xs.Length; a++)
            for (int b = a + 1; b < xs.Length; b++)
                for (int c = 0; c < ys.Length; c++)
                    for (int d = c + 1; d < ys.Length; d++)
                    {
                        var r = Rect.MinMaxRect(xs[a], ys[c], xs[b], ys[d]);
                        float escala = MathF.Min(r.width / proporcao, r.height);
                        if (escala <= escalaMelhor || Cobre(obstaculos, r)) continue;
                        melhor = r;
                        escalaMelhor = escala;
                    }
        return melhor;
    }

    static float[] Bordas(float min, float max, IEnumerable<float> dentro)
        => dentro.Where(v => v > min && v < max).Append(min).Append(max).Distinct().Order().ToArray();

    static bool Cobre(IReadOnlyList<Rect> obstaculos, Rect r)
    {
        foreach (var o in obstaculos)
            if (o.Overlaps(r)) return true;
        return false;
    }

    /// <summary>
    /// The camera position, for a camera turned by <paramref name="rotacao"/> with a vertical field of view of
    /// <paramref name="fov"/> degrees, that shows the whole of <paramref name="palco"/> inside <paramref name="livre"/>
    /// of a window <paramref name="largura"/> × <paramref name="altura"/> pixels.
    /// </summary>
    public static Vector3 Posicao(Bounds palco, Quaternion rotacao, float fov, float largura, float altura, Rect livre)
    {
        var frente = Vector3.Transform(Vector3.UnitZ, rotacao);
        var direita = Vector3.Transform(Vector3.UnitX, rotacao);
        var cima = Vector3.Transform(Vector3.UnitY, rotacao);
        float ex = 0, ey = 0, ez = 0;
        for (int i = 0; i < 8; i++)
        {
            var canto = new Vector3((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -1 : 1) * palco.extents;
            ex = MathF.Max(ex, MathF.Abs(Vector3.Dot(canto, direita)));
            ey = MathF.Max(ey, MathF.Abs(Vector3.Dot(canto, cima)));
            ez = MathF.Max(ez, MathF.Abs(Vector3.Dot(canto, frente)));
        }
        float t = MathF.Tan(fov * MathUtil.Deg2Rad * 0.5f), aspecto = largura / MathF.Max(1f, altura);
        // The rectangle in normalised device units: centre and half-size, the window spanning −1 to 1.
        float cx = (livre.xMin + livre.xMax) / largura - 1f, cy = (livre.yMin + livre.yMax) / altura - 1f;
        float mx = MathF.Max(1e-3f, livre.width / largura), my = MathF.Max(1e-3f, livre.height / altura);
        // Far enough that the box's outline fits, measured at its nearest face.
        float distancia = MathF.Max(ey / (t * my), ex / (t * aspecto * mx)) + ez;
        return palco.center - frente * distancia - direita * (cx * distancia * t * aspecto) - cima * (cy * distancia * t);
    }
}
