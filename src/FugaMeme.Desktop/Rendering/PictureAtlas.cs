using System.Numerics;
using System.Runtime.InteropServices;
using FugaMeme.Engine.Rendering;
using Raylib_cs;
using RlTexture = Raylib_cs.Texture2D;
using Texture2D = FugaMeme.Engine.Rendering.Texture2D;

namespace FugaMeme.Desktop.Rendering;

/// <summary>
/// Pictures copied side by side into large textures, so that pictures with different textures go out in one draw.
/// Each picture sits in a tile of its own with a border repeating its edge texels, as a clamped texture would read
/// them; tiles start on multiples of the border, so mip levels up to its width average the same texels as the
/// picture's own would, and filtering near the edge does not reach the next tile while the level of detail stays
/// below <see cref="MaxLod"/>. Only clamped, filtered pictures up to a tile's size are taken. A tile not used for a
/// while is given to the next picture. A page has the mip levels up to <see cref="Levels"/>, on which tiles still
/// start on whole texels: a picture coming in fills its own tile's levels, averaged here, instead of the whole
/// page's being made again.
/// </summary>
internal sealed unsafe class PictureAtlas(GlExtras gl)
{
    const int PageSize = 4096, Tile = 512, Border = 32, Pitch = Tile + 2 * Border, PerRow = PageSize / Pitch;
    const int MaxPages = 2;
    /// <summary>The last mip level: a tile's pitch and border halve on each down to it and stay whole.</summary>
    const int Levels = 5;
    const int KeepFrames = 1800;
    /// <summary>Bilinear reads at level L + 1 reach 1.5 · 2^(L+1) texels: within the border up to this level.</summary>
    public static readonly float MaxLod = MathF.Log2(Border / 3f);

    sealed class Page
    {
        public RlTexture gpu;
        public readonly Texture2D?[] pictures = new Texture2D?[PerRow * PerRow];
        public readonly int[] versions = new int[PerRow * PerRow];
        public readonly int[] used = new int[PerRow * PerRow];
        public bool filterSet;
    }

    readonly List<Page> _pages = new();
    readonly Dictionary<Texture2D, (Page page, int slot)> _slots = new(ReferenceEqualityComparer.Instance);
    bool _mipmaps;
    int _frame;
    bool levels => gl.hasTextureLevels;

    /// <summary>
    /// The page holding <paramref name="picture"/> and where: x, y the offset and z, w the size of its rectangle in
    /// the page's texture coordinates (v up, as a mesh's). Null when it cannot be taken.
    /// </summary>
    public (uint page, Vector4 rect)? Place(Texture2D picture)
    {
        if (picture.repeat || picture.pointFilter || picture.width > Tile || picture.height > Tile) return null;
        if (!_slots.TryGetValue(picture, out var at))
        {
            if (Free() is not { } free) return null;
            at = free;
            if (at.page.pictures[at.slot] is { } previous) _slots.Remove(previous);
            at.page.pictures[at.slot] = picture;
            at.page.versions[at.slot] = picture.version - 1;
            _slots[picture] = at;
        }
        if (at.page.versions[at.slot] != picture.version) Copy(at.page, at.slot, picture);
        at.page.used[at.slot] = _frame;
        int x = at.slot % PerRow * Pitch + Border, y = at.slot / PerRow * Pitch + Border;
        // Rows are stored top first: the picture's v = 1 is the tile's first row.
        return (at.page.gpu.Id, new Vector4(x / (float)PageSize, 1f - (y + picture.height) / (float)PageSize,
            picture.width / (float)PageSize, picture.height / (float)PageSize));
    }

    (Page page, int slot)? Free()
    {
        foreach (var page in _pages)
            for (int s = 0; s < page.pictures.Length; s++)
                if (page.pictures[s] == null || _frame - page.used[s] > KeepFrames) return (page, s);
        if (_pages.Count == MaxPages) return null;
        return (NewPage(), 0);
    }

    /// <summary>Makes the first page now, if there is none, rather than in the frame that first places a picture:
    /// a page takes a software rasteriser about a tenth of a second to allocate.</summary>
    public void Reserve()
    {
        if (_pages.Count == 0) NewPage();
    }

    Page NewPage()
    {
        var fresh = new Page();
        fresh.gpu = new RlTexture { Id = Rlgl.LoadTexture(null, PageSize, PageSize, PixelFormat.UncompressedR8G8B8A8, 1), Width = PageSize, Height = PageSize, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureWrap(fresh.gpu, TextureWrap.Clamp);
        if (levels)
        {
            gl.bindTexture(GlExtras.Texture2D, fresh.gpu.Id);
            for (int l = 1; l <= Levels; l++)
                gl.texImage2D(GlExtras.Texture2D, l, (int)GlExtras.Rgba8, PageSize >> l, PageSize >> l, 0, GlExtras.Rgba, GlExtras.UnsignedByte, null);
            gl.texParameteri(GlExtras.Texture2D, GlExtras.TextureMaxLevel, Levels);
            gl.bindTexture(GlExtras.Texture2D, 0);
        }
        _pages.Add(fresh);
        return fresh;
    }

    /// <summary>Pictures copied into pages so far.</summary>
    public int uploads { get; private set; }

    void Copy(Page page, int slot, Texture2D picture)
    {
        uploads++;
        var src = MemoryMarshal.Cast<byte, uint>(picture.pixels);
        int w = picture.width, h = picture.height;
        var tile = new uint[Pitch * Pitch];
        for (int y = 0; y < Pitch; y++)
        {
            var from = src.Slice(Math.Clamp(y - Border, 0, h - 1) * w, w);
            var to = tile.AsSpan(y * Pitch, Pitch);
            to[..Border].Fill(from[0]);
            from.CopyTo(to[Border..]);
            to[(Border + w)..].Fill(from[w - 1]);
        }
        var area = new Rectangle(slot % PerRow * Pitch, slot / PerRow * Pitch, Pitch, Pitch);
        fixed (uint* p = tile) Raylib.UpdateTextureRec(page.gpu, area, p);
        if (levels)
        {
            gl.bindTexture(GlExtras.Texture2D, page.gpu.Id);
            var level = MemoryMarshal.AsBytes(tile.AsSpan()).ToArray();
            for (int l = 1, size = Pitch; l <= Levels; l++)
            {
                level = Halved(level, size);
                size /= 2;
                fixed (byte* p = level)
                    gl.texSubImage2D(GlExtras.Texture2D, l, (int)area.X >> l, (int)area.Y >> l, size, size, GlExtras.Rgba, GlExtras.UnsignedByte, p);
            }
            gl.bindTexture(GlExtras.Texture2D, 0);
        }
        page.versions[slot] = picture.version;
    }

    /// <summary>The next mip level of a square RGBA8 image.</summary>
    static byte[] Halved(byte[] rgba, int size)
    {
        int half = size / 2;
        var next = new byte[half * half * 4];
        MipChain.Halve(rgba, size, size, next, half, half);
        return next;
    }

    /// <summary>
    /// Before the pages are drawn from: filtering as the quality level says. Without mip-maps the pages are read from
    /// their first level only (raylib's bilinear filter would still read the nearest level of a texture that has them).
    /// </summary>
    public void Prepare()
    {
        bool mipmaps = QualitySettings.current.mipmaps && levels;
        foreach (var page in _pages)
        {
            if (page.filterSet && mipmaps == _mipmaps) continue;
            Rlgl.TextureParameters(page.gpu.Id, Rlgl.TEXTURE_MIN_FILTER, mipmaps ? Rlgl.TEXTURE_FILTER_MIP_LINEAR : Rlgl.TEXTURE_FILTER_LINEAR);
            Rlgl.TextureParameters(page.gpu.Id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
            page.filterSet = true;
        }
        _mipmaps = mipmaps;
    }

    public void EndFrame() => _frame++;

    public void Clear()
    {
        foreach (var page in _pages) Raylib.UnloadTexture(page.gpu);
        _pages.Clear();
        _slots.Clear();
    }
}
