using FugaMeme.AssetForge.Audio;
using FugaMeme.AssetForge.Core;

namespace FugaMeme.AssetForge.Memes;

/// <summary>Writes every meme's picture and loop into Memes/, and the manifest that says which go together.</summary>
public static class MemeForge
{
    public const string Folder = "Memes";

    public static void Run(AssetSink sink)
    {
        MemeOrder.Check(MemeCatalog.All);
        Parallel.ForEach(MemeCatalog.All, design =>
        {
            sink.Write(Path.Combine(Folder, design.PictureFile), MemeArtist.Render(design));
            sink.Write(Path.Combine(Folder, design.SoundFile), Wav.Encode(MemeSounds.Render(design)));
        });
        sink.Write(Path.Combine(Folder, MemeManifest.FileName), MemeManifest.Write(MemeCatalog.All));
    }
}
