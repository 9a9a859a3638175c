/*
 * Collects vertices and triangle indices in two shared lists and bakes them into a mesh. Each
 * shape is appended after those already there, with its indices shifted by the vertex count found
 * on entry, and returns the same object, so calls can be chained. Add the shapes first, then call
 * Source or Bake.
 */
using System.Numerics;
using FugaMeme.Engine.Navigation;

namespace FugaMeme.Engine.Tests.Navigation;

/// <summary>Builds triangle soups for baking: boxes, ramps and height fields.</summary>
internal sealed class TestGeometry
{
    public readonly List<Vector3> vertices = new();
    public readonly List<int> indices = new();

    public TestGeometry Box(Vector3 min, Vector3 max)
    {
        // Bits 0, 1 and 2 of the corner's number choose max over min for x, y and z: corner 5 is
        // (max.X, min.Y, max.Z).
        int b = vertices.Count;
        for (int i = 0; i < 8; i++)
            vertices.Add(new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z));
        // Four corners for each face, going round its edge, in the order min z, max z, min y, max
        // y, min x, max x. Going round matters, as each face is split along the diagonal from its
        // first to its third corner.
        int[] faces = [0, 1, 3, 2, 4, 6, 7, 5, 0, 4, 5, 1, 2, 3, 7, 6, 0, 2, 6, 4, 1, 5, 7, 3];
        for (int f = 0; f < 6; f++)
        {
            int a = b + faces[f * 4], c = b + faces[f * 4 + 1], d = b + faces[f * 4 + 2], e = b + faces[f * 4 + 3];
            indices.AddRange([a, c, d, a, d, e]);
        }
        return this;
    }

    /// <summary>A flat-sided quad a-b-c-d (two triangles).</summary>
    public TestGeometry Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        int i = vertices.Count;
        vertices.AddRange([a, b, c, d]);
        indices.AddRange([i, i + 1, i + 2, i, i + 2, i + 3]);
        return this;
    }

    /// <summary>A ramp along +z from (x0..x1, y0, z0) up to (x0..x1, y1, z1).</summary>
    public TestGeometry Ramp(float x0, float x1, float z0, float z1, float y0, float y1)
        => Quad(new Vector3(x0, y0, z0), new Vector3(x1, y0, z0), new Vector3(x1, y1, z1), new Vector3(x0, y1, z1));

    /// <summary>A grid of (n × m) quads of <paramref name="spacing"/> from <paramref name="origin"/>, heights from <paramref name="height"/>(x, z).</summary>
    public TestGeometry HeightField(Vector3 origin, int n, int m, float spacing, Func<float, float, float> height)
    {
        int b = vertices.Count;
        for (int j = 0; j <= m; j++)
            for (int i = 0; i <= n; i++)
            {
                float x = origin.X + i * spacing, z = origin.Z + j * spacing;
                vertices.Add(new Vector3(x, origin.Y + height(x, z), z));
            }
        for (int j = 0; j < m; j++)
            for (int i = 0; i < n; i++)
            {
                // A row holds n + 1 vertices, so a + n + 1 is the vertex one row on. With n = 2
                // the first quad of the second row is b + 3, b + 4, b + 7, b + 6.
                int a = b + j * (n + 1) + i;
                indices.AddRange([a, a + 1, a + n + 2, a, a + n + 2, a + n + 1]);
            }
        return this;
    }

    public NavMeshBuildSource Source(bool walkable = true) => new(vertices, indices, walkable);

    public NavMeshData Bake(NavMeshBuildSettings? settings = null) => NavMesh.Bake([Source()], settings ?? new NavMeshBuildSettings());
}
