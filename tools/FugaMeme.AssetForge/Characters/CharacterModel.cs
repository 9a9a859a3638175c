/*
 * Joins a look with the body parts and animation clips built from it, and derives the character's
 * output paths from the look's Index. Create is the step that does the building; CharacterForge
 * and CharacterJson then read the result.
 */
namespace FugaMeme.AssetForge.Characters;

/// <summary>A finished character: its look, its parts and its clips.</summary>
public sealed record CharacterModel(CharacterLook Look, Proportions Proportions, IReadOnlyList<Part> Parts, IReadOnlyList<Clip> Clips)
{
    public static CharacterModel Create(CharacterLook look)
    {
        var builder = new FigureBuilder(look);
        // Arguments are evaluated from left to right, so Build has run before the clips are made
        // from the builder's proportions. Parts and clips thus come from the same builder.
        return new CharacterModel(look, builder.Proportions, builder.Build(), ClipLibrary.For(builder.Proportions));
    }

    /// <summary>
    /// Padded to two digits, so index 5 gives "05.json". This is a bare name without a folder,
    /// unlike Voice and Portrait below.
    /// </summary>
    public string File => $"{Look.Index:00}.json";

    public string Voice => $"Audio/Voices/{Look.Index:00}.wav";

    public string Portrait => $"UI/Portraits/{Look.Index:00}.png";
}
