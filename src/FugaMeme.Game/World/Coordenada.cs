using System.Globalization;

namespace FugaMeme.Game.Mundo;

/// <summary>One coordinate of a spawn point: fixed, a uniform float in [a, b] (bounds in either order) or a uniform integer in [a, b).</summary>
public readonly record struct Coordenada(Coordenada.Tipo tipo, float a, float b)
{
    public enum Tipo { Fixa, Rnd, Int }

    public static Coordenada Fixa(float v) => new(Tipo.Fixa, v, v);
    public static Coordenada Rnd(float a, float b) => new(Tipo.Rnd, a, b);
    public static Coordenada Int(int a, int b) => new(Tipo.Int, a, b);

    public float min => tipo == Tipo.Int ? a : MathF.Min(a, b);
    /// <summary>The largest value a draw can give.</summary>
    public float max => tipo == Tipo.Int ? b - 1 : MathF.Max(a, b);

    public float Sortear() => tipo switch
    {
        Tipo.Fixa => a,
        Tipo.Rnd => Random.Range(a, b), // the float range works with the bounds in either order
        _ => Random.Range((int)a, (int)b),
    };

    public override string ToString() => tipo switch
    {
        Tipo.Fixa => a.ToString(CultureInfo.InvariantCulture),
        Tipo.Rnd => $"rnd({a.ToString(CultureInfo.InvariantCulture)}, {b.ToString(CultureInfo.InvariantCulture)})",
        _ => $"int({a.ToString(CultureInfo.InvariantCulture)}, {b.ToString(CultureInfo.InvariantCulture)})",
    };
}
