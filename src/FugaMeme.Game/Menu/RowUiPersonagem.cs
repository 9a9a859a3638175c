using FugaMeme.Engine.UI;

namespace FugaMeme.Game.Menu;

/// <summary>One row of the character roster: the character's name, and the padlock of a character still locked.</summary>
public sealed class RowUiPersonagem : Component
{
    public Text? nome;
    public GameObject? cadeado;
}
