using System.Numerics;
using FugaMeme.Desktop.UI;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Rendering;
using Raylib_cs;
using BlendMode = FugaMeme.Engine.Rendering.BlendMode;
using Camera = FugaMeme.Engine.Rendering.Camera;
using Material = FugaMeme.Engine.Rendering.Material;
using Mesh = FugaMeme.Engine.Rendering.Mesh;

namespace FugaMeme.Desktop.Rendering;

/// <summary>
/// Draws a world's cameras in depth order: clear or sky, then opaque draws grouped by material and mesh (each group
/// one instanced call, front to back inside it), then queues from 3000 up back to front without depth write, the
/// world texts sorted in among them as queue 3000. A mesh cut into cells (see <see cref="GpuMesh"/>) is culled,
/// ordered and lit a cell at a time; each draw gets the view's point lights that reach its bounds. A picture on a quad that blends by its alpha is drawn as the hull
/// of its visible texels, and its opaque core goes ahead to hide what lies behind (see <see cref="DrawTransparent"/>).
/// The view mirrors the engine's left-handed space into OpenGL's (see <see cref="Camera.worldToCameraMatrix"/>),
/// so the engine's clockwise front faces reach OpenGL as back faces and culling culls OpenGL's front ones.
/// </summary>
internal sealed class SceneRenderer
{
    const int CullBack = 1;
    /// <summary>
    /// Clip depth between neighbours in the drawing order of the last transparent queue (eight steps of a 24-bit
    /// depth buffer, so that half of it still tells a hull from its own core), so that depth-tested parts of surfaces
    /// at the same depth agree with that order; 300 surfaces move at most half a unit at thirty units away, a
    /// twentieth of one at ten, and only toward the order the sort already gives.
    /// </summary>
    const float DepthStep = 1f / (1 << 20);

    readonly MeshCache _meshes;
    readonly LitPrograms _programs;
    readonly SkyPass _sky;
    readonly PointLights _lights = new();
    readonly InstanceBuffer _instances = new();
    readonly PictureCutCache _cuts = new();
    readonly PictureAtlas _atlas;
    readonly GlExtras _gl;
    readonly WorldTextPass _texts;
    readonly OpaqueQueue _opaque = new();
    readonly TransparentQueue _transparent = new();
    readonly List<Camera> _cameras = new();
    readonly Dictionary<Material, int> _materialIds = new(ReferenceEqualityComparer.Instance);
    /// <summary>The instance holding an identity matrix.</summary>
    int _identity;

    /// <summary>Pictures copied into the atlas and world texts drawn into textures so far.</summary>
    public int uploads => _atlas.uploads + _texts.uploads;

    public int drawCalls { get; private set; }
    public int drawnObjects { get; private set; }

    public SceneRenderer(MeshCache meshes, TextureCache textures, FontLibrary fonts, GlExtras gl)
    {
        _gl = gl;
        _atlas = new PictureAtlas(gl);
        _meshes = meshes;
        _programs = new LitPrograms(textures);
        _sky = new SkyPass(textures, gl);
        _texts = new WorldTextPass(fonts);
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
            _gl.Clear(color: true);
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
        if (_sky.Clear(cam, env, system)) drawCalls++;
        Collect(system, cam, new Frustum(viewProjection), camPos, height / (2f * MathF.Tan(cam.fieldOfView * MathF.PI / 360f)));

        _instances.Clear();
        _opaque.Sort();
        _transparent.Sort();
        _transparent.Prepare(viewProjection, width, height, cam.nearClipPlane);
        foreach (var d in _opaque.items) _instances.Add(d.world);
        foreach (var d in _transparent.items) _instances.Add(d.world);
        _identity = _instances.Add(Matrix4x4.Identity);
        _instances.Upload();
        _transparent.batch.Upload();
        _atlas.Prepare();

        _texts.program.Use();
        LitPrograms.SetView(_texts.program, env, viewProjection, camPos);
        _lights.Choose(system, camPos);
        _programs.BeginPass(system, viewProjection, camPos);
        Rlgl.EnableDepthTest();
        DrawList(_opaque.items, 0);
        // The rasteriser starts on the opaque scene while the transparent one is prepared.
        _gl.Flush();
        DrawTransparent(_opaque.items.Count);
        _gl.Multisample(true);
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        _opaque.Clear();
        _transparent.Clear();
    }

    /// <param name="system">The lists of renderers this frame walks.</param>
    /// <param name="cam">The camera drawn for; its culling mask picks the layers.</param>
    /// <param name="frustum">What the camera sees; renderers outside it are left out.</param>
    /// <param name="camPos">Where the camera stands, for the depth order along the view.</param>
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
                    if (queue >= Material.TransparentQueue) _transparent.Add(item);
                    else _opaque.Add(item);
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
    /// <param name="mesh">The quad.</param>
    /// <param name="m">Its material.</param>
    /// <param name="world">Its local-to-world matrix.</param>
    /// <param name="eye">The camera's position.</param>
    /// <param name="pixelsPerRadian">Screen pixels per unit of width at one unit of distance straight ahead.</param>
    /// <param name="picture">Whether it is such a quad at all.</param>
    PictureCut? Cut(Mesh mesh, Material m, in Matrix4x4 world, Vector3 eye, float pixelsPerRadian, out bool picture)
    {
        picture = false;
        if (!Splits(m) || m.mainTexture is not { } texture) return null;
        var uv = LitPrograms.UvTransform(m);
        if (_cuts.Get(mesh, texture, uv, fine: false) is not { } coarse) return null;
        picture = true;
        var fine = _cuts.Get(mesh, texture, uv, fine: true)!;
        if (!QualitySettings.current.mipmaps || texture.pointFilter) return fine;
        float lod = coarse.Lod(world, eye, pixelsPerRadian);
        return lod <= fine.cells.maxLod ? fine : lod <= coarse.cells.maxLod ? coarse : null;
    }

    int MaterialId(Material m)
    {
        if (!_materialIds.TryGetValue(m, out int id)) _materialIds[m] = id = _materialIds.Count;
        return id;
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
        var items = _transparent.items;
        int t = 0;
        for (int i = 0; i < items.Count;)
        {
            int run = t;
            while (t < texts.Count && Before(texts[t], items[i])) t++;
            drawCalls += _texts.Draw(run, t);
            if (i == _transparent.split) DrawCores(first);
            var head = items[i];
            int j = i + 1, last = i;
            while (j < items.Count && !(t < texts.Count && Before(texts[t], items[j])))
            {
                var next = items[j];
                if (head.batchCount > 0 && (next.part == SurfacePart.Core || next.culled)) { j++; continue; }
                if (head.batchCount > 0 ? !TransparentQueue.Merges(next, head) : !next.SameBatch(head)) break;
                last = j++;
            }
            // Cores went ahead with their queue's start; culled parts have nothing left to draw.
            if (head.part != SurfacePart.Core && !head.culled)
            {
                if (head.batchCount > 0) DrawMerged(head, head.batchFirst, items[last].batchFirst + items[last].batchCount - head.batchFirst);
                else DrawBatch(items, i, j, first);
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
        var items = _transparent.items;
        for (int i = items.Count - 1; i >= _transparent.split; i--)
        {
            var item = items[i];
            if (item.part != SurfacePart.Core || item.culled) continue;
            if (item.batchCount == 0) { DrawBatch(items, i, i + 1, first, solid: true); continue; }
            if (runCount > 0 && TransparentQueue.Merges(item, head) && item.batchFirst == runFirst + runCount) { runCount += item.batchCount; continue; }
            if (runCount > 0) DrawMerged(head, runFirst, runCount, solid: true);
            (head, runFirst, runCount) = (item, item.batchFirst, item.batchCount);
        }
        if (runCount > 0) DrawMerged(head, runFirst, runCount, solid: true);
    }

    void DrawMerged(in DrawItem head, int firstIndex, int count, bool solid = false)
    {
        _gl.Multisample(false);
        int lights = head.material.shader.lit ? _lights.Reaching(null) : 0;
        var program = _programs.Apply(head.material, head.part, false, BitOperations.PopCount((uint)lights), solid, head.page);
        _lights.Apply(program, lights);
        // The ranks are in the vertices.
        program.Set("depthRank", 0f);
        program.Set("depthStep", DepthStep);
        _transparent.batch.Bind();
        _instances.Bind(_identity);
        _transparent.batch.Draw(firstIndex, count);
        drawCalls++;
    }

    void DrawBatch(List<DrawItem> items, int from, int to, int first, bool solid = false)
    {
        var head = items[from];
        // A picture's outline is its alpha, which multisampling does not smooth, and its hull's edges run through
        // transparent texels; one sample per pixel lets a software rasteriser skip what the cores hide.
        _gl.Multisample(head.part == SurfacePart.Whole);
        int lights = 0;
        if (head.material.shader.lit && _lights.any)
        {
            var area = head.bounds;
            for (int i = from + 1; i < to; i++) area.Encapsulate(items[i].bounds);
            lights = _lights.Reaching(area);
        }
        var program = _programs.Apply(head.material, head.part, head.mirrored, BitOperations.PopCount((uint)lights), solid, faceted: head.chunk.faceted);
        _lights.Apply(program, lights);
        program.Set("depthRank", TransparentQueue.PartRank(head));
        program.Set("depthStep", head.rank > 0 ? DepthStep : 0f);
        Rlgl.EnableVertexArray(head.chunk.vao);
        _instances.Bind(first + from);
        unsafe { Rlgl.DrawVertexArrayElementsInstanced(0, head.chunk.indexCount, null, to - from); }
        drawCalls++;
    }

    /// <summary>
    /// Blending by the source's alpha over one minus it (straight or premultiplied): a texel of alpha 1 covers what is
    /// behind it and one of alpha 0 leaves it untouched.
    /// </summary>
    static bool Splits(Material m)
        => m.dstBlend == BlendMode.OneMinusSrcAlpha && m.srcBlend is BlendMode.SrcAlpha or BlendMode.One;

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

    /// <summary>
    /// What the first frame of a scene with pictures and world texts would otherwise wait for, done at a moment the
    /// host chooses: the atlas's first page, and a first text drawn into a texture (a software rasteriser compiles
    /// that drawing's shaders the first time, about a sixth of a second).
    /// </summary>
    public void Prewarm()
    {
        _atlas.Reserve();
        _texts.Prewarm();
    }

    public void EndFrame()
    {
        _texts.EndFrame();
        _cuts.EndFrame();
        _atlas.EndFrame();
    }

    public void Unload()
    {
        _texts.Unload();
        _programs.Unload();
        _sky.Unload();
        _instances.Unload();
        _transparent.Unload();
        _atlas.Clear();
    }
}
