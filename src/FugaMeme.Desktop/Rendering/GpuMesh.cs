using System.Numerics;
using FugaMeme.Engine.Maths;
using FugaMeme.Engine.Rendering;
using Raylib_cs;
using Color = FugaMeme.Engine.Maths.Color;
using Mesh = FugaMeme.Engine.Rendering.Mesh;

namespace FugaMeme.Desktop.Rendering;

/// <summary>
/// A mesh on the GPU: per sub-mesh, one or more chunks. A mesh that spans more than a few cells of
/// <see cref="MinCellSide"/> (a map's merged walls, its floors, a terrain) is cut into a grid of cells (see
/// <see cref="MeshCells"/>), one chunk each with its own bounds, so that what is off screen is culled and each
/// piece is lit only by the lights that reach it. Other meshes of up to 65 536 vertices share one vertex buffer
/// across their sub-meshes; larger ones are cut into chunks with their own vertices, since indices are 16-bit.
/// </summary>
internal sealed class GpuMesh
{
    const int MaxChunkVertices = 65536;
    /// <summary>The smallest side of a cell: a room or two, so a view down a corridor draws a few dozen chunks.</summary>
    const float MinCellSide = 8f;
    /// <summary>Cells along a mesh's longest side at most, so a large terrain is not cut into thousands of draws.</summary>
    const int MaxCellsAcross = 16;
    static int _nextChunkId;

    public readonly GpuChunk[][] subMeshes;
    public readonly int version;
    public int lastUsedFrame;

    GpuMesh(GpuChunk[][] subMeshes, int version) { this.subMeshes = subMeshes; this.version = version; }

    public static GpuMesh Upload(Mesh mesh)
    {
        var subs = new GpuChunk[mesh.subMeshCount][];
        var size = mesh.bounds.size;
        float longest = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        if (longest > 2f * MinCellSide)
        {
            float side = MathF.Max(MinCellSide, longest / MaxCellsAcross);
            for (int s = 0; s < subs.Length; s++)
            {
                var chunks = new List<GpuChunk>();
                foreach (var cell in MeshCells.Cut(mesh, s, side))
                    AddChunks(chunks, cell.vertices.Select(Interleave).ToArray(), cell.triangles.ToArray(), cell.bounds);
                subs[s] = chunks.ToArray();
            }
            return new GpuMesh(subs, mesh.version);
        }
        var vertices = new GpuVertex[mesh.vertexCount];
        for (int i = 0; i < vertices.Length; i++) vertices[i] = Interleave(CellVertex.From(mesh, i));
        uint shared = 0;
        for (int s = 0; s < subs.Length; s++)
        {
            var indices = mesh.GetTriangles(s);
            var chunks = new List<GpuChunk>();
            if (vertices.Length <= MaxChunkVertices)
            {
                if (indices.Length > 0)
                {
                    if (shared == 0) shared = LoadVertices(vertices);
                    chunks.Add(MakeChunk(vertices, shared, Narrow(indices, vertices.Length), ownsVbo: false, null));
                }
            }
            else AddChunks(chunks, vertices, indices, null);
            subs[s] = chunks.ToArray();
        }
        return new GpuMesh(subs, mesh.version);
    }

    /// <summary>Chunks with vertex buffers of their own for <paramref name="indices"/> into <paramref name="vertices"/>.</summary>
    static void AddChunks(List<GpuChunk> chunks, GpuVertex[] vertices, int[] indices, Bounds? bounds)
    {
        if (indices.Length == 0) return;
        if (vertices.Length <= MaxChunkVertices)
        {
            chunks.Add(MakeChunk(vertices, LoadVertices(vertices), Narrow(indices, vertices.Length), ownsVbo: true, bounds));
            return;
        }
        foreach (var (local, idx) in Split(indices))
        {
            var part = new GpuVertex[local.Count];
            for (int i = 0; i < part.Length; i++) part[i] = vertices[local[i]];
            chunks.Add(MakeChunk(part, LoadVertices(part), idx, ownsVbo: true, bounds));
        }
    }

    static ushort[] Narrow(int[] indices, int vertexCount)
    {
        var idx = new ushort[indices.Length];
        for (int i = 0; i < idx.Length; i++) idx[i] = (ushort)Math.Clamp(indices[i], 0, Math.Max(0, vertexCount - 1));
        return idx;
    }

    public void Free()
    {
        uint sharedVbo = 0;
        foreach (var sub in subMeshes)
        foreach (var c in sub)
        {
            Rlgl.UnloadVertexArray(c.vao);
            Rlgl.UnloadVertexBuffer(c.ebo);
            if (c.ownsVbo) Rlgl.UnloadVertexBuffer(c.vbo);
            else sharedVbo = c.vbo;
        }
        if (sharedVbo != 0) Rlgl.UnloadVertexBuffer(sharedVbo);
    }

    static GpuVertex Interleave(CellVertex v) => new() { position = v.position, normal = v.normal, uv = v.uv, color = Pack(v.color) };

    public static uint Pack(Color c)
    {
        static uint B(float f) => Color.ToByte(f);
        return B(c.r) | B(c.g) << 8 | B(c.b) << 16 | B(c.a) << 24;
    }

    /// <summary>Cuts a triangle list into pieces of at most 65 536 distinct vertices, re-indexed locally.</summary>
    static IEnumerable<(List<int> local, ushort[] indices)> Split(int[] indices)
    {
        var map = new Dictionary<int, ushort>();
        var local = new List<int>();
        var idx = new List<ushort>();
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            int fresh = 0;
            for (int k = 0; k < 3; k++) if (!map.ContainsKey(indices[t + k])) fresh++;
            if (local.Count + fresh > MaxChunkVertices)
            {
                yield return (local, idx.ToArray());
                map = new Dictionary<int, ushort>();
                local = new List<int>();
                idx = new List<ushort>();
            }
            for (int k = 0; k < 3; k++)
            {
                int g = indices[t + k];
                if (!map.TryGetValue(g, out var l))
                {
                    l = (ushort)local.Count;
                    map[g] = l;
                    local.Add(g);
                }
                idx.Add(l);
            }
        }
        if (idx.Count > 0) yield return (local, idx.ToArray());
    }

    static unsafe uint LoadVertices(GpuVertex[] vertices)
    {
        fixed (GpuVertex* p = vertices) return Rlgl.LoadVertexBuffer(p, vertices.Length * GpuVertex.Stride, false);
    }

    /// <summary>Whether each triangle's three corners have the same normal, as on a box or a wall.</summary>
    static bool Faceted(GpuVertex[] vertices, ushort[] indices)
    {
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            var n = vertices[indices[t]].normal;
            if (vertices[indices[t + 1]].normal != n || vertices[indices[t + 2]].normal != n) return false;
        }
        return true;
    }

    static unsafe GpuChunk MakeChunk(GpuVertex[] vertices, uint vbo, ushort[] indices, bool ownsVbo, Bounds? bounds)
    {
        uint vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        Rlgl.EnableVertexBuffer(vbo);
        Attribute(0, 3, 0, Rlgl.FLOAT, false);
        Attribute(1, 2, 12, Rlgl.FLOAT, false);
        Attribute(2, 3, 20, Rlgl.FLOAT, false);
        Attribute(3, 4, 32, Rlgl.UNSIGNED_BYTE, true);
        uint ebo;
        fixed (ushort* p = indices) ebo = Rlgl.LoadVertexBufferElement(p, indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        return new GpuChunk(vao, vbo, ebo, indices.Length, ownsVbo, bounds, Faceted(vertices, indices)) { id = ++_nextChunkId };

        static void Attribute(uint slot, int size, int offset, int type, bool normalized)
        {
            Rlgl.SetVertexAttribute(slot, size, type, normalized, GpuVertex.Stride, offset);
            Rlgl.EnableVertexAttribute(slot);
        }
    }
}
