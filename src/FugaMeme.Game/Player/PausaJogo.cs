using FugaMeme.Engine.Audio;
using FugaMeme.Engine.Input;
using FugaMeme.Engine.Rendering;
using FugaMeme.Engine.UI;
using FugaMeme.Game.Settings;
using Input = FugaMeme.Engine.Input.Input;

namespace FugaMeme.Game.Player;

/// <summary>
/// The pause panel of a map scene: the back key or the pause button open it over the match, which stands still
/// offline and goes on online; the in-play controls hide meanwhile and the graphics quality in force is marked.
/// </summary>
public sealed class PausaJogo : Behaviour
{
    // Scene data.
    public AudioSource? somAtual;
    public GameObject? previewAviso;
    public GameObject previewPause = null!;
    /// <summary>Element 3 is a control of offline play only, element 5 one of online play only.</summary>
    public GameObject[] itensJogando = [];
    /// <summary>One per quality level, in level order.</summary>
    public Button[] listBotoes = [];
    public Color selecionado;
    public Color naoSelect;

    public bool jaEstavaTocando;

    const int SoOffline = 3, SoOnline = 5;

    protected override void Start()
    {
        previewAviso?.SetActive(true);
        mostrarItensDoModo();
    }

    protected override void Update()
    {
        // The back key only pauses a running match: a second press while paused would take the music's paused state
        // for its own, and over a screen that holds the match (tutorial, unlocked character) it would resume play early.
        if (previewPause.activeSelf || Time.timeScale == 0f || !Input.keyboardAttached || !Input.GetKeyDown(KeyCode.Escape)) return;
        if (Manequim.Instancia?.gbPlayer?.GetComponent<ControladorPlayer>() is { estaMorto: false }) Pause();
    }

    public void eventoDePausar()
    {
        if (previewPause.activeSelf) UnPause();
        else Pause();
    }

    public void Pause()
    {
        if (Manequim.Instancia is { escolherMemeGaleria.activeSelf: true } hub) hub.sairEscolherMemeGaleria();
        foreach (var item in itensJogando) item.SetActive(false);
        Cursor.lockState = CursorLockMode.Confined;
        previewPause.SetActive(true);
        if (somAtual != null)
        {
            jaEstavaTocando = somAtual.isPlaying;
            if (jaEstavaTocando) somAtual.Pause();
        }
        if (!ModoDeJogo.MODO_ONLINE()) Time.timeScale = 0f;
        selecioanrBotao();
    }

    /// <summary>The button of the quality level in force takes <see cref="selecionado"/> as its normal colour, the others <see cref="naoSelect"/>.</summary>
    public void selecioanrBotao()
    {
        int nivel = QualitySettings.GetQualityLevel();
        for (int i = 0; i < listBotoes.Length; i++)
        {
            var cor = i == nivel ? selecionado : naoSelect;
            listBotoes[i].colors = listBotoes[i].colors with { normalColor = cor };
            // The label follows its fill, dark on the gold and white on the dark grey.
            if (listBotoes[i].GetComponentInChildren<Text>(true) is { } rotulo) rotulo.color = DestaqueDeEscolha.TextoSobre(cor);
        }
    }

    public void UnPause()
    {
        foreach (var item in itensJogando) item.SetActive(true);
        Cursor.lockState = CursorLockMode.None;
        previewPause.SetActive(false);
        if (somAtual != null && jaEstavaTocando) somAtual.Play();
        Time.timeScale = 1f;
        mostrarItensDoModo();
    }

    void mostrarItensDoModo()
    {
        if (itensJogando.Length <= SoOnline) return;
        bool online = ModoDeJogo.MODO_ONLINE();
        itensJogando[SoOffline].SetActive(!online);
        itensJogando[SoOnline].SetActive(online);
    }
}
