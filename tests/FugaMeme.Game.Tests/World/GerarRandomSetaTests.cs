/*
 * Checks how the objective arrow picks its target, colour and direction, and how the three buttons
 * show the choice. The constructor builds the buttons and the arrow's support and has
 * InimigosDoMapa.Montar join them to a GerarRandom. A test then spawns collectibles, presses keys
 * or calls the colour methods, and steps the input, which also advances the world. Escolhido is
 * the shared check that flags, material, buttons and direction agree on one target. The order
 * coin, heart, clock is used throughout as index 0, 1, 2.
 */
using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Input;
using FugaMeme.Engine.Maths;
using FugaMeme.Engine.Platform;
using FugaMeme.Engine.Rendering;
using FugaMeme.Engine.UI;
using FugaMeme.Game.Mundo;
using FugaMeme.Game.Scenes.Partida;

namespace FugaMeme.Game.Tests.Mundo;

/// <summary>The objective arrow: its target, its colour and the three buttons, driven by the keys.</summary>
public class GerarRandomSetaTests
{
    readonly FugaMeme.Engine.Core.World _world = FugaMeme.Engine.Core.World.Create(3);
    readonly InputInjector _input = new();
    readonly GerarRandom _gerar;
    readonly Button[] _botoes;
    readonly ColorBlock[] _coresIniciais;

    public GerarRandomSetaTests()
    {
        PlayerPrefs.store = SettingsStore.InMemory();
        var canvas = UIControls.CreateCanvas("HUD").transform;
        _botoes = [UIControls.CreateButton(canvas, "Moeda", "Moeda"), UIControls.CreateButton(canvas, "Coracao", "Coracao"), UIControls.CreateButton(canvas, "Relogio", "Relogio")];
        // The blocks are copied before Montar gets the buttons, so Escolhido has a baseline from
        // before any recolouring.
        _coresIniciais = _botoes.Select(b => b.colors).ToArray();
        var suporte = new GameObject("PosicaoSeta").transform;
        _gerar = InimigosDoMapa.Montar(new InimigosDoMapa.Tela { suporteDaSeta = suporte, botoesObjetivos = _botoes }, null);
        // One frame lets the new components start before a test acts on them.
        _input.Step(_world);
    }

    /// <summary>
    /// Places the three collectibles in clearly different directions, so an arrow aimed at the
    /// wrong one fails the direction check.
    /// </summary>
    void Coletaveis()
    {
        _gerar.GerarNovaMoeda(10, 0, 0);
        _gerar.GerarNovoCoracao(0, 0, 10);
        _gerar.GerarNovoRelogio(-10, 0, 0);
    }

    /// <summary>
    /// Takes the index of the expected target, its colour and its position, and checks that the
    /// arrow and the buttons all agree on it.
    /// </summary>
    void Escolhido(int objetivo, Color cor, Vector3 alvo)
    {
        // Comparing the three flags together proves that the expected one is on and the other two
        // are off.
        Assert.Equal(new[] { objetivo == 0, objetivo == 1, objetivo == 2 }, new[] { _gerar.setaMoeda, _gerar.setaCoracao, _gerar.setaRelogio });
        var material = _gerar.objSeta!.GetComponent<Renderer>()!.sharedMaterial!;
        Assert.Equal(cor, material.color);
        Assert.Same(Shader.Standard, material.shader);
        for (int i = 0; i < 3; i++)
        {
            var cores = _botoes[i].colors;
            Assert.Equal(i == objetivo ? InimigosDoMapa.Selecionado : InimigosDoMapa.NaoSelecionado, cores.normalColor);
            // The initial block with only its normal colour replaced must equal the current one,
            // so a change to any other state of the button would show.
            Assert.Equal(_coresIniciais[i] with { normalColor = cores.normalColor }, cores); // the other states stay
        }
        var rumo = Vector3.Normalize(alvo - _gerar.direcaoSeta!.position);
        // Both vectors have length 1, so their dot product is the cosine of the angle between
        // them. Above 0.999 means within about 2.6 degrees.
        Assert.True(Vector3.Dot(_gerar.direcaoSeta.forward, rumo) > 0.999f);
    }

    [Fact]
    public void The_arrow_starts_on_the_coin_in_yellow_and_points_at_it()
    {
        Coletaveis();
        _input.Step(_world);
        Escolhido(0, new Color(1f, 0.92156863f, 0.015686275f), new Vector3(10, 0, 0));
    }

    /// <summary>
    /// The order of the keys in a row does not matter, because they are tested by target: coin,
    /// heart, then clock, and a later match overrides. Keypad3 with Alpha1 therefore gives 2, and
    /// Keypad1 with Alpha2 gives 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { KeyCode.Alpha2, KeyCode.Alpha3 }, 2)] // the last one applied wins
    [InlineData(new[] { KeyCode.Keypad3, KeyCode.Alpha1 }, 2)] // the clock's keys are tested last
    [InlineData(new[] { KeyCode.Keypad2 }, 1)]
    [InlineData(new[] { KeyCode.Alpha1 }, 0)]
    [InlineData(new[] { KeyCode.Keypad1, KeyCode.Alpha2 }, 1)]
    public void Keys_pressed_in_one_frame_choose_the_target(KeyCode[] teclas, int objetivo)
    {
        Coletaveis();
        _gerar.colorRelogio(); // away from the coin first, so a coin key has something to change
        // When the clock is the expected result, the arrow goes back to the coin, so that the key
        // and not this setup makes the change.
        if (objetivo == 2) _gerar.colorMoeda();
        foreach (var k in teclas) _input.Press(k);
        _input.Step(_world);
        _input.Step(_world); // the arrow turns in the frame after the choice
        var alvos = new[] { new Vector3(10, 0, 0), new Vector3(0, 0, 10), new Vector3(-10, 0, 0) };
        var cores = new[] { GerarRandom.CorMoeda, GerarRandom.CorCoracao, GerarRandom.CorRelogio };
        Escolhido(objetivo, cores[objetivo], alvos[objetivo]);
    }

    [Fact]
    public void While_a_collectible_is_missing_the_arrow_keeps_its_direction_and_the_newest_copy_is_the_target()
    {
        // The rotation is taken before anything is spawned. With the clock still missing, a step
        // must leave it exactly as it was, although the coin that the arrow aims at already
        // exists.
        var antes = _gerar.direcaoSeta!.rotation;
        _gerar.GerarNovaMoeda(10, 0, 0);
        _gerar.GerarNovoCoracao(0, 0, 10);
        _input.Step(_world);
        Assert.Equal(antes, _gerar.direcaoSeta.rotation);

        _gerar.GerarNovoRelogio(-10, 0, 0);
        // Keeps a reference to the first coin, because the next call makes _gerar.moeda refer to
        // the new one.
        var primeira = _gerar.moeda;
        _gerar.GerarNovaMoeda(0, 0, -10);
        _input.Step(_world);
        Assert.False(primeira!.IsDestroyed); // the earlier copy stays
        Escolhido(0, GerarRandom.CorMoeda, new Vector3(0, 0, -10));
    }

    [Fact]
    public void The_walking_keys_leave_the_arrow_alone()
    {
        Coletaveis();
        // The clock is chosen because it is not the starting target, so a fall back to the coin
        // would be noticed.
        _gerar.colorRelogio();
        foreach (var k in new[] { KeyCode.DownArrow, KeyCode.UpArrow, KeyCode.End, KeyCode.S }) _input.Press(k);
        _input.Step(_world);
        // The second step gives a wrongly changed choice time to turn the arrow as well, since the
        // direction follows one frame after the choice.
        _input.Step(_world);
        Escolhido(2, GerarRandom.CorRelogio, new Vector3(-10, 0, 0));
    }
}
