using System.Numerics;

namespace FugaMeme.Desktop.Rendering;

/// <summary>
/// Which pieces of the pictures of the last transparent queue the opaque cores of nearer pictures hide entirely,
/// judged on a <see cref="CoverageGrid"/> filled nearest first: a software rasteriser pays for every fragment it
/// rejects too. A core counts as covering only where its rectangle shows square to the screen, as the pictures that
/// keep facing along the view do.
/// </summary>
internal sealed class PictureOcclusion
{
    /// <summary>How far off square a core's edges may run on screen, as a slope.</summary>
    const float Square = 0.05f;

    readonly CoverageGrid _grid = new();
    readonly Vector2[] _corners = new Vector2[4];
    Matrix4x4 _viewProjection;
    int _width, _height;
    float _near;

    public void Begin(in Matrix4x4 viewProjection, int width, int height, float near)
    {
        _viewProjection = viewProjection;
        (_width, _height, _near) = (width, height, near);
        _grid.Clear(width, height);
    }

    /// <summary>The pieces (at most 32) that what is covered so far hides, as bits.</summary>
    public uint Hidden(CutPiece[] pieces, in Matrix4x4 world)
    {
        uint hidden = 0;
        for (int p = 0; p < pieces.Length && p < 32; p++)
            if (Project(pieces[p].box, world, 0f, out float nearest, out _) && _grid.Hides(Min(), Max(), nearest)) hidden |= 1u << p;
        return hidden;
    }

    /// <summary>Counts the pieces not in <paramref name="hidden"/> as covering, opaque as a core's are.</summary>
    public void Cover(CutPiece[] pieces, uint hidden, in Matrix4x4 world)
    {
        for (int p = 0; p < pieces.Length; p++)
            if ((hidden & (1u << p)) == 0 && Project(pieces[p].box, world, _near, out _, out float farthest) && Squared())
                _grid.Cover(Inner(0), Inner(1), farthest);
    }

    /// <summary>The box's corners in pixels into <see cref="_corners"/>, with its nearest and farthest view depth; false when a corner is not beyond <paramref name="near"/>.</summary>
    bool Project(Vector3[] box, in Matrix4x4 world, float near, out float nearest, out float farthest)
    {
        nearest = float.PositiveInfinity;
        farthest = 0f;
        for (int i = 0; i < 4; i++)
        {
            var clip = Vector4.Transform(new Vector4(Vector3.Transform(box[i], world), 1f), _viewProjection);
            if (clip.W <= MathF.Max(near, 1e-4f)) return false;
            _corners[i] = new Vector2((clip.X / clip.W + 1f) * 0.5f * _width, (clip.Y / clip.W + 1f) * 0.5f * _height);
            nearest = MathF.Min(nearest, clip.W);
            farthest = MathF.Max(farthest, clip.W);
        }
        return true;
    }

    Vector2 Min() => Vector2.Min(Vector2.Min(_corners[0], _corners[1]), Vector2.Min(_corners[2], _corners[3]));
    Vector2 Max() => Vector2.Max(Vector2.Max(_corners[0], _corners[1]), Vector2.Max(_corners[2], _corners[3]));

    /// <summary>Each edge of the projected box runs within <see cref="Square"/> of across or up the screen.</summary>
    bool Squared()
    {
        for (int i = 0; i < 4; i++)
        {
            var d = Vector2.Abs(_corners[(i + 1) % 4] - _corners[i]);
            if (d.Y > Square * d.X && d.X > Square * d.Y) return false;
        }
        return true;
    }

    /// <summary>
    /// The second smallest (<paramref name="which"/> 0) or second largest (1) of the corners' x and y: between them
    /// lies a rectangle inside a box whose edges run square to the screen.
    /// </summary>
    Vector2 Inner(int which)
    {
        Span<float> xs = [_corners[0].X, _corners[1].X, _corners[2].X, _corners[3].X];
        Span<float> ys = [_corners[0].Y, _corners[1].Y, _corners[2].Y, _corners[3].Y];
        xs.Sort();
        ys.Sort();
        return new Vector2(xs[1 + which], ys[1 + which]);
    }
}
