/*
 * Runs a fixed table of named sections one after another, each writing its files through one
 * shared sink, which the caller gets back to read the totals. Because the sink is shared, a path
 * written by two sections ends in an exception.
 */
using FugaMeme.AssetForge.Core;
using FugaMeme.AssetForge.Memes;
using FugaMeme.AssetForge.Preview;

namespace FugaMeme.AssetForge;

/// <summary>Runs the sections of the forge into an output folder; the same input gives the same bytes.</summary>
public static class Forge
{
    private static readonly (string Name, Action<AssetSink> Run)[] Sections =
    [
        ("memes", MemeForge.Run),
        ("characters", Characters.CharacterForge.Run),
        ("sounds", Audio.SoundEffects.Run),
        ("music", Audio.MusicComposer.Run),
        ("textures", Surfaces.TextureForge.Run),
        ("skies", Surfaces.SkyForge.Run),
        ("interface", RunInterface),
        ("video", Video.VideoForge.Run),
    ];

    private static void RunInterface(AssetSink sink)
    {
        Interface.IconForge.Run(sink);
        Interface.EmoticonIcons.Run(sink);
        Interface.MemeStandPictures.Run(sink);
        Interface.LoadingPictures.Run(sink);
        Interface.MenuPreviews.Run(sink);
        Interface.StoneHeadMap.Run(sink);
        Interface.Adverts.Run(sink);
    }

    public static IEnumerable<string> SectionNames => Sections.Select(s => s.Name);

    public static AssetSink Run(string output, IReadOnlyCollection<string>? only = null, string? previewFolder = null)
    {
        var sink = new AssetSink(output);
        foreach (var (name, run) in Sections)
        {
            // A null filter selects every section, whereas an empty collection selects none.
            if (only is null || only.Contains(name)) run(sink);
        }
        // Previews come last, after the selected sections have written their files, and receive
        // the same filter.
        if (previewFolder is not null) PreviewForge.Run(previewFolder, only);
        return sink;
    }
}
