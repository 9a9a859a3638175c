using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Mesh = FugaMeme.Engine.Rendering.Mesh;

namespace FugaMeme.Desktop.Rendering;

/// <summary>
/// Picture parts of one camera's pass moved into the world and into atlas coordinates, all in one vertex buffer,
/// so that a run of them goes out as one draw however many pictures and textures it holds: a software driver pays
/// more for each draw than for a few triangles. Each vertex carries its part's place in the drawing order, which
/// the lit program turns into the depth offset a separate draw would get. Three buffers take turns, as the
/// instance matrices do.
/// </summary>
internal sealed class PictureBatch
{
    /// <summary>Attribute slot of a vertex's place in the drawing order; unbound elsewhere, so 0.</summary>
    const uint RankSlot = 5;
    const int MaxVertices = 65536;

    [StructLayout(LayoutKind.Sequential, Pack = 1)]
    struct Vertex
    {
        public const int Stride = 40;
        public Vector3 position;
        public Vector2 uv;
        public Vector3 normal;
        public uint color;
        public float rank;
    }

    Vertex[] _vertices = new Vertex[1024];
    ushort[] _indices = new ushort[2048];
    int _vertexCount, _indexCount;
    readonly uint[] _vaos = new uint[3], _vbos = new uint[3], _ebos = new uint[3];
    readonly int[] _vertexCapacity = new int[3], _indexCapacity = new int[3];
    int _turn;

    public void Clear() => _vertexCount = _indexCount = 0;

    /// <summary>
    /// Adds the pieces of <paramref name="part"/> not in <paramref name="hidden"/>, placed by <paramref name="world"/>
    /// (not mirroring), their texture coordinates taken to the page by <paramref name="toPage"/> (scale xy, then
    /// offset zw); returns where their indices start and how many there are, or −1 when the batch is full.
    /// </summary>
    public int Add(Mesh part, CutPiece[] pieces, uint hidden, in Matrix4x4 world, Vector4 toPage, float rank, out int count)
    {
        count = 0;
        if (_vertexCount + part.vertexCount > MaxVertices) return -1;
        var positions = part.vertices;
        var triangles = part.GetTriangles(0);
        var uvs = part.uv;
        var normals = part.normals;
        var colors = part.colors;
        // The inverse transpose up to scale, as the lit program takes it.
        var r0 = new Vector3(world.M11, world.M12, world.M13);
        var r1 = new Vector3(world.M21, world.M22, world.M23);
        var r2 = new Vector3(world.M31, world.M32, world.M33);
        Vector3 c0 = Vector3.Cross(r1, r2), c1 = Vector3.Cross(r2, r0), c2 = Vector3.Cross(r0, r1);
        if (_vertexCount + positions.Length > _vertices.Length) Array.Resize(ref _vertices, Math.Max(_vertices.Length * 2, _vertexCount + positions.Length));
        if (_indexCount + triangles.Length > _indices.Length) Array.Resize(ref _indices, Math.Max(_indices.Length * 2, _indexCount + triangles.Length));
        int first = _indexCount;
        for (int p = 0; p < pieces.Length; p++)
        {
            if (p < 32 && (hidden & (1u << p)) != 0) continue;
            var piece = pieces[p];
            int shift = _vertexCount - piece.firstVertex;
            for (int i = piece.firstVertex; i < piece.firstVertex + piece.vertexCount; i++)
            {
                var n = normals[i];
                _vertices[_vertexCount++] = new Vertex
                {
                    position = Vector3.Transform(positions[i], world),
                    uv = uvs[i] * new Vector2(toPage.X, toPage.Y) + new Vector2(toPage.Z, toPage.W),
                    normal = c0 * n.X + c1 * n.Y + c2 * n.Z,
                    color = GpuMesh.Pack(colors[i]),
                    rank = rank,
                };
            }
            for (int k = piece.firstIndex; k < piece.firstIndex + piece.indexCount; k++) _indices[_indexCount++] = (ushort)(triangles[k] + shift);
        }
        count = _indexCount - first;
        return first;
    }

    public unsafe void Upload()
    {
        if (_indexCount == 0) return;
        _turn = (_turn + 1) % _vaos.Length;
        int t = _turn;
        if (_vaos[t] == 0 || _vertexCapacity[t] < _vertexCount || _indexCapacity[t] < _indexCount)
        {
            Unload(t);
            _vaos[t] = Rlgl.LoadVertexArray();
            Rlgl.EnableVertexArray(_vaos[t]);
            fixed (Vertex* p = _vertices) _vbos[t] = Rlgl.LoadVertexBuffer(p, _vertices.Length * Vertex.Stride, true);
            Attribute(0, 3, 0, Rlgl.FLOAT, false);
            Attribute(1, 2, 12, Rlgl.FLOAT, false);
            Attribute(2, 3, 20, Rlgl.FLOAT, false);
            Attribute(3, 4, 32, Rlgl.UNSIGNED_BYTE, true);
            Attribute(RankSlot, 1, 36, Rlgl.FLOAT, false);
            fixed (ushort* p = _indices) _ebos[t] = Rlgl.LoadVertexBufferElement(p, _indices.Length * sizeof(ushort), true);
            Rlgl.DisableVertexArray();
            _vertexCapacity[t] = _vertices.Length;
            _indexCapacity[t] = _indices.Length;
            return;
        }
        fixed (Vertex* p = _vertices) Rlgl.UpdateVertexBuffer(_vbos[t], p, _vertexCount * Vertex.Stride, 0);
        fixed (ushort* p = _indices) Rlgl.UpdateVertexBufferElements(_ebos[t], p, _indexCount * sizeof(ushort), 0);

        static void Attribute(uint slot, int size, int offset, int type, bool normalized)
        {
            Rlgl.SetVertexAttribute(slot, size, type, normalized, Vertex.Stride, offset);
            Rlgl.EnableVertexAttribute(slot);
        }
    }

    /// <summary>Binds this frame's vertex array; the instance attribute is to be pointed at an identity matrix after it.</summary>
    public void Bind() => Rlgl.EnableVertexArray(_vaos[_turn]);

    /// <summary>Draws indices <paramref name="first"/> to <paramref name="first"/> + <paramref name="count"/> with the array bound.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822",
        Justification = "Draws from this batch's vertex array, which its Bind made current.")]
    public unsafe void Draw(int first, int count) => Rlgl.DrawVertexArrayElementsInstanced(first, count, null, 1);

    void Unload(int t)
    {
        if (_vaos[t] == 0) return;
        Rlgl.UnloadVertexArray(_vaos[t]);
        Rlgl.UnloadVertexBuffer(_vbos[t]);
        Rlgl.UnloadVertexBuffer(_ebos[t]);
        _vaos[t] = _vbos[t] = _ebos[t] = 0;
    }

    public void Unload()
    {
        for (int t = 0; t < _vaos.Length; t++) Unload(t);
    }
}
