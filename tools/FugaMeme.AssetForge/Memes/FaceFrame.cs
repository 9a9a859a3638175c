using SkiaSharp;

namespace FugaMeme.AssetForge.Memes;

/// <summary>The head's centre and radii, and the outline widths that follow its size.</summary>
public readonly record struct FaceFrame(float Cx, float Cy, float Rx, float Ry)
{
    public SKPoint At(float u, float v) => new(Cx + u * Rx, Cy + v * Ry);

    public float Unit => MathF.Min(Rx, Ry);

    public float Outline => 10f;

    public float Fine => 6.5f;
}
