using System.Text.Json;

namespace FugaMeme.Game.Player;

/// <summary>Loads a JSON asset through the resource folder (read once per run), reporting a missing or unreadable file instead of throwing.</summary>
public static class AssetJson
{
    /// <param name="caminho">The file's path in the resource folder, without extension.</param>
    /// <param name="rotulo">What the file holds, for the log line ("Personagem").</param>
    public static T? Carregar<T>(string caminho, string rotulo) where T : class
    {
        try
        {
            var asset = Resources.Load<T>(caminho);
            if (asset == null) Debug.LogError($"{rotulo} ausente: '{caminho}'");
            return asset;
        }
        catch (Exception e) when (e is JsonException or FormatException or KeyNotFoundException or InvalidOperationException or IOException)
        {
            Debug.LogError($"{rotulo} ilegível: '{caminho}': {e.Message}");
            return null;
        }
    }
}
