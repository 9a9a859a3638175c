using FugaMeme.Engine.Maths;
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
        image.sprite = _sprite ??= RoundedSprites.Create(Size, Radius, Color.white, Color.clear, 0f, "cantos_redondos");
        image.type = ImageType.Sliced;
        image.border = RoundedSprites.Slice(Radius);
    }
}
