using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Input;
using FugaMeme.Engine.Physics;
using FugaMeme.Engine.Platform;
using FugaMeme.Game.Economy;
using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Tests.Player;

public sealed class MelhoriasTests : IDisposable
{
    VidaArena _arena = null!;

    public void Dispose() => _arena.Dispose();

    /// <summary>
    /// One match with one upgrade bought (or none), at the hardest difficulty, measured as a player meets it: the run,
    /// a jump, a clock's freeze and a bot's touch. Each upgrade changes its own part only.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(Melhorias.Vida)]
    [InlineData(Melhorias.Pulo)]
    [InlineData(Melhorias.Corrida)]
    [InlineData(Melhorias.Tempo)]
    public void Each_upgrade_bought_changes_its_part_of_the_match(string? comprada)
    {
        var a = _arena = new VidaArena();
        if (comprada != null) PlayerPrefs.SetInt(comprada, 1);
        PlayerPrefs.SetInt(Chaves.dificuldadeDoJogo, 2);
        a.Construir();
        a.cena.Assentar();
        var c = a.controlador;
        var hub = a.hub;
        var corpo = a.jogador.GetComponent<Rigidbody>()!;

        int vida = comprada == Melhorias.Vida ? 150 : 100;
        Assert.Equal(vida, c.vidaPlayer);
        Assert.Equal((vida, vida), ((int)hub.healthBar!.slider.maxValue, (int)hub.healthBar.slider.value));

        // The run, latched by its button.
        hub.btnCorrer.onClick.Invoke();
        a.cena.input.Hold(KeyCode.W);
        a.Passo(2);
        float z0 = a.jogador.position.Z;
        a.Passo(30);
        float corrida = (a.jogador.position.Z - z0) / (30 * VidaArena.Dt);
        Assert.Equal(comprada == Melhorias.Corrida ? 13f : 10f, corrida, 1);
        a.cena.input.Release(KeyCode.W);
        hub.btnCorrer.onClick.Invoke();
        a.Segundos(0.5f);

        // A jump from standing, against the height the plain jump's impulse of 4 reaches.
        float y0 = a.jogador.position.Y, topo = y0;
        hub.btnPular.onClick.Invoke();
        for (int i = 0; i < 90; i++)
        {
            a.Passo();
            topo = MathF.Max(topo, a.jogador.position.Y);
        }
        float alturaComum = 4f * 4f / (2f * -Physics.gravity.Y);
        // The fixed physics step loses a little of every jump's height.
        Assert.Equal(comprada == Melhorias.Pulo ? 1.5 : 1.0, (topo - y0) / alturaComum, 0.1);
        Assert.True(c.estaNoChaoJUMP);

        // A clock's freeze, to its end.
        a.NoJogador(a.gerar.objetoRelogio!);
        a.Passo(3);
        a.cena.input.Press(KeyCode.G);
        a.Passo();
        Assert.True(c.tempoFoiParado);
        float congelado = 0f, barraNoFim = 0f;
        while (c.tempoFoiParado && congelado < 30f)
        {
            barraNoFim = hub.tempBar!.slider.value;
            a.Passo();
            congelado += VidaArena.Dt;
        }
        Assert.Equal(comprada == Melhorias.Tempo ? 20f : 15f, congelado, 1);
        Assert.InRange(barraNoFim, 2.4f, 3f); // the bar drains over the whole freeze, however long

        // A bot's touch at the hardest difficulty: a hundred off, which only the extra health survives.
        a.Bot(a.jogador.position + new Vector3(0, 0, 2.5f));
        Assert.True(a.Ate(() => c.vidaPlayer < vida, 2f));
        a.Passo();
        Assert.Equal(vida - 100, c.vidaPlayer);
        Assert.Equal(comprada != Melhorias.Vida, c.estaMorto);
    }
}
