using System.Globalization;
using FugaMeme.Engine.Rendering;
using FugaMeme.Engine.UI;
using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Mundo;

/// <summary>
/// Lights a map by the time of day chosen in the menu: the sun light turns around the sky and the sky, the sun's
/// colour, the ambient intensity and the fog colour follow day, dawn and dusk, or night; a clock label shows the
/// time. A fixed choice keeps its hour for the whole match; the running cycle advances from 5 s after the start and
/// stands still while time is frozen, when the world shows its own stopped look instead.
/// </summary>
public sealed class CicloDiaNoite : Behaviour
{
    public const float SegundosDoDia = 86400f;
    /// <summary>Phase bounds, included in dawn and dusk: 05:06, 07:00, 16:00 and 18:00.</summary>
    public const float InicioAmanhecer = 18360f, FimAmanhecer = 25200f, InicioEntardecer = 57600f, FimEntardecer = 64800f;
    const float RumoDoSol = 85f;
    const float EsperaPeloJogador = 5f;
    static readonly Color Magenta = new(1f, 0f, 1f, 1f);

    public GameObject? objSol;
    public Transform? luzDirecional;
    /// <summary>Real seconds of one whole day in the running cycle.</summary>
    public int duracaoDoDia;
    public Text? horarioText;
    /// <summary>Time of day, 0 (midnight) to 86400.</summary>
    public float segundos;
    /// <summary>Seconds of the day per real second.</summary>
    public float multiplacador;
    public Material? ceuDia, ceuFimTarde, ceuNoite;
    public Light? lightSol;
    public Color noiteColor, diaColor, fimTardeColor, neblinaColorPadrao;
    public GameObject? objPlayer;
    public int HorarioSelecionado;

    /// <summary>The local character's avatar, or null while none plays; set by the map scene, which knows the character.</summary>
    public Func<GameObject?> avatarLocal = static () => null;
    IPersonagemLocal? _personagem;

    protected override void Awake()
    {
        HorarioSelecionado = PlayerPrefs.GetInt(Chaves.HorarioSelecionado);
        (segundos, multiplacador) = HorarioSelecionado switch
        {
            // The whole-number division of the day is the cycle's speed; a day of 0 s leaves the clock standing.
            0 => (25200f, duracaoDoDia == 0 ? 0f : 86400 / duracaoDoDia),
            25200 => (28800f, 0f),
            64800 => (64800f, 0f),
            10800 => (10800f, 0f),
            _ => (25200f, 0f),
        };
        carregarCeuAtual();
    }

    protected override void Start() => Invoke(EsperaPeloJogador, IniciarCodigo);

    public void IniciarCodigo()
    {
        objPlayer = avatarLocal();
        _personagem = objPlayer?.GetComponent<IPersonagemLocal>();
    }

    protected override void Update()
    {
        // An avatar without a controller holds the clock as a frozen one does.
        if (objPlayer != null && _personagem is { tempoParado: false } && HorarioSelecionado == 0) carregarCeuAtual();
    }

    /// <summary>Advances the clock by this frame and applies the sky of the hour; also restores the sky after a freeze.</summary>
    public void carregarCeuAtual()
    {
        segundos += Time.deltaTime * multiplacador;
        if (segundos >= SegundosDoDia) segundos = 0f;
        ProcessarCeu();
        CalcularHorario();
        AplicarFase(FaseDe(segundos));
    }

    /// <summary>The light at the horizon at 06:00, overhead at noon, below the ground at night.</summary>
    public void ProcessarCeu()
    {
        if (luzDirecional != null)
            luzDirecional.rotation = MathUtil.Euler(Mathf.Clamp01(segundos / SegundosDoDia) * 360f - 90f, RumoDoSol, 0f);
    }

    public void CalcularHorario()
    {
        if (horarioText != null) horarioText.text = Horario(segundos);
    }

    /// <summary>A time of day as "hh:mm:ss", whole seconds.</summary>
    public static string Horario(float segundos)
    {
        var t = TimeSpan.FromSeconds((int)segundos);
        return string.Create(CultureInfo.InvariantCulture, $"{t.Hours:00}:{t.Minutes:00}:{t.Seconds:00}");
    }

    public static CicloFase FaseDe(float segundos) => segundos switch
    {
        >= InicioAmanhecer and <= FimAmanhecer => CicloFase.Amanhecer,
        > FimAmanhecer and < InicioEntardecer => CicloFase.Dia,
        >= InicioEntardecer and <= FimEntardecer => CicloFase.Entardecer,
        _ => CicloFase.Noite,
    };

    void AplicarFase(CicloFase fase)
    {
        bool noite = fase == CicloFase.Noite;
        objSol?.SetActive(!noite);
        RenderSettings.ambientIntensity = fase switch { CicloFase.Dia => 0.6f, CicloFase.Noite => 0.4f, _ => 0.5f };
        if (lightSol != null) lightSol.color = fase switch { CicloFase.Dia => diaColor, CicloFase.Noite => noiteColor, _ => fimTardeColor };
        RenderSettings.skybox = fase switch { CicloFase.Dia => ceuDia, CicloFase.Noite => ceuNoite, _ => ceuFimTarde };
        // Dawn and dusk keep whatever fog the hour before left.
        if (fase == CicloFase.Dia) RenderSettings.fogColor = neblinaColorPadrao;
        else if (noite) RenderSettings.fogColor = noiteColor;
    }

    /// <summary>The stopped world of a time freeze: a low magenta sun under the late-afternoon sky; fog and clock as they were.</summary>
    public void oMundoParado()
    {
        objSol?.SetActive(true);
        if (luzDirecional != null) luzDirecional.rotation = MathUtil.Euler(30f, RumoDoSol, 0f);
        RenderSettings.skybox = ceuFimTarde;
        RenderSettings.ambientIntensity = 0.6f;
        if (lightSol != null) lightSol.color = Magenta;
    }
}
