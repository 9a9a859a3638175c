using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Maths;

namespace FugaMeme.Engine.Rendering;

/// <summary>
/// Turns the object's front (−z, the face a quad shows) to the main camera after every Update. Upright billboards turn
/// about the vertical only, as a picture standing on the ground does.
/// </summary>
public sealed class Billboard : Behaviour
{
    public bool upright = true;

    protected override void LateUpdate()
    {
        var cam = Camera.main;
        if (cam == null) return;
        var away = transform.position - cam.transform.position;
        if (upright) away.Y = 0f;
        if (away.LengthSquared() < 1e-10f) return;
        transform.rotation = MathUtil.LookRotation(away, Vector3.UnitY);
    }
}
