using Texture2D = FugaMeme.Engine.Rendering.Texture2D;

namespace FugaMeme.Desktop.Rendering;

/// <summary>
/// A picture cut into square cells by what its alpha does near them: cells whose texels, and the texels of the
/// cells within <see cref="Reach"/> of them, are all fully transparent, all fully opaque, or neither. Counting the
/// neighbours in keeps the verdict true for what the sampler reads inside the cell, through bilinear filtering and
/// the coarser mip levels, down to <see cref="maxLod"/>. Fine cells keep a narrow margin and fit the picture
/// closely when it is seen large; coarse ones keep a wide margin for it seen smaller.
/// </summary>
internal sealed class AlphaCells
{
    public const byte Empty = 0, Translucent = 1, Opaque = 2;
    /// <summary>Cells per side at most, so that large pictures do not give many small cells, and the least cell, fine and coarse.</summary>
    const int FineCellsPerSide = 128, FineCellTexels = 4, CoarseCellsPerSide = 64, CoarseCellTexels = 8;
    /// <summary>Neighbouring cells counted in, each way.</summary>
    const int Reach = 2;

    public readonly int columns, rows;
    /// <summary>The cell's side in texels (cells of the last column and row may be cut short).</summary>
    public readonly int cellTexels;
    public readonly int width, height;
    /// <summary>Row by row, top row first as the texture stores it.</summary>
    readonly byte[] _kinds;

    /// <summary>
    /// The coarsest level of detail at which the verdicts still hold. A sample at level L + 1 (trilinear filtering
    /// reaches one level past the nearest) reads texels of that level within one texel, whose boxes cover base
    /// texels up to 1.5 · 2^(L+1) away; the neighbouring cells keep a margin of <see cref="Reach"/> cells.
    /// </summary>
    public float maxLod => MathF.Log2(Reach * cellTexels / 3f);

    AlphaCells(int width, int height, int cellTexels, byte[] kinds)
    {
        this.width = width;
        this.height = height;
        this.cellTexels = cellTexels;
        columns = (width + cellTexels - 1) / cellTexels;
        rows = (height + cellTexels - 1) / cellTexels;
        _kinds = kinds;
    }

    public byte this[int column, int row] => _kinds[row * columns + column];

    public static AlphaCells Of(Texture2D texture, bool fine)
    {
        var px = texture.pixels;
        int w = texture.width, h = texture.height;
        int perSide = fine ? FineCellsPerSide : CoarseCellsPerSide;
        int cell = Math.Max(fine ? FineCellTexels : CoarseCellTexels, (Math.Max(w, h) + perSide - 1) / perSide);
        int cols = (w + cell - 1) / cell, rws = (h + cell - 1) / cell;
        var min = new byte[cols * rws];
        var max = new byte[cols * rws];
        Array.Fill(min, (byte)255);
        for (int y = 0; y < h; y++)
        {
            int rowBase = y / cell * cols;
            for (int x = 0; x < w; x++)
            {
                byte a = px[(y * w + x) * 4 + 3];
                int c = rowBase + x / cell;
                if (a < min[c]) min[c] = a;
                if (a > max[c]) max[c] = a;
            }
        }

        var kinds = new byte[cols * rws];
        for (int r = 0; r < rws; r++)
        for (int c = 0; c < cols; c++)
        {
            bool empty = true, opaque = true;
            for (int dr = -Reach; dr <= Reach; dr++)
            for (int dc = -Reach; dc <= Reach; dc++)
            {
                // Past a clamped edge the sampler repeats the edge texels, which the cell itself holds; a
                // repeating texture reads the far side.
                int nr = r + dr, nc = c + dc;
                if (texture.repeat) { nr = ((nr % rws) + rws) % rws; nc = ((nc % cols) + cols) % cols; }
                else if (nr < 0 || nr >= rws || nc < 0 || nc >= cols) continue;
                int n = nr * cols + nc;
                empty &= max[n] == 0;
                opaque &= min[n] == 255;
            }
            kinds[r * cols + c] = empty ? Empty : opaque ? Opaque : Translucent;
        }
        return new AlphaCells(w, h, cell, kinds);
    }
}
