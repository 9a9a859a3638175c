using System.Globalization;

namespace FugaMeme.Game.Settings;

/// <summary>How every screen writes numbers for the player: Brazilian grouping ("1.234"), no decimals; places as "1º"; times as "2:05".</summary>
public static class Formatos
{
    // Fixed rather than the machine's culture, so a score reads the same on every computer.
    static readonly NumberFormatInfo Brasil = new()
    {
        NumberGroupSeparator = ".",
        NumberDecimalSeparator = ",",
        NumberGroupSizes = [3],
        NegativeSign = "-",
    };

    /// <summary>A whole number with a dot between the thousands; fractions round half away from zero.</summary>
    public static string Numero(double valor) => ((long)Math.Round(valor, MidpointRounding.AwayFromZero)).ToString("#,0", Brasil);

    /// <summary>A span of time in whole seconds as a clock shows it: "0:07", "2:05", "1:02:03" past the hour.</summary>
    public static string Duracao(double segundos)
    {
        long s = Math.Max(0L, (long)Math.Floor(segundos));
        long h = s / 3600, m = s / 60 % 60, r = s % 60;
        return h > 0
            ? string.Create(CultureInfo.InvariantCulture, $"{h}:{m:00}:{r:00}")
            : string.Create(CultureInfo.InvariantCulture, $"{m}:{r:00}");
    }

    /// <summary>A place in a ranking: 1 gives "1º".</summary>
    public static string Colocacao(int posicao) => posicao.ToString(CultureInfo.InvariantCulture) + "º";
}
