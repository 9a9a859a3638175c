using System.Numerics;
using FugaMeme.Engine.Core;

namespace FugaMeme.Engine.Rendering;

/// <summary>
/// What one world has to draw: enabled renderers and world texts on active objects, cameras, lights and the scene's
/// environment.
/// Components join in OnEnable and leave in OnDisable; the backend walks the lists once per frame.
/// </summary>
public sealed class RenderSystem : IWorldSystem
{
    readonly IndexedList<Renderer> _renderers = new();
    readonly IndexedList<WorldText> _texts = new();
    readonly List<Camera> _cameras = new();
    readonly List<Light> _lights = new();

    public RenderEnvironment environment { get; } = new();
    public IReadOnlyList<Renderer> renderers => _renderers.items;
    public IReadOnlyList<WorldText> worldTexts => _texts.items;
    /// <summary>Enabled cameras in the order they were enabled.</summary>
    public IReadOnlyList<Camera> cameras => _cameras;
    public IReadOnlyList<Light> lights => _lights;

    internal void Add(Renderer r) => _renderers.Add(r);
    internal void Remove(Renderer r) => _renderers.Remove(r);
    internal void Add(WorldText t) => _texts.Add(t);
    internal void Remove(WorldText t) => _texts.Remove(t);
    internal void Add(Camera c) { if (!_cameras.Contains(c)) _cameras.Add(c); }
    internal void Remove(Camera c) => _cameras.Remove(c);
    internal void Add(Light l) { if (!_lights.Contains(l)) _lights.Add(l); }
    internal void Remove(Light l) => _lights.Remove(l);

    /// <summary>The enabled camera tagged "MainCamera", or else the first enabled one.</summary>
    public Camera? mainCamera
    {
        get
        {
            foreach (var c in _cameras) if (c.CompareTag("MainCamera")) return c;
            return _cameras.Count > 0 ? _cameras[0] : null;
        }
    }

    /// <summary><see cref="RenderEnvironment.sun"/> when it is on, otherwise the brightest directional light.</summary>
    public Light? sun
    {
        get
        {
            if (environment.sun is { isActiveAndEnabled: true } s) return s;
            Light? best = null;
            foreach (var l in _lights)
                if (l.type == LightType.Directional && (best == null || l.intensity > best.intensity)) best = l;
            return best;
        }
    }

    /// <summary>
    /// Adds to <paramref name="visible"/> the world texts <paramref name="camera"/> shows: with something to show, on a
    /// layer it draws, nearer than their draw distance, turned towards it (unless they face every camera) and with
    /// bounds in its view. The distance comes first, so far texts cost one comparison each.
    /// </summary>
    public void CullWorldTexts(Camera camera, List<WorldText> visible)
    {
        var eye = camera.transform.position;
        var frustum = camera.frustum;
        foreach (var t in _texts.items)
        {
            if (t.text.Length == 0 || t.color.a <= 0f || t.characterSize <= 0f) continue;
            if ((camera.cullingMask & (1 << t.gameObject.layer)) == 0) continue;
            var position = t.transform.position;
            float far = t.drawDistance;
            if (Vector3.DistanceSquared(position, eye) >= far * far) continue;
            if (!t.faceCamera && Vector3.Dot(eye - position, t.transform.forward) >= 0f) continue;
            if (!frustum.Intersects(t.bounds)) continue;
            visible.Add(t);
        }
    }
}
