using FugaMeme.Engine.Maths;
using FugaMeme.Engine.Platform;
using FugaMeme.Engine.UI;
using FugaMeme.Protocol;

namespace FugaMeme.Game.Settings;

/// <summary>
/// What the engine must know of this game: its name, its version, its data folder and its house colours. Handed
/// over once at start, before a setting is read or a widget built, by the executable and by the tests alike.
/// </summary>
public static class IdentidadeDoJogo
{
    /// <summary>The version lives with the rooms' protocol, since the server compares it with the client's.</summary>
    public static readonly ProductIdentity Produto = new("FugaMeme", ProtocolInfo.GameVersion);

    /// <summary>The window's title, as players write the name.</summary>
    public const string Titulo = "Fuga Meme";

    public static readonly UIPalette Cores = new(
        panel: Color.Hex("#101418", 0.85f),
        primary: Color.Hex("#FFD600"),
        secondary: Color.Hex("#2A3440"),
        darkText: Color.Hex("#14181C"),
        choice: Color.Hex("#3A4654"));

    public static void Aplicar()
    {
        Application.identity = Produto;
        UIControls.palette = Cores;
    }
}
