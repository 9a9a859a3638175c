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

    /// <summary>
    /// The tag of what stands upright in the way (walls, fences, containers): a character walking into it slides
    /// off, and the camera stops in front of it. Everything else a map builds is ground ("terra").
    /// </summary>
    public const string TagParede = "parede";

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

    /// <summary>A surface that gives off light of <paramref name="color"/> (lamps, screens, glowing frames).</summary>
    public static Material Glow(Color color)
    {
        // Black under the light, so the surface shows exactly its own colour whatever lights it.
        var m = new Material(Shader.Standard) { name = "glow", color = Color.black, emission = color };
        m.EnableKeyword(Engine.Rendering.Material.EmissionKeyword);
        return m;
    }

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
        var (centre, size, euler) = RampBox(bottom, top, width, thickness);
        return Box(name, centre, size, material, parent, euler);
    }

    /// <summary>The unturned box over [x0, x1] × [y0, y1] × [z0, z1], for <see cref="Merged"/>: plan ranges first, then heights.</summary>
    public static (Vector3 center, Vector3 size, Vector3 euler) Span(float x0, float x1, float z0, float z1, float y0, float y1) =>
        (new Vector3((x0 + x1) / 2f, (y0 + y1) / 2f, (z0 + z1) / 2f), new Vector3(x1 - x0, y1 - y0, z1 - z0), Vector3.Zero);

    /// <summary>The turned box of <see cref="Ramp"/>, for <see cref="Merged"/>.</summary>
    public static (Vector3 center, Vector3 size, Vector3 euler) RampBox(Vector3 bottom, Vector3 top, float width, float thickness = 0.4f)
    {
        var along = top - bottom;
        float length = along.Length();
        float yaw = MathF.Atan2(along.X, along.Z) * Mathf.Rad2Deg;
        float pitch = -MathF.Asin(along.Y / length) * Mathf.Rad2Deg;
        var rot = MathUtil.Euler(pitch, yaw, 0);
        var centre = (bottom + top) / 2f - Vector3.Transform(Vector3.UnitY, rot) * (thickness / 2f);
        return (centre, new Vector3(width, thickness, length), new Vector3(pitch, yaw, 0));
    }

    /// <summary>
    /// Static boxes that share a material, drawn as one mesh (one draw call instead of one per box). Faces are
    /// textured by their position in the parent's space, so neighbouring boxes carry the pattern on without seams.
    /// Each box keeps its own exact box collider: unturned ones on the merged object, turned ones on children.
    /// </summary>
    public static GameObject Merged(string name, IReadOnlyList<(Vector3 center, Vector3 size, Vector3 euler)> boxes, Material material,
        Transform? parent = null, float tile = 4f, bool collider = true, string? tag = null)
    {
        var go = new GameObject(name);
        if (tag != null) go.tag = tag;
        if (parent != null) go.transform.SetParent(parent, false);
        var b = new MeshBuilder();
        foreach (var (center, size, euler) in boxes) AddBoxFaces(b, center, size, MathUtil.Euler(euler), tile);
        if (collider) AddColliders(go, boxes);
        go.AddComponent<MeshFilter>().sharedMesh = b.ToMesh(name);
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        return go;
    }

    /// <summary>Invisible static boxes: what keeps players in where the drawn shape is too fine to collide with.</summary>
    public static GameObject Barrier(string name, IReadOnlyList<(Vector3 center, Vector3 size, Vector3 euler)> boxes, Transform? parent = null, string? tag = null)
    {
        var go = new GameObject(name);
        if (tag != null) go.tag = tag;
        if (parent != null) go.transform.SetParent(parent, false);
        AddColliders(go, boxes);
        return go;
    }

    static void AddColliders(GameObject go, IReadOnlyList<(Vector3 center, Vector3 size, Vector3 euler)> boxes)
    {
        foreach (var (center, turned, euler) in boxes)
        {
            var size = turned;
            // A quarter turn about y is the same box with its sides swapped: keep it on the merged object.
            float quarters = euler.Y / 90f;
            bool square = euler.X == 0 && euler.Z == 0 && MathF.Abs(quarters - MathF.Round(quarters)) < 1e-4f;
            if (square && ((int)MathF.Round(quarters) & 1) != 0) size = new Vector3(turned.Z, turned.Y, turned.X);
            var host = go;
            if (!square)
            {
                host = new GameObject(go.name + " (turned)");
                host.transform.SetParent(go.transform, false);
                host.transform.localPosition = center;
                host.transform.localEulerAngles = euler;
            }
            var box = host.AddComponent<BoxCollider>();
            box.size = size;
            if (host == go) box.center = center;
        }
    }

    /// <summary>
    /// A steel palisade on a concrete kerb through <paramref name="corners"/> (points on the ground; closed back to the
    /// first when <paramref name="closed"/>): posts, two rails and thin bars, drawn as two merged meshes and held by
    /// one tall invisible box per side so that nobody climbs or jumps over.
    /// </summary>
    public static GameObject Fence(string name, IReadOnlyList<Vector3> corners, float height, Material steel, Material kerb,
        Transform? parent = null, bool closed = true)
    {
        var root = new GameObject(name);
        if (parent != null) root.transform.SetParent(parent, false);
        var bars = new List<(Vector3, Vector3, Vector3)>();
        var kerbs = new List<(Vector3, Vector3, Vector3)>();
        var walls = new List<(Vector3, Vector3, Vector3)>();
        int sides = closed ? corners.Count : corners.Count - 1;
        for (int i = 0; i < sides; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % corners.Count];
            var flat = new Vector3(b.X - a.X, 0, b.Z - a.Z);
            float length = flat.Length();
            if (length < 1e-3f) continue;
            var euler = new Vector3(0, MathF.Atan2(flat.X, flat.Z) * Mathf.Rad2Deg, 0);
            var mid = (a + b) / 2f;
            float low = MathF.Min(a.Y, b.Y), high = MathF.Max(a.Y, b.Y);
            kerbs.Add((new Vector3(mid.X, (low - 0.6f + high + 0.4f) / 2f, mid.Z), new Vector3(0.3f, high - low + 1f, length + 0.3f), euler));
            walls.Add((new Vector3(mid.X, low + height, mid.Z), new Vector3(0.3f, high - low + height * 2f, length), euler));
            int posts = Math.Max(1, (int)MathF.Ceiling(length / 3f));
            for (int p = 0; p <= posts; p++)
            {
                var at = Vector3.Lerp(a, b, p / (float)posts);
                bars.Add((at + new Vector3(0, height / 2f, 0), new Vector3(0.1f, height, 0.1f), euler));
            }
            int count = (int)(length / 0.25f);
            for (int k = 1; k < count; k++)
            {
                var at = Vector3.Lerp(a, b, k / (float)count);
                bars.Add((at + new Vector3(0, (height + 0.4f) / 2f, 0), new Vector3(0.03f, height - 0.4f, 0.03f), euler));
            }
            foreach (float y in new[] { 1f, height - 0.15f })
                bars.Add((mid + new Vector3(0, y, 0), new Vector3(0.05f, 0.06f, length), euler));
        }
        Merged(name + " grades", bars, steel, root.transform, tile: 1f, collider: false);
        Merged(name + " mureta", kerbs, kerb, root.transform, tile: 2f, collider: false);
        Barrier(name + " barreira", walls, root.transform, TagParede);
        return root;
    }

    /// <summary>The ambient light and a linear fog that hides what lies beyond <paramref name="fogEnd"/>.</summary>
    public static void Atmosphere(Color ambient, float ambientIntensity, Color fog, float fogStart, float fogEnd)
    {
        RenderSettings.ambientLight = ambient;
        RenderSettings.ambientIntensity = ambientIntensity;
        RenderSettings.fog = true;
        RenderSettings.fogMode = FogMode.Linear;
        RenderSettings.fogColor = fog;
        RenderSettings.fogStartDistance = fogStart;
        RenderSettings.fogEndDistance = fogEnd;
    }

    /// <summary>The sky: an equirectangular panorama "Textures/<paramref name="texture"/>".</summary>
    public static Material Sky(string texture)
    {
        var sky = new Material(Shader.Find("Skybox/Panoramic")!) { name = texture, mainTexture = Resources.Load<Texture2D>("Textures/" + texture) };
        if (sky.mainTexture == null) Debug.LogError($"Missing sky 'Textures/{texture}'");
        RenderSettings.skybox = sky;
        return sky;
    }

    /// <summary>
    /// The boxes of a straight wall standing on the floor from <paramref name="from"/> to <paramref name="to"/>, with
    /// door openings given as (distance of the opening's centre from <paramref name="from"/>, width, height); a lintel
    /// closes each opening above its height.
    /// </summary>
    public static List<(Vector3 center, Vector3 size, Vector3 euler)> Wall(Vector3 from, Vector3 to, float height, float thickness,
        params (float at, float width, float height)[] openings)
    {
        var boxes = new List<(Vector3, Vector3, Vector3)>();
        var flat = new Vector3(to.X - from.X, 0, to.Z - from.Z);
        float length = flat.Length();
        if (length < 1e-4f) return boxes;
        var dir = flat / length;
        float yaw = MathF.Atan2(dir.X, dir.Z) * Mathf.Rad2Deg;
        // Walls along an axis stay unturned so that they keep plain box colliders.
        bool alongX = MathF.Abs(dir.Z) < 1e-4f, alongZ = MathF.Abs(dir.X) < 1e-4f;
        void Piece(float a, float b, float y0, float y1)
        {
            if (b - a < 1e-3f || y1 - y0 < 1e-3f) return;
            var c = from + dir * ((a + b) / 2f) + new Vector3(0, (y0 + y1) / 2f, 0);
            if (alongX) boxes.Add((c, new Vector3(b - a, y1 - y0, thickness), Vector3.Zero));
            else if (alongZ) boxes.Add((c, new Vector3(thickness, y1 - y0, b - a), Vector3.Zero));
            else boxes.Add((c, new Vector3(thickness, y1 - y0, b - a), new Vector3(0, yaw, 0)));
        }
        float cursor = 0f;
        foreach (var (at, width, h) in openings.OrderBy(static o => o.at))
        {
            float a = Math.Clamp(at - width / 2f, 0f, length), b = Math.Clamp(at + width / 2f, 0f, length);
            Piece(cursor, a, 0, height);
            Piece(a, b, MathF.Min(h, height), height);
            cursor = MathF.Max(cursor, b);
        }
        Piece(cursor, length, 0, height);
        return boxes;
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

    static void AddBoxFaces(MeshBuilder b, Vector3 center, Vector3 size, Quaternion rot, float tile)
    {
        var h = size / 2f;
        void Face(Vector3 n, Vector3 up, float offset)
        {
            var wn = Vector3.Transform(n, rot);
            var wu = Vector3.Transform(up, rot);
            var right = Vector3.Cross(wn, wu);
            var c = center + wn * offset;
            float hw = MathF.Abs(Vector3.Dot(Vector3.Cross(n, up), h));
            float hh = MathF.Abs(Vector3.Dot(up, h));
            Vector2 Uv(Vector3 p) => new(Vector3.Dot(p, right) / tile, Vector3.Dot(p, wu) / tile);
            var p0 = c - right * hw - wu * hh; var p1 = c + right * hw - wu * hh;
            var p2 = c - right * hw + wu * hh; var p3 = c + right * hw + wu * hh;
            b.AddQuad(b.AddVertex(p0, wn, Uv(p0)), b.AddVertex(p1, wn, Uv(p1)), b.AddVertex(p2, wn, Uv(p2)), b.AddVertex(p3, wn, Uv(p3)));
        }
        Face(Vector3.UnitX, Vector3.UnitY, h.X);
        Face(-Vector3.UnitX, Vector3.UnitY, h.X);
        Face(Vector3.UnitY, Vector3.UnitZ, h.Y);
        Face(-Vector3.UnitY, Vector3.UnitZ, h.Y);
        Face(Vector3.UnitZ, Vector3.UnitY, h.Z);
        Face(-Vector3.UnitZ, Vector3.UnitY, h.Z);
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
