namespace FugaMeme.AssetForge.Memes;

/// <summary>How a meme's eyes are drawn.</summary>
public enum EyeStyle
{
    Round,
    Googly,
    Angry,
    Sleepy,
    Suspicious,
    Spiral,
    Dots,
    Bloodshot,
    Teary,
    Crossed,
    Button,
    Hollow,
    Glowing,
    Happy,
    Cyclops,
    Sunglasses,
    Mismatched,
}
