using System.Globalization;

namespace FugaMeme.Game.Settings;

/// <summary>How every screen writes numbers for the player: Brazilian grouping ("1.234"), no decimals; places as "1º".</summary>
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

    /// <summary>A place in a ranking: 1 gives "1º".</summary>
    public static string Colocacao(int posicao) => posicao.ToString(CultureInfo.InvariantCulture) + "º";
}
