using StbImageSharp;

namespace FugaMeme.Engine.Rendering;

/// <summary>
/// A picture in memory: RGBA8 pixels, top row first. Backends upload it on first draw and again whenever
/// <see cref="version"/> changes; the engine itself keeps no GPU state.
/// </summary>
public sealed class Texture2D
{
    /// <summary>The largest side a picture file may declare; larger ones are refused before they are decoded.</summary>
    public const int MaxSide = 8192;
    const int PlaceholderSize = 64, PlaceholderCell = 8;

    byte[]? _pixels;
    /// <summary>The decoding started by <see cref="Load"/>, until its outcome is taken.</summary>
    Task<(byte[]? rgba, string? problem)>? _decoding;
    readonly object _gate = new();
    readonly string? _path;
    bool _placeholder;

    public string name { get; set; }
    public int width => _width;
    public int height => _height;
    int _width = PlaceholderSize, _height = PlaceholderSize;
    public int version { get; private set; }
    public bool repeat { get; set; }
    public bool pointFilter { get; set; }
    /// <summary>The file it came from, when it came from one.</summary>
    public string? path => _path;
    /// <summary>Whether this stands in for a picture file that could not be read or decoded.</summary>
    public bool placeholder { get { Resolve(); return _placeholder; } }

    public Texture2D(int width, int height, string name = "texture")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a texture needs a positive size");
        _width = width;
        _height = height;
        this.name = name;
        _pixels = new byte[width * height * 4];
    }

    Texture2D(string path, string name)
    {
        _path = path;
        this.name = name;
    }

    /// <summary>
    /// Reads the file and its size now, and decodes it on a worker thread from now on, so that loading a folder of
    /// pictures keeps the start moving and a damaged one is found before its first draw. A file that cannot be read
    /// or decoded is logged by name (when its pixels are first asked for) and stands as a <see cref="placeholder"/>:
    /// a grey checkerboard of the size its header gave (of <see cref="PlaceholderSize"/> texels without one), which
    /// the game draws like any picture.
    /// </summary>
    public static Texture2D Load(string path)
    {
        var texture = new Texture2D(path, Path.GetFileNameWithoutExtension(path));
        byte[] bytes;
        try { bytes = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            texture._decoding = Task.FromResult<(byte[]?, string?)>((null, $"it cannot be read: {e.Message}"));
            return texture;
        }
        var info = ImageInfo.FromStream(new MemoryStream(bytes, writable: false));
        string? problem = info is not { } header ? (bytes.Length == 0 ? "the file is empty" : "it is not a picture")
            : header.Width <= 0 || header.Height <= 0 || header.Width > MaxSide || header.Height > MaxSide ? $"its size {header.Width} × {header.Height} is out of bounds"
            : null;
        if (problem != null) texture._decoding = Task.FromResult<(byte[]?, string?)>((null, problem));
        else
        {
            (texture._width, texture._height) = (info!.Value.Width, info.Value.Height);
            texture._decoding = Task.Run(() => Decode(bytes, texture._width, texture._height));
        }
        return texture;
    }

    static (byte[]? rgba, string? problem) Decode(byte[] bytes, int width, int height)
    {
        try
        {
            var img = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            if (img?.Data is { } data && img.Width == width && img.Height == height && data.Length == width * height * 4) return (data, null);
            return (null, "its pixels do not match its size");
        }
        // The decoder reports a damaged stream with whatever exception its check raised.
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return (null, $"it does not decode: {e.Message}");
        }
    }

    /// <summary>Takes the outcome of the decoding, waiting for it if need be.</summary>
    void Resolve()
    {
        if (_decoding == null) return;
        lock (_gate)
        {
            if (_decoding == null) return;
            var (rgba, problem) = _decoding.Result;
            if (rgba == null)
            {
                Core.Debug.LogError($"Picture '{_path}' could not be loaded ({problem}); a placeholder stands in for it.");
                rgba = Checkerboard(_width, _height);
                _placeholder = true;
            }
            _pixels = rgba;
            _decoding = null;
        }
    }

    static byte[] Checkerboard(int width, int height)
    {
        int cell = Math.Max(PlaceholderCell, Math.Max(width, height) / 8);
        var px = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
        {
            byte v = ((x / cell + y / cell) & 1) == 0 ? (byte)150 : (byte)200;
            int i = (y * width + x) * 4;
            px[i] = px[i + 1] = px[i + 2] = v;
            px[i + 3] = 255;
        }
        return px;
    }

    /// <summary>RGBA8, top row first.</summary>
    public byte[] pixels
    {
        get
        {
            Resolve();
            return _pixels!;
        }
    }

    public Maths.Color GetPixel(int x, int y)
    {
        var p = pixels;
        int i = ((_height - 1 - System.Math.Clamp(y, 0, _height - 1)) * _width + System.Math.Clamp(x, 0, _width - 1)) * 4;
        return new Maths.Color(p[i] / 255f, p[i + 1] / 255f, p[i + 2] / 255f, p[i + 3] / 255f);
    }

    /// <summary>Replaces all pixels (RGBA8, top row first) and marks the texture for upload.</summary>
    public void SetPixels(byte[] rgba)
    {
        Resolve();
        if (rgba.Length != _width * _height * 4) throw new ArgumentException("pixel buffer does not match the texture size");
        _pixels = rgba;
        version++;
    }

    /// <summary>Marks the pixels as changed in place.</summary>
    public void Apply() => version++;

    public override string ToString() => name;
}
