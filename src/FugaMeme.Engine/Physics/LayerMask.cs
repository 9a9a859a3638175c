namespace FugaMeme.Engine.Physics;

/// <summary>
/// A set of layers (bit i stands for layer i) and the table of layer names. Layers 0 to 5 carry the
/// built-in names; 6 to 31 are the game's to name.
/// </summary>
public struct LayerMask
{
    public const int LayerCount = 32;
    public const int FirstUserLayer = 6;
    static readonly string[] Names = BuiltInNames();

    public int value;

    public LayerMask(int value) => this.value = value;

    public static implicit operator int(LayerMask mask) => mask.value;
    public static implicit operator LayerMask(int value) => new(value);

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var n in layerNames)
        {
            int layer = NameToLayer(n);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>The layer of that name, or -1.</summary>
    public static int NameToLayer(string layerName)
    {
        if (string.IsNullOrEmpty(layerName)) return -1;
        return Array.IndexOf(Names, layerName);
    }

    public static string LayerToName(int layer) => layer is >= 0 and < LayerCount ? Names[layer] : "";

    /// <summary>Names one of the game's layers (6 to 31); an empty name clears it.</summary>
    public static void SetLayerName(int layer, string name)
    {
        if (layer is < FirstUserLayer or >= LayerCount)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, $"only layers {FirstUserLayer} to {LayerCount - 1} can be named");
        Names[layer] = name ?? "";
    }

    static string[] BuiltInNames()
    {
        var names = new string[LayerCount];
        Array.Fill(names, "");
        names[0] = "Default";
        names[1] = "TransparentFX";
        names[2] = "Ignore Raycast";
        names[4] = "Water";
        names[5] = "UI";
        return names;
    }

    public override readonly string ToString() => $"LayerMask({value})";
}
