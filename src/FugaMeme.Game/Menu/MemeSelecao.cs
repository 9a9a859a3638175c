using System.Globalization;
using FugaMeme.Engine.Audio;
using FugaMeme.Engine.Rendering;
using FugaMeme.Engine.UI;
using FugaMeme.Game.Mundo;
using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Menu;

/// <summary>
/// The meme stage of the menu and the options of the meme screen: the chosen meme's picture with its sound and
/// creation date, the random-memes mode, the loud-audio option and the bot count's field.
/// </summary>
public sealed class MemeSelecao : Behaviour
{
    // Scene data.
    public InputField? buscarMemes;
    public GameObject? infoBuscarMemes;
    public GameObject? scrollTodosMemes;
    public GameObject? infoMemesAleatorios;
    /// <summary>The creation date standing under the stage's picture.</summary>
    public WorldText? dataMeme;
    /// <summary>The stage's picture (a mesh renderer); it stands for the bots of the match.</summary>
    public GameObject? objPNGMeme;
    public AudioSource? mediaPlayer;
    public GameObject? habilitarQtdBots;
    /// <summary>The loud, clipped output of the "AudioEstourado" option.</summary>
    public AudioMixerGroup? saidaEstourada;
    public Toggle? checkAudioestourado;
    public Toggle? checkAleatorio;

    public int ultimaPosicao = -1;

    protected override void Start()
    {
        if (PlayerPrefs.GetInt(Chaves.ReconectarMapa) != 1) PlayerPrefs.SetInt(Chaves.MemeSelecionado, -1);
        checkAudioestourado?.onValueChanged.AddListener(_ => habilitarAudioEstourado());
        checkAleatorio?.onValueChanged.AddListener(_ => habilitarAleatorio());
    }

    public void meme(int posicao)
    {
        var catalogo = TodosMemes.Instance;
        if (catalogo == null) return;
        ultimaPosicao = posicao;
        habilitarQtdBots?.SetActive(!ModoDeJogo.MODO_ONLINE());
        PlayerPrefs.SetInt(Chaves.MemeSelecionado, posicao);
        Vestir(catalogo.obterFotoMeme(posicao));
        if (mediaPlayer != null)
        {
            mediaPlayer.clip = catalogo.obterAudioMeme(posicao);
            mediaPlayer.Play();
        }
        if (dataMeme != null) dataMeme.text = catalogo.data(posicao).ToString(CultureInfo.InvariantCulture);
    }

    public void habilitarAudioEstourado()
    {
        bool ligado = checkAudioestourado?.isOn == true;
        PlayerPrefs.SetInt(Chaves.AudioEstourado, ligado ? 1 : 0);
        if (mediaPlayer == null) return;
        mediaPlayer.outputAudioMixerGroup = ligado ? saidaEstourada : null;
        // Heard at once, so the player knows what the option does.
        mediaPlayer.Play();
    }

    public void habilitarAleatorio()
    {
        bool ligado = checkAleatorio?.isOn == true;
        if (ligado) memeAleatorio(1);
        else if (ultimaPosicao == -1) memeAleatorio(0);
        else meme(ultimaPosicao);
        PlayerPrefs.SetInt(Chaves.MemesAleatorios, ligado ? 1 : 0);

        scrollTodosMemes?.SetActive(!ligado);
        buscarMemes?.gameObject.SetActive(!ligado);
        infoMemesAleatorios?.SetActive(ligado);
        infoBuscarMemes?.SetActive(!ligado && (buscarMemes?.text ?? "").Length > 0);
        if (ligado && buscarMemes != null) buscarMemes.text = "";
    }

    /// <summary>The random-memes picture (1) or the neutral one (0) on the stage, silent.</summary>
    public void memeAleatorio(int aleatorio)
    {
        habilitarQtdBots?.SetActive(!ModoDeJogo.MODO_ONLINE());
        var catalogo = TodosMemes.Instance;
        Vestir(aleatorio == 1 ? catalogo?.obterFotoMemeAleatorioTexture() : catalogo?.padraoTexture());
        if (dataMeme != null) dataMeme.text = aleatorio == 1 ? "???" : "";
        if (mediaPlayer != null)
        {
            mediaPlayer.clip = null;
            mediaPlayer.Pause();
        }
    }

    // The neutral and random pictures are see-through around the figure too, so every picture gets the meme material.
    void Vestir(Texture2D? foto)
    {
        if (objPNGMeme?.GetComponent<MeshRenderer>() is { } renderer) renderer.sharedMaterial = MaterialMeme.Criar(foto);
    }
}
