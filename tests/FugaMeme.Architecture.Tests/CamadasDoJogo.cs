using System.Reflection;
using NetArchTest.Rules;

namespace FugaMeme.Architecture.Tests;

/// <summary>The game's subsystems from the bottom up.</summary>
public static class CamadasDoJogo
{
    public const string Raiz = "FugaMeme.Game";

    /// <summary>
    /// Each subsystem may use only those before it. Settings holds what all of them read (keys, map names, mode
    /// flags); the world's behaviours come before the character, which holds the world's pieces in its hub; the
    /// main menu shows characters and starts matches; Scenes alone assembles, and nothing uses it.
    /// </summary>
    public static readonly string[] Ordem = ["Settings", "Online", "Economy", "Mundo", "Player", "Menu", "Scenes"];

    public static Assembly Jogo => typeof(FugaMeme.Game.Settings.Chaves).Assembly;

    public static string Espaco(string camada) => Raiz + "." + camada;

    /// <summary>The full names of the types of <paramref name="camada"/>, compiler-made ones left out.</summary>
    public static IReadOnlyList<string> Tipos(string camada) =>
        Types.InAssembly(Jogo).That().ResideInNamespace(Espaco(camada)).GetTypes().Select(static t => t.FullName!).ToList();
}
