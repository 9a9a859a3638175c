using System.Drawing;
using System.Numerics;
using FugaMeme.Engine.Rendering;
using FugaMeme.Engine.UI;

namespace FugaMeme.Services.Ads;

/// <summary>A white square with round corners, to be tinted by an image's colour and drawn nine-sliced at any size.</summary>
static class RoundedSprite
{
    const int Size = 64;
    const float Radius = 12f;
    static Sprite? _sprite;

    public static void Apply(Image image)
    {
        image.sprite = _sprite ??= Create();
        image.type = ImageType.Sliced;
        image.border = new Vector4(Radius + 4f);
    }

    static Sprite Create()
    {
        var px = new byte[Size * Size * 4];
        float inner = Size / 2f - Radius;
        for (int y = 0; y < Size; y++)
        for (int x = 0; x < Size; x++)
        {
            // Distance past the corner circle's centre, so the edge is anti-aliased over one pixel.
            float dx = MathF.Max(MathF.Abs(x + 0.5f - Size / 2f) - inner, 0f);
            float dy = MathF.Max(MathF.Abs(y + 0.5f - Size / 2f) - inner, 0f);
            float alpha = Math.Clamp(Radius + 0.5f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
            int i = (y * Size + x) * 4;
            px[i] = px[i + 1] = px[i + 2] = 255;
            px[i + 3] = (byte)MathF.Round(alpha * 255f);
        }
        var texture = new Texture2D(Size, Size, "cantos_redondos");
        texture.SetPixels(px);
        return new Sprite(texture, new RectangleF(0, 0, Size, Size), new Vector2(0.5f, 0.5f));
    }
}
