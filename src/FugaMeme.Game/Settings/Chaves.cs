namespace FugaMeme.Game.Settings;

/// <summary>Every key of the settings store, in one table, so no two parts of the game spell one differently.</summary>
public static class Chaves
{
    public const string MapaAtual = "MapaAtual";
    public const string PersonagemSelecionado = "PersonagemSelecionado";
    public const string MemeSelecionado = "MemeSelecionado";
    public const string MemesAleatorios = "MemesAleatorios";
    public const string AudioEstourado = "AudioEstourado";
    public const string HorarioSelecionado = "HorarioSelecionado";
    public const string dificuldadeDoJogo = "dificuldadeDoJogo";
    public const string qtdBotsInicial = "qtdBotsInicial";
    public const string qtdBotsJogando = "qtdBotsJogando";
    public const string quantidadeMoedas = "quantidadeMoedas";
    /// <summary>Seconds of play the character survived in the last match (float), for the end-of-match screen.</summary>
    public const string tempoSobrevivido = "tempoSobrevivido";
    public const string saldoMoedas = "saldoMoedas";
    public const string sensibilidadeDefinida = "sensibilidadeDefinida";
    /// <summary>1: dragging up looks down, as some players are used to.</summary>
    public const string inverterOlhar = "inverterOlhar";
    /// <summary>0 to 1, 1 when absent: the music, and every other sound.</summary>
    public const string volumeMusica = "volumeMusica", volumeEfeitos = "volumeEfeitos";
    public const string posicaoCamera = "posicaoCamera";
    public const string alturaCamera = "alturaCamera";
    public const string ajustePrimeiraPessoa = "ajustePrimeiraPessoa";
    public const string SomDoDano_M = "SomDoDano_M";
    public const string NomeDoJogador = "NomeDoJogador";
    public const string NomeDaSalaCriar = "NomeDaSalaCriar";
    public const string NomeDaSalaEntrar = "NomeDaSalaEntrar";
    public const string Online = "Online";
    public const string SalaPrivada = "SalaPrivada";
    public const string CriandoSalaPrivada = "CriandoSalaPrivada";
    public const string DonoDoLobby = "DonoDoLobby";
    public const string MenuPricipal = "MenuPricipal";
    public const string ReconectarMapa = "ReconectarMapa";
    public const string BtnFimDeJogo = "BtnFimDeJogo";
    public const string salaPv_qualLocalCriar = "salaPv_qualLocalCriar";
    public const string avaliarJogo = "avaliarJogo_v30.0";
    public const string launch_count = "launch_count_v30.0";
    public const string date_firstlaunch = "date_firstlaunch_v30.0";
    public const string NEXT_RECOMPENSA_TIME = "NEXT_RECOMPENSA_TIME";
    public const string NumerosSorteados_VideoManager = "NumerosSorteados_VideoManager";
    public const string PA_Solos_Inundados = "PA_Solos_Inundados21";
    public const string PA_Backrooms = "PA_Baackrooms21";
    public const string PA_ModoOnline = "PA_ModoOnline21";
    public const string opcaoGrafica = "opcaoGrafica";

    /// <summary>1 once the first-access notice of that version was acknowledged.</summary>
    public static string PrimeiroAcesso(string versao) => "PA_Menu_v" + versao;

    /// <summary>1 once character <paramref name="indice"/> is unlocked (0 and 1 never consult it).</summary>
    public static string Personagem(int indice) => "personagem " + indice;

    /// <summary>Best local score for a difficulty and a meme name ("Memes aleatórios" for random memes).</summary>
    public static string MelhorLocal(int dificuldade, string nomeMeme) => dificuldade.ToString(System.Globalization.CultureInfo.InvariantCulture) + " - melhor " + nomeMeme;

    /// <summary>The older form of the best local score, read for difficulty 0 only.</summary>
    public static string MelhorLocalAntigo(string nomeMeme) => "melhor " + nomeMeme;

    /// <summary>Best online score of a player in a map or room.</summary>
    public static string MelhorOnline(string apelido, string mapaOuSala) => apelido + "_bestScore_" + mapaOuSala;

    public const string NomeMemesAleatorios = "Memes aleatórios";
}
