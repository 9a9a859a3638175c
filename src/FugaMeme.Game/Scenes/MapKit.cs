using FugaMeme.Engine.Physics;
using FugaMeme.Engine.Rendering;

namespace FugaMeme.Game.Scenes;

/// <summary>
/// The building blocks of the map scenes: textured static boxes, ramps, stairs, terrains and trigger volumes,
/// each drawn and collidable, with textures tiled by world size so surfaces of any size keep their scale.
/// </summary>
public static class MapKit
{
    static readonly Dictionary<(string, Color), Material> Materials = new();

    /// <summary>An opaque lit material with the texture "Textures/<paramref name="texture"/>", tinted.</summary>
    public static Material Material(string texture, Color? tint = null)
    {
        var key = (texture, tint ?? Color.white);
        if (Materials.TryGetValue(key, out var m)) return m;
        var tex = Resources.Load<Texture2D>("Textures/" + texture);
        if (tex == null) Debug.LogError($"Missing texture 'Textures/{texture}'");
        else tex.repeat = true;
        m = new Material(Shader.Standard) { name = texture, mainTexture = tex, color = key.Item2 };
        Materials[key] = m;
        return m;
    }

    /// <summary>A plain coloured material (no texture).</summary>
    public static Material Colour(Color color) => new(Shader.Standard) { name = "colour", color = color };

    /// <summary>A static box of <paramref name="size"/> centred at <paramref name="center"/>, turned by <paramref name="euler"/> degrees.</summary>
    public static GameObject Box(string name, Vector3 center, Vector3 size, Material material, Transform? parent = null,
        Vector3? euler = null, float tile = 4f, string? tag = null, bool collider = true)
    {
        var go = new GameObject(name);
        if (tag != null) go.tag = tag;
        if (parent != null) go.transform.SetParent(parent, false);
        go.transform.localPosition = center;
        if (euler.HasValue) go.transform.localEulerAngles = euler.Value;
        go.AddComponent<MeshFilter>().sharedMesh = BoxMesh(size, tile);
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        if (collider) go.AddComponent<BoxCollider>().size = size;
        return go;
    }

    /// <summary>A flat slab whose top runs from <paramref name="bottom"/> up to <paramref name="top"/> (both top-surface centres).</summary>
    public static GameObject Ramp(string name, Vector3 bottom, Vector3 top, float width, Material material, Transform? parent = null, float thickness = 0.4f)
    {
        var along = top - bottom;
        float length = along.Length();
        float yaw = MathF.Atan2(along.X, along.Z) * Mathf.Rad2Deg;
        float pitch = -MathF.Asin(along.Y / length) * Mathf.Rad2Deg;
        var rot = MathUtil.Euler(pitch, yaw, 0);
        var centre = (bottom + top) / 2f - Vector3.Transform(Vector3.UnitY, rot) * (thickness / 2f);
        return Box(name, centre, new Vector3(width, thickness, length), material, parent, new Vector3(pitch, yaw, 0));
    }

    /// <summary>Steps of at most <paramref name="stepHeight"/> from <paramref name="bottom"/> to <paramref name="top"/> (floor points at each end).</summary>
    public static GameObject Stairs(string name, Vector3 bottom, Vector3 top, float width, Material material, Transform? parent = null, float stepHeight = 0.25f)
    {
        var root = new GameObject(name);
        if (parent != null) root.transform.SetParent(parent, false);
        var flat = new Vector3(top.X - bottom.X, 0, top.Z - bottom.Z);
        int steps = Math.Max(1, (int)MathF.Ceiling((top.Y - bottom.Y) / stepHeight));
        float rise = (top.Y - bottom.Y) / steps;
        var dir = flat.Length() > 1e-4f ? Vector3.Normalize(flat) : Vector3.UnitZ;
        float run = flat.Length() / steps;
        float yaw = MathF.Atan2(dir.X, dir.Z) * Mathf.Rad2Deg;
        for (int i = 0; i < steps; i++)
        {
            float h = rise * (i + 1);
            var c = bottom + dir * (run * (i + 0.5f)) + new Vector3(0, h / 2f, 0);
            Box($"{name} {i}", c, new Vector3(width, h, run + 0.02f), material, root.transform, new Vector3(0, yaw, 0), tile: 2f);
        }
        return root;
    }

    /// <summary>A static terrain over [origin, origin + size] in x and z, sampled every <paramref name="cell"/> units.</summary>
    public static GameObject Terrain(string name, Vector3 origin, Vector2 size, float cell, Func<float, float, float> height, Material material,
        Transform? parent = null, float tile = 8f, string? tag = null)
    {
        int nx = Math.Max(1, (int)MathF.Round(size.X / cell)), nz = Math.Max(1, (int)MathF.Round(size.Y / cell));
        var verts = new Vector3[(nx + 1) * (nz + 1)];
        var uvs = new Vector2[verts.Length];
        for (int z = 0; z <= nz; z++)
        for (int x = 0; x <= nx; x++)
        {
            float wx = origin.X + x * size.X / nx, wz = origin.Z + z * size.Y / nz;
            verts[z * (nx + 1) + x] = new Vector3(wx - origin.X, height(wx, wz) - origin.Y, wz - origin.Z);
            uvs[z * (nx + 1) + x] = new Vector2(wx / tile, wz / tile);
        }
        var tris = new int[nx * nz * 6];
        int t = 0;
        for (int z = 0; z < nz; z++)
        for (int x = 0; x < nx; x++)
        {
            int a = z * (nx + 1) + x, b = a + 1, c = a + nx + 1, d = c + 1;
            // Wound clockwise seen from above, the front face in the engine's left-handed space.
            tris[t++] = a; tris[t++] = c; tris[t++] = b;
            tris[t++] = b; tris[t++] = c; tris[t++] = d;
        }
        var mesh = new Mesh(name) { vertices = verts, uv = uvs, triangles = tris };
        mesh.RecalculateNormals();
        var go = new GameObject(name);
        if (tag != null) go.tag = tag;
        if (parent != null) go.transform.SetParent(parent, false);
        go.transform.localPosition = origin;
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        go.AddComponent<MeshCollider>().SetMesh(verts, tris);
        return go;
    }

    /// <summary>An invisible trigger volume.</summary>
    public static GameObject Trigger(string name, Vector3 center, Vector3 size, Transform? parent = null, string? tag = null)
    {
        var go = new GameObject(name);
        if (tag != null) go.tag = tag;
        if (parent != null) go.transform.SetParent(parent, false);
        go.transform.localPosition = center;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = true;
        return go;
    }

    /// <summary>The directional sun, pointed by euler angles in degrees.</summary>
    public static Light Sun(Vector3 euler, Color color, float intensity = 1f)
    {
        var go = new GameObject("Sol");
        go.transform.eulerAngles = euler;
        var light = go.AddComponent<Light>();
        light.type = LightType.Directional;
        light.color = color;
        light.intensity = intensity;
        RenderSettings.sun = light;
        return light;
    }

    /// <summary>A box mesh whose faces tile the texture once every <paramref name="tile"/> units.</summary>
    public static Mesh BoxMesh(Vector3 size, float tile)
    {
        var b = new MeshBuilder();
        var h = size / 2f;
        void Face(Vector3 n, Vector3 up, float w, float hgt, float offset) =>
            b.AddFace(n * offset, n, up, new Vector2(w / 2f, hgt / 2f), new Vector2(w / tile, hgt / tile));
        Face(Vector3.UnitX, Vector3.UnitY, size.Z, size.Y, h.X);
        Face(-Vector3.UnitX, Vector3.UnitY, size.Z, size.Y, h.X);
        Face(Vector3.UnitY, Vector3.UnitZ, size.X, size.Z, h.Y);
        Face(-Vector3.UnitY, Vector3.UnitZ, size.X, size.Z, h.Y);
        Face(Vector3.UnitZ, Vector3.UnitY, size.X, size.Y, h.Z);
        Face(-Vector3.UnitZ, Vector3.UnitY, size.X, size.Y, h.Z);
        return b.ToMesh("box");
    }
}
