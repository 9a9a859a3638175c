using System.Globalization;
using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Economy;

/// <summary>
/// The upgrades the shop sells and what each one changes in every match once bought (its stored flag, the item's
/// key, is 1): more health, a higher jump, a faster run, a longer freeze. The match reads them as it starts.
/// </summary>
public static class Melhorias
{
    public const string Vida = "MelhoriaVida", Pulo = "MelhoriaPulo", Corrida = "MelhoriaCorrida", Tempo = "MelhoriaTempo";

    public const int VidaComum = 100, VidaMelhorada = 150;
    /// <summary>The jump's upward impulse; the upgrade's is the one that jumps half as high again.</summary>
    public const float PuloComum = 4f;
    public static readonly float PuloMelhorado = PuloComum * MathF.Sqrt(AlturaDoPuloMelhorado);
    const float AlturaDoPuloMelhorado = 1.5f;
    public const float CorridaComum = 10f, CorridaMelhorada = 13f;
    /// <summary>Seconds a freeze holds the bots.</summary>
    public const float TempoComum = 15f, TempoMelhorado = 20f;

    public static bool Comprada(string chave) => PlayerPrefs.GetInt(chave) == 1;

    public static int vidaMaxima => Comprada(Vida) ? VidaMelhorada : VidaComum;
    public static float forcaDoPulo => Comprada(Pulo) ? PuloMelhorado : PuloComum;
    public static float velocidadeCorrida => Comprada(Corrida) ? CorridaMelhorada : CorridaComum;
    public static float duracaoCongelamento => Comprada(Tempo) ? TempoMelhorado : TempoComum;

    /// <summary>What the shop says each upgrade does, with the numbers play uses.</summary>
    public static string Efeito(string chave) => chave switch
    {
        Vida => $"Vida máxima {VidaMelhorada} em vez de {VidaComum}",
        Pulo => $"Pulo {Porcento(AlturaDoPuloMelhorado)}% mais alto",
        Corrida => $"Corrida {Porcento(CorridaMelhorada / CorridaComum)}% mais rápida",
        Tempo => string.Create(CultureInfo.InvariantCulture, $"Tempo parado por {TempoMelhorado:0} s em vez de {TempoComum:0} s"),
        _ => throw new ArgumentOutOfRangeException(nameof(chave), chave, "not an upgrade"),
    };

    static string Porcento(float fator) => MathF.Round((fator - 1f) * 100f).ToString("0", CultureInfo.InvariantCulture);
}
