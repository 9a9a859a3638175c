using FugaMeme.AssetForge.Core;
using SkiaSharp;

namespace FugaMeme.AssetForge.Drawing;

/// <summary>Creates a transparent bitmap, lets a painter draw on it and returns the PNG bytes.</summary>
public static class Picture
{
    public static byte[] Render(int width, int height, Action<SKCanvas> paint)
    {
        using var bitmap = Draw(width, height, paint);
        return Png.Encode(bitmap);
    }

    public static SKBitmap Draw(int width, int height, Action<SKCanvas> paint)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        paint(canvas);
        canvas.Flush();
        return bitmap;
    }
}
