using FugaMeme.Engine.Rendering;

namespace FugaMeme.Desktop.Rendering;

/// <summary>A vertex array with 16-bit indices (at most 65 536 vertices), the unit the GPU draws.</summary>
/// <param name="vao">The vertex array object.</param>
/// <param name="vbo">The vertex buffer it reads.</param>
/// <param name="ebo">The index buffer it reads.</param>
/// <param name="indexCount">How many indices one draw reads.</param>
/// <param name="ownsVbo">Whether freeing the chunk frees its vertex buffer too (cells of one mesh share theirs).</param>
/// <param name="bounds">The box its vertices fill in the mesh's space when the mesh was cut into cells, else none.</param>
/// <param name="faceted">The three corners of each of its triangles share one normal, so it is lit alike all over one.</param>
internal sealed class GpuChunk(uint vao, uint vbo, uint ebo, int indexCount, bool ownsVbo, Bounds? bounds, bool faceted)
{
    public readonly uint vao = vao, vbo = vbo, ebo = ebo;
    public readonly int indexCount = indexCount;
    public readonly bool ownsVbo = ownsVbo;
    public readonly Bounds? bounds = bounds;
    public readonly bool faceted = faceted;
    /// <summary>Stable order for sorting draws that share this chunk.</summary>
    public int id;
}
