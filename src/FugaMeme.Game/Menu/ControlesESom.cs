/*
 * Ties three sliders and a toggle to AjustesDoJogador, which holds the values the widgets display.
 * Start loads each widget from its stored setting and then adds the listener that writes changes
 * back. Mostrar rebuilds the labels from the settings, not from the sliders, so it has to run
 * after a value is stored. Widgets left null in the scene are skipped.
 */
using System.Globalization;
using FugaMeme.Engine.UI;
using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Menu;

/// <summary>
/// The settings screen's controls and sound: the look's sensitivity (1 to 10, stored as the camera rig reads it)
/// and inversion, and the music and effects volumes, each stored the moment it moves and heard at once.
/// </summary>
public sealed class ControlesESom : Behaviour
{
    // Scene data.
    public Slider? barraSensibilidade, barraMusica, barraEfeitos;
    public Toggle? checkInverter;
    public Text? valorSensibilidade, valorMusica, valorEfeitos;

    protected override void Start()
    {
        if (barraSensibilidade != null)
        {
            barraSensibilidade.minValue = AjustesDoJogador.SensibilidadeMinima;
            barraSensibilidade.maxValue = AjustesDoJogador.SensibilidadeMaxima;
            barraSensibilidade.wholeNumbers = false;
            // Loaded without notifying, so that showing the stored value does not count as a
            // change by the player.
            barraSensibilidade.SetValueWithoutNotify(AjustesDoJogador.sensibilidade);
            barraSensibilidade.onValueChanged.AddListener(v => { AjustesDoJogador.sensibilidade = v; Mostrar(); });
        }
        Percentual(barraMusica, AjustesDoJogador.volumeMusica, v => AjustesDoJogador.volumeMusica = v);
        Percentual(barraEfeitos, AjustesDoJogador.volumeEfeitos, v => AjustesDoJogador.volumeEfeitos = v);
        if (checkInverter != null)
        {
            checkInverter.SetIsOnWithoutNotify(AjustesDoJogador.inverterOlhar);
            checkInverter.onValueChanged.AddListener(v => AjustesDoJogador.inverterOlhar = v);
        }
        Mostrar();
    }

    /// <summary>
    /// In the listener, guardar comes before Mostrar, which reads the setting back; the other way
    /// round, the label would lag one move behind.
    /// </summary>
    void Percentual(Slider? barra, float valor, Action<float> guardar)
    {
        if (barra == null) return;
        barra.minValue = 0f;
        barra.maxValue = 1f;
        barra.SetValueWithoutNotify(valor);
        barra.onValueChanged.AddListener(v => { guardar(v); Mostrar(); });
    }

    void Mostrar()
    {
        // Brazilian format, with a decimal comma: 2.5 shows as "2,5".
        if (valorSensibilidade != null) valorSensibilidade.text = AjustesDoJogador.sensibilidade.ToString("0.0", CultureInfo.GetCultureInfo("pt-BR"));
        if (valorMusica != null) valorMusica.text = Porcento(AjustesDoJogador.volumeMusica);
        if (valorEfeitos != null) valorEfeitos.text = Porcento(AjustesDoJogador.volumeEfeitos);
    }

    /// <summary>
    /// Turns a 0 to 1 volume into a whole percentage: 0.456 becomes 45.6, then "46%".
    /// </summary>
    static string Porcento(float v) => MathF.Round(v * 100f).ToString(CultureInfo.InvariantCulture) + "%";
}
