using System.Globalization;
using FugaMeme.Engine.Audio;
using FugaMeme.Engine.Rendering;
using FugaMeme.Engine.UI;

namespace FugaMeme.Game.Player;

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
}
