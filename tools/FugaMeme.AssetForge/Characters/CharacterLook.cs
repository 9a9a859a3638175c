using SkiaSharp;

namespace FugaMeme.AssetForge.Characters;

/// <summary>
/// The recipe of one playable character: roster place and names, proportions, colours and clothes.
/// Empty colours fall back to the nearest sensible one (sleeves to the top, ears to the skin).
/// </summary>
public sealed record CharacterLook(int Index, string Id, string DisplayName, bool Male)
{
    public float Height { get; init; } = 1.8f;
    /// <summary>Width of the body relative to an average build.</summary>
    public float Build { get; init; } = 1f;
    public float HeadScale { get; init; } = 1f;
    public float Belly { get; init; }
    public SKColor Skin { get; init; } = new(0xE8, 0xB4, 0x8A);
    public SKColor EyeColor { get; init; } = new(0x3A, 0x24, 0x14);
    public HairStyle Hair { get; init; } = HairStyle.Short;
    public SKColor HairColor { get; init; } = new(0x3A, 0x24, 0x14);
    public SKColor HairColor2 { get; init; } = SKColor.Empty;
    public Headgear Headgear { get; init; }
    public SKColor HatColor { get; init; } = new(0x30, 0x50, 0xC0);
    public SKColor HatColor2 { get; init; } = new(0xF0, 0xF0, 0xF0);
    public OutfitTop Top { get; init; }
    public SKColor TopColor { get; init; } = new(0xE0, 0x40, 0x30);
    public SKColor TopColor2 { get; init; } = new(0xF0, 0xF0, 0xF0);
    public SKColor SleeveColor { get; init; } = SKColor.Empty;
    public OutfitBottom Bottom { get; init; }
    public SKColor BottomColor { get; init; } = new(0x30, 0x48, 0x80);
    public SKColor ShoeColor { get; init; } = new(0x2A, 0x2A, 0x30);
    public SKColor GloveColor { get; init; } = SKColor.Empty;
    public EarStyle Ears { get; init; }
    public SKColor EarColor { get; init; } = SKColor.Empty;
    public TailStyle Tail { get; init; }
    public SKColor MuzzleColor { get; init; } = SKColor.Empty;
    public SKColor ExtraColor { get; init; } = new(0x20, 0x20, 0x20);
    public CharacterExtra Extras { get; init; }

    public bool Has(CharacterExtra e) => (Extras & e) != 0;

    /// <summary>Name of the animation controller: the second piece, split at "_", marks male characters.</summary>
    public string Controller => Index == 5 ? "Anim_Naruto_" + Id : (Male ? "Anim_M_" : "Anim_F_") + Id;

    /// <summary>Unlock key, which is also the stone head's name (none for the two free characters).</summary>
    public string? UnlockKey => Index < 2 ? null : $"Liberar_{Index}_{UnlockWord}";

    public string UnlockWord { get; init; } = "";

    public string? UnlockMessage { get; init; }
}
