/*
 * Keeps one GPU texture for each engine texture in use, keyed by object identity. Get uploads,
 * refreshes or replaces the copy as needed and stamps it with the current frame; EndFrame advances
 * that frame count and now and then frees copies whose stamp is too old. Callers must therefore go
 * through Get whenever they draw, since a held id can be freed or replaced.
 */
using FugaMeme.Engine.Rendering;
using Raylib_cs;
using RlTexture = Raylib_cs.Texture2D;
using Texture2D = FugaMeme.Engine.Rendering.Texture2D;

namespace FugaMeme.Desktop.Rendering;

/// <summary>
/// GPU copies of the engine's textures, by instance; uploaded again when a texture's version changes or the quality
/// level switches mip-maps on or off, and freed when not drawn for a while.
/// </summary>
internal sealed class TextureCache
{
    /// <summary>
    /// Counted in EndFrame calls. Sweeps come every 300 frames, so an unused copy goes 1801 to 2100
    /// frames after its last use.
    /// </summary>
    const int KeepFrames = 1800;

    sealed class Entry
    {
        public RlTexture gpu;
        public int version;
        /// <summary>
        /// The quality setting at upload, not whether levels exist: a point-filtered texture has
        /// one level even when this is true, and storing the setting keeps Get from reloading it on
        /// every call.
        /// </summary>
        public bool mipmaps;
        public int lastUsedFrame;
    }

    readonly Dictionary<Texture2D, Entry> _textures = new(ReferenceEqualityComparer.Instance);
    int _frame;

    /// <summary>Textures uploaded so far, again after a change included.</summary>
    public int uploads { get; private set; }

    public RlTexture Get(Texture2D texture)
    {
        bool mip = QualitySettings.current.mipmaps;
        if (!_textures.TryGetValue(texture, out var e))
        {
            e = new Entry();
            _textures[texture] = e;
            Upload(texture, e, mip);
        }
        else if (e.version != texture.version || e.mipmaps != mip)
        {
            // Overwriting in place needs the same size and no mip-maps, because Update writes only
            // the base level and smaller levels would keep the old picture.
            if (e.gpu.Width == texture.width && e.gpu.Height == texture.height && e.mipmaps == mip && !mip) Update(texture, e);
            else { Raylib.UnloadTexture(e.gpu); Upload(texture, e, mip); }
        }
        e.lastUsedFrame = _frame;
        return e.gpu;
    }

    unsafe void Upload(Texture2D texture, Entry e, bool mip)
    {
        uploads++;
        var pixels = texture.pixels;
        int levels = 1;
        if (mip && !texture.pointFilter)
        {
            levels = MipChain.Count(texture.width, texture.height);
            pixels = MipChain.Build(pixels, texture.width, texture.height);
        }
        uint id;
        fixed (byte* p = pixels) id = Rlgl.LoadTexture(p, texture.width, texture.height, PixelFormat.UncompressedR8G8B8A8, levels);
        e.gpu = new RlTexture { Id = id, Width = texture.width, Height = texture.height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureFilter(e.gpu, texture.pointFilter ? TextureFilter.Point : mip ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(e.gpu, texture.repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        e.version = texture.version;
        e.mipmaps = mip;
    }

    static unsafe void Update(Texture2D texture, Entry e)
    {
        fixed (byte* p = texture.pixels) Raylib.UpdateTexture(e.gpu, p);
        e.version = texture.version;
    }

    public void EndFrame()
    {
        if (++_frame % 300 != 0) return;
        List<Texture2D>? stale = null;
        foreach (var (t, e) in _textures)
            if (_frame - e.lastUsedFrame > KeepFrames) (stale ??= new()).Add(t);
        if (stale == null) return;
        foreach (var t in stale) { Raylib.UnloadTexture(_textures[t].gpu); _textures.Remove(t); }
    }

    /// <summary>
    /// Entries go together with their textures, so a later Get uploads afresh instead of returning
    /// a freed id.
    /// </summary>
    public void Clear()
    {
        foreach (var e in _textures.Values) Raylib.UnloadTexture(e.gpu);
        _textures.Clear();
    }
}
