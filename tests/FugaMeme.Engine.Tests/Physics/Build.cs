/*
 * Puts together objects for the physics tests and advances a world in even steps. The objects get
 * a collider but no Rigidbody, so they stay static until Body adds one. The building helpers take
 * no world, so a test calls World.Create first, builds its scene, and then lets time pass with
 * Run.
 */
using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Physics;

namespace FugaMeme.Engine.Tests.Physics;

/// <summary>Small scene pieces for the physics tests.</summary>
public static class Build
{
    public const float Step = 0.02f;

    public static GameObject Box(string name, Vector3 position, Vector3 size, bool trigger = false)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        var c = go.AddComponent<BoxCollider>();
        c.size = size;
        c.isTrigger = trigger;
        return go;
    }

    /// <summary>A static slab whose top face is at y = 0.</summary>
    public static GameObject Floor(float half = 20f) => Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(2 * half, 1, 2 * half));

    public static Rigidbody Body(this GameObject go, bool kinematic = false, bool gravity = true)
    {
        var rb = go.AddComponent<Rigidbody>();
        rb.isKinematic = kinematic;
        rb.useGravity = gravity;
        return rb;
    }

    public static GameObject Ball(string name, Vector3 position, float radius = 0.5f)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.AddComponent<SphereCollider>().radius = radius;
        return go;
    }

    /// <summary>A flat grid of quads at height <paramref name="y"/>, front faces up.</summary>
    public static GameObject MeshFloor(int cells, float cellSize, float y = 0f)
    {
        var vertices = new List<Vector3>();
        var indices = new List<int>();
        // Centres the grid on the origin: 40 cells of 1 run from -20 to 20.
        float origin = -cells * cellSize / 2;
        for (int z = 0; z <= cells; z++)
            for (int x = 0; x <= cells; x++)
                vertices.Add(new Vector3(origin + x * cellSize, y, origin + z * cellSize));
        for (int z = 0; z < cells; z++)
            for (int x = 0; x < cells; x++)
            {
                // A row holds cells + 1 vertices, so j is the vertex one row further along z. With
                // 2 cells the quad at x = 0, z = 1 has i = 3 and j = 6 and gives triangles 3, 6, 7
                // and 3, 7, 4. Going to j first is what turns the front faces up.
                int i = z * (cells + 1) + x;
                int j = i + cells + 1;
                indices.AddRange([i, j, j + 1, i, j + 1, i + 1]);
            }
        var go = new GameObject("MeshFloor");
        go.AddComponent<MeshCollider>().SetMesh(vertices.ToArray(), indices.ToArray());
        return go;
    }

    public static void Run(this World w, float seconds)
    {
        // Rounded, because a quotient just under a whole number would lose a step if cut off. One
        // second is 50 ticks; less than half a step is none.
        int steps = (int)MathF.Round(seconds / Step);
        for (int i = 0; i < steps; i++) w.Tick(Step);
    }
}
