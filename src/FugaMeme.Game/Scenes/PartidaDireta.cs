using FugaMeme.Game.Menu;
using FugaMeme.Game.Player;
using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Scenes;

/// <summary>
/// A map started without the menu (the program's --scene option) stands for the menu's set-up of that map. What
/// the menu would have stored and the store lacks, or holds as "not chosen", takes the first choice a new player
/// meets: the first free character seen from behind with its own camera, the first meme, the running day, the
/// easy difficulty and one bot. Choices already made are kept, so a returning player replays their own set-up.
/// </summary>
public static class PartidaDireta
{
    public static void Preparar(string mapa)
    {
        PlayerPrefs.SetString(Chaves.MapaAtual, mapa);
        int personagem = Escolha(Chaves.PersonagemSelecionado, 0);
        if (!PlayerPrefs.HasKey(Chaves.posicaoCamera)) PlayerPrefs.SetInt(Chaves.posicaoCamera, PersonagemSelecao.TerceiraPessoa);
        if (PlayerPrefs.GetFloat(Chaves.alturaCamera) == 0f && TabelaPersonagens.Camera(personagem) is { } camera)
        {
            PlayerPrefs.SetFloat(Chaves.alturaCamera, camera.altura);
            PlayerPrefs.SetFloat(Chaves.ajustePrimeiraPessoa, camera.ajustePrimeiraPessoa);
        }
        Escolha(Chaves.MemeSelecionado, 0);
        Escolha(Chaves.HorarioSelecionado, 0);
        Escolha(Chaves.dificuldadeDoJogo, 0);
        if (PlayerPrefs.GetInt(Chaves.qtdBotsInicial) < 1) PlayerPrefs.SetInt(Chaves.qtdBotsInicial, 1);
    }

    static int Escolha(string chave, int primeira)
    {
        int valor = PlayerPrefs.GetInt(chave, -1);
        if (valor >= 0) return valor;
        PlayerPrefs.SetInt(chave, primeira);
        return primeira;
    }
}
