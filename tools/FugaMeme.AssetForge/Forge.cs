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
    ];

    public static IEnumerable<string> SectionNames => Sections.Select(s => s.Name);

    public static AssetSink Run(string output, IReadOnlyCollection<string>? only = null, string? previewFolder = null)
    {
        var sink = new AssetSink(output);
        foreach (var (name, run) in Sections)
        {
            if (only is null || only.Contains(name)) run(sink);
        }
        if (previewFolder is not null) PreviewForge.Run(previewFolder, only);
        return sink;
    }
}
