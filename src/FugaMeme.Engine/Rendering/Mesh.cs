using System.Numerics;
using FugaMeme.Engine.Maths;

namespace FugaMeme.Engine.Rendering;

/// <summary>
/// Triangles with per-vertex position, normal, uv and colour, in one or more sub-meshes (one material each).
/// Front faces wind clockwise seen from the front, so a triangle (a, b, c) faces along cross(b - a, c - a).
/// The arrays are held, not copied: after editing one in place call <see cref="MarkModified"/> so backends re-upload.
/// </summary>
public sealed class Mesh
{
    Vector3[] _vertices = [];
    Vector3[] _normals = [];
    Vector2[] _uv = [];
    Color[] _colors = [];
    int[][] _subMeshes = [[]];

    public string name { get; set; }
    /// <summary>Bumped on every change; backends upload again when it differs from what they hold.</summary>
    public int version { get; private set; }
    public Bounds bounds { get; set; }

    public Mesh(string name = "Mesh") => this.name = name;

    public int vertexCount => _vertices.Length;

    /// <summary>Setting the positions also recomputes <see cref="bounds"/>.</summary>
    public Vector3[] vertices { get => _vertices; set { _vertices = value ?? []; RecalculateBounds(); MarkModified(); } }
    public Vector3[] normals { get => _normals; set { _normals = value ?? []; MarkModified(); } }
    public Vector2[] uv { get => _uv; set { _uv = value ?? []; MarkModified(); } }
    public Color[] colors { get => _colors; set { _colors = value ?? []; MarkModified(); } }

    public int subMeshCount
    {
        get => _subMeshes.Length;
        set
        {
            if (value < 1) throw new ArgumentOutOfRangeException(nameof(value), "a mesh has at least one sub-mesh");
            var old = _subMeshes;
            _subMeshes = new int[value][];
            for (int i = 0; i < value; i++) _subMeshes[i] = i < old.Length ? old[i] : [];
            MarkModified();
        }
    }

    /// <summary>Every sub-mesh's indices in one list; setting it leaves a single sub-mesh.</summary>
    public int[] triangles
    {
        get => _subMeshes.Length == 1 ? _subMeshes[0] : _subMeshes.SelectMany(static s => s).ToArray();
        set { _subMeshes = [value ?? []]; MarkModified(); }
    }

    public int[] GetTriangles(int submesh) => _subMeshes[submesh];

    public void SetTriangles(int[] indices, int submesh)
    {
        if (submesh >= _subMeshes.Length) subMeshCount = submesh + 1;
        _subMeshes[submesh] = indices ?? [];
        MarkModified();
    }

    public void MarkModified() => version++;

    public void Clear()
    {
        _vertices = []; _normals = []; _uv = []; _colors = [];
        _subMeshes = [[]];
        bounds = default;
        MarkModified();
    }

    public void RecalculateBounds()
    {
        if (_vertices.Length == 0) { bounds = default; return; }
        Vector3 min = _vertices[0], max = _vertices[0];
        foreach (var v in _vertices) { min = Vector3.Min(min, v); max = Vector3.Max(max, v); }
        bounds = Bounds.FromMinMax(min, max);
    }

    /// <summary>Area-weighted smooth normals from the triangles; vertices that are not shared give flat faces.</summary>
    public void RecalculateNormals()
    {
        var n = new Vector3[_vertices.Length];
        foreach (var sub in _subMeshes)
        {
            for (int i = 0; i + 2 < sub.Length; i += 3)
            {
                int a = sub[i], b = sub[i + 1], c = sub[i + 2];
                var face = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
                n[a] += face; n[b] += face; n[c] += face;
            }
        }
        for (int i = 0; i < n.Length; i++)
            n[i] = n[i].LengthSquared() > 1e-20f ? Vector3.Normalize(n[i]) : Vector3.UnitY;
        normals = n;
    }

    public override string ToString() => name;
}
