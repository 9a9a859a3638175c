using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Input;
using FugaMeme.Engine.Platform;
using FugaMeme.Engine.Rendering;
using FugaMeme.Engine.UI;
using FugaMeme.Game.Menu;
using FugaMeme.Game.Scenes;
using FugaMeme.Game.Settings;
using FugaMeme.Game.Tests.Economy;
using FugaMeme.Services.Ads;

namespace FugaMeme.Game.Tests.Menu;

/// <summary>
/// The game's own "Menu" scene, built headless from the committed assets in a world of its own, with an advert
/// network that fills nothing and a store that starts empty unless the test fills it first.
/// </summary>
public sealed class MenuEmTeste : IDisposable
{
    public const float Dt = 1f / 60f;

    public readonly World world = World.Create(7);
    public readonly InputInjector input = new InputInjector().Screen(1280, 720);
    public readonly List<string> linksAbertos = new();
    readonly Func<string, bool> _abridorAnterior = Application.urlOpener;
    /// <summary>Whether the pretend desktop can open links; a test turns it off to play a machine without a browser.</summary>
    public bool abreLinks = true;

    public MenuEmTeste()
    {
        PlayerPrefs.store = SettingsStore.InMemory();
        var assets = RaizDosAssets();
        if (Resources.root != assets) Resources.root = assets;
        AdNetwork.current = new HouseAdNetwork(new AdSettings(), new ServidorDeTeste());
        Application.urlOpener = u =>
        {
            if (abreLinks) linksAbertos.Add(u);
            return abreLinks;
        };
        Time.timeScale = 1f;
        QualitySettings.SetQualityLevel(2);
        Debug.ClearTail();
    }

    public void Dispose() => Application.urlOpener = _abridorAnterior;

    static string RaizDosAssets()
    {
        var pasta = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(pasta.FullName, "FugaMeme.slnx"))) pasta = pasta.Parent!;
        return Path.GetFullPath(Path.Combine(pasta.FullName, "assets"));
    }

    /// <summary>Builds the menu and runs its first frame (every screen's start-up).</summary>
    public MenuEmTeste Abrir()
    {
        SceneManager.RegisterScene(CenaMenu.Nome, CenaMenu.Construir);
        SceneManager.LoadScene(CenaMenu.Nome);
        Quadro();
        return this;
    }

    /// <summary>Closes what the first start of a version opens over the menu: the notice and the free-coins panel.</summary>
    public void FecharAvisos()
    {
        menu.avisoInicial!.SetActive(false);
        menu.PainelRecompensaDiaria!.SetActive(false);
    }

    public void Quadro(int n = 1) => input.Step(world, n, Dt);

    public void Esperar(float segundos) => Quadro((int)MathF.Ceiling(segundos / Dt));

    public MenuController menu => Component.FindObjectOfType<MenuController>()!;
    public PersonagemSelecao personagens => Component.FindObjectOfType<PersonagemSelecao>()!;
    public MemeSelecao memes => Component.FindObjectOfType<MemeSelecao>()!;
    public RecyclerViewMemes lista => Component.FindObjectOfType<RecyclerViewMemes>()!;

    public string mensagem => menu.objInfoUsuario!.activeSelf ? menu.tvinfoUsuario!.text : "";

    /// <summary>A real click on what is on screen: a frame to lay it out, then the pointer down on the button's centre and up, one frame each.</summary>
    public void Clicar(Button botao)
    {
        Quadro();
        var centro = botao.rectTransform.GetScreenRect().center;
        input.PointerDown(centro);
        Quadro();
        input.PointerUp();
        Quadro();
    }

    /// <summary>The set-up up to the meme screen with character 0 (always playable), its camera panel confirmed.</summary>
    public void AteMemes()
    {
        menu.selecionarMapa();
        menu.SelecionarPersonagem();
        personagens.personagem(0);
        personagens.finalizarMNTVisaoCamera();
        menu.SelecionarMeme();
    }

    public static Vector2 Centro(RectTransform rt) => rt.GetScreenRect().center;
}
