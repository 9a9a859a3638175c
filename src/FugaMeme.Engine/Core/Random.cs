using System.Numerics;

namespace FugaMeme.Engine.Core;

/// <summary>The game's one seedable random source. Integer ranges exclude the maximum; float ranges include both bounds.</summary>
public static class Random
{
    static System.Random _rng = new(Environment.TickCount);

    public static void InitState(int seed) => _rng = new System.Random(seed);

    /// <summary>An integer in [min, max); min itself when max ≤ min.</summary>
    public static int Range(int min, int max) => max <= min ? min : _rng.Next(min, max);

    /// <summary>A float in [min, max], both bounds reachable.</summary>
    public static float Range(float min, float max) => min + (max - min) * value;

    /// <summary>A float in [0, 1], both bounds reachable.</summary>
    public static float value => _rng.Next(0, (1 << 24) + 1) / (float)(1 << 24);

    public static Vector2 insideUnitCircle
    {
        get
        {
            float a = Range(0f, MathF.PI * 2f), r = MathF.Sqrt(value);
            return new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
    }

    public static Vector3 insideUnitSphere
    {
        get
        {
            while (true)
            {
                var v = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (v.LengthSquared() <= 1f) return v;
            }
        }
    }
}
