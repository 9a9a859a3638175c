using FugaMeme.Engine.UI;

namespace FugaMeme.Game.Menu;

/// <summary>One row of the meme list: the name label, the row's first child (the search reads it there), and the meme's preview.</summary>
public sealed class RowUiMeme : Component
{
    public Text? nome;
    public Image? foto;
}
