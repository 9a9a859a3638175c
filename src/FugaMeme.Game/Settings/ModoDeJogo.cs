namespace FugaMeme.Game.Settings;

/// <summary>
/// The play mode flags, read from the settings store on every call so that a change made by any screen holds at
/// once. They sit under every subsystem because the match, the menu and the pause all branch on them.
/// </summary>
public static class ModoDeJogo
{
    /// <summary>The touch controls are always shown: the mouse stands in for a finger, the keyboard only adds shortcuts.</summary>
    public static bool MOBILE_COMP() => true;

    public static bool MODO_ONLINE() => PlayerPrefs.GetInt(Chaves.Online) == 1;
    public static bool MODO_SALA_PRIVADA() => PlayerPrefs.GetInt(Chaves.SalaPrivada) == 1;
    public static bool MODO_CRIANDO_SALA_PV() => PlayerPrefs.GetInt(Chaves.CriandoSalaPrivada) == 1;
    public static bool MODO_DONO_LOBBY() => PlayerPrefs.GetInt(Chaves.DonoDoLobby) == 1;
    public static bool MODO_MENU_PRINCIPAL() => PlayerPrefs.GetInt(Chaves.MenuPricipal) == 1;

    /// <summary>True until the first-access notice of this version is acknowledged; returns with every new version.</summary>
    public static bool PRIMEIRO_ACESSO_VERSAO() => PlayerPrefs.GetInt(Chaves.PrimeiroAcesso(Application.version)) == 0;
}
