/*
 * Gives each small addition a bit of its own, so that a recipe can hold several in one value and
 * the drawing code can test them one by one.
 */
namespace FugaMeme.AssetForge.Memes;

/// <summary>Small additions that can be combined on any meme.</summary>
[Flags]
public enum Extra : long
{
    /// <summary>
    /// No bit set, so joining it with other additions changes nothing.
    /// </summary>
    None = 0,
    /// <summary>
    /// Tears | Blush, for example, is 4 + 1 = 5. A new member must take an unused bit, or it would
    /// switch on another addition as well. The shifts use 1L so that they are done in 64 bits; with
    /// a plain 1, a shift by 32 would wrap round to bit 0.
    /// </summary>
    Blush = 1L << 0,
    Sweat = 1L << 1,
    Tears = 1L << 2,
    Glasses = 1L << 3,
    Monocle = 1L << 4,
    Moustache = 1L << 5,
    Beard = 1L << 6,
    Whiskers = 1L << 7,
    Bandage = 1L << 8,
    Earrings = 1L << 9,
    Steam = 1L << 10,
    Notes = 1L << 11,
    Question = 1L << 12,
    Hands = 1L << 13,
    Drool = 1L << 14,
    Veins = 1L << 15,
    EyeBumps = 1L << 16,
    Bowtie = 1L << 17,
    Stars = 1L << 18,
    Lashes = 1L << 19,
    Fangs = 1L << 20,
    Exclamation = 1L << 21,
    Scar = 1L << 22,
    Zzz = 1L << 23,
}
