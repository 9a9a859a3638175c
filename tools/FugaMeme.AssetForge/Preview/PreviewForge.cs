/*
 * Writes the requested preview sheets as PNG files into a folder, replacing files of the same
 * name.
 */
namespace FugaMeme.AssetForge.Preview;

/// <summary>Pictures for people to look at, written outside assets/ and never committed.</summary>
public static class PreviewForge
{
    public static void Run(string folder, IReadOnlyCollection<string>? only)
    {
        Directory.CreateDirectory(folder);
        // A null filter selects both pictures; an empty one selects neither, though the folder is
        // still created.
        if (only is null || only.Contains("memes"))
            File.WriteAllBytes(Path.Combine(folder, "memes.png"), ContactSheet.Render(Memes.MemeCatalog.All));
        if (only is null || only.Contains("characters"))
            File.WriteAllBytes(Path.Combine(folder, "characters.png"), Lineup.Render(Characters.CharacterRoster.All.Select(Characters.CharacterModel.Create).ToList()));
    }
}
