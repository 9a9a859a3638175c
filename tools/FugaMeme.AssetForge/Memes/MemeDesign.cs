using SkiaSharp;

namespace FugaMeme.AssetForge.Memes;

/// <summary>
/// Everything that makes one meme: its name, its creation year and sound word (which name the sound file),
/// its loop, and the recipe of its picture. Head geometry is in pixels of the 512 × 512 picture;
/// face positions are fractions of the head's radii from its centre.
/// </summary>
public sealed record MemeDesign(string Name, int Year, string Word, MemeSound Sound)
{
    public string PictureFile => Name + ".png";

    public string SoundFile => $"{Year}-{Word}.wav";

    // head
    public float HeadRx { get; init; } = 160;
    public float HeadRy { get; init; } = 170;
    public float CentreY { get; init; } = 256;
    /// <summary>Superellipse exponent: 2 is an ellipse, 4 and more a rounded box.</summary>
    public float Squareness { get; init; } = 2;
    /// <summary>Positive widens the bottom (pear), negative the top (alien).</summary>
    public float Taper { get; init; }
    /// <summary>Sideways curve of the whole shape (a banana).</summary>
    public float Bend { get; init; }
    public float Wobble { get; init; }
    public int WobbleFreq { get; init; } = 5;
    /// <summary>Waves along the bottom edge (a ghost's hem).</summary>
    public float BottomWave { get; init; }
    public SKColor Skin { get; init; } = new(0xF2, 0xC2, 0x94);
    public Pattern Pattern { get; init; }
    public SKColor PatternColor { get; init; } = new(0x60, 0x30, 0x10);

    // eyes
    public EyeStyle Eyes { get; init; } = EyeStyle.Round;
    public float EyeSize { get; init; } = 0.22f;
    public float EyeSpacing { get; init; } = 0.38f;
    public float EyeY { get; init; } = -0.12f;
    public float PupilSize { get; init; } = 0.5f;
    public float LookX { get; init; }
    public float LookY { get; init; }
    /// <summary>Size of the right eye relative to the left (1 for a matched pair).</summary>
    public float RightEyeScale { get; init; } = 1f;
    public SKColor Iris { get; init; } = new(0x4A, 0x2C, 0x12);

    // brows, nose, mouth, ears
    public BrowStyle Brows { get; init; }
    public SKColor BrowColor { get; init; } = new(0x2A, 0x1A, 0x10);
    public float BrowThickness { get; init; } = 1f;
    public NoseStyle Nose { get; init; }
    public float NoseY { get; init; } = 0.14f;
    public float NoseSize { get; init; } = 1f;
    public MouthStyle Mouth { get; init; } = MouthStyle.Grin;
    public float MouthY { get; init; } = 0.45f;
    public float MouthWidth { get; init; } = 0.5f;
    public float MouthOpen { get; init; } = 0.25f;
    public SKColor LipColor { get; init; } = new(0xD8, 0x20, 0x40);
    public SKColor MuzzleColor { get; init; } = SKColor.Empty;
    public EarStyle Ears { get; init; }
    public SKColor EarColor { get; init; } = SKColor.Empty;

    // hair, headgear, body, background shapes
    public TopStyle Top { get; init; }
    public SKColor TopColor { get; init; } = new(0x3A, 0x24, 0x14);
    public SKColor TopColor2 { get; init; } = new(0xE8, 0x30, 0x30);
    public BodyStyle Body { get; init; }
    public SKColor BodyColor { get; init; } = new(0x30, 0x70, 0xD0);
    public SKColor BodyColor2 { get; init; } = new(0xF0, 0xF0, 0xF0);
    public BackStyle Back { get; init; }
    public SKColor BackColor { get; init; } = new(0xFF, 0xA0, 0x00);
    public Extra Extras { get; init; }
    public SKColor ExtraColor { get; init; } = new(0x2A, 0x1A, 0x10);

    /// <summary>Short caption in meme capitals, or null.</summary>
    public string? Caption { get; init; }
    public bool CaptionOnTop { get; init; }

    public bool Has(Extra extra) => (Extras & extra) != 0;
}
