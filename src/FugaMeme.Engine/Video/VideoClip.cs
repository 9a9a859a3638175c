using FugaMeme.Engine.Rendering;

namespace FugaMeme.Engine.Video;

/// <summary>
/// A short film stored as a sprite sheet: frames of <see cref="width"/> × <see cref="height"/> pixels laid out
/// left to right, then top to bottom, played at <see cref="frameRate"/> frames a second.
/// </summary>
public sealed class VideoClip
{
    public string name { get; set; }
    public Texture2D sheet { get; }
    public int width { get; }
    public int height { get; }
    public int frameCount { get; }
    public float frameRate { get; }
    public float length => frameCount / frameRate;
    int columns => sheet.width / width;

    public VideoClip(string name, Texture2D sheet, int frameWidth, int frameHeight, int frameCount, float frameRate)
    {
        if (frameWidth <= 0 || frameHeight <= 0 || frameWidth > sheet.width || frameHeight > sheet.height)
            throw new ArgumentException("the frame size must fit the sheet");
        int capacity = (sheet.width / frameWidth) * (sheet.height / frameHeight);
        if (frameCount <= 0 || frameCount > capacity) throw new ArgumentOutOfRangeException(nameof(frameCount), $"the sheet holds 1 to {capacity} frames");
        if (!(frameRate > 0f)) throw new ArgumentOutOfRangeException(nameof(frameRate));
        this.name = name;
        this.sheet = sheet;
        width = frameWidth;
        height = frameHeight;
        this.frameCount = frameCount;
        this.frameRate = frameRate;
    }

    /// <summary>Copies frame <paramref name="index"/> into <paramref name="target"/> (of the frame's size) and marks it changed.</summary>
    public void CopyFrame(int index, Texture2D target)
    {
        if ((uint)index >= (uint)frameCount) throw new ArgumentOutOfRangeException(nameof(index));
        if (target.width != width || target.height != height) throw new ArgumentException("the target must have the frame's size", nameof(target));
        var src = sheet.pixels;
        var dst = target.pixels;
        int x0 = index % columns * width, y0 = index / columns * height;
        int row = width * 4, stride = sheet.width * 4;
        for (int y = 0; y < height; y++)
            Buffer.BlockCopy(src, (y0 + y) * stride + x0 * 4, dst, y * row, row);
        target.Apply();
    }

    public override string ToString() => name;
}
