using FugaMeme.AssetForge.Audio;
using FugaMeme.AssetForge.Core;

namespace FugaMeme.AssetForge.Memes;

/// <summary>Writes every meme's picture and loop into Memes/.</summary>
public static class MemeForge
{
    public const string Folder = "Memes";

    public static void Run(AssetSink sink)
    {
        MemeOrder.Check(MemeCatalog.All);
        Parallel.ForEach(MemeCatalog.All, spec =>
        {
            sink.Write(Path.Combine(Folder, spec.PictureFile), MemeArtist.Render(spec));
            sink.Write(Path.Combine(Folder, spec.SoundFile), Wav.Encode(MemeSounds.Render(spec)));
        });
    }
}
