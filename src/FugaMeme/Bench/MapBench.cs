using FugaMeme.Engine.Core;
using FugaMeme.Engine.Physics;
using FugaMeme.Engine.Platform;
using FugaMeme.Game.Mundo;
using FugaMeme.Game.Player;
using FugaMeme.Game.Scenes;
using FugaMeme.Game.Settings;

namespace FugaMeme.Bench;

/// <summary>
/// One of the game's map scenes as a benchmark starts it: in-memory settings standing for a returning player's
/// choices (random memes, third-person view, no first-visit tutorial), registered under the map's name in the current world.
/// </summary>
public static class MapBench
{
    /// <summary>Writes the set-up and registers the map's scene; false, with the maps listed, for an unknown map.</summary>
    public static bool Prepare(string bench, string map, int bots, int difficulty)
    {
        var scene = CenasDoJogo.Todas.FirstOrDefault(s => s.nome == map);
        if (scene.construir == null)
        {
            Console.Error.WriteLine($"bench {bench}: no map '{map}'. Maps: {string.Join(", ", CenasDoJogo.Todas.Select(s => s.nome))}");
            return false;
        }
        PlayerPrefs.store = SettingsStore.InMemory();
        PlayerPrefs.SetString(Chaves.MapaAtual, map);
        PlayerPrefs.SetInt(Chaves.qtdBotsInicial, bots);
        PlayerPrefs.SetInt(Chaves.dificuldadeDoJogo, difficulty);
        PlayerPrefs.SetInt(Chaves.MemesAleatorios, 1);
        PlayerPrefs.SetInt(Chaves.posicaoCamera, 3);
        // A first visit's tutorial would open the match paused.
        PlayerPrefs.SetInt(Chaves.PA_Solos_Inundados, 1);
        PlayerPrefs.SetInt(Chaves.PA_Backrooms, 1);
        SceneManager.RegisterScene(map, scene.construir);
        return true;
    }

    /// <summary>The loaded map's character with its controller off and its body kinematic, so nothing the bots do stops the run.</summary>
    public static GameObject? TakeOverCharacter()
    {
        var player = GameObject.FindWithTag(ArtificialInteligence.TagPlayer);
        if (player == null) return null;
        if (player.GetComponent<ControladorPlayer>() is { } controller) controller.enabled = false;
        if (player.GetComponent<Rigidbody>() is { } body) body.isKinematic = true;
        return player;
    }
}
