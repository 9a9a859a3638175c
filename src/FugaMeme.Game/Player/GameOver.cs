using FugaMeme.Engine.UI;
using FugaMeme.Game.Mundo;
using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Player;

/// <summary>
/// The end-of-match screen of an offline match: the coins collected are the score, the best score per difficulty and
/// chasing meme is kept, and the coins are paid into the balance; the bots and the time survived are shown too. The match stays stopped until a button leaves.
/// </summary>
public sealed class GameOver : Behaviour
{
    // Scene data.
    public Text pontuacao = null!;
    public Text melhor = null!;
    public Text nomeDoMeme = null!;
    public Text qtdMeme = null!;
    /// <summary>How long the character survived.</summary>
    public Text tempo = null!;
    public Image memePreview = null!;

    protected override void Start()
    {
        MostrarMeme();
        Cursor.lockState = CursorLockMode.Confined;
        Time.timeScale = 0f;

        int moedas = PlayerPrefs.GetInt(Chaves.quantidadeMoedas);
        pontuacao.text = Formatos.Numero(moedas);
        qtdMeme.text = Formatos.Numero(PlayerPrefs.GetInt(Chaves.qtdBotsJogando));
        tempo.text = Formatos.Duracao(PlayerPrefs.GetFloat(Chaves.tempoSobrevivido));

        string chave = Chaves.MelhorLocal(PlayerPrefs.GetInt(Chaves.dificuldadeDoJogo), nomeDoMeme.text);
        if (PlayerPrefs.GetInt(chave) < moedas) PlayerPrefs.SetInt(chave, moedas);
        melhor.text = Formatos.Numero(PlayerPrefs.GetInt(chave));
        PlayerPrefs.SetInt(Chaves.saldoMoedas, moedas + PlayerPrefs.GetInt(Chaves.saldoMoedas, 0));
    }

    void MostrarMeme()
    {
        var memes = TodosMemes.Instance;
        int i = PlayerPrefs.GetInt(Chaves.MemeSelecionado);
        if (PlayerPrefs.GetInt(Chaves.MemesAleatorios) != 0)
        {
            memePreview.sprite = memes?.obterFotoMemeAleatorioSprite();
            nomeDoMeme.text = Chaves.NomeMemesAleatorios;
        }
        else if (memes != null && i >= 0 && i < memes.quantidadeMemes())
        {
            memePreview.sprite = memes.obterFotoPreviewMeme(i);
            nomeDoMeme.text = memes.obterNomeMeme(i);
        }
        // Without a picture the preview would be a blank square.
        memePreview.enabled = memePreview.sprite != null;
    }

    /// <summary>The same map again, with the cursor free as a match starts.</summary>
    public void JogarNovamente()
    {
        string mapa = PlayerPrefs.GetString(Chaves.MapaAtual);
        PausaController.Sair(Constantes.Mapas.Contains(mapa) ? mapa : CenaMenu, CursorLockMode.None);
    }

    public void VoltarMenuPrincipal() => PausaController.Sair(CenaMenu, CursorLockMode.Confined);

    const string CenaMenu = "Menu";
}
