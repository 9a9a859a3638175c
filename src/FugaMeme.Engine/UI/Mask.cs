namespace FugaMeme.Engine.UI;

/// <summary>A clipping rectangle whose own graphic may stay undrawn (it still takes the pointer).</summary>
public sealed class Mask : RectMask2D
{
    public bool showMaskGraphic = true;
}
