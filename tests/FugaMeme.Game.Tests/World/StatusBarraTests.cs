/*
 * Checks the two calculations of StatusBarra on a component in a fresh world: a percentage rounded
 * to a whole number, and a width given as a plain ratio.
 */
using FugaMeme.Engine.Core;
using FugaMeme.Game.Mundo;

namespace FugaMeme.Game.Tests.Mundo;

public sealed class StatusBarraTests
{
    readonly StatusBarra _status;

    public StatusBarraTests()
    {
        FugaMeme.Engine.Core.World.Create();
        _status = new GameObject("Barra").AddComponent<StatusBarra>();
    }

    /// <summary>
    /// The value is divided by the maximum, scaled by fator and rounded: 5 / 2 gives 2.5 and so 2,
    /// while 7 / 2 gives 3.5 and so 4.
    /// </summary>
    [Theory]
    [InlineData(5f, 2f, 1, 2)] // exact halves go to the even neighbour
    [InlineData(7f, 2f, 1, 4)]
    [InlineData(99.4f, 100f, 100, 99)]
    [InlineData(99.6f, 100f, 100, 100)]
    [InlineData(100f, 100f, 100, 100)]
    public void The_percentage_rounds_to_the_nearest_whole_number(float valor, float maximo, int fator, int esperado)
        => Assert.Equal(esperado, _status.PegarPorcentagemBarra(valor, maximo, fator));

    [Fact]
    public void The_width_is_the_plain_ratio_unclamped()
    {
        Assert.Equal(0.99f, _status.PegarTamanhoBarra(99f, 100f));
        Assert.Equal(1.5f, _status.PegarTamanhoBarra(150f, 100f));
        // Float division by zero gives infinity and does not throw, so a zero maximum reaches the
        // caller as an infinite width.
        Assert.True(float.IsPositiveInfinity(_status.PegarTamanhoBarra(1f, 0f)));
    }
}
