/*
 * Pins the exact texts that Formatos gives for numbers, places and durations, one input and its
 * text per row.
 */
using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Tests.Settings;

public class FormatosTests
{
    /// <summary>
    /// 1234.5 becomes 1.235, so a half does not go to the even neighbour 1234; -0.4 rounds to zero
    /// and must lose its minus sign.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1234, "1.234")]
    [InlineData(1234567, "1.234.567")]
    [InlineData(-1234, "-1.234")]
    [InlineData(1234.5, "1.235")]
    [InlineData(-0.4, "0")]
    public void Numbers_have_a_dot_between_thousands_and_no_decimals(double valor, string texto)
        => Assert.Equal(texto, Formatos.Numero(valor));

    [Theory]
    [InlineData(1, "1º")]
    [InlineData(12, "12º")]
    public void Places_are_the_number_and_the_ordinal_sign(int posicao, string texto)
        => Assert.Equal(texto, Formatos.Colocacao(posicao));

    /// <summary>
    /// Hours appear only once reached: 3723 is 3600 + 2 × 60 + 3, or 1:02:03. Negative times clamp
    /// to 0:00.
    /// </summary>
    [Theory]
    [InlineData(0, "0:00")]
    [InlineData(7.9, "0:07")]   // whole seconds survived, never rounded up
    [InlineData(125, "2:05")]
    [InlineData(3599.5, "59:59")]
    [InlineData(3723, "1:02:03")]
    [InlineData(-3, "0:00")]
    public void Times_read_as_a_clock_in_whole_seconds(double segundos, string texto)
        => Assert.Equal(texto, Formatos.Duracao(segundos));
}
