using System.Text.Json;
using FugaMeme.Engine.Rendering;
using FugaMeme.Engine.Video;

namespace FugaMeme.Game.Mundo;

/// <summary>The game's video clips: sprite sheets described by a JSON file each in the resource folder "Video".</summary>
public static class ClipesDeVideo
{
    public const string Pasta = "Video";

    sealed record Ficha(string image, int frameWidth, int frameHeight, int frames, float fps);

    static ClipesDeVideo() => Resources.RegisterLoader(Ler, ".json");

    /// <summary>Every clip of the folder, in file-name order.</summary>
    public static VideoClip[] Todos() => Resources.LoadAll<VideoClip>(Pasta);

    static VideoClip Ler(string caminho)
    {
        var ficha = JsonSerializer.Deserialize<Ficha>(File.ReadAllText(caminho))
            ?? throw new InvalidDataException("ficha de vídeo vazia: " + caminho);
        var folha = Resources.Load<Texture2D>(Path.ChangeExtension(ficha.image, null))
            ?? throw new FileNotFoundException("folha do vídeo não encontrada: " + ficha.image);
        return new VideoClip(Path.GetFileNameWithoutExtension(caminho), folha, ficha.frameWidth, ficha.frameHeight, ficha.frames, ficha.fps);
    }
}
