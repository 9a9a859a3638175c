using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Physics;
using FugaMeme.Engine.Platform;
using FugaMeme.Game.Economy;
using FugaMeme.Game.Mundo;
using FugaMeme.Game.Player;
using FugaMeme.Game.Scenes;
using FugaMeme.Game.Settings;
using FugaMeme.Game.Tests.Economy;
using FugaMeme.Services.Ads;

namespace FugaMeme.Game.Tests.Player;

/// <summary>
/// A match on a map scene as the game assembles it (<see cref="CenaDeTeste"/>) on a 100 × 100 floor around the
/// character's start, for its health, pickups and freeze: the stored map chooses the start, the spawn table and
/// whether the match opens frozen (its first-visit tutorial counts as seen; one bot at the start, as the menu sets), the revival's advert loads at once (or
/// never), and the scene's own bot is taken away so that only the bots a test places touch the character.
/// </summary>
public sealed class VidaArena : IDisposable
{
    public const float Dt = CenaDeTeste.Dt;
    /// <summary>How long the revival's advert must be watched.</summary>
    public const float DuracaoDoAnuncio = 1f;

    public readonly CenaDeTeste cena = new();
    public readonly string mapa;
    /// <summary>Where the character starts: the map's start point, or in the gallery clear of every spawn point.</summary>
    public readonly Vector3 inicio;

    public VidaArena(string mapa = "Galeria_Memes", bool anuncioCarregado = true)
    {
        this.mapa = mapa;
        PlayerPrefs.SetString(Chaves.MapaAtual, mapa);
        PlayerPrefs.SetInt(Chaves.PA_Solos_Inundados, 1);
        PlayerPrefs.SetInt(Chaves.PA_Backrooms, 1);
        PlayerPrefs.SetInt(Chaves.qtdBotsInicial, 1);
        inicio = Mapeamentos.Inicios.TryGetValue(mapa, out var i) ? i.personagens : new Vector3(12, 0, 12);
        Cursor.lockState = CursorLockMode.None;
        Application.internetReachabilityOverride = NetworkReachability.ReachableViaLocalAreaNetwork;
        var servidor = new ServidorDeTeste();
        var rede = new HouseAdNetwork(new AdSettings { rewardedSeconds = DuracaoDoAnuncio }, servidor);
        if (anuncioCarregado) servidor.preenchidas.Add(rede.UnitId(UnidadesDeAnuncio.Reviver.premiado));
        AdNetwork.current = rede;
    }

    /// <summary>Builds the scene; <paramref name="extras"/> adds to the map's static world, <paramref name="ajustar"/> to what the map hands over.</summary>
    public void Construir(Action<Transform>? extras = null, Action<MapaConstruido>? ajustar = null)
    {
        cena.Construir(raiz =>
        {
            MapKit.Box("Chao", inicio - new Vector3(0, 0.5f, 0), new Vector3(100, 1, 100), CenaDeTeste.Cinza, raiz);
            extras?.Invoke(raiz);
        }, m =>
        {
            m.inicioPersonagens = inicio;
            ajustar?.Invoke(m);
        });
        foreach (var bot in GameObject.FindGameObjectsWithTag(ModeloBot.TagBot))
        {
            bot.SetActive(false);
            Component.Destroy(bot);
        }
    }

    public Manequim hub => cena.hub;
    public ControladorPlayer controlador => cena.controlador;
    public Transform jogador => cena.jogador.transform;
    public GerarRandom gerar => hub.gerarRandom!;

    /// <summary>A bot (a copy of the template) at <paramref name="posicao"/>; it starts on the next frame.</summary>
    public ArtificialInteligence Bot(Vector3 posicao) =>
        Component.Instantiate(gerar.objetoBOT!, posicao, Quaternion.Identity).GetComponent<ArtificialInteligence>()!;

    /// <summary>
    /// A copy of a pickup template right where the character stands. A body at rest does not meet a volume that
    /// appears around it (in play the character walks into the pickup), so the character is woken.
    /// </summary>
    public GameObject NoJogador(Prefab modelo)
    {
        var copia = Component.Instantiate(modelo, jogador.position + Vector3.UnitY, Quaternion.Identity);
        jogador.GetComponent<Rigidbody>()!.WakeUp();
        return copia;
    }

    public int Bots => GameObject.FindGameObjectsWithTag(ModeloBot.TagBot).Length;

    /// <summary>Whether <paramref name="p"/> lies within one of the stored map's spawn points.</summary>
    public bool NumPontoDeSpawn(Vector3 p) => TabelasDeSpawn.Para(mapa).Any(s =>
        p.X >= s.min.X - 1e-3f && p.X <= s.max.X + 1e-3f && p.Y >= s.min.Y - 1e-3f && p.Y <= s.max.Y + 1e-3f && p.Z >= s.min.Z - 1e-3f && p.Z <= s.max.Z + 1e-3f);

    public void Passo(int quadros = 1) => cena.Passo(quadros);

    public void Segundos(float s) => Passo((int)MathF.Round(s / Dt));

    /// <summary>Steps until <paramref name="condicao"/> holds, at most <paramref name="limite"/> seconds; false if it never did.</summary>
    public bool Ate(Func<bool> condicao, float limite = 10f)
    {
        for (int i = (int)(limite / Dt); i > 0; i--)
        {
            if (condicao()) return true;
            Passo();
        }
        return condicao();
    }

    public void Dispose()
    {
        Cursor.lockState = CursorLockMode.None;
        Application.internetReachabilityOverride = null;
        cena.Dispose();
    }
}
