namespace FugaMeme.Engine.Navigation;

/// <summary>
/// The shared edge between two regions, listed under <see cref="from"/> and crossed into <see cref="to"/> in
/// direction <see cref="dir"/> (a <see cref="CellGrid"/> direction). Both directions of one edge carry the same
/// <see cref="id"/> and the same segment a–b in world space, with the surface height at each end.
/// </summary>
internal readonly record struct Portal(int from, int to, int dir, int id, float ax, float az, float ay, float bx, float bz, float by);
