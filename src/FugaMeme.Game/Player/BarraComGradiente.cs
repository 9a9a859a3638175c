using FugaMeme.Engine.UI;

namespace FugaMeme.Game.Player;

/// <summary>
/// A HUD bar: a slider whose fill takes its colour from <see cref="gradient"/> by how full the slider is. The bar
/// knows nothing of the rules; the player controller tells it the values.
/// </summary>
public abstract class BarraComGradiente : Behaviour
{
    // Scene data.
    public Slider slider = null!;
    /// <summary>The fill's colour from empty (0) to full (1).</summary>
    public Gradient gradient = new();
    public Image fill = null!;

    /// <summary>The slider's maximum and value both become <paramref name="valor"/>; the fill shows the full colour.</summary>
    protected void Maximo(float valor)
    {
        slider.maxValue = valor;
        slider.value = valor;
        fill.color = gradient.Evaluate(1f);
    }

    /// <summary>The slider keeps <paramref name="valor"/> within its range; the fill shows the colour of the normalised value.</summary>
    protected void Valor(float valor)
    {
        slider.value = valor;
        fill.color = gradient.Evaluate(slider.normalizedValue);
    }
}
