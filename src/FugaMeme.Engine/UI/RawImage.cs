using FugaMeme.Engine.Rendering;

namespace FugaMeme.Engine.UI;

/// <summary>A whole texture (or the part <see cref="uvRect"/> of it, v up) stretched over the rectangle.</summary>
public sealed class RawImage : Graphic
{
    public Texture2D? texture;
    public Rect uvRect = new(0, 0, 1, 1);
}
