/*
 * Tests the bars that colour their fill by how full they are, and the gradient behind them. Barra
 * wires a real slider, its fill image and a gradient of three keys to whichever bar type a test
 * asks for; the maximum is then set through the bar before any value.
 */
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Maths;
using FugaMeme.Engine.UI;
using FugaMeme.Game.Player;

namespace FugaMeme.Game.Tests.Player;

public class BarraTests
{
    static readonly Color Vazio = Color.Hex("#E53935"), Meio = Color.Hex("#FFB300"), Cheio = Color.Hex("#43C047");

    static T Barra<T>(float minimo) where T : BarraComGradiente, new()
    {
        World.Create(3);
        var slider = UIControls.CreateSlider(UIControls.CreateCanvas().transform, "Barra");
        // Set ahead of the maximum and the value, since the fullness is measured from here: with
        // 20 to 100, a value of 60 gives 40 / 80 = 0.5.
        slider.minValue = minimo;
        var barra = slider.gameObject.AddComponent<T>();
        barra.slider = slider;
        barra.fill = slider.fillRect!.GetComponent<Image>()!;
        barra.gradient = new Gradient((0f, Vazio), (0.5f, Meio), (1f, Cheio));
        return barra;
    }

    [Theory]
    [InlineData(0f, 50, 50f, 0.5f)]
    [InlineData(0f, 75, 75f, 0.75f)]
    [InlineData(0f, 130, 100f, 1f)]  // above the maximum: a full bar in the full colour
    [InlineData(20f, 10, 20f, 0f)]   // below the minimum: an empty bar in the empty colour
    [InlineData(20f, 60, 60f, 0.5f)] // normalised between the minimum and the maximum
    public void The_health_bar_keeps_its_value_within_the_slider_and_colours_the_fill_by_how_full_it_is(float minimo, int vida, float valor, float cheio)
    {
        var barra = Barra<HealthBar>(minimo);
        barra.SetMaxHealth(100);
        // Setting the maximum also fills the bar.
        Assert.Equal((100f, 100f, Cheio), (barra.slider.maxValue, barra.slider.value, barra.fill.color));

        barra.SetHealth(vida);
        Assert.Equal(valor, barra.slider.value);
        Assert.Equal(barra.gradient.Evaluate(cheio), barra.fill.color);
    }

    [Fact]
    public void The_gradient_runs_linearly_between_its_keys_and_holds_their_colours_beyond_them()
    {
        // The keys are given out of order on purpose: the gradient has to sort them for 0.75 to
        // fall halfway between Meio and Cheio. One without keys gives white.
        var g = new Gradient((1f, Cheio), (0f, Vazio), (0.5f, Meio));
        Assert.Equal(Vazio, g.Evaluate(-1f));
        Assert.Equal(Meio, g.Evaluate(0.5f));
        Assert.Equal(Color.Lerp(Meio, Cheio, 0.5f), g.Evaluate(0.75f));
        Assert.Equal(Cheio, g.Evaluate(2f));
        Assert.Equal(Color.white, new Gradient().Evaluate(0.3f));
    }

    [Fact]
    public void The_freeze_bar_takes_fractions()
    {
        var barra = Barra<TempBar>(0f);
        barra.SetMaxTemp(100f);
        barra.SetTemp(2.5f);
        Assert.Equal(2.5f, barra.slider.value);
        Assert.Equal(barra.gradient.Evaluate(0.025f), barra.fill.color);
    }
}
