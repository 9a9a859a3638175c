using System.Globalization;
using FugaMeme.Engine.Audio;
using FugaMeme.Engine.Rendering;
using FugaMeme.Engine.UI;
using FugaMeme.Game.Scenes.Telas;
using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Menu;

/// <summary>
/// The unlock notice of a map: touching a stone head unlocks its character for good, stops the match and shows
/// the character's portrait and message with its voice until the player closes the notice.
/// </summary>
public sealed class LiberarPersonagem : Behaviour
{
    /// <summary>Above the in-play screen, below the scene loader.</summary>
    public const int OrdemDaTela = 50;

    // Scene data.
    public GameObject? liberacaoPersonagem;
    public Text? nomePersonagem;
    public Image? fotoPersonagem;
    /// <summary>Picture of character N at entry N − 2.</summary>
    public Sprite?[] sprintePerson = [];
    /// <summary>Voice of character N at entry N − 2.</summary>
    public AudioClip?[] audioPersonagem = [];
    public AudioSource? mediaPlayer;
    /// <summary>The unlock message of each stone head's name.</summary>
    public FichasDePersonagens? fichas;

    /// <summary>Unlocks the character whose stone head is named <paramref name="personagem"/> ("Liberar_17_Zelmiro").</summary>
    public void alvo(string personagem)
    {
        liberacaoPersonagem?.SetActive(true);
        Time.timeScale = 0f;
        Cursor.lockState = CursorLockMode.Confined;
        if (fichas?.Mensagem(personagem) is { } mensagem && nomePersonagem != null) nomePersonagem.text = mensagem;

        var partes = personagem.Split('_');
        if (partes.Length < 2) return;
        string numero = partes[1];
        if (int.TryParse(numero, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n))
        {
            if (n - 2 >= 0 && n - 2 < audioPersonagem.Length && mediaPlayer != null)
            {
                mediaPlayer.clip = audioPersonagem[n - 2];
                mediaPlayer.Play();
            }
            if (n - 2 >= 0 && n - 2 < sprintePerson.Length && fotoPersonagem != null) fotoPersonagem.sprite = sprintePerson[n - 2];
        }
        PlayerPrefs.SetInt("personagem " + numero, 1);
    }

    public void fecharLiberacao()
    {
        Cursor.lockState = CursorLockMode.None;
        Time.timeScale = 1f;
        liberacaoPersonagem?.SetActive(false);
    }

    /// <summary>
    /// The notice as a map scene holds it: its own canvas with a veil over the match and a panel with the
    /// portrait, the message and the button that resumes play; hidden until a stone head is touched.
    /// </summary>
    public static LiberarPersonagem Criar()
    {
        var canvas = UIControls.CreateCanvas("LiberarPersonagem", OrdemDaTela);
        var liberar = canvas.gameObject.AddComponent<LiberarPersonagem>();
        var painel = PecasDoMenu.Modal(canvas.transform, "Liberacao", new Vector2(560, 460), out var veu);
        liberar.liberacaoPersonagem = veu;

        PecasDoMenu.TituloDoPainel(painel.transform, "Personagem liberado!", 24, PecasDoMenu.Subtitulo).alignment = TextAnchor.MiddleCenter;
        liberar.fotoPersonagem = PecasDoMenu.Figura(painel.transform, "Foto", null, new Vector2(0.5f, 1), new Vector2(0, -80), new Vector2(200, 200));
        liberar.nomePersonagem = PecasDoMenu.Rotulo(painel.transform, "Mensagem", "", PecasDoMenu.Corpo, TextAnchor.MiddleCenter, true);
        liberar.nomePersonagem.rectTransform.PlaceAt(new Vector2(0.5f, 1), new Vector2(0, -296), new Vector2(512, 56));
        PecasDoMenu.Botao(painel.transform, "BtnContinuar", "Continuar", true, new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(220, 56), liberar.fecharLiberacao);

        var fichas = FichasDePersonagens.Carregar();
        liberar.fichas = fichas;
        // Entry N − 2 belongs to character N: the two free characters have no notice.
        var bloqueaveis = fichas?.fichas.Where(static f => f.indice >= 2).ToList() ?? [];
        liberar.sprintePerson = bloqueaveis.Select(static f => Resources.Load<Sprite>(f.retrato)).ToArray();
        liberar.audioPersonagem = bloqueaveis.Select(static f => Resources.Load<AudioClip>(f.voz)).ToArray();
        var voz = canvas.gameObject.AddComponent<AudioSource>();
        voz.playOnAwake = false;
        liberar.mediaPlayer = voz;

        veu.SetActive(false);
        return liberar;
    }
}
