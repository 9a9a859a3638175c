using SkiaSharp;

namespace FugaMeme.AssetForge.Drawing;

/// <summary>Text in the meme style: white capitals with a thick dark outline, fitted to a width.</summary>
public static class Caption
{
    public static void Draw(SKCanvas canvas, string text, float centreX, float baselineY, float maxWidth, float size,
        SKColor? fill = null, float outlineRatio = 0.2f, SKColor? outline = null)
    {
        using var font = Fonts.Font(size);
        float width = font.MeasureText(text);
        if (width > maxWidth)
        {
            font.Size = size * maxWidth / width;
            width = font.MeasureText(text);
        }
        using var path = font.GetTextPath(text, new SKPoint(centreX - width / 2, baselineY));
        using var stroke = Ink.Stroke(outline ?? Ink.Outline, font.Size * outlineRatio);
        canvas.DrawPath(path, stroke);
        using var f = Ink.Fill(fill ?? Ink.White);
        canvas.DrawPath(path, f);
    }

    /// <summary>Plain text (no outline), left, centre or right aligned at x.</summary>
    public static void Plain(SKCanvas canvas, string text, float x, float baselineY, float size, SKColor color, SKTextAlign align = SKTextAlign.Left)
    {
        using var font = Fonts.Font(size);
        using var paint = Ink.Fill(color);
        canvas.DrawText(text, x, baselineY, align, font, paint);
    }
}
