using FugaMeme.AssetForge.Core;

namespace FugaMeme.AssetForge.Surfaces;

/// <summary>
/// Value noise that repeats exactly across the unit square (its lattice wraps), so every texture made
/// from it tiles without a seam. Octaves double the lattice in both directions.
/// </summary>
public sealed class TileNoise
{
    private readonly float[][] _lattices;
    private readonly int[] _cellsX;
    private readonly int[] _cellsY;

    public TileNoise(string seed, int cells, int octaves, float stretchY = 1f)
    {
        var rng = Rng.For(seed);
        _lattices = new float[octaves][];
        _cellsX = new int[octaves];
        _cellsY = new int[octaves];
        for (int o = 0; o < octaves; o++)
        {
            int cx = cells << o, cy = Math.Max(1, (int)(cells * stretchY)) << o;
            _cellsX[o] = cx;
            _cellsY[o] = cy;
            _lattices[o] = new float[cx * cy];
            for (int i = 0; i < _lattices[o].Length; i++) _lattices[o][i] = (float)rng.NextDouble();
        }
    }

    /// <summary>Fractal sum in [0, 1] at texture coordinates (u, v), both taken modulo 1.</summary>
    public float At(float u, float v, float persistence = 0.5f)
    {
        float sum = 0, amp = 1, norm = 0;
        for (int o = 0; o < _lattices.Length; o++)
        {
            sum += Octave(o, u, v) * amp;
            norm += amp;
            amp *= persistence;
        }
        return sum / norm;
    }

    private float Octave(int o, float u, float v)
    {
        int cx = _cellsX[o], cy = _cellsY[o];
        float x = Wrap(u) * cx, y = Wrap(v) * cy;
        int x0 = (int)x, y0 = (int)y;
        float fx = Smooth(x - x0), fy = Smooth(y - y0);
        int x1 = (x0 + 1) % cx, y1 = (y0 + 1) % cy;
        x0 %= cx;
        y0 %= cy;
        float[] l = _lattices[o];
        float a = l[y0 * cx + x0], b = l[y0 * cx + x1], c = l[y1 * cx + x0], d = l[y1 * cx + x1];
        return (a + (b - a) * fx) * (1 - fy) + (c + (d - c) * fx) * fy;
    }

    private static float Wrap(float t) => t - MathF.Floor(t);

    private static float Smooth(float t) => t * t * t * (t * (t * 6 - 15) + 10);
}
