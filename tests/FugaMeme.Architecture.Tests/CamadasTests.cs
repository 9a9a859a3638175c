/*
 * Checks the compiled game assembly against the order in CamadasDoJogo.Ordem, using NetArchTest
 * rules. The first test proves that the order covers the game's types and names no empty
 * subsystem; the other two lean on it, because a rule over a namespace without types passes
 * without checking anything. The theory then holds each subsystem against those after it, and the
 * last test looks at Scenes from outside.
 */
using NetArchTest.Rules;
using static FugaMeme.Architecture.Tests.CamadasDoJogo;

namespace FugaMeme.Architecture.Tests;

public class CamadasTests
{
    /// <summary>
    /// Scenes, the last entry, is left out: nothing stands above it, so its case would have nothing
    /// to check.
    /// </summary>
    public static TheoryData<string> Camadas => new(Ordem[..^1]);

    [Fact]
    public void Every_game_type_lives_in_exactly_one_subsystem_of_the_order()
    {
        // The compiler's own types (collection literals, static data) have no namespace.
        var fora = Types.InAssembly(Jogo).GetTypes().Where(static t => !t.FullName!.StartsWith('<'))
            .Where(static t => !Ordem.Any(c => t.Namespace == Espaco(c) || (t.Namespace ?? "").StartsWith(Espaco(c) + ".", StringComparison.Ordinal)))
            .Select(static t => t.FullName).ToList();
        Assert.True(fora.Count == 0, "Types outside the subsystems of the order (give them a folder of the order): " + string.Join(", ", fora));
        foreach (var camada in Ordem) Assert.True(Tipos(camada).Count > 0, $"No type lives in {Espaco(camada)}: the order names a subsystem that is gone.");
    }

    [Theory]
    [MemberData(nameof(Camadas))]
    public void A_subsystem_uses_none_above_it(string camada)
    {
        // For "Mundo", at index 3, the slice starts at 4 and holds Player, Menu and Scenes.
        var acima = Ordem[(Array.IndexOf(Ordem, camada) + 1)..];
        var falhas = new List<string>();
        foreach (var alta in acima)
        {
            var resultado = Types.InAssembly(Jogo).That().ResideInNamespace(Espaco(camada))
                .ShouldNot().HaveDependencyOn(Espaco(alta)).GetResult();
            if (!resultado.IsSuccessful)
                falhas.Add($"{Espaco(camada)} uses {Espaco(alta)}, above it, in: {string.Join(", ", resultado.FailingTypeNames ?? [])}");
        }
        Assert.True(falhas.Count == 0, string.Join("\n", falhas));
    }

    [Fact]
    public void Scenes_is_used_by_nothing_else_of_the_game()
    {
        // Starting from the types outside Scenes, rather than from the order, also catches a type
        // whose namespace the order lacks.
        var resultado = Types.InAssembly(Jogo).That().DoNotResideInNamespace(Espaco("Scenes"))
            .ShouldNot().HaveDependencyOn(Espaco("Scenes")).GetResult();
        Assert.True(resultado.IsSuccessful, "Behaviours that reach into the scene builders: " + string.Join(", ", resultado.FailingTypeNames ?? []));
    }
}
