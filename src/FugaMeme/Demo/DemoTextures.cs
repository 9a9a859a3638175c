using FugaMeme.Engine.Maths;
using FugaMeme.Engine.Rendering;

namespace FugaMeme.Demo;

/// <summary>The demo's pictures, drawn in code: a grass checker for the floor and a grinning face for the billboard.</summary>
public static class DemoTextures
{
    /// <summary>Two greens in 8 × 8 squares with a little noise in each pixel, tiling.</summary>
    public static Texture2D Grass(int size = 256)
    {
        var t = new Texture2D(size, size, "grama") { repeat = true };
        var px = new byte[size * size * 4];
        var rng = new System.Random(7);
        int cell = size / 8;
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            bool dark = ((x / cell) + (y / cell)) % 2 == 0;
            float n = (float)rng.NextDouble() * 0.18f - 0.09f;
            var (r, g, b) = dark ? (0.30f, 0.52f, 0.22f) : (0.42f, 0.66f, 0.28f);
            int i = (y * size + x) * 4;
            px[i] = Color.ToByte(r + n); px[i + 1] = Color.ToByte(g + n); px[i + 2] = Color.ToByte(b + n * 0.5f); px[i + 3] = 255;
        }
        t.SetPixels(px);
        return t;
    }

    /// <summary>A yellow face with a wide grin on a transparent background, soft at the rim.</summary>
    public static Texture2D Face(int size = 256)
    {
        var t = new Texture2D(size, size, "cara");
        var px = new byte[size * size * 4];
        float c = size / 2f, radius = size * 0.46f;
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            // u right, v up, both in -1..1
            float u = (x + 0.5f - c) / radius, v = (c - y - 0.5f) / radius;
            float d = MathF.Sqrt(u * u + v * v);
            float alpha = Math.Clamp((1f - d) * radius / 1.5f, 0f, 1f);
            (float r, float g, float b) col = d > 0.93f ? (0.10f, 0.08f, 0.05f) : (1f, 0.84f, 0.10f);
            if (Eye(u + 0.36f, v - 0.28f) || Eye(u - 0.36f, v - 0.28f)) col = (0.08f, 0.08f, 0.08f);
            if (Eye((u + 0.30f) * 2.2f, (v - 0.36f) * 2.2f) || Eye((u - 0.42f) * 2.2f, (v - 0.36f) * 2.2f)) col = (1f, 1f, 1f);
            float grin = u * u * 0.55f - 0.42f;
            if (v < grin && v > grin - 0.26f + u * u * 0.2f && MathF.Abs(u) < 0.66f) col = v > grin - 0.08f ? (1f, 1f, 1f) : (0.55f, 0.05f, 0.08f);
            int i = (y * size + x) * 4;
            px[i] = Color.ToByte(col.r); px[i + 1] = Color.ToByte(col.g); px[i + 2] = Color.ToByte(col.b); px[i + 3] = Color.ToByte(alpha);
        }
        t.SetPixels(px);
        return t;

        static bool Eye(float u, float v) => u * u + v * v * 0.6f < 0.028f;
    }

}
