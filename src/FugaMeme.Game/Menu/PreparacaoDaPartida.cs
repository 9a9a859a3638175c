using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Menu;

/// <summary>
/// The match's set-up as the menu finds it on every visit: single-player, no room, the default camera and one bot,
/// nothing of time or difficulty chosen yet. The map and the character stay, so the player carries on from there.
/// </summary>
public static class PreparacaoDaPartida
{
    public static void Reiniciar()
    {
        PlayerPrefs.SetInt(Chaves.MenuPricipal, 1);
        PlayerPrefs.SetInt(Chaves.DonoDoLobby, 0);
        PlayerPrefs.SetInt(Chaves.SalaPrivada, 0);
        PlayerPrefs.SetInt(Chaves.CriandoSalaPrivada, 0);
        PlayerPrefs.SetInt(Chaves.Online, 0);
        PlayerPrefs.SetInt(Chaves.AudioEstourado, 0);
        PlayerPrefs.SetInt(Chaves.MemesAleatorios, 0);
        PlayerPrefs.SetInt(Chaves.posicaoCamera, 3);
        PlayerPrefs.SetInt(Chaves.qtdBotsInicial, 1);
        PlayerPrefs.SetInt(Chaves.HorarioSelecionado, -1);
        PlayerPrefs.SetInt(Chaves.dificuldadeDoJogo, -1);
    }
}
