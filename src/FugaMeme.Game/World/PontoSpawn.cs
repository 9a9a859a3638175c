/*
 * Combines three independent axis coordinates into bounds, a centre and a random position, all
 * recomputed on each access.
 */
namespace FugaMeme.Game.Mundo;

/// <summary>A spawn point of a map's table.</summary>
public readonly record struct PontoSpawn(Coordenada x, Coordenada y, Coordenada z)
{
    public Vector3 min => new(x.min, y.min, z.min);
    public Vector3 max => new(x.max, y.max, z.max);
    public Vector3 centro => (min + max) / 2f;
    public Vector3 Sortear() => new(x.Sortear(), y.Sortear(), z.Sortear());
}
