/*
 * Poses each model in its idle clip and paints it above a floor shadow with its index and name, 17
 * cells to a row. The layout is in final pixel sizes, while SoftwareRenderer.Supersampled runs it
 * on a canvas twice as large and scales the result down. The finished bitmap is encoded as PNG
 * before it is disposed.
 */
using System.Numerics;
using FugaMeme.AssetForge.Characters;
using FugaMeme.AssetForge.Core;
using FugaMeme.AssetForge.Drawing;
using SkiaSharp;

namespace FugaMeme.AssetForge.Preview;

/// <summary>The 34 characters side by side in two rows, turned a little, with their index and name.</summary>
public static class Lineup
{
    public static byte[] Render(IReadOnlyList<CharacterModel> models)
    {
        const int cellW = 150, cellH = 330, perRow = 17;
        int rows = (models.Count + perRow - 1) / perRow;
        using SKBitmap bitmap = SoftwareRenderer.Supersampled(cellW * perRow, cellH * rows, c =>
        {
            using var bg = new SKPaint { Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, cellH * rows), [Ink.Hex(0x3A4654), Ink.Hex(0x1A2028)], SKShaderTileMode.Clamp) };
            c.DrawRect(0, 0, cellW * perRow, cellH * rows, bg);
            for (int i = 0; i < models.Count; i++)
            {
                // x is the middle of the cell and y its top: i = 18 gives x = 225, y = 330.
                float x = i % perRow * cellW + cellW / 2f, y = i / perRow * cellH;
                using var floor = Ink.Fill(new SKColor(0, 0, 0, 70));
                c.DrawOval(x, y + cellH - 52, 45, 9, floor);
                CharacterModel m = models[i];
                // First throws if a model has no clip named "idle".
                Clip idle = m.Clips.First(k => k.Name == "idle");
                // The model's origin lands on the shadow's centre.
                SoftwareRenderer.Draw(c, m.Parts, idle, 0.3f, 25, 8, Vector3.Zero, new SKPoint(x, y + cellH - 52), 135);
                Caption.Plain(c, $"{m.Look.Index}", x, y + cellH - 26, 16, Ink.Gold, SKTextAlign.Center);
                Caption.Plain(c, m.Look.DisplayName, x, y + cellH - 8, 14, Ink.White, SKTextAlign.Center);
            }
        });
        return Png.Encode(bitmap);
    }
}
