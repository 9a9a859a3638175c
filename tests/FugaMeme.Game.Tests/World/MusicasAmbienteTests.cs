/*
 * Plays generated clips through MusicasAmbiente and records the order in which they start. Tocadas
 * builds a world from a seed, ticks it frame by frame and returns list positions; the tests
 * compare those with the expected rotation, or with nothing for an empty list.
 */
using FugaMeme.Engine.Audio;
using FugaMeme.Engine.Core;
using FugaMeme.Game.Mundo;

namespace FugaMeme.Game.Tests.Mundo;

public sealed class MusicasAmbienteTests
{
    const float Dt = 1f / 60f;

    /// <summary>The tracks started during <paramref name="quadros"/> frames, by their place in a list of <paramref name="faixas"/> short ones.</summary>
    static List<int> Tocadas(int semente, int faixas, int quadros)
    {
        var world = FugaMeme.Engine.Core.World.Create(semente);
        // 100 samples at 1000 per second last 0.1 s, about six frames, so 60 frames leave room for
        // the six starts the rotation test reads.
        var lista = Enumerable.Range(0, faixas).Select(static i => AudioClip.Create("faixa" + i, new float[100], 1, 1000)).ToList();
        var musicas = MusicasAmbiente.Criar(lista);
        var tocadas = new List<int>();
        for (int i = 0; i < quadros; i++)
        {
            world.Tick(Dt);
            // A track started this frame has played exactly one frame of itself.
            var fonte = musicas.mediaPlayer!;
            // The small margin absorbs float rounding; on its second frame a track is past this
            // limit, so each start is counted once.
            if (fonte.isPlaying && fonte.time <= Dt + 1e-4f) tocadas.Add(lista.IndexOf(fonte.clip!));
        }
        return tocadas;
    }

    [Fact]
    public void After_a_random_first_track_the_list_plays_from_its_second_entry_round_and_round()
    {
        var primeiras = new HashSet<int>();
        for (int semente = 1; semente <= 12; semente++)
        {
            var tocadas = Tocadas(semente, faixas: 4, quadros: 60);
            // The random first track is skipped; whatever it was, the next is entry 1, and after
            // entry 3 the list wraps to 0.
            Assert.Equal([1, 2, 3, 0, 1], tocadas.Skip(1).Take(5));
            primeiras.Add(tocadas[0]);
        }
        Assert.True(primeiras.Count > 1, "the first track is always the same");
    }

    [Fact]
    public void An_empty_list_plays_nothing_and_raises_no_error()
    {
        Debug.ClearTail();
        Assert.Empty(Tocadas(1, faixas: 0, quadros: 10));
        Assert.DoesNotContain(Debug.Tail, static l => l.level == Debug.Level.Error);
    }
}
