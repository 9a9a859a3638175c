using System.Reflection;
using NetArchTest.Rules;

namespace FugaMeme.Architecture.Tests;

/// <summary>The game's subsystems from the bottom up, and the uses that still climb until their classes are cut.</summary>
public static class CamadasDoJogo
{
    public const string Raiz = "FugaMeme.Game";

    /// <summary>
    /// Each subsystem may use only those before it. Settings holds what all of them read (keys, map names, mode
    /// flags); the world's behaviours come before the character, which holds the world's pieces in its hub; the
    /// main menu shows characters and starts matches; Scenes alone assembles, and nothing uses it.
    /// </summary>
    public static readonly string[] Ordem = ["Settings", "Online", "Economy", "Mundo", "Player", "Menu", "Scenes"];

    /// <summary>
    /// Uses that still climb, each from one class to one class of a higher subsystem. The mode flag reads of the
    /// three are to read <c>ModoDeJogo</c> instead, and the bot is to reach the character through what the map scene
    /// hands it, as <c>CicloDiaNoite</c> does. Nothing may join this list, and each entry must leave it once cut.
    /// </summary>
    public static readonly (string tipo, string usa)[] Pendentes =
    [
        ("Mundo.ArtificialInteligence", "Menu.MenuController"),
        ("Mundo.ArtificialInteligence", "Player.ControladorPlayer"),
        ("Mundo.ArtificialInteligence", "Player.Manequim"),
    ];

    public static Assembly Jogo => typeof(FugaMeme.Game.Settings.Chaves).Assembly;

    public static string Espaco(string camada) => Raiz + "." + camada;

    /// <summary>The full names of the types of <paramref name="camada"/>, compiler-made ones left out.</summary>
    public static IReadOnlyList<string> Tipos(string camada) =>
        Types.InAssembly(Jogo).That().ResideInNamespace(Espaco(camada)).GetTypes().Select(static t => t.FullName!).ToList();
}
