/*
 * Checks how GerarRandom turns an index into a spawn position and how it draws numbers without
 * repeats. The component reads the current map from PlayerPrefs on each call, so a test first
 * stores a map name and then asks for x, y, z or an index. Coordinates are drawn again on each
 * read, which is why the tests take thousands of samples and compare bounds instead of single
 * values. The constructor builds a seeded world and an in-memory settings store before the
 * component is added.
 */
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Platform;
using FugaMeme.Game.Mundo;
using FugaMeme.Game.Scenes.Partida;
using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Tests.Mundo;

public class GerarRandomTests
{
    /// <summary>
    /// Enough reads for the checks on exact extremes and full index sets: the 279 whole values from
    /// 404 to 682 get about eleven reads each.
    /// </summary>
    const int Leituras = 3000;
    readonly GerarRandom _gerar;

    public GerarRandomTests()
    {
        FugaMeme.Engine.Core.World.Create(11);
        PlayerPrefs.store = SettingsStore.InMemory();
        _gerar = new GameObject(InimigosDoMapa.NomeSpawner).AddComponent<GerarRandom>();
    }

    /// <summary>
    /// Equal minimum and maximum mean a fixed coordinate, as for x of Backrooms point 3; xInteiro
    /// marks an x drawn in whole numbers, where xMax is the largest value that can come out.
    /// </summary>
    [Theory]
    [InlineData("Solos_Inundados", 0, 404f, 682f, true, 17f, 407.5f, 407.5f)]
    [InlineData("Backrooms", 3, -78.939f, -78.939f, false, 0.614f, -3.63f, 54.43f)]
    [InlineData("Industrial", 12, 79.812f, 79.812f, false, 6.031f, -60.73f, -30.265f)]
    [InlineData("Solos_Inundados", 15, 371.6f, 371.6f, false, 25f, 678f, 695f)]
    public void Every_read_draws_the_point_afresh_within_its_table_entry(string mapa, int ponto, float xMin, float xMax, bool xInteiro, float y, float zMin, float zMax)
    {
        PlayerPrefs.SetString(Chaves.MapaAtual, mapa);
        var xs = Enumerable.Range(0, Leituras).Select(_ => _gerar.x(ponto)).ToArray();
        var zs = Enumerable.Range(0, Leituras).Select(_ => _gerar.z(ponto)).ToArray();

        Assert.All(xs, x => Assert.InRange(x, xMin, xMax));
        Assert.All(zs, z => Assert.InRange(z, zMin, zMax));
        Assert.Equal(y, _gerar.y(ponto));
        if (xInteiro)
        {
            // Whole numbers from the first bound up to, never including, the second.
            Assert.All(xs, x => Assert.Equal(MathF.Floor(x), x));
            Assert.Equal(xMin, xs.Min());
            Assert.Equal(xMax, xs.Max());
        }
        // More than ten different values show that z is drawn on each read and not once per point.
        if (zMin != zMax) Assert.True(zs.Distinct().Count() > 10);
    }

    [Theory]
    [InlineData("Solos_Inundados", 66)]
    [InlineData("Backrooms", 10)]
    [InlineData("Industrial", 19)]
    [InlineData("Galeria_Memes", 6)]
    [InlineData("Mapa_Que_Nao_Existe", 6)]
    public void A_spawn_point_is_any_index_of_the_current_maps_table(string mapa, int pontos)
    {
        PlayerPrefs.SetString(Chaves.MapaAtual, mapa);
        var indices = Enumerable.Range(0, Leituras).Select(_ => _gerar.qualLocalCriar()).ToHashSet();
        // Set equality checks both sides: no index falls outside the table, and no entry is
        // unreachable.
        Assert.Equal(Enumerable.Range(0, pontos).ToHashSet(), indices);
        Assert.Equal(pontos, _gerar.retornoX.Length);
    }

    [Fact]
    public void Each_read_takes_the_map_stored_at_that_moment_and_an_unknown_map_gives_a_gallery_point()
    {
        (float, float, float)[] galeria =
        [
            (22.92f, 0.074f, -23f), (33.92f, 0.074f, -23f), (-0.11f, 0.074f, -23f),
            (-22.75f, 0.074f, -23f), (-22.75f, 0.074f, 0.36f), (-0.63f, 0.074f, 0.36f),
        ];
        PlayerPrefs.SetString(Chaves.MapaAtual, "Backrooms");
        Assert.Equal(-78.939f, _gerar.x(3));

        PlayerPrefs.SetString(Chaves.MapaAtual, "Mapa_Que_Nao_Existe");
        int i = _gerar.qualLocalCriar();
        // Three separate reads can be compared as one point only because the gallery entries are
        // fixed values.
        Assert.Contains((_gerar.x(i), _gerar.y(i), _gerar.z(i)), galeria);
        Assert.Equal(galeria[3], (_gerar.x(3), _gerar.y(3), _gerar.z(3)));
    }

    [Fact]
    public void The_draw_without_repetition_covers_the_range_before_it_starts_over()
    {
        // The upper bound is excluded, so 10 to 15 holds five numbers and five draws must use up
        // each of them once.
        var primeiros = Enumerable.Range(0, 5).Select(_ => _gerar.ObterNumeroAleatorioNaoRepetido(10, 15)).ToList();
        Assert.Equal([10, 11, 12, 13, 14], primeiros.Order());
        Assert.Equal(primeiros, _gerar.numerosSorteados);

        int sexto = _gerar.ObterNumeroAleatorioNaoRepetido(10, 15);
        Assert.InRange(sexto, 10, 14);
        // With all five used, the sixth draw empties the list first, so it holds that one number
        // and not six.
        Assert.Equal([sexto], _gerar.numerosSorteados);

        // A range of one value always gives it.
        Assert.All(Enumerable.Range(0, 3), _ => Assert.Equal(7, _gerar.ObterNumeroAleatorioNaoRepetido(7, 8)));
    }
}
