using System.Numerics;
using FugaMeme.Engine.Rendering;

namespace FugaMeme.Desktop.Rendering;

/// <summary>One sub-mesh chunk of one renderer with its material, ready to sort and draw.</summary>
internal struct DrawItem
{
    public GpuChunk chunk;
    public Material material;
    public Matrix4x4 world;
    /// <summary>Depth of the bounds' centre along the camera's view.</summary>
    public float distance;
    /// <summary>The renderer's bounds in the world, or its chunk's when its mesh was cut into cells: for the lights that reach it.</summary>
    public Bounds bounds;
    /// <summary>The renderer's place in the render system's list: the same for all its parts.</summary>
    public int order;
    public bool mirrored;
    public int queue;
    public int materialId;
    public SurfacePart part;
    /// <summary>In the last transparent queue, the renderer's place in the drawing order from 1 on; 0 elsewhere.</summary>
    public int rank;
    /// <summary>The picture cut a hull or core part comes from.</summary>
    public PictureCut? cut;
    /// <summary>For a part merged into the <see cref="PictureBatch"/>: its atlas page's texture and its rectangle there.</summary>
    public uint page;
    public Vector4 pageRect;
    /// <summary>Where the merged part's indices start in the batch, and how many.</summary>
    public int batchFirst, batchCount;
    /// <summary>The merged part's pieces that nearer cores hide, as bits; all of them when <see cref="culled"/>.</summary>
    public uint hidden;
    public bool culled;

    /// <summary>Draws that can go out as one instanced call.</summary>
    public readonly bool SameBatch(in DrawItem o)
        => ReferenceEquals(chunk, o.chunk) && ReferenceEquals(material, o.material) && mirrored == o.mirrored;
}
