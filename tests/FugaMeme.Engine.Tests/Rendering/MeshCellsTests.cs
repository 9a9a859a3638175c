using System.Numerics;
using FugaMeme.Engine.Maths;
using FugaMeme.Engine.Rendering;

namespace FugaMeme.Engine.Tests.Rendering;

public class MeshCellsTests
{
    /// <summary>Attributes that are linear in the position, so any correct cut reproduces them exactly.</summary>
    static int Vertex(MeshBuilder b, Vector3 p, Vector3 n)
        => b.AddVertex(p, n, new Vector2(p.X / 4f, p.Z / 4f), new Color(p.X / 40f, p.Y / 40f, p.Z / 40f, 1f));

    /// <summary>A floor of 20 × 20 as two triangles facing up, its corners at the origin.</summary>
    static Mesh Floor()
    {
        var b = new MeshBuilder();
        var up = Vector3.UnitY;
        b.AddQuad(Vertex(b, new(0, 0, 0), up), Vertex(b, new(20, 0, 0), up), Vertex(b, new(0, 0, 20), up), Vertex(b, new(20, 0, 20), up));
        return b.ToMesh("floor");
    }

    /// <summary>Two 8-unit boxes side by side, so that their touching faces lie on a cell side.</summary>
    static Mesh TwinBoxes()
    {
        var b = new MeshBuilder();
        foreach (float x in new[] { 4f, 12f })
        foreach (var n in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
        {
            var up = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitZ : Vector3.UnitY;
            b.AddFace(new Vector3(x, 4f, 4f) + n * 4f, n, up, new Vector2(4f, 4f), Vector2.One);
        }
        return b.ToMesh("boxes");
    }

    /// <summary>One slanted triangle crossing cells on all three axes.</summary>
    static Mesh Slant()
    {
        var b = new MeshBuilder();
        var n = Vector3.Normalize(new Vector3(1, 1, 1));
        b.AddTriangle(Vertex(b, new(0, 0, 0), n), Vertex(b, new(0, 25, 3), n), Vertex(b, new(25, 1, 30), n));
        return b.ToMesh("slant");
    }

    public static TheoryData<string> Meshes => new() { "floor", "boxes", "slant" };

    static Mesh Make(string name) => name switch { "floor" => Floor(), "boxes" => TwinBoxes(), _ => Slant() };

    static IEnumerable<(CellVertex a, CellVertex b, CellVertex c)> Triangles(MeshCell cell)
    {
        for (int i = 0; i + 2 < cell.triangles.Count; i += 3)
            yield return (cell.vertices[cell.triangles[i]], cell.vertices[cell.triangles[i + 1]], cell.vertices[cell.triangles[i + 2]]);
    }

    static Vector3 Normal(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(b - a, c - a);

    [Theory]
    [MemberData(nameof(Meshes))]
    public void The_cells_cover_the_mesh_once_facing_the_same_way_each_inside_its_cell(string name)
    {
        const float side = 8f;
        var mesh = Make(name);
        var cells = MeshCells.Cut(mesh, 0, side);
        var tris = mesh.triangles;
        float area = 0f;
        var facing = Vector3.Zero;
        for (int i = 0; i < tris.Length; i += 3)
        {
            var n = Normal(mesh.vertices[tris[i]], mesh.vertices[tris[i + 1]], mesh.vertices[tris[i + 2]]);
            area += n.Length() / 2f;
            facing += n;
        }

        float cut = 0f;
        var cutFacing = Vector3.Zero;
        foreach (var cell in cells)
        {
            // Every piece lies within one cube of the grid.
            var size = cell.bounds.size;
            Assert.True(size.X <= side + 1e-3f && size.Y <= side + 1e-3f && size.Z <= side + 1e-3f, $"cell of {size}");
            foreach (var (a, b, c) in Triangles(cell))
            {
                var n = Normal(a.position, b.position, c.position);
                cut += n.Length() / 2f;
                cutFacing += n;
            }
        }
        Assert.True(cells.Count > 1);
        Assert.Equal(area, cut, area * 1e-4f);
        // Same winding: the summed face normals agree, so no piece turned its back.
        Assert.True(Vector3.Distance(facing, cutFacing) <= facing.Length() * 1e-4f + 1e-3f);
    }

    [Fact]
    public void Cut_corners_carry_the_attributes_the_rasteriser_would_have_interpolated_there()
    {
        foreach (var cell in MeshCells.Cut(Slant(), 0, 8f))
        foreach (var v in cell.vertices)
        {
            Assert.Equal(v.position.X / 4f, v.uv.X, 3);
            Assert.Equal(v.position.Z / 4f, v.uv.Y, 3);
            Assert.Equal(v.position.Y / 40f, v.color.g, 3);
            Assert.Equal(Vector3.Normalize(new Vector3(1, 1, 1)).X, v.normal.X, 4);
        }
    }

    [Fact]
    public void Neighbouring_cells_share_the_exact_corners_along_their_side_and_whole_triangles_keep_shared_vertices()
    {
        var cells = MeshCells.Cut(Floor(), 0, 8f);
        // 20 / 8 rounds up to three cells a side, and the floor is flat: nine cells.
        Assert.Equal(9, cells.Count);
        var onSide = cells.SelectMany(c => c.vertices).Select(v => v.position).Where(p => p.X == 8f || p.Z == 8f).ToList();
        // No crack: each corner on a cell side is bit for bit the one its neighbour computed.
        foreach (var p in onSide) Assert.True(onSide.Count(q => q == p) >= 2, $"corner {p} is on one side only");

        var small = new MeshBuilder();
        var up = Vector3.UnitY;
        // Two small quads far apart: each stays whole in its cell, four shared vertices for two triangles.
        small.AddQuad(Vertex(small, new(0, 0, 0), up), Vertex(small, new(1, 0, 0), up), Vertex(small, new(0, 0, 1), up), Vertex(small, new(1, 0, 1), up));
        small.AddQuad(Vertex(small, new(30, 0, 0), up), Vertex(small, new(31, 0, 0), up), Vertex(small, new(30, 0, 1), up), Vertex(small, new(31, 0, 1), up));
        var whole = MeshCells.Cut(small.ToMesh("small"), 0, 8f);
        Assert.Equal(2, whole.Count);
        Assert.All(whole, c => { Assert.Equal(4, c.vertices.Count); Assert.Equal(6, c.triangles.Count); });
    }
}
