/*
 * Derives every body measure once, in the constructor, from a character's look. Head and neck are
 * taken off the height first, and most other measures are shares of what remains, so a larger head
 * makes a smaller body at the same height.
 */
namespace FugaMeme.AssetForge.Characters;

/// <summary>Body measures in metres, worked out from a look's height, build and head size.</summary>
public sealed class Proportions
{
    public Proportions(CharacterLook look)
    {
        Height = look.Height;
        HeadH = 0.155f * look.Height * look.HeadScale;
        Neck = 0.03f * look.Height;
        // With height 1.8 and head scale 1 the head is 0.279 and the neck 0.054, leaving 1.467.
        Rest = Height - HeadH - Neck;
        HipY = Rest * 0.52f;
        TorsoBase = Rest * 0.04f;
        // Takes the remainder, so hip height, torso base and torso length add up to Rest exactly.
        TorsoLen = Rest - HipY - TorsoBase;
        float b = look.Build;
        TorsoW = 0.24f * Rest * b * (look.Male ? 1f : 0.88f);
        // Depth and limb radii grow with the square root of build: 1.44 widens the torso by 1.44
        // but deepens it by 1.2.
        TorsoD = 0.13f * Rest * MathF.Sqrt(b);
        HipsW = TorsoW * (look.Male ? 0.88f : 1.05f);
        ArmR = 0.038f * Rest * MathF.Sqrt(b);
        UpperArm = Rest * 0.28f;
        ForeArm = Rest * 0.26f;
        LegR = 0.06f * Rest * MathF.Sqrt(b);
        float legTop = HipY - 0.03f * Rest;
        Thigh = legTop * 0.5f;
        Shin = legTop * 0.5f;
        FootH = 0.045f * Rest;
        FootLen = 0.17f * Rest;
        HeadW = HeadH * (look.Has(CharacterExtra.BigEyes) ? 0.95f : 0.8f);
        HeadD = HeadH * 0.88f;
    }

    public float Height { get; }
    public float HeadH { get; }
    public float HeadW { get; }
    public float HeadD { get; }
    public float Neck { get; }
    /// <summary>Height from the floor to the base of the neck.</summary>
    public float Rest { get; }
    public float HipY { get; }
    public float TorsoBase { get; }
    public float TorsoLen { get; }
    public float TorsoW { get; }
    public float TorsoD { get; }
    public float HipsW { get; }
    public float ArmR { get; }
    public float UpperArm { get; }
    public float ForeArm { get; }
    public float LegR { get; }
    public float Thigh { get; }
    public float Shin { get; }
    public float FootH { get; }
    public float FootLen { get; }
}
