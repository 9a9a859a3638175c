using NetArchTest.Rules;
using static FugaMeme.Architecture.Tests.CamadasDoJogo;

namespace FugaMeme.Architecture.Tests;

public class CamadasTests
{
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
        var acima = Ordem[(Array.IndexOf(Ordem, camada) + 1)..];
        var falhas = new List<string>();
        foreach (var alta in acima)
        {
            var pendentes = Pendentes.Where(p => Camada(p.tipo) == camada && Camada(p.usa) == alta).ToList();
            var resultado = Types.InAssembly(Jogo).That().ResideInNamespace(Espaco(camada))
                .ShouldNot().HaveDependencyOn(Espaco(alta)).GetResult();
            var tipos = (resultado.FailingTypeNames ?? []).Where(t => !pendentes.Any(p => Nome(p.tipo) == t)).ToList();
            if (tipos.Count > 0) falhas.Add($"{Espaco(camada)} uses {Espaco(alta)}, above it, in: {string.Join(", ", tipos)}");
            // A class with a use still climbing may climb no further than that one use.
            foreach (var tipo in pendentes.Select(static p => p.tipo).Distinct())
            {
                var permitidos = pendentes.Where(p => p.tipo == tipo).Select(static p => Nome(p.usa)).ToHashSet();
                var outros = Tipos(alta).Where(t => !permitidos.Contains(t)).ToArray();
                var alem = Types.InAssembly(Jogo).That().ResideInNamespace(Espaco(camada)).And().HaveName(Curto(tipo))
                    .ShouldNot().HaveDependencyOnAny(outros).GetResult();
                if (alem.IsSuccessful) continue;
                var usados = outros.Where(o => Types.InAssembly(Jogo).That().ResideInNamespace(Espaco(camada)).And().HaveName(Curto(tipo))
                    .ShouldNot().HaveDependencyOn(o).GetResult() is { IsSuccessful: false });
                falhas.Add($"{Nome(tipo)} uses {string.Join(", ", usados)} of {Espaco(alta)}, above it, besides its pending use of {string.Join(", ", permitidos)}");
            }
        }
        Assert.True(falhas.Count == 0, string.Join("\n", falhas));
    }

    [Fact]
    public void Every_pending_use_still_exists()
    {
        var cortados = Pendentes.Where(static p => Types.InAssembly(Jogo).That().ResideInNamespace(Espaco(Camada(p.tipo))).And().HaveName(Curto(p.tipo))
            .Should().HaveDependencyOn(Nome(p.usa)).GetResult() is { IsSuccessful: false }).Select(static p => $"{p.tipo} → {p.usa}").ToList();
        Assert.True(cortados.Count == 0, "These uses are gone; take them off CamadasDoJogo.Pendentes: " + string.Join(", ", cortados));
    }

    [Fact]
    public void Scenes_is_used_by_nothing_else_of_the_game()
    {
        var resultado = Types.InAssembly(Jogo).That().DoNotResideInNamespace(Espaco("Scenes"))
            .ShouldNot().HaveDependencyOn(Espaco("Scenes")).GetResult();
        Assert.True(resultado.IsSuccessful, "Behaviours that reach into the scene builders: " + string.Join(", ", resultado.FailingTypeNames ?? []));
    }

    static string Camada(string tipo) => tipo[..tipo.IndexOf('.', StringComparison.Ordinal)];
    static string Curto(string tipo) => tipo[(tipo.LastIndexOf('.') + 1)..];
    static string Nome(string tipo) => Raiz + "." + tipo;
}
