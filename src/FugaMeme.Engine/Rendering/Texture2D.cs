using StbImageSharp;

namespace FugaMeme.Engine.Rendering;

/// <summary>
/// A picture in memory: RGBA8 pixels, top row first. Backends upload it on first draw and again whenever
/// <see cref="version"/> changes; the engine itself keeps no GPU state.
/// </summary>
public sealed class Texture2D
{
    byte[]? _pixels;
    readonly string? _path;

    public string name { get; set; }
    public int width { get; private set; }
    public int height { get; private set; }
    public int version { get; private set; }
    public bool repeat { get; set; }
    public bool pointFilter { get; set; }
    /// <summary>The file it came from, when it came from one.</summary>
    public string? path => _path;

    public Texture2D(int width, int height, string name = "texture")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a texture needs a positive size");
        this.width = width;
        this.height = height;
        this.name = name;
        _pixels = new byte[width * height * 4];
    }

    Texture2D(string path, string name, int width, int height)
    {
        _path = path;
        this.name = name;
        this.width = width;
        this.height = height;
    }

    /// <summary>Reads the size now and the pixels on first use, so listing a folder of pictures stays cheap.</summary>
    public static Texture2D Load(string path)
    {
        using var stream = File.OpenRead(path);
        var info = ImageInfo.FromStream(stream) ?? throw new InvalidDataException($"not a picture: {path}");
        return new Texture2D(path, Path.GetFileNameWithoutExtension(path), info.Width, info.Height);
    }

    /// <summary>RGBA8, top row first.</summary>
    public byte[] pixels
    {
        get
        {
            if (_pixels != null) return _pixels;
            using var stream = File.OpenRead(_path!);
            var img = ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);
            width = img.Width;
            height = img.Height;
            return _pixels = img.Data;
        }
    }

    public Maths.Color GetPixel(int x, int y)
    {
        var p = pixels;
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
