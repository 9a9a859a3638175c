using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Input;
using FugaMeme.Engine.Platform;
using FugaMeme.Engine.Rendering;
using FugaMeme.Game.Player;
using FugaMeme.Game.Scenes.Partida;
using FugaMeme.Game.Scenes;

namespace FugaMeme.Game.Tests.Player;

/// <summary>
/// The map's camera rig alone, built as the map scenes build it, with its pivot at the origin facing +z (a hub of its
/// own without a character, so nothing moves the pivot), a 1280 × 720 screen and whatever the test adds before the
/// scene awakens.
/// </summary>
public sealed class CameraArena : IDisposable
{
    public const float Dt = 1f / 60f;

    public readonly World world = World.Create(11);
    public readonly InputInjector input = new InputInjector().Screen(1280, 720);
    readonly int _qualidadeAntes = QualitySettings.GetQualityLevel();
    public CameraController rig = null!;
    /// <summary>The characters' parent handed to the rig; empty unless the test fills it.</summary>
    public Transform personagens = null!;

    public CameraArena() => PlayerPrefs.store = SettingsStore.InMemory();

    /// <param name="mapa">What the map hands over (stone heads, trees); <paramref name="ajustar"/> wires the rest.</param>
    /// <param name="ajustar">Sets the rig up before it awakens.</param>
    public void Construir(Action<MapaConstruido>? mapa = null, Action<CameraController>? ajustar = null)
    {
        SceneManager.RegisterScene("Rig", () =>
        {
            // The hub of an earlier test's world would lend the rig its character.
            new GameObject("Manequim").AddComponent<Manequim>();
            personagens = new GameObject("Personagens").transform;
            var m = new MapaConstruido { nome = "Arena", raiz = new GameObject("Arena").transform, inicioPersonagens = Vector3.Zero, inicioAlvo = Vector3.Zero };
            mapa?.Invoke(m);
            rig = CameraDoMapa.Montar(personagens, m);
            ajustar?.Invoke(rig);
        });
        SceneManager.LoadScene("Rig");
    }

    public Transform camera => rig.t_camera;

    public void Passo(int quadros = 1) => input.Step(world, quadros, Dt);

    /// <summary>One drag of <paramref name="d"/> pixels from <paramref name="de"/>, then the finger lifts.</summary>
    public void Arrastar(Vector2 de, Vector2 d)
    {
        input.TouchDown(0, de);
        Passo();
        input.TouchMove(0, de + d);
        Passo();
        input.TouchUp(0);
        Passo();
    }

    // The quality level is the program's; give it back as it was.
    public void Dispose() => QualitySettings.SetQualityLevel(_qualidadeAntes);
}
