using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Input;
using FugaMeme.Engine.Maths;
using FugaMeme.Engine.Platform;
using FugaMeme.Engine.Rendering;
using FugaMeme.Game.Player;
using FugaMeme.Game.Scenes;
using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Tests.Player;

/// <summary>
/// A small map scene assembled as the game assembles its maps: a 60 × 60 floor with the start point at the
/// origin, whatever the test adds to it, the characters of <see cref="AssetsDePersonagens"/> and the whole hub;
/// the stored map is the gallery.
/// </summary>
public sealed class CenaDeTeste : IDisposable
{
    public const float Dt = 1f / 60f;

    public readonly World world = World.Create(7);
    public readonly InputInjector input = new InputInjector().Screen(1280, 720);
    readonly AssetsDePersonagens _assets;
    public AssetsDePersonagens assets => _assets;

    public CenaDeTeste(params string[] personagens)
    {
        PlayerPrefs.store = SettingsStore.InMemory();
        // A map whose matches do not open frozen; a test that needs another stores it before building.
        PlayerPrefs.SetString(Chaves.MapaAtual, "Galeria_Memes");
        _assets = new AssetsDePersonagens(personagens.Length > 0 ? personagens : ["Zeca", "F:Duda"]);
        Resources.root = _assets.root;
        Debug.ClearTail();
    }

    public static Material Cinza => MapKit.Colour(Color.gray);

    /// <summary>Loads the scene; the behaviours start on the first frame, which the test runs when ready.</summary>
    public void Construir(Action<Transform>? extras = null, Action<MapaConstruido>? ajustar = null)
    {
        SceneManager.RegisterScene("Arena", () => CenaMapa.Construir(() =>
        {
            var raiz = new GameObject("Arena").transform;
            MapKit.Box("Chao", new Vector3(0, -0.5f, 0), new Vector3(60, 1, 60), Cinza, raiz);
            extras?.Invoke(raiz);
            var mapa = new MapaConstruido { nome = "Arena", raiz = raiz, inicioPersonagens = Vector3.Zero, inicioAlvo = new Vector3(0, 1, 2) };
            ajustar?.Invoke(mapa);
            return mapa;
        }));
        SceneManager.LoadScene("Arena");
    }

    public Manequim hub => Manequim.Instancia!;
    public GameObject jogador => hub.gbPlayer!;
    public ControladorPlayer controlador => jogador.GetComponent<ControladorPlayer>()!;
    public Transform personagens => GameObject.Find(Avatares.NomePai)!.transform;

    public void Passo(int quadros = 1) => input.Step(world, quadros, Dt);

    /// <summary>Runs until the character has stood on the floor for a moment.</summary>
    public void Assentar() => Passo(20);

    public void Dispose()
    {
        Resources.root = _assets.root; // forget what was loaded before the folder goes
        _assets.Dispose();
    }
}
