namespace FugaMeme.Engine.Maths;

/// <summary>
/// A colour that varies along 0..1 through keys: linear between neighbouring keys, the first key's colour before
/// it and the last one's after it. Without keys it is white.
/// </summary>
public sealed class Gradient
{
    readonly (float time, Color color)[] _keys;

    public Gradient(params (float time, Color color)[] keys) => _keys = keys.OrderBy(static k => k.time).ToArray();

    public IReadOnlyList<(float time, Color color)> keys => _keys;

    public Color Evaluate(float time)
    {
        if (_keys.Length == 0) return Color.white;
        if (time >= _keys[^1].time) return _keys[^1].color;
        for (int i = _keys.Length - 1; i > 0; i--)
        {
            var (t0, c0) = _keys[i - 1];
            if (time < t0) continue;
            var (t1, c1) = _keys[i];
            return Color.Lerp(c0, c1, (time - t0) / (t1 - t0));
        }
        return _keys[0].color;
    }
}
