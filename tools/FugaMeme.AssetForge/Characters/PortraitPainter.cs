/*
 * Paints a character's idle pose onto a round gradient badge and returns the picture as PNG bytes.
 * The body proportions set the aim point and zoom, so heads of different sizes fill the same share
 * of the badge.
 */
using System.Numerics;
using FugaMeme.AssetForge.Core;
using FugaMeme.AssetForge.Drawing;
using FugaMeme.AssetForge.Preview;
using SkiaSharp;

namespace FugaMeme.AssetForge.Characters;

/// <summary>The unlock notice's picture: the character's head and shoulders on a round badge.</summary>
public static class PortraitPainter
{
    public const int Size = 256;

    public static byte[] Render(CharacterModel model)
    {
        Proportions p = model.Proportions;
        float headCentre = p.Rest + p.Neck + p.HeadH * 0.5f;
        // The head takes 1/2.9 of the picture's height, about 88 of 256 pixels, whatever its size
        // in metres.
        float scale = Size / (p.HeadH * 2.9f);
        // A bare torso has no visible top colour, so the skin tints the badge.
        SKColor tint = model.Look.Top == OutfitTop.Bare ? model.Look.Skin : model.Look.TopColor;
        using SKBitmap bitmap = SoftwareRenderer.Supersampled(Size, Size, c =>
        {
            var centre = new SKPoint(Size / 2f, Size / 2f);
            using var badge = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateRadialGradient(new SKPoint(Size * 0.4f, Size * 0.35f), Size * 0.6f,
                    [Ink.Shade(tint, 0.55f), Ink.Shade(tint, -0.35f)], SKShaderTileMode.Clamp),
            };
            c.DrawCircle(centre, Size / 2f - 8, badge);
            c.Save();
            using (var clip = Ink.Circle(centre.X, centre.Y, Size / 2f - 8)) c.ClipPath(clip, antialias: true);
            // The model must have a clip named idle; First throws without one.
            Clip idle = model.Clips.First(k => k.Name == "idle");
            SoftwareRenderer.Draw(c, model.Parts, idle, 0, 18, 4, new Vector3(0, headCentre, 0), new SKPoint(centre.X, centre.Y - Size * 0.06f), scale);
            // Lifting the clip at radius 120 lets the ring and the edge at 124 draw past it and
            // cover the figure's cut border.
            c.Restore();
            using var ring = Ink.Stroke(Ink.Gold, 8);
            c.DrawCircle(centre, Size / 2f - 8, ring);
            using var edge = Ink.Stroke(Ink.Outline, 3);
            c.DrawCircle(centre, Size / 2f - 4, edge);
        });
        return Png.Encode(bitmap);
    }
}
