using System.Numerics;
using FugaMeme.Desktop.Rendering;
using FugaMeme.Engine.Rendering;

namespace FugaMeme.EndToEnd.Tests;

/// <summary>
/// The cut a picture quad is drawn by instead of its two triangles: the blended hull must reach every texel that
/// shows, once (twice would blend it twice), the unblended core must stay on fully opaque texels, and both must
/// face the way the quad does.
/// </summary>
public class PictureCutTests
{
    const int Size = 128;

    public static TheoryData<string, bool> Pictures()
    {
        var data = new TheoryData<string, bool>();
        foreach (var name in new[] { "disc", "glow", "ring", "edge", "full", "empty" })
        foreach (bool fine in new[] { true, false })
            data.Add(name, fine);
        return data;
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Hull_and_core_cover_what_shows_once_and_the_core_only_opaque_texels(string name, bool fine)
    {
        var texture = Draw(name);
        var quad = Primitives.CreateQuad();
        var cut = PictureCut.Of(quad, new Vector4(1, 1, 0, 0), AlphaCells.Of(texture, fine));
        Assert.NotNull(cut);
        if (name == "empty")
        {
            Assert.Null(cut.hull);
            Assert.Null(cut.core);
            return;
        }
        Assert.NotNull(cut.hull);
        var hull = Triangles(cut.hull);
        var core = cut.core == null ? [] : Triangles(cut.core);
        var px = texture.pixels;
        int Alpha(int x, int y) => px[(Math.Clamp(y, 0, Size - 1) * Size + Math.Clamp(x, 0, Size - 1)) * 4 + 3];

        float quadTurn = Turn(quad.uv[quad.triangles[0]], quad.uv[quad.triangles[1]], quad.uv[quad.triangles[2]]);
        foreach (var t in hull.Concat(core)) Assert.True(Turn(t.a, t.b, t.c) * quadTurn >= 0f, "a triangle faces away from the quad");

        int opaqueCovered = 0;
        for (int y = 0; y < Size; y++)
        for (int x = 0; x < Size; x++)
        {
            // Off the texel centre a little, so no sample lies on a cell line.
            var uv = new Vector2((x + 0.513f) / Size, 1f - (y + 0.487f) / Size);
            int inHull = hull.Count(t => Inside(t, uv)), inCore = core.Count(t => Inside(t, uv));
            Assert.True(inHull <= 1, $"texel {x},{y} is in the hull {inHull} times");
            if (Alpha(x, y) > 0) Assert.True(inHull + inCore > 0, $"texel {x},{y} shows but neither hull nor core covers it");
            if (inCore == 0) continue;
            for (int dy = -1; dy <= 1; dy++)
            for (int dx = -1; dx <= 1; dx++)
                Assert.True(Alpha(x + dx, y + dy) == 255, $"the core covers texel {x},{y}, next to one not fully opaque");
            opaqueCovered++;
        }
        if (name == "disc") Assert.True(opaqueCovered > 0, "the disc has no core");
        if (name == "full") Assert.True(opaqueCovered > Size * Size / 2, $"the core covers only {opaqueCovered} texels of an opaque picture");
    }

    /// <summary>A picture of the game's kind: shapes with soft edges on a transparent ground.</summary>
    static Texture2D Draw(string name)
    {
        var px = new byte[Size * Size * 4];
        for (int y = 0; y < Size; y++)
        for (int x = 0; x < Size; x++)
        {
            float r = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(Size / 2f));
            float a = name switch
            {
                "disc" => Math.Clamp((46f - r) / 6f, 0f, 1f),
                // Mostly see-through: opaque in the middle only.
                "glow" => Math.Clamp((56f - r) / 40f, 0f, 1f),
                "ring" => Math.Clamp((46f - r) / 6f, 0f, 1f) * Math.Clamp((r - 20f) / 4f, 0f, 1f),
                // Opaque up to the left border, fading toward the right.
                "edge" => Math.Clamp((70f - x) / 10f, 0f, 1f),
                "full" => 1f,
                _ => 0f,
            };
            int i = (y * Size + x) * 4;
            px[i] = 200;
            px[i + 1] = (byte)x;
            px[i + 2] = (byte)y;
            px[i + 3] = (byte)MathF.Round(a * 255f);
        }
        var texture = new Texture2D(Size, Size, name);
        texture.SetPixels(px);
        return texture;
    }

    static List<(Vector2 a, Vector2 b, Vector2 c)> Triangles(Mesh mesh)
    {
        var uv = mesh.uv;
        var indices = mesh.GetTriangles(0);
        var list = new List<(Vector2, Vector2, Vector2)>();
        for (int i = 0; i + 2 < indices.Length; i += 3) list.Add((uv[indices[i]], uv[indices[i + 1]], uv[indices[i + 2]]));
        return list;
    }

    static float Turn(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y);

    static bool Inside((Vector2 a, Vector2 b, Vector2 c) t, Vector2 p)
    {
        float area = Turn(t.a, t.b, t.c);
        if (MathF.Abs(area) < 1e-12f) return false;
        float w0 = Turn(t.b, t.c, p) / area, w1 = Turn(t.c, t.a, p) / area, w2 = Turn(t.a, t.b, p) / area;
        return w0 > 0 && w1 > 0 && w2 > 0;
    }
}
