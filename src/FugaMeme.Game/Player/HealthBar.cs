namespace FugaMeme.Game.Player;

/// <summary>The character's health, in whole numbers.</summary>
public sealed class HealthBar : BarraComGradiente
{
    public void SetMaxHealth(int health) => Maximo(health);

    public void SetHealth(int health) => Valor(health);
}
