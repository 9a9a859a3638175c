/*
 * Hands out fixed strings through one shared component: map names are spelled here, while setting
 * names are forwarded from Chaves, so a key changed there changes here too.
 */
namespace FugaMeme.Game.Settings;

/// <summary>Names of the main set-up keys and of the four maps; lives for the whole run.</summary>
public sealed class Constantes : Behaviour
{
    /// <summary>
    /// Null until an Awake has stored a claimed instance; Mapas is static and needs none.
    /// </summary>
    public static Constantes? Instance { get; private set; }

    /// <summary>The maps in the order of the menu's map list.</summary>
    public static readonly IReadOnlyList<string> Mapas = ["Solos_Inundados", "Backrooms", "Industrial", "Galeria_Memes"];

    protected override void Awake()
    {
        // A property cannot be passed by ref, so Claim works on a local copy and its result must
        // be written back.
        var instance = Instance;
        Singleton.Claim(ref instance, this);
        Instance = instance;
    }

    /// <summary>
    /// Repeats an entry of Mapas as a separate literal, so rename both together.
    /// </summary>
    public string Solos_Inundados() => "Solos_Inundados";
    public string Backrooms() => "Backrooms";
    public string Industrial() => "Industrial";
    public string Galeria_Memes() => "Galeria_Memes";

    /// <summary>
    /// Returns the key, not the player's stored choice, which must still be looked up under it.
    /// </summary>
    public string PersonagemSelecionado() => Chaves.PersonagemSelecionado;
    public string MemeSelecionado() => Chaves.MemeSelecionado;
    public string HorarioSelecionado() => Chaves.HorarioSelecionado;
    public string quantidadeMoedas() => Chaves.quantidadeMoedas;
    public string qtdBotsJogando() => Chaves.qtdBotsJogando;
    public string dificuldadeDoJogo() => Chaves.dificuldadeDoJogo;
    public string sensibilidadeDefinida() => Chaves.sensibilidadeDefinida;
    public string qtdBotsInicial() => Chaves.qtdBotsInicial;
    public string posicaoCamera() => Chaves.posicaoCamera;
    public string alturaCamera() => Chaves.alturaCamera;
    public string ajustePrimeiraPessoa() => Chaves.ajustePrimeiraPessoa;
    public string MapaAtual() => Chaves.MapaAtual;
    public string NomeDoJogador() => Chaves.NomeDoJogador;
}
