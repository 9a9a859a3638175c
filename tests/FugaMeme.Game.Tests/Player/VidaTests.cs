/*
 * Follows the character's health through a match: a bot's touch, the hold it puts on the bots,
 * death, revival by advert and the end of the match. Each test makes a VidaArena, stores
 * preferences such as the difficulty, and only then builds the scene and lets it settle. Bots are
 * set down by the test, so the moment of a touch is known to within a short run. Most waits are
 * chosen to fall just before and just after a limit: two seconds for the hold, fifteen for a
 * freeze.
 */
using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Input;
using FugaMeme.Engine.Platform;
using FugaMeme.Game.Player;
using FugaMeme.Game.Settings;
using FugaMeme.Game.Tests.Economy;
using FugaMeme.Services.Ads;

namespace FugaMeme.Game.Tests.Player;

public sealed class VidaTests : IDisposable
{
    VidaArena _arena = null!;

    public void Dispose() => _arena.Dispose();

    /// <summary>
    /// Leaves the scene unbuilt, so that the test can still store the difficulty or add walls; the
    /// test has to call Construir itself before it uses the controller or the hub.
    /// </summary>
    VidaArena Arena(string mapa = "Galeria_Memes", bool anuncio = true)
    {
        _arena = new VidaArena(mapa, anuncio);
        return _arena;
    }

    /// <summary>A bot set down close by, which rushes at the character at once; the frame its touch lands.</summary>
    static void Tocar(VidaArena a)
    {
        // Needs a character at full health and time running: the wait looks for health under 100,
        // and a frozen match lets no touch through. It ends on the first frame that shows the
        // damage, from which callers count their seconds.
        a.Bot(a.jogador.position + new Vector3(0, 0, 2.5f));
        Assert.True(a.Ate(() => a.controlador.vidaPlayer < 100, 2f));
    }

    /// <summary>
    /// From 100, a touch costs 10 at difficulties 0 and 1, leaving 90, and 100 at difficulty 2,
    /// leaving 0 and so taking the death branch.
    /// </summary>
    [Theory]
    [InlineData(0, 90)]
    [InlineData(1, 90)]
    [InlineData(2, 0)]
    public void A_bots_touch_costs_ten_or_a_hundred_at_difficulty_two_and_holds_the_bots_two_seconds(int dificuldade, int vida)
    {
        var a = Arena();
        PlayerPrefs.SetInt(Chaves.dificuldadeDoJogo, dificuldade);
        a.Construir();
        a.cena.Assentar();
        Tocar(a);
        var c = a.controlador;
        Assert.Equal(vida, c.vidaPlayer);
        Assert.Equal(vida, a.hub.healthBar!.slider.value);
        Assert.True(c.pararTodosBots);
        Assert.True(a.hub.sangueNaTela!.activeSelf);

        if (vida == 0)
        {
            // Dead offline: everything stops under the revival panel, and the bots stay held however long it waits.
            a.Passo();
            Assert.True(c.estaMorto);
            Assert.True(a.hub.painelReviver!.activeSelf);
            Assert.Equal(0f, Time.timeScale);
            Assert.All(a.hub.itensJogando, i => Assert.False(i.activeSelf));
            // Longer than the two seconds of an ordinary hold, which would have let the bots go by
            // now; with the time scale at zero it does not run out.
            a.Segundos(3f);
            Assert.True(c.pararTodosBots);
            return;
        }
        // Staying inside the bot's body costs nothing more.
        a.Segundos(0.5f);
        Assert.Equal(90, c.vidaPlayer);

        var bot = Component.FindObjectOfType<FugaMeme.Game.Mundo.ArtificialInteligence>()!;
        // Moved away while the bots are still held, or the end of the hold would bring a second
        // touch and start another one.
        a.jogador.position += new Vector3(10, 0, 0);
        var parado = bot.transform.position;
        // Seconds since the touch: 0.5 + 0.6 = 1.1 with the blood gone, 1.9 with the bots still
        // held, 2.1 with them released, and half a second more for the bot to have visibly moved.
        a.Segundos(0.6f);
        Assert.False(a.hub.sangueNaTela.activeSelf);
        a.Segundos(0.8f);
        Assert.True(c.pararTodosBots);
        Assert.Equal(parado, bot.transform.position);
        a.Segundos(0.2f);
        Assert.False(c.pararTodosBots);
        a.Segundos(0.5f);
        Assert.NotEqual(parado, bot.transform.position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_crowd_arriving_together_costs_one_touch_and_staying_in_it_one_more_each_time_the_hold_ends(bool fica)
    {
        var a = Arena();
        PlayerPrefs.SetInt(Chaves.dificuldadeDoJogo, 0);
        a.Construir();
        a.cena.Assentar();
        var c = a.controlador;
        // Five bots on a circle of radius 2.5, 1.25 radians apart. Five such steps make 6.25,
        // almost a full turn of 6.28, so they stand evenly around the character and arrive at
        // about the same time.
        for (int i = 0; i < 5; i++) a.Bot(a.jogador.position + new Vector3(MathF.Cos(i * 1.25f) * 2.5f, 0, MathF.Sin(i * 1.25f) * 2.5f));
        Assert.True(a.Ate(() => c.vidaPlayer < 100, 2f));
        a.Segundos(0.5f);
        Assert.Equal(90, c.vidaPlayer);

        // The hold is the moment to get away; who stays among the bots is touched again as it ends, once.
        if (!fica) a.jogador.position += new Vector3(40, 0, 0);
        // 0.5 + 1.6 = 2.1 s after the first touch its hold is over, and the character that stayed
        // has been touched once more, not once per bot: 90 - 10 = 80.
        a.Segundos(1.6f);
        Assert.Equal(fica ? 80 : 90, c.vidaPlayer);
        // At 3.9 s the second hold, begun at about 2 s, still has a moment to run.
        a.Segundos(1.8f);
        Assert.Equal(fica ? 80 : 90, c.vidaPlayer);
        // At 4.3 s it has ended too, and the third touch leaves 70.
        a.Segundos(0.4f);
        Assert.Equal(fica ? 70 : 90, c.vidaPlayer);
    }

    [Fact]
    public void While_time_is_frozen_a_bots_touch_does_nothing()
    {
        var a = Arena("Backrooms"); // the match opens frozen
        a.Construir();
        a.cena.Assentar();
        Assert.True(a.controlador.tempoFoiParado);
        var bot = a.Bot(a.jogador.position + new Vector3(0, 0, 2.5f));
        a.Passo(5);
        // Put right into the bot, since a frozen bot does not come to the character; the overlap
        // then lasts for the whole freeze.
        a.jogador.position = bot.transform.position;
        a.Segundos(1f);

        Assert.Equal(100, a.controlador.vidaPlayer);
        Assert.False(a.controlador.pararTodosBots);
        Assert.False(a.hub.sangueNaTela!.activeSelf);

        // Still inside the bot when the freeze ends: that is a touch.
        Assert.True(a.Ate(() => !a.controlador.tempoFoiParado, 15f));
        // The character was already inside the bot, so no new contact begins here: an overlap that
        // goes on has to count as a touch once time runs again.
        a.Passo();
        Assert.Equal(90, a.controlador.vidaPlayer);
        Assert.True(a.controlador.pararTodosBots);
    }

    [Fact]
    public void A_revival_restores_full_health_and_freezes_the_bots_fifteen_seconds_using_up_one_held_clock()
    {
        var a = Arena();
        PlayerPrefs.SetInt(Chaves.dificuldadeDoJogo, 2);
        a.Construir();
        a.cena.Assentar();
        // Both clocks are taken before the death, in the gallery, where no opening freeze would
        // use one up. Two are needed to tell "one used" from "all used".
        for (int i = 0; i < 2; i++)
        {
            a.NoJogador(a.gerar.objetoRelogio!);
            a.Passo(3);
        }
        Assert.Equal(2, a.controlador.qtdRelogios);
        Tocar(a);
        a.Passo();
        Assert.True(a.controlador.estaMorto);
        // Under the revival panel the freeze key starts nothing: the revival freezes time itself.
        a.cena.input.Press(KeyCode.G);
        a.Passo(2);
        Assert.False(a.controlador.tempoFoiParado);

        // Kept for comparison: the revival has to leave a different advert behind, already loaded,
        // since the watched one is spent.
        var visto = a.controlador.rewardedAd;
        a.hub.btnRReviver!.onClick.Invoke();
        Assert.NotNull(Component.FindObjectOfType<AdScreen>());
        // The reward comes after one second of watching, and the character is alive again while
        // the advert is still on screen. The extra second is margin.
        Assert.True(a.Ate(() => !a.controlador.estaMorto, VidaArena.DuracaoDoAnuncio + 1f));
        // The match waits under the advert; the player comes back to it with the close button.
        Component.FindObjectOfType<AdScreen>()!.closeButton.onClick.Invoke();
        a.Passo();

        var c = a.controlador;
        var hub = a.hub;
        Assert.Equal(100, c.vidaPlayer);
        Assert.Equal(100f, hub.healthBar!.slider.value);
        Assert.False(hub.painelReviver!.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        Assert.All(hub.itensJogando, i => Assert.True(i.activeSelf));
        Assert.True(c.tempoFoiParado);
        Assert.True(hub.btnViewParaTempoMobile!.activeSelf); // clocks held: the button stays, though it waits for this freeze
        Assert.NotSame(visto, c.rewardedAd);
        Assert.True(c.rewardedAd is { isLoaded: true }); // the next death may be revived too

        var bot = Component.FindObjectOfType<FugaMeme.Game.Mundo.ArtificialInteligence>()!;
        // Gives the bot a distance to cover once it is released; its unchanged position at 14.8 s
        // then shows that the freeze holds it.
        a.jogador.position += new Vector3(6, 0, 0);
        var parado = bot.transform.position;
        a.Segundos(14.8f);
        Assert.True(c.tempoFoiParado);
        Assert.Equal(parado, bot.transform.position);
        // The clock is paid at the end of the freeze, not at its start: both are still held here,
        // and one is left 0.3 s later.
        Assert.Equal(2, c.qtdRelogios);
        a.Segundos(0.3f);
        Assert.False(c.tempoFoiParado);
        Assert.Equal(1, c.qtdRelogios);
        Assert.Equal("1", hub.tvContRelogios!.text);
        Assert.True(hub.barraTemporal!.activeSelf);
        a.Passo(10);
        Assert.NotEqual(parado, bot.transform.position);
    }

    [Theory]
    [InlineData(60f)]
    [InlineData(10f)]
    [InlineData(8f)]
    public void A_bot_walking_into_a_character_that_stood_still_for_long_touches_it_even_on_a_slow_machine(float quadrosPorSegundo)
    {
        var a = Arena();
        a.Construir();
        a.cena.Assentar();
        a.Segundos(20f); // as through an opening freeze: long enough for a resting body to fall asleep
        a.Bot(a.jogador.position + new Vector3(0, 0, 15f));

        bool tocou = false;
        // Eight seconds of play at any rate: 480 steps at 60 frames a second, 80 at 10 and 64 at
        // 8, where one step lasts 0.125 s.
        for (int i = 0; i < 8 * quadrosPorSegundo && !tocou; i++)
        {
            // Steps the world with its own frame length, because Passo takes only a number of
            // frames.
            a.cena.input.Step(a.cena.world, 1, 1f / quadrosPorSegundo);
            tocou = a.controlador.vidaPlayer < 100;
        }
        Assert.True(tocou);
    }

    [Fact]
    public void A_touch_while_pushing_into_a_wall_sounds_the_damage_since_its_animation_would_not_show()
    {
        var a = Arena();
        // A wall ahead and one close behind, which keeps the character from backing off out of the wall's reach.
        a.Construir(raiz =>
        {
            // The walls are half a unit thick, so their inner faces lie 1.25 ahead of the start
            // and 0.65 behind it: a corridor 1.9 wide, running along X.
            foreach (float z in new[] { 1.5f, -0.9f })
                FugaMeme.Game.Scenes.MapKit.Box("Parede", a.inicio + new Vector3(0, 1.5f, z), new Vector3(20, 3, 0.5f), CenaDeTeste.Cinza, raiz,
                    tag: FugaMeme.Game.Scenes.MapKit.TagParede);
        });
        a.cena.Assentar();
        a.cena.input.Hold(FugaMeme.Engine.Input.KeyCode.W);
        a.Passo(2);
        // The contact must hold on every one of 30 frames. A single frame without it at the moment
        // of the touch could take the other way of showing damage.
        for (int i = 0; i < 30; i++)
        {
            a.Passo();
            Assert.True(a.controlador.collisionNaParede);
        }

        // Comes from the side, along the corridor, as the walls close off the other two
        // directions.
        a.Bot(a.jogador.position + new Vector3(2f, 0, 0));
        Assert.True(a.Ate(() => a.controlador.vidaPlayer < 100, 2f));
        Assert.True(a.controlador.somDano!.isPlaying);
        // The animation flag stays unset, so the sound heard here did not need the damage
        // animation.
        Assert.False(a.controlador.anim!.GetBool("dano"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)] // ended from the pause screen instead
    public void The_time_survived_counts_play_only_and_is_stored_for_the_end_of_match_screen_when_the_match_ends(bool morrer)
    {
        var a = Arena("Industrial");
        PlayerPrefs.SetInt(Chaves.dificuldadeDoJogo, 2);
        PlayerPrefs.SetFloat(Chaves.tempoSobrevivido, 99f); // the last match's
        a.Construir();
        a.Passo();
        // The default of -1 tells a stored zero from a missing key: the start of a match has to
        // write 0 over the earlier 99, not just delete it.
        Assert.Equal(0f, PlayerPrefs.GetFloat(Chaves.tempoSobrevivido, -1f));
        var c = a.controlador;
        var pausa = Component.FindObjectOfType<PausaJogo>()!;

        a.Segundos(3f);
        pausa.Pause();
        a.Segundos(2f);
        pausa.UnPause();
        a.Segundos(13f); // past the opening freeze, under which a touch would do nothing
        // 3 + 13 = 16 s of play; the 2 s spent paused are left out.
        Assert.Equal(16f, c.tempoSobrevivido, 1);

        if (morrer)
        {
            Tocar(a);
            a.Passo();
            Assert.True(c.estaMorto);
            a.Segundos(2f); // under the revival panel the match stands still
        }
        else
        {
            pausa.Pause();
            GameObject.Find("BtnFimDeJogo")!.GetComponent<FugaMeme.Engine.UI.Button>()!.onClick.Invoke();
        }
        // Dying allows up to half a second more, the time the bot needs to reach the character,
        // while ending from the pause screen adds next to nothing. Had the 2 s under the revival
        // panel counted, the value would be past 18.
        Assert.InRange(PlayerPrefs.GetFloat(Chaves.tempoSobrevivido), 16f, morrer ? 16.5f : 16.05f);
    }

    [Fact]
    public void A_revival_during_a_running_freeze_gets_its_full_fifteen_seconds_and_one_clock_is_used()
    {
        var a = Arena("Backrooms"); // the match opens frozen
        a.Construir();
        a.cena.Assentar();
        var c = a.controlador;
        for (int i = 0; i < 2; i++)
        {
            a.NoJogador(a.gerar.objetoRelogio!);
            a.Passo(3);
        }
        Assert.Equal(2, c.qtdRelogios);
        a.Segundos(8f);
        Assert.True(c.tempoFoiParado);
        // The character dies 8 s into the opening freeze, whatever took its health.
        c.vidaPlayer = 0;
        // A frozen bot cannot hurt the character, so health is set directly; the controller
        // notices the zero on its next frame.
        a.Passo();
        Assert.True(c.estaMorto);

        a.hub.btnRReviver!.onClick.Invoke();
        Assert.True(a.Ate(() => !c.estaMorto, VidaArena.DuracaoDoAnuncio + 1f));
        Component.FindObjectOfType<AdScreen>()!.closeButton.onClick.Invoke();
        a.Passo();
        // The opening freeze's own end comes 7 s in and leaves this one running.
        a.Segundos(14.8f);
        // The opening freeze would have ended long before this point, so time still stopped shows
        // that its end did not cut the revival's freeze short. The two clocks below show that it
        // took none either.
        Assert.True(c.tempoFoiParado);
        Assert.Equal(2, c.qtdRelogios);
        a.Segundos(0.3f);
        Assert.False(c.tempoFoiParado);
        Assert.Equal(1, c.qtdRelogios);
    }

    [Fact]
    public void With_no_advert_loaded_the_revive_button_asks_to_wait_and_the_panel_stays()
    {
        // Without an advert the network has nothing to fill the revival's request with, so the
        // button cannot lead to an AdScreen.
        var a = Arena(anuncio: false);
        PlayerPrefs.SetInt(Chaves.dificuldadeDoJogo, 2);
        a.Construir();
        a.cena.Assentar();
        Tocar(a);
        a.Passo();
        var pedido = a.controlador.rewardedAd;

        a.hub.btnRReviver!.onClick.Invoke();
        a.Passo(30);

        Assert.True(a.hub.PlanoFundo_OBGMsgUser.activeSelf);
        Assert.Equal(ControladorPlayer.MensagemBuscandoAnuncio, a.hub.tvMsgUser_PlanoFundo.text);
        // The failed press has also put a new request in place of the old one, so a later press
        // has another chance.
        Assert.NotSame(pedido, a.controlador.rewardedAd);
        Assert.True(a.hub.painelReviver!.activeSelf);
        Assert.True(a.controlador.estaMorto);
        Assert.Null(Component.FindObjectOfType<AdScreen>());
    }

    [Fact]
    public void Ending_from_the_revival_panel_plays_the_death_and_asks_the_loader_for_the_end_of_match_scene_after_four_and_a_half_seconds()
    {
        var a = Arena();
        PlayerPrefs.SetInt(Chaves.dificuldadeDoJogo, 2);
        a.Construir();
        a.cena.Assentar();
        Tocar(a);
        a.Passo();

        a.hub.btnRFimDeJogo!.onClick.Invoke();
        Assert.False(a.hub.painelReviver!.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        // Time runs again for the death animation, but the bots stay held, so none moves on the
        // dying character.
        Assert.True(a.controlador.pararTodosBots);
        Assert.True(a.controlador.anim!.GetBool("morte"));

        // Just under the 4.5 s limit, when nothing may have asked for the scene yet; the next 2 s
        // go well past it.
        a.Segundos(4.4f);
        Assert.DoesNotContain(Debug.Tail, l => l.text.Contains("GameOver", StringComparison.Ordinal));
        // The test world has no end-of-match scene: the loader reports it and the map stays.
        a.Segundos(2f);
        Assert.Contains(Debug.Tail, l => l.level == Debug.Level.Error && l.text.Contains("\"GameOver\"", StringComparison.Ordinal));
        Assert.NotNull(Manequim.Instancia);
        Assert.True(a.controlador.pararTodosBots);
    }
}
