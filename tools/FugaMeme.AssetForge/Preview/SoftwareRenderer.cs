using System.Numerics;
using FugaMeme.AssetForge.Characters;
using FugaMeme.AssetForge.Drawing;
using SkiaSharp;

namespace FugaMeme.AssetForge.Preview;

/// <summary>
/// Draws low-poly parts with an orthographic camera: triangles sorted back to front and flat shaded by
/// one sun and an ambient term. Enough to look at models and to make portraits.
/// </summary>
public static class SoftwareRenderer
{
    private static readonly Vector3 Sun = Vector3.Normalize(new Vector3(0.45f, 0.8f, 0.6f));

    /// <param name="canvas">Where the picture is drawn.</param>
    /// <param name="parts">The model's parts.</param>
    /// <param name="clip">The animation posing them, or null for the rest pose.</param>
    /// <param name="time">The moment of the clip, seconds.</param>
    /// <param name="yawDeg">Turn of the model about y before viewing (0 shows its front).</param>
    /// <param name="pitchDeg">Tilt of the view about x, after the turn.</param>
    /// <param name="centre">Point of the model drawn at the picture's <paramref name="screenCentre"/>.</param>
    /// <param name="screenCentre">The picture's point where the model's centre is drawn.</param>
    /// <param name="pixelsPerMetre">Scale of the projection.</param>
    public static void Draw(SKCanvas canvas, IReadOnlyList<Part> parts, Clip? clip, float time, float yawDeg, float pitchDeg,
        Vector3 centre, SKPoint screenCentre, float pixelsPerMetre)
    {
        var (rotations, positions) = ClipSampler.Sample(clip, time);
        var world = new Dictionary<string, Matrix4x4>(StringComparer.Ordinal);
        Matrix4x4 view = Matrix4x4.CreateRotationY(yawDeg * MathF.PI / 180) * Matrix4x4.CreateRotationX(pitchDeg * MathF.PI / 180);
        var tris = new List<(float Depth, SKPoint A, SKPoint B, SKPoint C, SKColor Colour)>();
        foreach (Part part in parts)
        {
            Vector3 r = rotations.GetValueOrDefault(part.Name);
            Vector3 pos = positions.TryGetValue(part.Name, out Vector3 p) ? p : part.Position;
            Matrix4x4 local = Matrix4x4.CreateFromYawPitchRoll(r.Y * MathF.PI / 180, r.X * MathF.PI / 180, r.Z * MathF.PI / 180) * Matrix4x4.CreateTranslation(pos);
            Matrix4x4 m = part.Parent is null ? local : local * world[part.Parent];
            world[part.Name] = m;
            Matrix4x4 full = Matrix4x4.CreateTranslation(-centre) * m * view;
            MeshData mesh = part.Mesh;
            for (int i = 0; i < mesh.Indices.Length; i += 3)
            {
                Vector3 a = V(mesh.Positions, mesh.Indices[i]), b = V(mesh.Positions, mesh.Indices[i + 1]), c = V(mesh.Positions, mesh.Indices[i + 2]);
                Vector3 wa = Vector3.Transform(a, full), wb = Vector3.Transform(b, full), wc = Vector3.Transform(c, full);
                Vector3 n = Vector3.Cross(wb - wa, wc - wa);
                if (n.Z <= 0) continue; // faces away from the viewer, who looks along -z
                n = Vector3.Normalize(n);
                // light fixed to the viewer so every side of the model reads
                float light = 0.42f + 0.62f * MathF.Max(0, Vector3.Dot(n, Sun));
                int ci = mesh.Indices[i] * 4;
                var col = new SKColor(
                    (byte)Math.Min(255, mesh.Colors[ci] * light),
                    (byte)Math.Min(255, mesh.Colors[ci + 1] * light),
                    (byte)Math.Min(255, mesh.Colors[ci + 2] * light));
                SKPoint P(Vector3 v) => new(screenCentre.X + v.X * pixelsPerMetre, screenCentre.Y - v.Y * pixelsPerMetre);
                tris.Add(((wa.Z + wb.Z + wc.Z) / 3, P(wa), P(wb), P(wc), col));
            }
        }
        tris.Sort((x, y) => x.Depth.CompareTo(y.Depth));
        var pts = new SKPoint[tris.Count * 3];
        var cols = new SKColor[tris.Count * 3];
        for (int i = 0; i < tris.Count; i++)
        {
            pts[i * 3] = tris[i].A;
            pts[i * 3 + 1] = tris[i].B;
            pts[i * 3 + 2] = tris[i].C;
            cols[i * 3] = cols[i * 3 + 1] = cols[i * 3 + 2] = tris[i].Colour;
        }
        using var vertices = SKVertices.CreateCopy(SKVertexMode.Triangles, pts, null, cols);
        using var paint = new SKPaint { IsAntialias = true };
        canvas.DrawVertices(vertices, SKBlendMode.Dst, paint);
    }

    private static Vector3 V(float[] p, int i) => new(p[i * 3], p[i * 3 + 1], p[i * 3 + 2]);

    /// <summary>Renders at twice the size and scales down, the cheap way to smooth the edges.</summary>
    public static SKBitmap Supersampled(int width, int height, Action<SKCanvas> paint)
    {
        using SKBitmap big = Picture.Draw(width * 2, height * 2, c =>
        {
            c.Scale(2);
            paint(c);
        });
        var small = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        big.ScalePixels(small, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
        return small;
    }
}
