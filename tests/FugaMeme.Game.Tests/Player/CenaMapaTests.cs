/*
 * Checks what a map scene holds once it has started: the row of characters with one of them
 * playing, the counts, bars and panels a match opens with, the damage sound and the music's
 * volume. Each test stores the preferences it needs, then calls Construir to load the scene, then
 * runs frames, because the behaviours start on the first frame rather than on loading. The results
 * are read from the hub, from the playing character's controller and from the preferences store.
 */
using FugaMeme.Engine.Animation;
using FugaMeme.Engine.Audio;
using FugaMeme.Engine.Physics;
using FugaMeme.Engine.Platform;
using FugaMeme.Game.Mundo;
using FugaMeme.Game.Online;
using FugaMeme.Game.Player;
using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Tests.Player;

public sealed class CenaMapaTests : IDisposable
{
    /// <summary>
    /// Looked up by name directly under every character, playing or not, so renaming one of these
    /// objects in the scene code fails the roster test.
    /// </summary>
    static readonly string[] Filhos = ["SomMorte", "SomDano", "SomColetarMoeda", "SomParandoTempo", "SomVoltandoTempo", "SomMicrofone", "NomePersonagem"];

    /// <summary>
    /// xUnit creates a new instance of the class for each case, so each case gets its own scene,
    /// preferences store and assets. The order of these names is the roster order that the stored
    /// index refers to: 0 is Zeca, 1 is Duda, 2 is Cj.
    /// </summary>
    readonly CenaDeTeste _cena = new("Zeca", "F:Duda", "Cj");

    public void Dispose() => _cena.Dispose();

    [Theory]
    [InlineData(1, "Duda", "f0")]
    [InlineData(2, "Cj", "m1")]
    [InlineData(-1, "Zeca", "m1")] // nothing chosen: the first character plays
    public void The_scene_holds_every_character_in_roster_order_and_only_the_chosen_one_plays(int escolhido, string nome, string somDoDano)
    {
        PlayerPrefs.SetInt(Chaves.PersonagemSelecionado, escolhido);
        // Only the M key is stored: Zeca and Cj are expected to take m1 from it, while Duda,
        // marked with F:, must stay on f0.
        PlayerPrefs.SetInt(Chaves.SomDoDano_M, 1);
        _cena.Construir();
        _cena.Passo();

        var pai = _cena.personagens;
        Assert.Equal(["Zeca", "Duda", "Cj"], Enumerable.Range(0, pai.childCount).Select(i => pai.GetChild(i).gameObject.name));
        for (int i = 0; i < pai.childCount; i++)
        {
            var avatar = pai.GetChild(i).gameObject;
            Assert.Equal("Player", avatar.tag);
            Assert.Equal(avatar.name == nome, avatar.activeSelf);
            Assert.True(avatar.GetComponent<Rigidbody>()!.freezeRotation);
            Assert.NotNull(avatar.GetComponent<CapsuleCollider>());
            Assert.NotNull(avatar.GetComponent<ControladorPlayer>());
            Assert.All(Filhos, f => Assert.NotNull(avatar.transform.Find(f)));
        }
        var jogador = _cena.jogador;
        Assert.Equal(nome, jogador.name);
        Assert.Same(jogador.transform, _cena.hub.tfPlayer);
        Assert.Equal(somDoDano, jogador.transform.Find("SomDano")!.GetComponent<AudioSource>()!.clip!.name);
        Assert.False(jogador.transform.Find("NomePersonagem")!.gameObject.activeSelf); // offline nobody needs the tag
        Assert.Null(jogador.GetComponent<NetworkIdentity>());                          // nor the network identity
        Assert.True(_cena.controlador.IsMine);
        Assert.NotNull(Constantes.Instance);
        Assert.NotNull(TodosMemes.Instance);
        Assert.Same(_cena.hub.cameraPlayer, FugaMeme.Engine.Rendering.Camera.main);
    }

    [Fact]
    public void Play_starts_with_the_stored_counts_full_bars_and_the_hidden_panels()
    {
        PlayerPrefs.SetInt(Chaves.qtdBotsInicial, 5);
        // Stored as 1 so that the 0 read back below has to come from the start of play.
        PlayerPrefs.SetInt(Chaves.MenuPricipal, 1);
        _cena.Construir();
        _cena.Passo();
        var hub = _cena.hub;

        Assert.Equal("5", hub.viewQtdBots!.text); // the scene's bot counts up as it creates the rest
        Assert.Equal(5, _cena.controlador.qtdBots);
        Assert.Equal(5, PlayerPrefs.GetInt(Chaves.qtdBotsJogando));
        // The default of -1 tells a stored 0 from a key that was never written; a default of 0
        // would pass in both cases.
        Assert.Equal(0, PlayerPrefs.GetInt(Chaves.quantidadeMoedas, -1));
        Assert.Equal(0, PlayerPrefs.GetInt(Chaves.MenuPricipal, -1));
        Assert.Equal((100f, 100f), (hub.healthBar!.slider.maxValue, hub.healthBar.slider.value));
        Assert.Equal((100f, 100f), (hub.tempBar!.slider.maxValue, hub.tempBar.slider.value));
        Assert.All(new[] { hub.sangueNaTela!, hub.painelReviver!, hub.painelEmoticons, hub.barraTemporal!, hub.btnViewParaTempoMobile!, hub.OBGMsgUser, hub.PlanoFundo_OBGMsgUser },
            g => Assert.False(g.activeSelf, g.name));
        Assert.All(hub.btnsTrocarMeme, g => Assert.False(g.activeSelf));

        hub.desativarItensJogando();
        Assert.All(hub.itensJogando, g => Assert.False(g.activeSelf));
        hub.ativarItensJogando();
        Assert.All(hub.itensJogando, g => Assert.True(g.activeSelf));
    }

    [Fact]
    public void The_damage_clip_calls_the_damage_sound()
    {
        _cena.Construir();
        _cena.Assentar();
        var anim = _cena.jogador.GetComponent<Animator>()!;
        Assert.Equal("Anim_M_Teste", anim.controllerName);
        Assert.True(_cena.hub.personagemMasculino());
        // Sets only the animator's flag and takes no health, so a damage sound playing six frames
        // (0.1 s) later has to come from the animation.
        anim.SetBool("dano", true);
        _cena.Passo(6);
        Assert.Equal("dano", anim.currentState);
        Assert.True(_cena.controlador.somDano!.isPlaying);
        Assert.False(_cena.controlador.somMorte!.isPlaying);
    }

    [Theory]
    [InlineData(1f, 1f, 0.3f)]
    [InlineData(0.5f, 1f, 0.15f)]
    [InlineData(1f, 0f, 0.3f)] // silenced effects leave the music alone
    public void The_music_plays_at_the_players_music_volume_apart_from_the_effects(float musica, float efeitos, float nivel)
    {
        PlayerPrefs.SetFloat(Chaves.volumeMusica, musica);
        PlayerPrefs.SetFloat(Chaves.volumeEfeitos, efeitos);
        _cena.Construir();
        _cena.Passo(2);

        var fonte = FugaMeme.Engine.Core.GameObject.Find("MusicasAmbiente")!.GetComponent<AudioSource>()!;
        // The expected level is 0.3 times the music preference, so 0.5 gives 0.15. The effects
        // preference goes to the listener's volume, which this source ignores; that is why effects
        // at 0 still leave the music at 0.3.
        Assert.Equal(nivel, fonte.volume, 4);
        Assert.True(fonte.ignoreListenerVolume);
        Assert.Equal(efeitos, AudioListener.volume);
    }
}
