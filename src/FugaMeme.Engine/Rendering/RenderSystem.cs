using FugaMeme.Engine.Core;

namespace FugaMeme.Engine.Rendering;

/// <summary>
/// What one world has to draw: enabled renderers on active objects, cameras, lights and the scene's environment.
/// Components join in OnEnable and leave in OnDisable; the backend walks the lists once per frame.
/// </summary>
public sealed class RenderSystem : IWorldSystem
{
    readonly List<Renderer> _renderers = new();
    readonly List<Camera> _cameras = new();
    readonly List<Light> _lights = new();

    public RenderEnvironment environment { get; } = new();
    public IReadOnlyList<Renderer> renderers => _renderers;
    /// <summary>Enabled cameras in the order they were enabled.</summary>
    public IReadOnlyList<Camera> cameras => _cameras;
    public IReadOnlyList<Light> lights => _lights;

    internal void Add(Renderer r)
    {
        if (r.systemIndex >= 0) return;
        r.systemIndex = _renderers.Count;
        _renderers.Add(r);
    }

    internal void Remove(Renderer r)
    {
        int i = r.systemIndex;
        if (i < 0) return;
        int last = _renderers.Count - 1;
        if (i != last)
        {
            _renderers[i] = _renderers[last];
            _renderers[i].systemIndex = i;
        }
        _renderers.RemoveAt(last);
        r.systemIndex = -1;
    }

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
}
