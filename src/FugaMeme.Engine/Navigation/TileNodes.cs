namespace FugaMeme.Engine.Navigation;

/// <summary>The floor nodes one tile emitted, in its row-major column order, before they join the grid.</summary>
internal sealed class TileNodes
{
    public ushort[] floor = new ushort[256], ceiling = new ushort[256];
    public int count;

    public void Add(ushort f, ushort c)
    {
        if (count == floor.Length)
        {
            Array.Resize(ref floor, count * 2);
            Array.Resize(ref ceiling, count * 2);
        }
        floor[count] = f;
        ceiling[count] = c;
        count++;
    }
}
