using System.Drawing;
using System.Numerics;

namespace FugaMeme.Engine.Rendering;

/// <summary>A rectangle of a texture, in pixels from the bottom-left corner, with a pivot in 0..1.</summary>
public sealed class Sprite
{
    public Texture2D texture { get; }
    public string name { get; set; }
    public RectangleF rect { get; }
    public Vector2 pivot { get; }

    public Sprite(Texture2D texture, RectangleF rect, Vector2 pivot, string? name = null)
    {
        this.texture = texture;
        this.rect = rect;
        this.pivot = pivot;
        this.name = name ?? texture.name;
    }

    /// <summary>The whole texture as a sprite with a centred pivot.</summary>
    public static Sprite Create(Texture2D texture) => new(texture, new RectangleF(0, 0, texture.width, texture.height), new Vector2(0.5f, 0.5f));

    public override string ToString() => name;
}
