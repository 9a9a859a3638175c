using System.Numerics;
using FugaMeme.Desktop.Ui;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Rendering;
using Raylib_cs;
using Camera = FugaMeme.Engine.Rendering.Camera;
using Color = FugaMeme.Engine.Maths.Color;
using Material = FugaMeme.Engine.Rendering.Material;

namespace FugaMeme.Desktop.Rendering;

/// <summary>
/// Draws a world's cameras in depth order: clear or sky, then opaque draws grouped by material and mesh (each group
/// one instanced call, front to back inside it), then queues from 3000 up back to front without depth write, the
/// world texts sorted in among them as queue 3000.
/// The view mirrors the engine's left-handed space into OpenGL's (see <see cref="Camera.worldToCameraMatrix"/>),
/// so the engine's clockwise front faces reach OpenGL as back faces and culling culls OpenGL's front ones.
/// </summary>
internal sealed class SceneRenderer
{
    const int CullFront = 0, CullBack = 1;
    const int MaxPointLights = 4;

    readonly MeshCache _meshes;
    readonly TextureCache _textures;
    readonly GpuProgram _lit = new("lit.vert", "lit.frag");
    readonly GpuProgram _sky = new("sky.vert", "sky.frag");
    readonly InstanceBuffer _instances = new();
    readonly WorldTextPass _texts;
    readonly List<DrawItem> _opaque = new(), _transparent = new();
    readonly List<Camera> _cameras = new();
    readonly Vector4[] _pointPositions = new Vector4[MaxPointLights];
    readonly Vector3[] _pointColors = new Vector3[MaxPointLights];
    readonly PositionArray _skyTriangle = new([-1, -1, 0, 3, -1, 0, -1, 3, 0], 3);
    readonly Dictionary<Material, int> _materialIds = new(ReferenceEqualityComparer.Instance);
    readonly uint _white;

    public int drawCalls { get; private set; }
    public int drawnObjects { get; private set; }

    public SceneRenderer(MeshCache meshes, TextureCache textures, FontLibrary fonts)
    {
        _meshes = meshes;
        _textures = textures;
        _texts = new WorldTextPass(fonts);
        _white = Rlgl.GetTextureIdDefault();
        _lit.Use();
        _lit.Set("texture0", 0);
        _sky.Use();
        _sky.Set("texture0", 0);
        Rlgl.DisableShader();
    }

    public void Render(World world, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        drawCalls = 0;
        drawnObjects = 0;
        var system = world.GetSystem<RenderSystem>();
        _cameras.Clear();
        _cameras.AddRange(system.cameras);
        _cameras.Sort(static (a, b) => a.depth.CompareTo(b.depth));
        if (_cameras.Count == 0)
        {
            Rlgl.ClearColor(0, 0, 0, 255);
            Rlgl.ClearScreenBuffers();
        }
        foreach (var cam in _cameras) RenderCamera(system, cam, width, height);
        Restore2D();
        _materialIds.Clear();
    }

    void RenderCamera(RenderSystem system, Camera cam, int width, int height)
    {
        var env = system.environment;
        var view = cam.worldToCameraMatrix;
        var viewProjection = view * cam.projectionMatrix;
        var camPos = cam.transform.position;
        _texts.Collect(system, cam, height);
        Rlgl.Viewport(0, 0, width, height);
        Clear(cam, env, system);
        Collect(system, cam, new Frustum(viewProjection), camPos);

        _instances.Clear();
        _opaque.Sort(static (a, b) =>
        {
            int c = a.queue.CompareTo(b.queue);
            if (c != 0) return c;
            c = a.materialId.CompareTo(b.materialId);
            if (c != 0) return c;
            c = a.chunk.id.CompareTo(b.chunk.id);
            if (c != 0) return c;
            c = a.mirrored.CompareTo(b.mirrored);
            return c != 0 ? c : a.distance.CompareTo(b.distance);
        });
        _transparent.Sort(static (a, b) =>
        {
            int c = a.queue.CompareTo(b.queue);
            return c != 0 ? c : b.distance.CompareTo(a.distance);
        });
        foreach (var d in _opaque) _instances.Add(d.world);
        foreach (var d in _transparent) _instances.Add(d.world);
        _instances.Upload();

        _texts.program.Use();
        SetView(_texts.program, env, viewProjection, camPos);
        _lit.Use();
        SetView(_lit, env, viewProjection, camPos);
        SetLights(system, env, camPos);
        Rlgl.EnableDepthTest();
        DrawList(_opaque, 0);
        DrawTransparent(_opaque.Count);
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        _opaque.Clear();
        _transparent.Clear();
    }

    void Clear(Camera cam, RenderEnvironment env, RenderSystem system)
    {
        Rlgl.EnableDepthMask();
        switch (cam.clearFlags)
        {
            case CameraClearFlags.Nothing:
                return;
            case CameraClearFlags.Depth:
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
                return;
            default:
                var bg = cam.backgroundColor;
                Rlgl.ClearColor(Byte(bg.r), Byte(bg.g), Byte(bg.b), 255);
                Rlgl.ClearScreenBuffers();
                if (cam.clearFlags == CameraClearFlags.Skybox && env.skybox != null) DrawSky(cam, env, system);
                return;
        }
    }

    void DrawSky(Camera cam, RenderEnvironment env, RenderSystem system)
    {
        var sky = env.skybox!;
        float t = MathF.Tan(cam.fieldOfView * MathF.PI / 360f);
        var rot = cam.transform.rotation;
        _sky.Use();
        _sky.Set("viewRight", Vector3.Transform(Vector3.UnitX, rot) * t * cam.aspect);
        _sky.Set("viewUp", Vector3.Transform(Vector3.UnitY, rot) * t);
        _sky.Set("viewForward", Vector3.Transform(Vector3.UnitZ, rot));
        bool panorama = sky.mainTexture != null;
        _sky.Set("panorama", panorama ? 1 : 0);
        float exposure = sky.HasProperty("_Exposure") ? sky.GetFloat("_Exposure") : 1f;
        _sky.Set("tint", Rgb(sky.color) * exposure);
        _sky.Set("skyTop", Rgb(Named(sky, "_SkyTint", new Color(0.30f, 0.52f, 0.86f))) * exposure);
        _sky.Set("skyHorizon", Rgb(Named(sky, "_HorizonColor", new Color(0.78f, 0.86f, 0.94f))) * exposure);
        _sky.Set("skyGround", Rgb(Named(sky, "_GroundColor", new Color(0.36f, 0.36f, 0.34f))) * exposure);
        var sun = system.sun;
        _sky.Set("sunDirection", sun != null ? sun.transform.forward : -Vector3.UnitY);
        _sky.Set("sunColor", sun != null ? Rgb(sun.color) * sun.intensity : Vector3.Zero);
        _sky.Set("fogOn", env.fog ? 1 : 0);
        _sky.Set("fogColor", Rgb(env.fogColor));
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(panorama ? _textures.Get(sky.mainTexture!).Id : _white);
        Rlgl.DisableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableColorBlend();
        Rlgl.DisableBackfaceCulling();
        _skyTriangle.Bind();
        _skyTriangle.Draw();
        Rlgl.DisableVertexArray();
        Rlgl.EnableDepthMask();
        drawCalls++;

        static Color Named(Material m, string property, Color fallback) => m.HasProperty(property) ? m.GetColor(property) : fallback;
    }

    void Collect(RenderSystem system, Camera cam, Frustum frustum, Vector3 camPos)
    {
        var renderers = system.renderers;
        for (int r = 0; r < renderers.Count; r++)
        {
            var renderer = renderers[r];
            var go = renderer.gameObject;
            if ((cam.cullingMask & (1 << go.layer)) == 0) continue;
            var mesh = renderer.drawnMesh;
            if (mesh == null || mesh.vertexCount == 0) continue;
            var bounds = renderer.bounds;
            if (!frustum.Intersects(bounds)) continue;
            var world = renderer.transform.localToWorldMatrix;
            bool mirrored = world.GetDeterminant() < 0f;
            float distance = Vector3.DistanceSquared(bounds.center, camPos);
            var gpu = _meshes.Get(mesh);
            var materials = renderer.sharedMaterials;
            if (materials.Length == 0) continue;
            drawnObjects++;
            for (int s = 0; s < gpu.subMeshes.Length; s++)
            {
                var material = materials[Math.Min(s, materials.Length - 1)];
                if (material == null) continue;
                int queue = material.renderQueue;
                foreach (var chunk in gpu.subMeshes[s])
                {
                    var item = new DrawItem
                    {
                        chunk = chunk, material = material, world = world, distance = distance,
                        mirrored = mirrored, queue = queue, materialId = MaterialId(material),
                    };
                    (queue >= Material.TransparentQueue ? _transparent : _opaque).Add(item);
                }
            }
        }
    }

    int MaterialId(Material m)
    {
        if (!_materialIds.TryGetValue(m, out int id)) _materialIds[m] = id = _materialIds.Count;
        return id;
    }

    /// <summary>The camera and fog uniforms every world program shares; <paramref name="program"/> must be in use.</summary>
    static void SetView(GpuProgram program, RenderEnvironment env, Matrix4x4 viewProjection, Vector3 camPos)
    {
        program.Set("viewProjection", viewProjection);
        program.Set("cameraPosition", camPos);
        program.Set("fogMode", env.fog ? (int)env.fogMode : 0);
        program.Set("fogColor", Rgb(env.fogColor));
        program.Set("fogParams", new Vector3(env.fogDensity, env.fogStartDistance, env.fogEndDistance));
    }

    void SetLights(RenderSystem system, RenderEnvironment env, Vector3 camPos)
    {
        var sun = system.sun;
        _lit.Set("sunDirection", sun != null ? Vector3.Normalize(sun.transform.forward) : -Vector3.UnitY);
        _lit.Set("sunColor", sun != null ? Rgb(sun.color) * sun.intensity : Vector3.Zero);
        _lit.Set("ambientColor", Rgb(env.ambientLight) * env.ambientIntensity);

        int n = 0;
        int limit = Math.Min(MaxPointLights, QualitySettings.pixelLightCount);
        if (limit > 0)
        {
            foreach (var l in system.lights
                         .Where(static l => l.type != LightType.Directional)
                         .OrderBy(l => Vector3.DistanceSquared(l.transform.position, camPos))
                         .Take(limit))
            {
                _pointPositions[n] = new Vector4(l.transform.position, Math.Max(l.range, 1e-3f));
                _pointColors[n] = Rgb(l.color) * l.intensity;
                n++;
            }
        }
        _lit.Set("pointCount", n);
        if (n > 0)
        {
            _lit.Set("pointPositionRange", _pointPositions.AsSpan(0, n));
            _lit.Set("pointColor", _pointColors.AsSpan(0, n));
        }
    }

    /// <summary>Draws a sorted list whose matrices start at <paramref name="first"/>, neighbours that share mesh and material as one instanced call.</summary>
    void DrawList(List<DrawItem> items, int first)
    {
        for (int i = 0; i < items.Count;)
        {
            int j = i + 1;
            while (j < items.Count && items[j].SameBatch(items[i])) j++;
            DrawBatch(items, i, j, first);
            i = j;
        }
    }

    /// <summary>
    /// The transparent list with the world texts merged in by distance (a text counts as queue 3000), so each is
    /// drawn over what lies behind it; a text between two batchable draws splits their batch.
    /// </summary>
    void DrawTransparent(int first)
    {
        var texts = _texts.draws;
        int t = 0;
        for (int i = 0; i < _transparent.Count;)
        {
            int run = t;
            while (t < texts.Count && Before(texts[t], _transparent[i])) t++;
            drawCalls += _texts.Draw(run, t);
            int j = i + 1;
            while (j < _transparent.Count && _transparent[j].SameBatch(_transparent[i]) && !(t < texts.Count && Before(texts[t], _transparent[j]))) j++;
            DrawBatch(_transparent, i, j, first);
            i = j;
        }
        drawCalls += _texts.Draw(t, texts.Count);
        drawnObjects += texts.Count;

        static bool Before(in TextDraw text, in DrawItem item) => item.queue > Material.TransparentQueue || text.distance >= item.distance;
    }

    void DrawBatch(List<DrawItem> items, int from, int to, int first)
    {
        var head = items[from];
        ApplyMaterial(head.material, head.mirrored);
        Rlgl.EnableVertexArray(head.chunk.vao);
        _instances.Bind(first + from);
        unsafe { Rlgl.DrawVertexArrayElementsInstanced(0, head.chunk.indexCount, null, to - from); }
        drawCalls++;
    }

    void ApplyMaterial(Material m, bool mirrored)
    {
        // Blend changes flush raylib's own batch, which may switch programs: set them before the uniforms.
        if (m.blends)
        {
            Rlgl.EnableColorBlend();
            Rlgl.SetBlendFactors(GlBlend.Factor(m.srcBlend), GlBlend.Factor(m.dstBlend), Rlgl.FUNC_ADD);
            Rlgl.SetBlendMode(Raylib_cs.BlendMode.Custom);
        }
        else Rlgl.DisableColorBlend();
        _lit.Use();
        _lit.Set("baseColor", new Vector4(m.color.r, m.color.g, m.color.b, m.color.a));
        _lit.Set("emission", m.emissive ? Rgb(m.emission) : Vector3.Zero);
        _lit.Set("lit", m.shader.lit ? 1 : 0);
        _lit.Set("alphaCutoff", m.alphaTest ? m.alphaCutoff : -1f);
        _lit.Set("premultiply", m.premultiplyAlpha ? 1 : 0);
        _lit.Set("uvTransform", new Vector4(m.mainTextureScale, m.mainTextureOffset.X, m.mainTextureOffset.Y));
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(m.mainTexture != null ? _textures.Get(m.mainTexture).Id : _white);

        if (m.zWrite) Rlgl.EnableDepthMask(); else Rlgl.DisableDepthMask();
        switch (m.cull)
        {
            case FugaMeme.Engine.Rendering.CullMode.Off:
                Rlgl.DisableBackfaceCulling();
                break;
            case FugaMeme.Engine.Rendering.CullMode.Front:
                Rlgl.EnableBackfaceCulling();
                Rlgl.SetCullFace(mirrored ? CullFront : CullBack);
                break;
            default:
                Rlgl.EnableBackfaceCulling();
                Rlgl.SetCullFace(mirrored ? CullBack : CullFront);
                break;
        }
    }

    /// <summary>Puts back what raylib's own 2D drawing expects.</summary>
    static void Restore2D()
    {
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullBack);
    }

    static Vector3 Rgb(Color c) => new(c.r, c.g, c.b);
    static byte Byte(float f) => (byte)Math.Clamp((int)MathF.Round(f * 255f), 0, 255);

    public void EndFrame() => _texts.EndFrame();

    public void Unload()
    {
        _texts.Unload();
        _lit.Unload();
        _sky.Unload();
        _instances.Unload();
        _skyTriangle.Unload();
    }
}
