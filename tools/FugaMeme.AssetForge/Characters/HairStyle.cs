/*
 * Lists the hairstyle choices; Bald comes first, so it is the default value.
 */
namespace FugaMeme.AssetForge.Characters;

/// <summary>Hair of a character.</summary>
public enum HairStyle
{
    Bald,
    Short,
    Spiky,
    Long,
    Ponytail,
    Buns,
    TwinTails,
    Braids,
    SlickedBack,
    Messy,
    Quills,
    Fringe,
}
