namespace FugaMeme.Game.Player;

/// <summary>What is left of a time freeze, in fractions.</summary>
public sealed class TempBar : BarraComGradiente
{
    public void SetMaxTemp(float health) => Maximo(health);

    public void SetTemp(float health) => Valor(health);
}
