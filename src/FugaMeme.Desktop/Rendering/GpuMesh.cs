using System.Numerics;
using FugaMeme.Engine.Maths;
using Raylib_cs;
using Color = FugaMeme.Engine.Maths.Color;
using Mesh = FugaMeme.Engine.Rendering.Mesh;

namespace FugaMeme.Desktop.Rendering;

/// <summary>
/// A mesh on the GPU: per sub-mesh, one or more chunks. Meshes of up to 65 536 vertices share one vertex buffer
/// across their sub-meshes; larger ones are cut into chunks with their own vertices, since indices are 16-bit.
/// </summary>
internal sealed class GpuMesh
{
    const int MaxChunkVertices = 65536;
    static int _nextChunkId;

    public readonly GpuChunk[][] subMeshes;
    public readonly int version;
    public int lastUsedFrame;

    GpuMesh(GpuChunk[][] subMeshes, int version) { this.subMeshes = subMeshes; this.version = version; }

    public static GpuMesh Upload(Mesh mesh)
    {
        var vertices = Interleave(mesh);
        var subs = new GpuChunk[mesh.subMeshCount][];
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
                    var idx = new ushort[indices.Length];
                    for (int i = 0; i < idx.Length; i++) idx[i] = (ushort)Math.Clamp(indices[i], 0, Math.Max(0, vertices.Length - 1));
                    chunks.Add(MakeChunk(shared, idx, ownsVbo: false));
                }
            }
            else
            {
                foreach (var (local, idx) in Split(indices))
                {
                    var part = new GpuVertex[local.Count];
                    for (int i = 0; i < part.Length; i++) part[i] = vertices[local[i]];
                    chunks.Add(MakeChunk(LoadVertices(part), idx, ownsVbo: true));
                }
            }
            subs[s] = chunks.ToArray();
        }
        return new GpuMesh(subs, mesh.version);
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

    static GpuVertex[] Interleave(Mesh mesh)
    {
        var pos = mesh.vertices;
        var nrm = mesh.normals;
        var uv = mesh.uv;
        var col = mesh.colors;
        var v = new GpuVertex[pos.Length];
        for (int i = 0; i < v.Length; i++)
        {
            v[i].position = pos[i];
            v[i].normal = i < nrm.Length ? nrm[i] : Vector3.UnitY;
            v[i].uv = i < uv.Length ? uv[i] : Vector2.Zero;
            v[i].color = i < col.Length ? Pack(col[i]) : 0xFFFFFFFFu;
        }
        return v;
    }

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

    static unsafe GpuChunk MakeChunk(uint vbo, ushort[] indices, bool ownsVbo)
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
        return new GpuChunk(vao, vbo, ebo, indices.Length, ownsVbo) { id = ++_nextChunkId };

        static void Attribute(uint slot, int size, int offset, int type, bool normalized)
        {
            Rlgl.SetVertexAttribute(slot, size, type, normalized, GpuVertex.Stride, offset);
            Rlgl.EnableVertexAttribute(slot);
        }
    }
}
