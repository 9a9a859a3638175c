using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Menu;

/// <summary>The main menu. Its mode flags are read all over the game and consult the store on every call.</summary>
public sealed class MenuController : Behaviour
{
    /// <summary>The build is a touch build; the keyboard only adds to it.</summary>
    public static bool MOBILE_COMP() => true;

    public static bool MODO_ONLINE() => PlayerPrefs.GetInt(Chaves.Online) == 1;
    public static bool MODO_SALA_PRIVADA() => PlayerPrefs.GetInt(Chaves.SalaPrivada) == 1;
    public static bool MODO_CRIANDO_SALA_PV() => PlayerPrefs.GetInt(Chaves.CriandoSalaPrivada) == 1;
    public static bool MODO_DONO_LOBBY() => PlayerPrefs.GetInt(Chaves.DonoDoLobby) == 1;
    public static bool MODO_MENU_PRINCIPAL() => PlayerPrefs.GetInt(Chaves.MenuPricipal) == 1;

    /// <summary>True until the first-access notice of this version is acknowledged; returns with every new version.</summary>
    public static bool PRIMEIRO_ACESSO_VERSAO() => PlayerPrefs.GetInt(Chaves.PrimeiroAcesso(Application.version)) == 0;
}
