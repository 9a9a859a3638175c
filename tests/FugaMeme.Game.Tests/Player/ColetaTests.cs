/*
 * Plays short stretches of a match in a VidaArena to check what the character's contacts do:
 * coins, hearts, stone heads, water, and the lack of any contact during a fall. Most tests build
 * the arena through the Arena helper, which also lets the character settle on the floor first.
 * They then put a pickup on the character or walk it forward with a held key, run frames, and read
 * the controller, the hub and the stored preferences.
 */
using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Input;
using FugaMeme.Engine.Physics;
using FugaMeme.Engine.Platform;
using FugaMeme.Game.Player;
using FugaMeme.Game.Scenes;
using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Tests.Player;

public sealed class ColetaTests : IDisposable
{
    /// <summary>
    /// Filled in by each test, directly or through Arena, before anything else; Dispose relies on
    /// it.
    /// </summary>
    VidaArena _arena = null!;

    public void Dispose() => _arena.Dispose();

    VidaArena Arena(string mapa = "Galeria_Memes", Action<Transform>? extras = null)
    {
        _arena = new VidaArena(mapa);
        _arena.Construir(extras);
        _arena.cena.Assentar();
        return _arena;
    }

    [Theory]
    [InlineData("Industrial", true)]
    [InlineData("Solos_Inundados", true)]
    [InlineData("Backrooms", true)]
    [InlineData("Galeria_Memes", false)]
    public void A_coin_counts_and_moves_on_and_adds_a_bot_in_the_maps_that_grow_while_the_bot_label_rises_everywhere(string mapa, bool botNovo)
    {
        var a = Arena(mapa);
        Assert.Equal(0, a.Bots);
        // Placing the coin on the character saves walking to it. The few frames that follow let
        // the contact register and the coin move to a spawn point.
        var moeda = a.NoJogador(a.gerar.objetoMoeda!);
        a.Passo(3);

        var c = a.controlador;
        Assert.Equal(1, c.moedaPlayer);
        Assert.Equal("1", a.hub.viewQtdMoedas!.text);
        Assert.Equal(1, PlayerPrefs.GetInt(Chaves.quantidadeMoedas));
        Assert.True(a.NumPontoDeSpawn(moeda.transform.position));
        Assert.Equal(botNovo ? 1 : 0, a.Bots);
        // The count goes from 1 to 2 in every map, even in Galeria_Memes, where no bot is created
        // and a.Bots stays 0.
        Assert.Equal(2, c.qtdBots);
        Assert.Equal("2", a.hub.viewQtdBots!.text);
        Assert.Equal(2, PlayerPrefs.GetInt(Chaves.qtdBotsJogando));
        Assert.True(c.coletarMoeda!.isPlaying);
    }

    [Fact]
    public void A_volume_named_as_the_bots_field_of_view_does_nothing_even_with_a_pickups_tag()
    {
        var a = Arena();
        var campo = a.NoJogador(a.gerar.objetoMoeda!);
        campo.name = ControladorPlayer.NomeCampoVisao;
        a.Passo(3);
        Assert.Equal(0, a.controlador.moedaPlayer);
        // An untouched pickup stays one unit above the character's position; a collected one would
        // have moved to a spawn point.
        Assert.Equal(a.jogador.position + Vector3.UnitY, campo.transform.position);
    }

    [Fact]
    public void A_stone_head_unlocks_the_character_of_its_name_through_the_notice_and_goes()
    {
        _arena = new VidaArena();
        Transform cabecas = null!;
        // Built without the helper because the map also needs its cabecasDePedra set. The first
        // callback creates the parent and the second hands it over, so they must run in that
        // order.
        _arena.Construir(raiz =>
        {
            cabecas = new GameObject("Cabeças de Pedra").transform;
            cabecas.SetParent(raiz, false);
            foreach (var (nome, x) in new[] { ("Liberar_2_Cj", 30f), ("Liberar_5_Naruto", 12f) })
                MapKit.Trigger(nome, new Vector3(x, 0.6f, 14f), Vector3.One, cabecas);
        }, m => m.cabecasDePedra = cabecas);
        var a = _arena;
        a.cena.Assentar();
        a.cena.input.Hold(KeyCode.W);
        Assert.True(a.Ate(() => PlayerPrefs.GetInt(Chaves.Personagem(5)) == 1, 2f));
        a.cena.input.Release(KeyCode.W);
        a.Passo();

        Assert.True(a.hub.liberarPersonagem!.liberacaoPersonagem!.activeSelf);
        Assert.Equal(0f, Time.timeScale);
        Assert.Null(GameObject.Find("Liberar_5_Naruto"));
        // The head out of the character's path keeps its character locked, which shows that the
        // number in the touched head's name picks the key.
        Assert.Equal(0, PlayerPrefs.GetInt(Chaves.Personagem(2)));
        a.hub.liberarPersonagem.fecharLiberacao();
        Assert.Equal(1f, Time.timeScale);
    }

    [Theory]
    [InlineData(100, 100)]
    [InlineData(90, 100)]
    [InlineData(50, 60)]
    public void A_heart_heals_ten_up_to_full_health_and_moves_on_even_when_it_heals_nothing(int antes, int depois)
    {
        var a = Arena();
        a.controlador.vidaPlayer = antes;
        var coracao = a.NoJogador(a.gerar.objetoCoracao!);
        a.Passo(3);

        Assert.Equal(depois, a.controlador.vidaPlayer);
        Assert.Equal(depois, a.hub.healthBar!.slider.value);
        Assert.True(a.NumPontoDeSpawn(coracao.transform.position));
        Assert.True(a.controlador.coletarMoeda!.isPlaying);
    }

    [Fact]
    public void Water_puts_the_character_back_where_it_last_stood_not_where_it_went_in()
    {
        var a = Arena(extras: raiz => MapKit.Trigger(Manequim.NomeAgua, new Vector3(12, 1, 26), new Vector3(30, 4, 8), raiz, ControladorPlayer.TagAgua));
        // The safe position was sampled while the character settled, so it lies at the start, well
        // away from the water.
        var amostra = a.controlador.ultimaPosicao;
        Assert.True(Vector3.Distance(amostra, a.jogador.position) < 0.1f);

        a.hub.btnCorrer.onClick.Invoke();
        a.cena.input.Hold(KeyCode.W);
        Assert.True(a.Ate(() => a.controlador.estaNaAgua, 3f));
        a.cena.input.Release(KeyCode.W);
        var entrada = a.jogador.position;
        Assert.True(a.hub.OBGMsgUser.activeSelf);
        Assert.Equal(ControladorPlayer.MensagemAgua, a.hub.tvMsgUser.text);

        a.Segundos(0.6f);
        Assert.False(a.controlador.estaNaAgua);
        Assert.True(Vector3.Distance(amostra, a.jogador.position) < 0.05f, $"{a.jogador.position} is not {amostra}");
        // The water's near edge is at z = 26 - 4 = 22. Requiring a return of more than 8 units
        // rules out a character merely pushed back to the edge.
        Assert.True(entrada.Z - a.jogador.position.Z > 8f);
    }

    [Fact]
    public void Five_seconds_without_contact_put_the_character_on_a_spawn_point_once_until_it_touches_something()
    {
        var a = Arena();
        var chao = GameObject.Find("Arena")!;
        // Switches off the map's root and the floor under it, leaving the character nothing to
        // touch.
        chao.SetActive(false);
        int teleportes = 0;
        var antes = a.jogador.position;
        void Cair(float segundos)
        {
            for (int i = (int)(segundos / VidaArena.Dt); i > 0; i--)
            {
                a.Passo();
                // A fall only lowers the character, so a rise of more than 20 units within one
                // frame can only be the move to a spawn point.
                if (a.jogador.position.Y - antes.Y > 20f) teleportes++;
                antes = a.jogador.position;
            }
        }

        Cair(4.5f);
        Assert.Equal(0, teleportes);
        // Brings the time without contact to 5.5 s, past the limit of five.
        Cair(1f);
        Assert.Equal(1, teleportes);
        Assert.True(a.controlador.estaNoLimbo);
        Assert.Equal(ControladorPlayer.MensagemLimbo, a.hub.tvMsgUser.text);
        Cair(10f);
        Assert.Equal(1, teleportes); // still falling, but it was already put back once

        // A touch, then a new fall of five seconds: put back again.
        chao.SetActive(true);
        a.jogador.position = a.inicio + new Vector3(0, 0.5f, 0);
        a.jogador.GetComponent<Rigidbody>()!.velocity = Vector3.Zero;
        // Without this, the move back to the floor just made by hand would be counted as a
        // teleport. The velocity is cleared as well, so the speed of the long fall does not carry
        // over.
        antes = a.jogador.position;
        Cair(1f);
        Assert.False(a.controlador.estaNoLimbo);
        chao.SetActive(false);
        Cair(5.5f);
        Assert.Equal(2, teleportes);
    }
}
