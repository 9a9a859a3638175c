using FugaMeme.Engine.Core;
using FugaMeme.Engine.Platform;
using FugaMeme.Game.Mundo;
using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Tests.Mundo;

using World = FugaMeme.Engine.Core.World;

/// <summary>
/// A world with tiny loading pictures and a first scene "Origem" holding the loader and an object "Velho"; loads are
/// run frame by frame at 60 frames a second and what the loading screen shows is recorded after every frame.
/// </summary>
public sealed class CenaDeCarga : IDisposable
{
    public const float Dt = 1f / 60f;

    public readonly World world = World.Create(3);
    public readonly AssetFolder assets = new();

    /// <summary>What one frame shows: the screen's opacity, whether it is up, its labels, the bar's width and the active scene.</summary>
    public readonly record struct Quadro(float alpha, bool visivel, string texto, float barra, string mensagem, string cena);

    public CenaDeCarga()
    {
        PlayerPrefs.store = SettingsStore.InMemory();
        foreach (var mapa in Constantes.Mapas) assets.Picture(CarregadorDeCena.PastaImagens, mapa);
        Resources.root = assets.root;
        Debug.ClearTail();
        SceneManager.RegisterScene("Origem", () =>
        {
            CarregadorDeCena.Criar();
            _ = new GameObject("Velho");
        });
    }

    public CarregadorDeCena carregador => CarregadorDeCena.Instance!;

    public void Iniciar(string cena = "Origem")
    {
        SceneManager.LoadScene(cena);
        Passo();
    }

    /// <summary>A scene holding one object named after it, plus whatever <paramref name="extra"/> builds.</summary>
    public void Registrar(string nome, Action? extra = null) => SceneManager.RegisterScene(nome, () =>
    {
        _ = new GameObject(nome + " objeto");
        extra?.Invoke();
    });

    public void Passo(int quadros = 1)
    {
        for (int i = 0; i < quadros; i++) world.Tick(Dt);
    }

    public Quadro Agora()
    {
        var c = carregador;
        return new Quadro(c.loadingOverLay!.alpha, c.gameObject.activeSelf, c._textoProgresso!.text, c._barraDeProgesso!.transform.localScale.X,
            c._textoMensagem!.text, SceneManager.GetActiveScene().name);
    }

    /// <summary>Starts a load and records the screen right after the call and after every frame until it hides again.</summary>
    public List<Quadro> Carregar(string cena, bool pelaRede = false)
    {
        carregador.CarregarCenaAsync(cena, pelaRede);
        return Gravar();
    }

    public List<Quadro> Gravar()
    {
        var quadros = new List<Quadro> { Agora() };
        for (int i = 0; i < 1000 && quadros[^1].visivel; i++)
        {
            Passo();
            quadros.Add(Agora());
        }
        Assert.False(quadros[^1].visivel, "the loading screen never went away");
        return quadros;
    }

    public void Dispose()
    {
        Resources.root = assets.root; // forget cached pictures before the folder goes
        assets.Dispose();
    }
}
