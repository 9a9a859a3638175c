using FugaMeme.Engine.UI;

namespace FugaMeme.Game.Player;

/// <summary>One row of the best-scores list: the meme's picture, the place, the meme's name and the best.</summary>
public sealed class RowUi : Component
{
    public Image? pngMeme;
    public Text? rank;
    public new Text? name;
    public Text? score;
}
