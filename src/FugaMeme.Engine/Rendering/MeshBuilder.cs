/*
 * Gathers vertex attributes and triangle indices in growing lists, then copies them into a Mesh.
 * AddVertex returns the index by which triangles name a corner, and AddQuad and AddTriangleFacing
 * look that corner up again to choose the winding, so vertices must be added before them. AddFace
 * does both steps for a rectangle. ToMesh leaves the lists as they are.
 */
using System.Numerics;
using FugaMeme.Engine.Maths;

namespace FugaMeme.Engine.Rendering;

/// <summary>Collects vertices and triangles; quads are wound so that they face along their vertices' normals.</summary>
public sealed class MeshBuilder
{
    readonly List<Vector3> _positions = new();
    readonly List<Vector3> _normals = new();
    readonly List<Vector2> _uvs = new();
    readonly List<Color> _colors = new();
    readonly List<int> _indices = new();
    /// <summary>
    /// Set once a vertex is given a colour; without one the white entries are dropped and the
    /// mesh's colour array stays empty.
    /// </summary>
    bool _anyColor;

    public int vertexCount => _positions.Count;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Color? color = null)
    {
        _positions.Add(position);
        _normals.Add(normal);
        _uvs.Add(uv);
        _colors.Add(color ?? Color.white);
        _anyColor |= color.HasValue;
        return _positions.Count - 1;
    }

    public void AddTriangle(int a, int b, int c) { _indices.Add(a); _indices.Add(b); _indices.Add(c); }

    /// <summary>
    /// Swaps b and c when cross(b - a, c - a) points against the normal; a zero product keeps the
    /// given order.
    /// </summary>
    public void AddTriangleFacing(int a, int b, int c, Vector3 normal)
    {
        var p = _positions;
        if (Vector3.Dot(Vector3.Cross(p[b] - p[a], p[c] - p[a]), normal) >= 0f) AddTriangle(a, b, c);
        else AddTriangle(a, c, b);
    }

    /// <summary>Two triangles over four corners, wound to face the way the corners' normals point.</summary>
    public void AddQuad(int bottomLeft, int bottomRight, int topLeft, int topRight)
    {
        var p = _positions;
        var bl = p[bottomLeft];
        // Adding both halves' cross products still gives a direction when one half is collapsed,
        // as at a sphere's pole. Corners (0,0,0), (1,0,0), (0,1,0), (1,1,0) give (0, 0, -2), so
        // normals along −z take the first branch.
        var face = Vector3.Cross(p[topLeft] - bl, p[topRight] - bl) + Vector3.Cross(p[topRight] - bl, p[bottomRight] - bl);
        var n = _normals[bottomLeft] + _normals[bottomRight] + _normals[topLeft] + _normals[topRight];
        if (Vector3.Dot(face, n) >= 0f)
        {
            AddTriangle(bottomLeft, topLeft, topRight);
            AddTriangle(bottomLeft, topRight, bottomRight);
        }
        else
        {
            AddTriangle(bottomLeft, topRight, topLeft);
            AddTriangle(bottomLeft, bottomRight, topRight);
        }
    }

    /// <summary>A flat rectangle of four new vertices around <paramref name="center"/>, facing <paramref name="normal"/>.</summary>
    public void AddFace(Vector3 center, Vector3 normal, Vector3 up, Vector2 halfSize, Vector2 uvScale, Color? color = null)
    {
        // Expects perpendicular unit vectors, as their lengths scale the face; normal −z with up
        // +y gives right = +x.
        var right = Vector3.Cross(normal, up) * halfSize.X;
        var u = up * halfSize.Y;
        int bl = AddVertex(center - right - u, normal, Vector2.Zero, color);
        int br = AddVertex(center + right - u, normal, new Vector2(uvScale.X, 0), color);
        int tl = AddVertex(center - right + u, normal, new Vector2(0, uvScale.Y), color);
        int tr = AddVertex(center + right + u, normal, uvScale, color);
        AddQuad(bl, br, tl, tr);
    }

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh(name)
        {
            vertices = _positions.ToArray(),
            normals = _normals.ToArray(),
            uv = _uvs.ToArray(),
        };
        if (_anyColor) mesh.colors = _colors.ToArray();
        mesh.triangles = _indices.ToArray();
        return mesh;
    }
}
