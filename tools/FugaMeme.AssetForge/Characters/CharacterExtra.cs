/*
 * Gives each optional detail its own bit, so that one value can carry several. Looks combine them
 * with |, and CharacterLook.Has tests them with &. A new detail needs a bit that is not yet taken.
 */
namespace FugaMeme.AssetForge.Characters;

/// <summary>Details that can be combined on any character.</summary>
[Flags]
public enum CharacterExtra : long
{
    /// <summary>
    /// The value of a look that sets no extras. Has(None) is false for every look, because a
    /// bitwise and with 0 gives 0.
    /// </summary>
    None = 0,
    Beard = 1L << 0,
    Moustache = 1L << 1,
    Glasses = 1L << 2,
    Sunglasses = 1L << 3,
    Belt = 1L << 4,
    Cape = 1L << 5,
    Scarf = 1L << 6,
    Backpack = 1L << 7,
    Tattoo = 1L << 8,
    EyePatch = 1L << 9,
    EyeMask = 1L << 10,
    Snout = 1L << 11,
    Gasmask = 1L << 12,
    BellyPatch = 1L << 13,
    BigEyes = 1L << 14,
    Horns = 1L << 15,
    Chain = 1L << 16,
    Swords = 1L << 17,
    Hook = 1L << 18,
    Whiskers = 1L << 19,
    RedSmile = 1L << 20,
    Boots = 1L << 21,
    Bow = 1L << 22,
    Gems = 1L << 23,
}
