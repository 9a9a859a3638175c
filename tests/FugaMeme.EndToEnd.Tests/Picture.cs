using StbImageSharp;

namespace FugaMeme.EndToEnd.Tests;

/// <summary>A decoded PNG with pixel access from the top-left corner, and the statistics the checks use.</summary>
public sealed class Picture
{
    readonly byte[] _rgba;
    public int width { get; }
    public int height { get; }

    Picture(byte[] rgba, int width, int height) { _rgba = rgba; this.width = width; this.height = height; }

    public static Picture Load(string path)
    {
        using var s = File.OpenRead(path);
        var img = ImageResult.FromStream(s, ColorComponents.RedGreenBlueAlpha);
        return new Picture(img.Data, img.Width, img.Height);
    }

    public (int r, int g, int b) this[int x, int y]
    {
        get
        {
            int i = (y * width + x) * 4;
            return (_rgba[i], _rgba[i + 1], _rgba[i + 2]);
        }
    }

    public IEnumerable<(int x, int y, int r, int g, int b)> Region(int x0, int y0, int w, int h)
    {
        for (int y = y0; y < y0 + h; y++)
        for (int x = x0; x < x0 + w; x++)
        {
            var (r, g, b) = this[x, y];
            yield return (x, y, r, g, b);
        }
    }

    /// <summary>Mean colour of a region.</summary>
    public (double r, double g, double b) Mean(int x0, int y0, int w, int h)
    {
        double r = 0, g = 0, b = 0;
        int n = 0;
        foreach (var p in Region(x0, y0, w, h)) { r += p.r; g += p.g; b += p.b; n++; }
        return (r / n, g / n, b / n);
    }

    /// <summary>Variance of brightness over a region: near zero for a flat fill, large for a texture.</summary>
    public double BrightnessVariance(int x0, int y0, int w, int h)
    {
        var values = Region(x0, y0, w, h).Select(static p => (p.r + p.g + p.b) / 3.0).ToArray();
        double mean = values.Average();
        return values.Average(v => (v - mean) * (v - mean));
    }

    /// <summary>How many pixels of a region differ from <paramref name="other"/>'s by more than a small amount.</summary>
    public int DifferingPixels(Picture other, int x0, int y0, int w, int h)
        => Region(x0, y0, w, h).Count(p =>
        {
            var (r, g, b) = other[p.x, p.y];
            return Math.Abs(r - p.r) + Math.Abs(g - p.g) + Math.Abs(b - p.b) > 60;
        });
}
