/*
 * Plays bots in a complete map scene and checks their look, chase, rush, wandering, spawning and
 * cost per frame. Each test stores its choices in PlayerPrefs first, then calls Construir on the
 * arena, then creates bots, and finally steps frames and reads the bots' state. That order
 * matters: bots start on the frame after their creation, so nothing about them can be checked
 * before a step. Frames last a sixtieth of a second, which turns the frame counts below into times
 * and distances.
 */
using System.Globalization;
using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Navigation;
using FugaMeme.Engine.Platform;
using FugaMeme.Engine.Rendering;
using FugaMeme.Game.Menu;
using FugaMeme.Game.Mundo;
using FugaMeme.Game.Scenes;
using FugaMeme.Game.Settings;
using FugaMeme.Game.Tests.Player;

namespace FugaMeme.Game.Tests.Mundo;

public sealed class BotTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new BotTests for each case, so each has its own arena, released by Dispose.
    /// </summary>
    readonly BotArena _arena = new();

    public void Dispose() => _arena.Dispose();

    /// <summary>
    /// Distance on the ground: height is left out, so the differing heights of a bot and its target
    /// do not count.
    /// </summary>
    static float Plano(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    /// <summary>
    /// In the last row memes are random, so the stored 0 must not decide which one a bot wears.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(2, 0, 1)]
    [InlineData(0, 1, 1)]
    public void A_bot_wears_its_meme_as_a_picture_of_its_own_and_plays_its_sound(int meme, int aleatorios, int estourado)
    {
        PlayerPrefs.SetInt(Chaves.MemeSelecionado, meme);
        PlayerPrefs.SetInt(Chaves.MemesAleatorios, aleatorios);
        PlayerPrefs.SetInt(Chaves.AudioEstourado, estourado);
        PlayerPrefs.SetInt(Chaves.dificuldadeDoJogo, 1);
        _arena.Construir();
        var bots = new[] { _arena.Bot(new Vector3(20, 0, 0)), _arena.Bot(new Vector3(-20, 0, 0)) };
        _arena.Passo(2);

        var memes = TodosMemes.Instance!;
        var materiais = bots.Select(b => b.objPNGMeme.GetComponent<Renderer>()!.sharedMaterial!).ToArray();
        // With a shared material, dressing one bot would change the other's picture too.
        Assert.NotSame(materiais[0], materiais[1]);
        for (int i = 0; i < bots.Length; i++)
        {
            var m = materiais[i];
            int usado = Array.IndexOf(memes.fotoMeme, m.mainTexture);
            // IndexOf gives -1 for a texture outside the catalogue. A random bot may wear any
            // entry, a fixed one only the stored entry.
            Assert.True(aleatorios == 1 ? usado >= 0 : usado == meme);
            // Picture and sound must come from the same position, so a random bot cannot mix two
            // memes.
            Assert.Same(memes.obterAudioMeme(usado), bots[i].mediaPlayer.clip);
            // Unlit: a meme keeps its own colours in the dark.
            Assert.False(m.shader.lit);
            Assert.Equal(RenderingMode.Fade, m.renderingMode);
            Assert.Equal((5, 10, 0, 3000), (m.GetInt("_SrcBlend"), m.GetInt("_DstBlend"), m.GetInt("_ZWrite"), m.renderQueue));
            Assert.Equal([Material.AlphaBlendKeyword], m.shaderKeywords);
            Assert.True(bots[i].mediaPlayer.isPlaying);
            Assert.Same(estourado == 1 ? ModeloBot.SaidaEstourada : null, bots[i].mediaPlayer.outputAudioMixerGroup);
        }
        var tela = _arena.tela;
        Assert.Equal(aleatorios == 1 ? Chaves.NomeMemesAleatorios : BotArena.Memes[meme], tela.viewNomeMeme!.text);
        Assert.Same(aleatorios == 1 ? memes.memeAleatorioSprite : memes.obterFotoPreviewMeme(meme), tela.memePreview!.sprite);
    }

    [Fact]
    public void A_meme_position_outside_the_catalogue_leaves_the_bot_undressed_but_chasing()
    {
        PlayerPrefs.SetInt(Chaves.MemeSelecionado, -1); // the menu's "none chosen"
        PlayerPrefs.SetInt(Chaves.dificuldadeDoJogo, 1);
        _arena.Construir();
        var bot = _arena.Bot(new Vector3(0, 0, -20));
        _arena.Segundos(1f);
        // The missing clip shows that no meme was applied; the speed and the shorter distance show
        // that the rest of the bot's setup still ran.
        Assert.Null(bot.mediaPlayer.clip);
        Assert.Equal(10, bot.speedInimigo);
        Assert.True(Plano(bot.transform.position, _arena.jogador.position) < 15f);
    }

    [Theory]
    [InlineData(1, 10f)]
    [InlineData(2, 50f)]
    [InlineData(-1, 50f)] // no difficulty chosen counts as the hardest
    public void A_chasing_bot_runs_at_its_difficultys_speed_and_re_aims_at_most_five_times_a_second(int dificuldade, float velocidade)
    {
        PlayerPrefs.SetInt(Chaves.dificuldadeDoJogo, dificuldade);
        _arena.Construir();
        var bot = _arena.Bot(new Vector3(0, 0, -45));
        // These frames let the bot start and reach full speed, so that the measurement below
        // covers steady running only.
        _arena.Passo(20);
        var antes = bot.transform.position;
        _arena.Passo(12);
        Assert.Equal(velocidade, bot.speedInimigo);
        Assert.Equal(velocidade, bot.agent.speed);
        // Twelve frames are 0.2 s: at speed 10 the bot must cover 2 units, give or take 0.3, and
        // at 50 it must cover 10, give or take 1.5.
        Assert.Equal(velocidade * 12 * BotArena.Dt, Vector3.Distance(antes, bot.transform.position), velocidade * 0.03f);

        // The character runs sideways; the bot, still far, follows it at most every 0.2 s.
        var destinos = new HashSet<Vector3>();
        // Sixty frames are one second, room for five re-aims plus the destination held at the
        // start, hence at most 6. At least 2 proves that the bot follows at all.
        for (int i = 0; i < 60; i++)
        {
            _arena.jogador.position = new Vector3(-20 + i * 0.4f, 0, 30);
            _arena.Passo();
            destinos.Add(bot.agent.destination);
        }
        Assert.InRange(destinos.Count, 2, 6);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_bot_stands_still_and_silent_while_time_is_frozen_or_the_bots_are_held(bool congelado)
    {
        PlayerPrefs.SetInt(Chaves.dificuldadeDoJogo, 1);
        _arena.Construir();
        var bot = _arena.Bot(new Vector3(0, 0, -25));
        _arena.Passo(30);
        Assert.True(bot.mediaPlayer.isPlaying);

        var controlador = _arena.cena.controlador;
        if (congelado) controlador.tempoFoiParado = true;
        else controlador.pararTodosBots = true;
        _arena.Passo();
        // The position is taken one frame after the hold, once the bot has had a chance to react
        // to the flag.
        var parado = bot.transform.position;
        _arena.Passo(30);
        // Even within rushing distance.
        _arena.jogador.position = parado + new Vector3(2.5f, 0, 0);
        _arena.Passo(30);
        Assert.Equal(parado, bot.transform.position);
        Assert.Equal(0f, bot.agent.speed);
        Assert.False(bot.mediaPlayer.isPlaying);

        // Only one flag was set, but clearing both lets the two cases share the release.
        controlador.tempoFoiParado = controlador.pararTodosBots = false;
        _arena.Passo();
        Assert.Equal(10f, bot.agent.speed);
        _arena.Passo(5);
        // The limit is 2.5 - 1.25 = 1.25. Five frames at 20 cover about 1.67 and pass, while at
        // the chase speed of 10 they cover only 0.83 and fail.
        Assert.True(Plano(bot.transform.position, _arena.jogador.position) < 2.5f - 5 * BotArena.Dt * 15f); // it rushes at 20
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Close_by_the_bot_leaves_its_path_and_rushes_at_twenty_units_a_second_whatever_the_difficulty(int dificuldade)
    {
        PlayerPrefs.SetInt(Chaves.dificuldadeDoJogo, dificuldade);
        _arena.Construir();
        // It comes on its path from afar, so the path is still there when it closes in.
        var bot = _arena.Bot(new Vector3(0, 0, -30));
        float Distancia() => Plano(bot.transform.position, _arena.jogador.position);
        // The 600 frames cap the wait at ten seconds; a bot that never arrives then fails the
        // range check. Even at speed 50 a frame covers only 0.83, so the first reading under 2.9
        // stays above 1.5.
        for (int i = 0; i < 600 && Distancia() > 2.9f; i++) _arena.Passo();
        Assert.InRange(Distancia(), 1.5f, 2.9f);
        var antes = Distancia();
        _arena.Passo(3);
        // Three frames at 20 units a second close exactly 1 unit, whichever chase speed the
        // difficulty gave.
        Assert.Equal(3 * BotArena.Dt * ArtificialInteligence.VelocidadeInvestida, antes - Distancia(), 0.02f);
    }

    /// <summary>Counts the character's entries into bots' bodies, as the character's damage reacts to them.</summary>
    sealed class Toques : Behaviour
    {
        public int entradas;
        /// <summary>
        /// Enter fires when an overlap begins, not while it lasts, so a long contact counts once.
        /// The tag check keeps other triggers out of the count.
        /// </summary>
        protected override void OnTriggerEnter(FugaMeme.Engine.Physics.Collider other)
        {
            if (other.CompareTag(ModeloBot.TagCorpo)) entradas++;
        }
    }

    [Fact]
    public void A_bot_touches_the_character_once_per_meeting_however_long_it_stays_on_it()
    {
        PlayerPrefs.SetInt(Chaves.dificuldadeDoJogo, 1);
        _arena.Construir();
        var toques = _arena.jogador.gameObject.AddComponent<Toques>();
        // One bot, and windows shorter than a touch and its 2 s hold: a bot still on the character after the
        // hold may touch again, which is a new hit.
        var bot = _arena.Bot(new Vector3(0, 0, -12));
        _arena.Segundos(3f);
        Assert.Equal(1, toques.entradas);
        Assert.True(Plano(bot.transform.position, _arena.jogador.position) < 2f); // held where it touched

        // Apart, then together again: a new meeting.
        _arena.jogador.position = new Vector3(0, 0, 15);
        // Moving the character away ends the overlap. The window leaves time for the rest of the
        // hold and the run over, and the total must rise by just one.
        _arena.Segundos(3f);
        Assert.Equal(2, toques.entradas);
    }

    [Fact]
    public void A_wandering_bot_goes_from_spawn_point_to_spawn_point_until_it_sees_the_character()
    {
        PlayerPrefs.SetInt(Chaves.dificuldadeDoJogo, 0);
        // The character waits in a closed room, out of sight.
        _arena.Construir(raiz =>
        {
            // Each wall is 12.4 long and stands 6 from the centre, so it reaches the outer faces
            // of its neighbours at 6.2 and the corners have no slit to see through.
            foreach (var (c, s) in new[] { (new Vector3(0, 1.5f, 6), new Vector3(12.4f, 3, 0.4f)), (new Vector3(0, 1.5f, -6), new Vector3(12.4f, 3, 0.4f)),
                                           (new Vector3(6, 1.5f, 0), new Vector3(0.4f, 3, 12.4f)), (new Vector3(-6, 1.5f, 0), new Vector3(0.4f, 3, 12.4f)) })
                MapKit.Box("Parede", c, s, CenaDeTeste.Cinza, raiz);
        });
        var bot = _arena.Bot(new Vector3(20, 0, 20));
        var galeria = TabelasDeSpawn.Para("Galeria_Memes");
        var visitados = new HashSet<int>();
        // Thirty seconds of play, enough to reach several spawn points at wandering speed.
        for (int i = 0; i < 60 * 30; i++)
        {
            _arena.Passo();

            // currentWaypoint is a position in the gallery's spawn table. The destination must
            // match that entry on each frame, including the frame of a switch; only X and Z are
            // compared.
            visitados.Add(bot.currentWaypoint);
            var alvo = galeria[bot.currentWaypoint].centro;
            Assert.Equal((alvo.X, alvo.Z), (bot.agent.destination.X, bot.agent.destination.Z));
        }
        Assert.Equal(9f, bot.speedInimigo);
        Assert.True(visitados.Count >= 3, $"visited {visitados.Count} spawn points");

        var fora = new Vector3(30, 0, -30);
        _arena.jogador.position = fora;
        _arena.Passo(2);
        // Once the bot sees the character it aims 1.5 above the character's position, so here the
        // height is part of the comparison.
        Assert.True(Vector3.Distance(fora + new Vector3(0, 1.5f, 0), bot.agent.destination) < 0.05f, $"destination {bot.agent.destination}");
        float longe = Plano(bot.transform.position, fora);
        _arena.Segundos(1f);
        // At speed 9 a second covers up to 9 units; asking for 5 leaves room for turning.
        Assert.True(Plano(bot.transform.position, fora) < longe - 5f);
    }

    /// <summary>
    /// The starting count includes the scene's own bot, so 0 and 1 both end with one bot, and 4
    /// means three copies.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(4, 4)]
    public void The_scene_bot_creates_the_rest_of_the_starting_count_in_its_first_frame(int inicial, int total)
    {
        PlayerPrefs.SetInt(Chaves.qtdBotsInicial, inicial);
        PlayerPrefs.SetInt(Chaves.MemesAleatorios, 1);
        _arena.Construir();
        var daCena = _arena.BotDaCena(new Vector3(10, 0, 10));
        _arena.Passo();
        var bots = Component.FindObjectsOfType<ArtificialInteligence>();
        Assert.Equal(total, bots.Length);
        Assert.All(bots.Where(b => b != daCena), b => Assert.Contains("Clone", b.gameObject.name));
        var galeria = TabelasDeSpawn.Para("Galeria_Memes");
        // Copies must stand on the gallery's spawn points, within half a unit; the scene's bot
        // stays where the test put it and is left out.
        Assert.All(bots.Where(b => b != daCena), b => Assert.Contains(galeria, p => Plano(p.centro, b.transform.position) < 0.5f));
        Assert.Equal(total, daCena.qtdBots);
        if (total > 1)
        {
            Assert.Equal(total.ToString(CultureInfo.InvariantCulture), _arena.tela.viewQtdBots!.text);
            Assert.Equal(total, PlayerPrefs.GetInt(Chaves.qtdBotsJogando));
        }
        // The copies run their own first frames here, which is when a copy that also acted as
        // creator would multiply.
        _arena.Passo(3);
        Assert.Equal(total, Component.FindObjectsOfType<ArtificialInteligence>().Length); // copies never create more
    }

    [Fact]
    public void A_bot_that_cannot_reach_the_character_keeps_trying_without_churning()
    {
        PlayerPrefs.SetInt(Chaves.dificuldadeDoJogo, 1);
        // The character stands on a plate high above the floor, out of every bot's reach.
        var ilha = new Vector3(25, 0, 25);
        _arena.Construir(raiz => MapKit.Box("Ilha", ilha + new Vector3(0, 4, 0), new Vector3(6, 0.4f, 6), CenaDeTeste.Cinza, raiz));
        _arena.jogador.position = ilha + new Vector3(0, 4.2f, 0);
        // Ten columns 8 apart and ten rows 3 apart; i / 10 is an integer division and gives the
        // row.
        var bots = Enumerable.Range(0, 100).Select(i => _arena.Bot(new Vector3(-40 + i % 10 * 8, 0, -40 + i / 10 * 3))).ToArray();
        // The farthest bot starts about 92 units away and must come within 6. At speed 10 the 86
        // units take 8.6 s, so a shorter wait would fail.
        _arena.Segundos(9f);
        // A partial path leads to the nearest place that can be reached, so the bots gather below
        // the plate instead of giving up.
        Assert.All(bots, b => Assert.Equal(NavMeshPathStatus.PathPartial, b.agent.pathStatus));
        Assert.All(bots, b => Assert.InRange(Plano(b.transform.position, ilha), 0f, 6f));

        var destinos = bots.Select(b => b.agent.destination).ToArray();
        var planos = bots.Select(b => b.agent.pathsPlanned).ToArray();
        // Novos is evaluated at each call and reads the variable planos itself, so assigning
        // planos again below restarts the count of new searches.
        IEnumerable<int> Novos() => bots.Select((b, i) => b.agent.pathsPlanned - planos[i]);
        _arena.Segundos(2f);
        // The character stands still, so waiting bots must not shift their aim.
        Assert.Equal(destinos, bots.Select(b => b.agent.destination));
        // Churning is a search every frame, 120 a bot in these two seconds; waiting at the edge allows at most one
        // a quarter of a second.
        Assert.All(Novos(), n => Assert.InRange(n, 0, 8));
        planos = bots.Select(b => b.agent.pathsPlanned).ToArray();

        // Down on the floor the character is within reach again, and the bots come at once.
        var chao = new Vector3(-30, 0, 30);
        _arena.jogador.position = chao;
        _arena.Segundos(0.5f);
        Assert.All(bots, b => Assert.Equal(NavMeshPathStatus.PathComplete, b.agent.pathStatus));
        // Each bot plans toward the new place, and again only at its re-aims (30 frames, at most one per 0.2 s).
        Assert.All(Novos(), n => Assert.InRange(n, 1, 4));
        // The baseline is taken when the bots are already on their way, so the next second
        // measures running: 10 units at most, of which 8 are required on average.
        float antes = bots.Average(b => Plano(b.transform.position, chao));
        _arena.Segundos(1f);
        Assert.True(bots.Average(b => Plano(b.transform.position, chao)) < antes - 8f);
    }

    [Fact]
    public void The_picture_faces_along_the_cameras_view_wherever_the_bot_stands()
    {
        PlayerPrefs.SetInt(Chaves.dificuldadeDoJogo, 1);
        _arena.Construir();
        var bots = new[] { _arena.Bot(new Vector3(30, 0, 5)), _arena.Bot(new Vector3(-25, 0, 30)) };
        _arena.Passo(10);
        var camera = _arena.cena.hub.cameraPlayer.transform;
        // The picture is parallel to the view instead of turned toward the camera's position, so
        // bots at different places share one heading. A dot product above 0.9999 allows less than
        // one degree of error.
        Assert.All(bots, b => Assert.True(Vector3.Dot(b.objPNGMeme.transform.forward, camera.forward) > 0.9999f));

        // Standing bots under a camera that keeps its heading: nothing to turn, nothing written.
        _arena.cena.controlador.tempoFoiParado = true;
        // These frames let any last turn finish before the versions are recorded.
        _arena.Passo(2);
        // An unchanged version means that the transform was not written to, which comparing
        // rotations alone would not show.
        var versoes = bots.Select(b => b.objPNGMeme.transform.version).ToArray();
        _arena.Passo(10);
        Assert.Equal(versoes, bots.Select(b => b.objPNGMeme.transform.version));

    }

    [Fact]
    public void A_steady_chase_allocates_nothing_per_bot()
    {
        PlayerPrefs.SetInt(Chaves.dificuldadeDoJogo, 1);
        _arena.Construir();
        _arena.Bot(new Vector3(0, 0, -40));
        // Averages the bytes allocated per frame on this thread over 120 frames. The second of
        // play before it keeps the start of new bots out of the figure.
        long PorQuadro()
        {
            _arena.Segundos(1f);
            long antes = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 120; i++)
            {
                float a = (i + Time.frameCount) * 0.02f;
                // The character circles at radius 20, so the bots have to keep re-aiming while
                // they are measured.
                _arena.jogador.position = new Vector3(MathF.Sin(a) * 20f, 0, MathF.Cos(a) * 20f);
                _arena.Passo();
            }
            return (GC.GetAllocatedBytesForCurrentThread() - antes) / 120;
        }
        long umBot = PorQuadro();
        for (int i = 0; i < 60; i++) _arena.Bot(new Vector3(-45 + i * 1.5f, 0, 45));
        long muitos = PorQuadro();
        // Subtracting the one-bot figure cancels what the rest of the scene allocates. The limit
        // is 480 bytes for 60 more bots, under 8 each, while the smallest object in 64-bit .NET
        // takes 24; one object per bot and frame would already give 1440.
        Assert.True(muitos - umBot < 60 * 8, $"{umBot} bytes per frame with one bot, {muitos} with 61");
    }
}
