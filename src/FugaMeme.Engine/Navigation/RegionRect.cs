namespace FugaMeme.Engine.Navigation;

/// <summary>A rectangle of cells on one floor whose neighbours inside are all linked, so any straight line inside it is walkable.</summary>
internal readonly record struct RegionRect(int x0, int z0, int width, int depth, float minY, float maxY);
