using System.Numerics;
using RlTexture = Raylib_cs.Texture2D;

namespace FugaMeme.Desktop.Rendering;

/// <summary>A world text drawn into a texture: the text block's size and the margin round it, in texture pixels.</summary>
internal sealed class BakedText(RlTexture texture, Vector2 block, int margin)
{
    public readonly RlTexture texture = texture;
    public readonly Vector2 block = block;
    public readonly int margin = margin;
    public int lastUsedFrame;
}
