using System.Numerics;
using FugaMeme.Engine.Rendering;

namespace FugaMeme.Desktop.Rendering;

/// <summary>One sub-mesh chunk of one renderer with its material, ready to sort and draw.</summary>
internal struct DrawItem
{
    public GpuChunk chunk;
    public Material material;
    public Matrix4x4 world;
    /// <summary>Squared distance from the camera to the renderer's bounds.</summary>
    public float distance;
    public bool mirrored;
    public int queue;
    public int materialId;

    /// <summary>Draws that can go out as one instanced call.</summary>
    public readonly bool SameBatch(in DrawItem o)
        => ReferenceEquals(chunk, o.chunk) && ReferenceEquals(material, o.material) && mirrored == o.mirrored;
}
