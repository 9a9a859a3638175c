using System.Numerics;
using FugaMeme.Desktop.Ui;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Rendering;
using Raylib_cs;
using BlendMode = FugaMeme.Engine.Rendering.BlendMode;
using Camera = FugaMeme.Engine.Rendering.Camera;
using Color = FugaMeme.Engine.Maths.Color;
using Material = FugaMeme.Engine.Rendering.Material;
using Mesh = FugaMeme.Engine.Rendering.Mesh;

namespace FugaMeme.Desktop.Rendering;

/// <summary>
/// Draws a world's cameras in depth order: clear or sky, then opaque draws grouped by material and mesh (each group
/// one instanced call, front to back inside it), then queues from 3000 up back to front without depth write, the
/// world texts sorted in among them as queue 3000. A picture on a quad that blends by its alpha is drawn as the hull
/// of its visible texels, and its opaque core goes ahead to hide what lies behind (see <see cref="DrawTransparent"/>).
/// The view mirrors the engine's left-handed space into OpenGL's (see <see cref="Camera.worldToCameraMatrix"/>),
/// so the engine's clockwise front faces reach OpenGL as back faces and culling culls OpenGL's front ones.
/// </summary>
internal sealed class SceneRenderer
{
    const int CullFront = 0, CullBack = 1;
    const int MaxPointLights = 4;
    /// <summary>
    /// Clip depth between neighbours in the drawing order of the last transparent queue (eight steps of a 24-bit
    /// depth buffer, so that half of it still tells a hull from its own core), so that depth-tested parts of surfaces
    /// at the same depth agree with that order; 300 surfaces move at most half a unit at thirty units away, a
    /// twentieth of one at ten, and only toward the order the sort already gives.
    /// </summary>
    const float DepthStep = 1f / (1 << 20);

    readonly MeshCache _meshes;
    readonly TextureCache _textures;
    readonly GpuProgram _lit = new("lit.vert", "lit.frag");
    /// <summary>The lit program for pictures' parts, whose normal and colour are the same all over.</summary>
    readonly GpuProgram _flat = new("lit.vert", "lit.frag", "FLAT_SURFACE");
    readonly GpuProgram[] _litPrograms;
    readonly GpuProgram _sky = new("sky.vert", "sky.frag");
    readonly InstanceBuffer _instances = new();
    readonly PictureCutCache _cuts = new();
    readonly PictureAtlas _atlas;
    readonly PictureBatch _batch = new();
    readonly PictureOcclusion _occlusion = new();
    readonly GlExtras _gl;
    readonly WorldTextPass _texts;
    readonly List<DrawItem> _opaque = new(), _transparent = new();
    readonly List<Camera> _cameras = new();
    /// <summary>The point lights of this camera's view (the nearest to it), and those of them set on each lit program.</summary>
    readonly Vector4[] _pointPositions = new Vector4[MaxPointLights], _reaching = new Vector4[MaxPointLights];
    readonly Vector3[] _pointColors = new Vector3[MaxPointLights], _reachingColors = new Vector3[MaxPointLights];
    readonly Dictionary<GpuProgram, int> _lightsSet = new(ReferenceEqualityComparer.Instance);
    int _pointCount;
    readonly PositionArray _skyTriangle = new([-1, -1, 0, 3, -1, 0, -1, 3, 0], 3);
    readonly Dictionary<Material, int> _materialIds = new(ReferenceEqualityComparer.Instance);
    readonly uint _white;
    /// <summary>This pass's first transparent draw of the last queue, and the instance holding an identity matrix.</summary>
    int _split, _identity;

    public int drawCalls { get; private set; }
    public int drawnObjects { get; private set; }

    public SceneRenderer(MeshCache meshes, TextureCache textures, FontLibrary fonts, GlExtras gl)
    {
        _gl = gl;
        _atlas = new PictureAtlas(gl);
        _meshes = meshes;
        _textures = textures;
        _texts = new WorldTextPass(fonts);
        _white = Rlgl.GetTextureIdDefault();
        _litPrograms = [_lit, _flat];
        foreach (var program in _litPrograms)
        {
            program.Use();
            program.Set("texture0", 0);
        }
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
        Collect(system, cam, new Frustum(viewProjection), camPos, height / (2f * MathF.Tan(cam.fieldOfView * MathF.PI / 360f)));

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
        // Ties keep one renderer's parts together, in one order every frame.
        _transparent.Sort(static (a, b) =>
        {
            int c = a.queue.CompareTo(b.queue);
            if (c != 0) return c;
            c = b.distance.CompareTo(a.distance);
            return c != 0 ? c : a.order.CompareTo(b.order);
        });
        PrepareTransparent(viewProjection, width, height, cam.nearClipPlane);
        foreach (var d in _opaque) _instances.Add(d.world);
        foreach (var d in _transparent) _instances.Add(d.world);
        _identity = _instances.Add(Matrix4x4.Identity);
        _instances.Upload();
        _batch.Upload();
        _atlas.Prepare();

        _texts.program.Use();
        SetView(_texts.program, env, viewProjection, camPos);
        ChoosePointLights(system, camPos);
        foreach (var program in _litPrograms)
        {
            program.Use();
            SetView(program, env, viewProjection, camPos);
            SetLights(program, system, env);
            SetPointLights(program, null);
        }
        Rlgl.EnableDepthTest();
        DrawList(_opaque, 0);
        // The rasteriser starts on the opaque scene while the transparent one is prepared.
        _gl.Flush();
        DrawTransparent(_opaque.Count);
        _gl.Multisample(true);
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

    /// <param name="pixelsPerRadian">Screen pixels per unit of width at one unit of distance straight ahead.</param>
    void Collect(RenderSystem system, Camera cam, Frustum frustum, Vector3 camPos, float pixelsPerRadian)
    {
        var renderers = system.renderers;
        var forward = cam.transform.forward;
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
            float distance = Vector3.Dot(bounds.center - camPos, forward);
            var gpu = _meshes.Get(mesh);
            var materials = renderer.sharedMaterials;
            if (materials.Length == 0) continue;
            drawnObjects++;
            for (int s = 0; s < gpu.subMeshes.Length; s++)
            {
                var material = materials[Math.Min(s, materials.Length - 1)];
                if (material == null) continue;
                int queue = material.renderQueue;
                var item = new DrawItem
                {
                    material = material, world = world, distance = distance, bounds = bounds, order = r,
                    mirrored = mirrored, queue = queue, materialId = MaterialId(material),
                };
                bool picture = false;
                var cut = queue >= Material.TransparentQueue && gpu.subMeshes.Length == 1 ? Cut(mesh, material, world, camPos, pixelsPerRadian, out picture) : null;
                if (picture && cut == null) item.part = SurfacePart.Quad;
                if (cut != null)
                {
                    // The core is opaque only where the material's and the vertices' alpha keep the picture's.
                    if (cut.core != null && material.color.a >= 1f && cut.alpha >= 1f) AddPart(item, cut, cut.core, SurfacePart.Core);
                    if (cut.hull != null) AddPart(item, cut, cut.hull, SurfacePart.Hull);
                    continue;
                }
                foreach (var chunk in gpu.subMeshes[s])
                {
                    item.chunk = chunk;
                    // A mesh cut into cells is culled, lit and ordered a cell at a time.
                    if (chunk.bounds is { } local)
                    {
                        item.bounds = local.Transformed(world);
                        if (!frustum.Intersects(item.bounds)) continue;
                        item.distance = Vector3.Dot(item.bounds.center - camPos, forward);
                    }
                    (queue >= Material.TransparentQueue ? _transparent : _opaque).Add(item);
                }
            }
        }
    }

    void AddPart(DrawItem item, PictureCut cut, Mesh part, SurfacePart which)
    {
        item.part = which;
        item.cut = cut;
        if (!item.mirrored && _atlas.Place(item.material.mainTexture!) is { } at) (item.page, item.pageRect) = at;
        foreach (var chunk in _meshes.Get(part).subMeshes[0])
        {
            item.chunk = chunk;
            _transparent.Add(item);
        }
    }

    /// <summary>
    /// The cut of a picture quad whose material blends by alpha that holds at the level of detail the sampler will
    /// read: the fine one seen large or without mip-maps, the coarse one smaller, none seen smaller still.
    /// </summary>
    /// <param name="picture">Whether it is such a quad at all.</param>
    PictureCut? Cut(Mesh mesh, Material m, in Matrix4x4 world, Vector3 eye, float pixelsPerRadian, out bool picture)
    {
        picture = false;
        if (!Splits(m) || m.mainTexture is not { } texture) return null;
        var uv = UvTransform(m);
        if (_cuts.Get(mesh, texture, uv, fine: false) is not { } coarse) return null;
        picture = true;
        var fine = _cuts.Get(mesh, texture, uv, fine: true)!;
        if (!QualitySettings.current.mipmaps || texture.pointFilter) return fine;
        float lod = coarse.Lod(world, eye, pixelsPerRadian);
        return lod <= fine.cells.maxLod ? fine : lod <= coarse.cells.maxLod ? coarse : null;
    }

    static Vector4 UvTransform(Material m) => new(m.mainTextureScale, m.mainTextureOffset.X, m.mainTextureOffset.Y);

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

    /// <summary>The sun and ambient light; <paramref name="program"/> must be in use.</summary>
    static void SetLights(GpuProgram program, RenderSystem system, RenderEnvironment env)
    {
        var sun = system.sun;
        program.Set("sunDirection", sun != null ? Vector3.Normalize(sun.transform.forward) : -Vector3.UnitY);
        program.Set("sunColor", sun != null ? Rgb(sun.color) * sun.intensity : Vector3.Zero);
        program.Set("ambientColor", Rgb(env.ambientLight) * env.ambientIntensity);
    }

    /// <summary>The point lights of the view: as many as the quality level allows, the nearest to the camera.</summary>
    void ChoosePointLights(RenderSystem system, Vector3 camPos)
    {
        _pointCount = 0;
        _lightsSet.Clear();
        int limit = Math.Min(MaxPointLights, QualitySettings.pixelLightCount);
        if (limit == 0) return;
        foreach (var l in system.lights
                     .Where(static l => l.type != LightType.Directional)
                     .OrderBy(l => Vector3.DistanceSquared(l.transform.position, camPos))
                     .Take(limit))
        {
            _pointPositions[_pointCount] = new Vector4(l.transform.position, Math.Max(l.range, 1e-3f));
            _pointColors[_pointCount] = Rgb(l.color) * l.intensity;
            _pointCount++;
        }
    }

    /// <summary>
    /// Sets on <paramref name="program"/> (in use) the view's point lights that reach <paramref name="area"/>, or all
    /// of them without one. One that does not reach adds nothing where it is left out, and costs every fragment.
    /// </summary>
    void SetPointLights(GpuProgram program, Bounds? area)
    {
        int mask = 0;
        for (int i = 0; i < _pointCount; i++)
        {
            var light = _pointPositions[i];
            if (area is not { } b || Reaches(light, b)) mask |= 1 << i;
        }
        if (_lightsSet.TryGetValue(program, out int set) && set == mask) return;
        _lightsSet[program] = mask;
        int n = 0;
        for (int i = 0; i < _pointCount; i++)
        {
            if ((mask & (1 << i)) == 0) continue;
            _reaching[n] = _pointPositions[i];
            _reachingColors[n] = _pointColors[i];
            n++;
        }
        program.Set("pointCount", n);
        if (n > 0)
        {
            program.Set("pointPositionRange", _reaching.AsSpan(0, n));
            program.Set("pointColor", _reachingColors.AsSpan(0, n));
        }

        static bool Reaches(Vector4 light, Bounds b)
        {
            var centre = new Vector3(light.X, light.Y, light.Z);
            var nearest = Vector3.Clamp(centre, b.min, b.max);
            return Vector3.DistanceSquared(nearest, centre) < light.W * light.W;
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
    /// Ranks the last queue's draws in drawing order, leaves out the atlas pictures' pieces that nearer cores hide,
    /// and moves the rest into the batch: the cores nearest first, then the hulls in drawing order, so that
    /// neighbouring hulls lie side by side in it.
    /// </summary>
    void PrepareTransparent(in Matrix4x4 viewProjection, int width, int height, float near)
    {
        int split = _transparent.Count;
        while (split > 0 && _transparent[split - 1].queue == _transparent[^1].queue) split--;
        _split = split;
        for (int i = split, rank = 0; i < _transparent.Count; i++)
        {
            var item = _transparent[i];
            if (i == split || item.order != _transparent[i - 1].order) rank++;
            item.rank = rank;
            _transparent[i] = item;
        }
        // Nearest first, one renderer at a time: its pieces are judged before its own core joins the cover.
        _occlusion.Begin(viewProjection, width, height, near);
        for (int end = _transparent.Count; end > split;)
        {
            int start = end - 1;
            while (start > split && _transparent[start - 1].order == _transparent[end - 1].order) start--;
            for (int k = start; k < end; k++)
            {
                var item = _transparent[k];
                if (item.page == 0) continue;
                item.hidden = _occlusion.Hidden(Pieces(item), item.world);
                _transparent[k] = item;
            }
            for (int k = start; k < end; k++)
                if (_transparent[k] is { page: not 0, part: SurfacePart.Core } core) _occlusion.Cover(core.cut!.corePieces, core.hidden, core.world);
            end = start;
        }
        _batch.Clear();
        for (int i = _transparent.Count - 1; i >= split; i--)
            if (_transparent[i].part == SurfacePart.Core) Merge(i);
        for (int i = 0; i < _transparent.Count; i++)
            if (_transparent[i].part == SurfacePart.Hull) Merge(i);

        void Merge(int i)
        {
            var item = _transparent[i];
            if (item.page == 0) return;
            var mesh = item.part == SurfacePart.Core ? item.cut!.core! : item.cut!.hull!;
            var uv = UvTransform(item.material);
            var r = item.pageRect;
            var toPage = new Vector4(uv.X * r.Z, uv.Y * r.W, uv.Z * r.Z + r.X, uv.W * r.W + r.Y);
            int first = _batch.Add(mesh, Pieces(item), item.hidden, item.world, toPage, PartRank(item), out int count);
            if (first < 0) return;
            item.batchFirst = first;
            item.batchCount = count;
            item.culled = count == 0;
            _transparent[i] = item;
        }
    }

    static CutPiece[] Pieces(in DrawItem item) => item.part == SurfacePart.Core ? item.cut!.corePieces : item.cut!.hullPieces;

    /// <summary>A hull goes half a place behind its own core, so that it skips the core's texels.</summary>
    static float PartRank(in DrawItem item) => item.part == SurfacePart.Hull ? item.rank - 0.5f : item.rank;

    /// <summary>
    /// The transparent list with the world texts merged in by distance (a text counts as queue 3000), so each is
    /// drawn over what lies behind it; a text between two batchable draws splits their batch.
    /// When the last queue starts, the opaque cores of its pictures go first, nearest first, unblended and writing
    /// depth, so that whatever they hide is rejected before it is shaded; the hulls and the rest follow in the usual
    /// order, a hull a little behind its own core. A texel of alpha 1 replaces what lies behind it, so the picture is
    /// the one blending everything back to front gives, and the depth written cannot hide anything drawn later out
    /// of order, since nothing comes after the last queue. Outside the last queue the hull alone shows the whole
    /// picture. Neighbouring hulls from the atlas go out as one draw, cores skipped in between.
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
            if (i == _split) DrawCores(first);
            var head = _transparent[i];
            int j = i + 1, last = i;
            while (j < _transparent.Count && !(t < texts.Count && Before(texts[t], _transparent[j])))
            {
                var next = _transparent[j];
                if (head.batchCount > 0 && (next.part == SurfacePart.Core || next.culled)) { j++; continue; }
                if (head.batchCount > 0 ? !Merges(next, head) : !next.SameBatch(head)) break;
                last = j++;
            }
            // Cores went ahead with their queue's start; culled parts have nothing left to draw.
            if (head.part != SurfacePart.Core && !head.culled)
            {
                if (head.batchCount > 0) DrawMerged(head, head.batchFirst, _transparent[last].batchFirst + _transparent[last].batchCount - head.batchFirst);
                else DrawBatch(_transparent, i, j, first);
            }
            i = j;
        }
        drawCalls += _texts.Draw(t, texts.Count);
        drawnObjects += texts.Count;

        static bool Before(in TextDraw text, in DrawItem item) => item.queue > Material.TransparentQueue || text.distance >= item.distance;
    }

    /// <summary>
    /// The cores of the last queue, nearest first: the merged ones in runs from the batch (their order does not
    /// matter under the depth test, so a run goes on past the others), the others one by one.
    /// </summary>
    void DrawCores(int first)
    {
        DrawItem head = default;
        int runFirst = 0, runCount = 0;
        for (int i = _transparent.Count - 1; i >= _split; i--)
        {
            var item = _transparent[i];
            if (item.part != SurfacePart.Core || item.culled) continue;
            if (item.batchCount == 0) { DrawBatch(_transparent, i, i + 1, first, solid: true); continue; }
            if (runCount > 0 && Merges(item, head) && item.batchFirst == runFirst + runCount) { runCount += item.batchCount; continue; }
            if (runCount > 0) DrawMerged(head, runFirst, runCount, solid: true);
            (head, runFirst, runCount) = (item, item.batchFirst, item.batchCount);
        }
        if (runCount > 0) DrawMerged(head, runFirst, runCount, solid: true);
    }

    /// <summary>Parts that go out in one merged draw with <paramref name="head"/>: the same kind, page and look.</summary>
    static bool Merges(in DrawItem item, in DrawItem head)
        => item.batchCount > 0 && item.part == head.part && item.page == head.page && item.queue == head.queue && SameLook(item.material, head.material);

    /// <summary>Materials that draw alike but for their main texture.</summary>
    static bool SameLook(Material a, Material b)
        => ReferenceEquals(a, b) || (a.shader.lit == b.shader.lit && a.color == b.color && a.emissive == b.emissive && a.emission == b.emission
            && a.alphaTest == b.alphaTest && a.alphaCutoff == b.alphaCutoff && a.premultiplyAlpha == b.premultiplyAlpha
            && a.srcBlend == b.srcBlend && a.dstBlend == b.dstBlend && a.zWrite == b.zWrite && a.cull == b.cull
            && a.mainTextureScale == b.mainTextureScale && a.mainTextureOffset == b.mainTextureOffset);

    void DrawMerged(in DrawItem head, int firstIndex, int count, bool solid = false)
    {
        _gl.Multisample(false);
        var program = ApplyMaterial(head.material, head.part, false, solid, head.page);
        if (_pointCount > 0) SetPointLights(program, null);
        // The ranks are in the vertices.
        program.Set("depthRank", 0f);
        program.Set("depthStep", DepthStep);
        _batch.Bind();
        _instances.Bind(_identity);
        _batch.Draw(firstIndex, count);
        drawCalls++;
    }

    void DrawBatch(List<DrawItem> items, int from, int to, int first, bool solid = false)
    {
        var head = items[from];
        // A picture's outline is its alpha, which multisampling does not smooth, and its hull's edges run through
        // transparent texels; one sample per pixel lets a software rasteriser skip what the cores hide.
        _gl.Multisample(head.part == SurfacePart.Whole);
        var program = ApplyMaterial(head.material, head.part, head.mirrored, solid);
        if (head.material.shader.lit && _pointCount > 0)
        {
            var area = head.bounds;
            for (int i = from + 1; i < to; i++) area = Union(area, items[i].bounds);
            SetPointLights(program, area);
        }
        program.Set("depthRank", PartRank(head));
        program.Set("depthStep", head.rank > 0 ? DepthStep : 0f);
        Rlgl.EnableVertexArray(head.chunk.vao);
        _instances.Bind(first + from);
        unsafe { Rlgl.DrawVertexArrayElementsInstanced(0, head.chunk.indexCount, null, to - from); }
        drawCalls++;
    }

    static Bounds Union(Bounds a, Bounds b) => Bounds.FromMinMax(Vector3.Min(a.min, b.min), Vector3.Max(a.max, b.max));

    /// <summary>
    /// Blending by the source's alpha over one minus it (straight or premultiplied): a texel of alpha 1 covers what is
    /// behind it and one of alpha 0 leaves it untouched.
    /// </summary>
    static bool Splits(Material m)
        => m.dstBlend == BlendMode.OneMinusSrcAlpha && m.srcBlend is BlendMode.SrcAlpha or BlendMode.One;

    /// <param name="solid">Cores drawn ahead of their queue: no blending, depth written.</param>
    /// <param name="page">An atlas page to draw from instead of the main texture, the coordinates already in it.</param>
    /// <returns>The program in use: the flat one for a picture's part.</returns>
    GpuProgram ApplyMaterial(Material m, SurfacePart part, bool mirrored, bool solid = false, uint page = 0)
    {
        // Blend changes flush raylib's own batch, which may switch programs: set them before the uniforms.
        if (m.blends && !solid)
        {
            Rlgl.EnableColorBlend();
            Rlgl.SetBlendFactors(GlBlend.Factor(m.srcBlend), GlBlend.Factor(m.dstBlend), Rlgl.FUNC_ADD);
            Rlgl.SetBlendMode(Raylib_cs.BlendMode.Custom);
        }
        else Rlgl.DisableColorBlend();
        var program = part == SurfacePart.Whole ? _lit : _flat;
        program.Use();
        program.Set("baseColor", new Vector4(m.color.r, m.color.g, m.color.b, m.color.a));
        program.Set("emission", m.emissive ? Rgb(m.emission) : Vector3.Zero);
        program.Set("lit", m.shader.lit ? 1 : 0);
        program.Set("alphaCutoff", m.alphaTest ? m.alphaCutoff : -1f);
        program.Set("premultiply", m.premultiplyAlpha ? 1 : 0);
        program.Set("uvTransform", page != 0 ? new Vector4(1f, 1f, 0f, 0f) : UvTransform(m));
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(page != 0 ? page : m.mainTexture != null ? _textures.Get(m.mainTexture).Id : _white);

        if (m.zWrite || solid) Rlgl.EnableDepthMask(); else Rlgl.DisableDepthMask();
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
        return program;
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
    static byte Byte(float f) => Color.ToByte(f);

    public void EndFrame()
    {
        _texts.EndFrame();
        _cuts.EndFrame();
        _atlas.EndFrame();
    }

    public void Unload()
    {
        _texts.Unload();
        _lit.Unload();
        _flat.Unload();
        _sky.Unload();
        _instances.Unload();
        _batch.Unload();
        _atlas.Clear();
        _skyTriangle.Unload();
    }
}
