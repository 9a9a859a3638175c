using System.Numerics;
using FugaMeme.Engine.Rendering;

namespace FugaMeme.Desktop.Rendering;

/// <summary>
/// The point lights of a view: as many as the quality level allows, the nearest to the camera; each draw gets
/// those of them whose range reaches its bounds, in the same order, since one that does not reach adds nothing
/// there and costs every fragment.
/// </summary>
internal sealed class PointLights
{
    public const int Max = 4;
    readonly Vector4[] _positions = new Vector4[Max], _reaching = new Vector4[Max];
    readonly Vector3[] _colors = new Vector3[Max], _reachingColors = new Vector3[Max];
    readonly Dictionary<GpuProgram, int> _set = new(ReferenceEqualityComparer.Instance);
    int _count;

    /// <summary>Whether the view has any point light for draws to take.</summary>
    public bool any => _count > 0;

    public void Choose(RenderSystem system, Vector3 camPos)
    {
        _count = 0;
        _set.Clear();
        int limit = Math.Min(Max, QualitySettings.pixelLightCount);
        if (limit == 0) return;
        foreach (var l in system.lights
                     .Where(static l => l.type != LightType.Directional)
                     .OrderBy(l => Vector3.DistanceSquared(l.transform.position, camPos))
                     .Take(limit))
        {
            _positions[_count] = new Vector4(l.transform.position, Math.Max(l.range, 1e-3f));
            _colors[_count] = new Vector3(l.color.r, l.color.g, l.color.b) * l.intensity;
            _count++;
        }
    }

    /// <summary>The view's lights that reach <paramref name="area"/>, or all of them without one, as bits.</summary>
    public int Reaching(Bounds? area)
    {
        int mask = 0;
        for (int i = 0; i < _count; i++)
            if (area is not { } b || Reaches(_positions[i], b)) mask |= 1 << i;
        return mask;

        static bool Reaches(Vector4 light, Bounds b)
        {
            var centre = new Vector3(light.X, light.Y, light.Z);
            var nearest = Vector3.Clamp(centre, b.min, b.max);
            return Vector3.DistanceSquared(nearest, centre) < light.W * light.W;
        }
    }

    /// <summary>Sets the lights of <paramref name="mask"/> on <paramref name="program"/> (in use, built for as many).</summary>
    public void Apply(GpuProgram program, int mask)
    {
        if (mask == 0 || (_set.TryGetValue(program, out int set) && set == mask)) return;
        _set[program] = mask;
        int n = 0;
        for (int i = 0; i < _count; i++)
        {
            if ((mask & (1 << i)) == 0) continue;
            _reaching[n] = _positions[i];
            _reachingColors[n] = _colors[i];
            n++;
        }
        program.Set("pointPositionRange", _reaching.AsSpan(0, n));
        program.Set("pointColor", _reachingColors.AsSpan(0, n));
    }
}
