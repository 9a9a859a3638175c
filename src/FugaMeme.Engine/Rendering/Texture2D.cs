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

    byte[] _pixels;
    readonly string? _path;

    public string name { get; set; }
    public int width { get; private set; }
    public int height { get; private set; }
    public int version { get; private set; }
    public bool repeat { get; set; }
    public bool pointFilter { get; set; }
    /// <summary>The file it came from, when it came from one.</summary>
    public string? path => _path;
    /// <summary>Whether this stands in for a picture file that could not be read or decoded.</summary>
    public bool placeholder { get; }

    public Texture2D(int width, int height, string name = "texture")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a texture needs a positive size");
        this.width = width;
        this.height = height;
        this.name = name;
        _pixels = new byte[width * height * 4];
    }

    Texture2D(string path, string name, int width, int height, byte[] pixels, bool placeholder)
    {
        _path = path;
        this.name = name;
        this.width = width;
        this.height = height;
        _pixels = pixels;
        this.placeholder = placeholder;
    }

    /// <summary>
    /// Reads and decodes the file now, so that a damaged one shows here rather than at its first draw. A file that
    /// cannot be read or decoded is logged by name and stands as a <see cref="placeholder"/>: a grey checkerboard of
    /// <see cref="PlaceholderSize"/> texels, which the game draws like any picture.
    /// </summary>
    public static Texture2D Load(string path)
    {
        string name = Path.GetFileNameWithoutExtension(path);
        string? problem;
        try
        {
            var bytes = File.ReadAllBytes(path);
            var info = ImageInfo.FromStream(new MemoryStream(bytes, writable: false));
            if (info is not { } header) problem = bytes.Length == 0 ? "the file is empty" : "it is not a picture";
            else if (header.Width <= 0 || header.Height <= 0 || header.Width > MaxSide || header.Height > MaxSide) problem = $"its size {header.Width} × {header.Height} is out of bounds";
            else
            {
                var img = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
                if (img?.Data is { } data && data.Length == img.Width * img.Height * 4) return new Texture2D(path, name, img.Width, img.Height, data, placeholder: false);
                problem = "it decodes to no pixels";
            }
        }
        // The decoder reports a damaged stream with whatever exception its check raised.
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            problem = e is IOException or UnauthorizedAccessException ? $"it cannot be read: {e.Message}" : $"it does not decode: {e.Message}";
        }
        Core.Debug.LogError($"Picture '{path}' could not be loaded ({problem}); a placeholder stands in for it.");
        return new Texture2D(path, name, PlaceholderSize, PlaceholderSize, Checkerboard(), placeholder: true);
    }

    static byte[] Checkerboard()
    {
        var px = new byte[PlaceholderSize * PlaceholderSize * 4];
        for (int y = 0; y < PlaceholderSize; y++)
        for (int x = 0; x < PlaceholderSize; x++)
        {
            byte v = ((x / PlaceholderCell + y / PlaceholderCell) & 1) == 0 ? (byte)150 : (byte)200;
            int i = (y * PlaceholderSize + x) * 4;
            px[i] = px[i + 1] = px[i + 2] = v;
            px[i + 3] = 255;
        }
        return px;
    }

    /// <summary>RGBA8, top row first.</summary>
    public byte[] pixels => _pixels;

    public Maths.Color GetPixel(int x, int y)
    {
        var p = _pixels;
        int i = ((height - 1 - System.Math.Clamp(y, 0, height - 1)) * width + System.Math.Clamp(x, 0, width - 1)) * 4;
        return new Maths.Color(p[i] / 255f, p[i + 1] / 255f, p[i + 2] / 255f, p[i + 3] / 255f);
    }

    /// <summary>Replaces all pixels (RGBA8, top row first) and marks the texture for upload.</summary>
    public void SetPixels(byte[] rgba)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException("pixel buffer does not match the texture size");
        _pixels = rgba;
        version++;
    }

    /// <summary>Marks the pixels as changed in place.</summary>
    public void Apply() => version++;

    public override string ToString() => name;
}
