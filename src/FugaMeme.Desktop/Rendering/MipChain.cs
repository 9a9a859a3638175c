namespace FugaMeme.Desktop.Rendering;

/// <summary>
/// Mip levels made on the processor: each texel of a level the rounded mean of the 2 × 2 texels under it (the last
/// row or column repeated where a side is odd), each side halved down to one texel. A software rasteriser takes
/// many times longer to make them on the GPU.
/// </summary>
internal static class MipChain
{
    /// <summary>The number of levels of a full chain, the picture itself included.</summary>
    public static int Count(int width, int height) => 1 + (int)Math.Log2(Math.Max(width, height));

    /// <summary>
    /// Every level of an RGBA8 picture one after the other, as one upload takes them: the picture itself, then
    /// each smaller level.
    /// </summary>
    public static byte[] Build(byte[] rgba, int width, int height)
    {
        int count = Count(width, height), total = 0;
        for (int l = 0, w = width, h = height; l < count; l++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2)) total += w * h * 4;
        var chain = new byte[total];
        rgba.AsSpan(0, width * height * 4).CopyTo(chain);
        int from = 0, to = width * height * 4;
        for (int l = 1, w = width, h = height; l < count; l++)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            Halve(chain.AsSpan(from, w * h * 4), w, h, chain.AsSpan(to, nw * nh * 4), nw, nh);
            from = to;
            to += nw * nh * 4;
            (w, h) = (nw, nh);
        }
        return chain;
    }

    /// <summary>The next level of a <paramref name="w"/> × <paramref name="h"/> RGBA8 image into <paramref name="next"/>.</summary>
    public static void Halve(ReadOnlySpan<byte> rgba, int w, int h, Span<byte> next, int nw, int nh)
    {
        for (int y = 0; y < nh; y++)
        {
            int top = Math.Min(2 * y, h - 1) * w * 4, bottom = Math.Min(2 * y + 1, h - 1) * w * 4, row = y * nw * 4;
            for (int x = 0; x < nw; x++)
            {
                int left = Math.Min(2 * x, w - 1) * 4, right = Math.Min(2 * x + 1, w - 1) * 4, at = row + x * 4;
                for (int c = 0; c < 4; c++)
                    next[at + c] = (byte)((rgba[top + left + c] + rgba[top + right + c] + rgba[bottom + left + c] + rgba[bottom + right + c] + 2) >> 2);
            }
        }
    }
}
