using System.Numerics;

namespace FugaMeme.Engine.Navigation;

/// <summary>A point on the baked surface and the cell that holds it.</summary>
internal struct SurfaceLocation(int node, int column, Vector3 position)
{
    public int node = node;
    public int column = column;
    public Vector3 position = position;
    public readonly bool valid => node >= 0;
    public static SurfaceLocation None => new(-1, -1, default);
}
