/*
 * Keeps the projects apart by loading assemblies by name and failing when a type in one depends on
 * a namespace forbidden to it. Proibidos pairs an assembly with its forbidden prefixes, and the
 * single theory runs once per pair.
 */
using System.Reflection;
using NetArchTest.Rules;

namespace FugaMeme.Architecture.Tests;

public class ProjetosTests
{
    /// <summary>What each assembly must never use: the engine knows no product, the game draws through the engine only.</summary>
    public static TheoryData<string, string[]> Proibidos => new()
    {
        { "FugaMeme.Engine", ["FugaMeme.Game", "FugaMeme.Services", "FugaMeme.Desktop", "FugaMeme.Server", "FugaMeme.Protocol", "Raylib_cs"] },
        { "FugaMeme.Desktop", ["FugaMeme.Game", "FugaMeme.Services", "FugaMeme.Server"] },
        { "FugaMeme.Services", ["FugaMeme.Game", "FugaMeme.Desktop", "FugaMeme.Server", "Raylib_cs"] },
        { "FugaMeme.Game", ["FugaMeme.Desktop", "FugaMeme.Server", "Raylib_cs"] },
    };

    [Theory]
    [MemberData(nameof(Proibidos))]
    public void An_assembly_uses_nothing_it_must_not(string assembly, string[] proibidos)
    {
        var tipos = Types.InAssembly(Assembly.Load(assembly));
        // A rule over no types would pass, so an empty assembly has to fail here first.
        Assert.NotEmpty(tipos.GetTypes());
        var resultado = tipos.ShouldNot().HaveDependencyOnAny(proibidos).GetResult();
        // The message lists the whole forbidden set, so the failing types have to be opened to see
        // which entry they use.
        Assert.True(resultado.IsSuccessful, $"{assembly} uses {string.Join(" or ", proibidos)} in: {string.Join(", ", resultado.FailingTypeNames ?? [])}");
    }
}
