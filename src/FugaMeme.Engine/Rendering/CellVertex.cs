using System.Numerics;
using FugaMeme.Engine.Maths;

namespace FugaMeme.Engine.Rendering;

/// <summary>A vertex with every attribute the renderer reads, missing ones given their defaults.</summary>
internal struct CellVertex
{
    public Vector3 position, normal;
    public Vector2 uv;
    public Color color;

    public static CellVertex From(Mesh mesh, int i) => new()
    {
        position = mesh.vertices[i],
        normal = i < mesh.normals.Length ? mesh.normals[i] : Vector3.UnitY,
        uv = i < mesh.uv.Length ? mesh.uv[i] : Vector2.Zero,
        color = i < mesh.colors.Length ? mesh.colors[i] : Color.white,
    };

    /// <summary>Where the edge from <paramref name="low"/> (below the plane) to <paramref name="high"/> crosses it.</summary>
    public static CellVertex OnPlane(in CellVertex low, in CellVertex high, int axis, float plane)
    {
        float a = axis == 0 ? low.position.X : axis == 1 ? low.position.Y : low.position.Z;
        float b = axis == 0 ? high.position.X : axis == 1 ? high.position.Y : high.position.Z;
        float t = (plane - a) / (b - a);
        var p = Vector3.Lerp(low.position, high.position, t);
        if (axis == 0) p.X = plane; else if (axis == 1) p.Y = plane; else p.Z = plane;
        return new CellVertex
        {
            position = p,
            // Kept bit for bit on a flat face, whose triangles the renderer then lights once each.
            normal = low.normal == high.normal ? low.normal : Vector3.Lerp(low.normal, high.normal, t),
            uv = Vector2.Lerp(low.uv, high.uv, t),
            color = Color.Lerp(low.color, high.color, t),
        };
    }
}
