/*
 * Exercises the freezing of time: the one that opens a match and the one the player starts with a
 * clock and the G key. Each test builds a VidaArena on the map whose rules it needs, steps it
 * frame by frame, and reads the controller's state beside what the hub shows. The expected moments
 * come from a freeze of fifteen seconds, checked shortly before and shortly after its end. The
 * arena is kept in a field so that the helpers and Dispose reach it.
 */
using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Input;
using FugaMeme.Engine.Physics;
using FugaMeme.Game.Scenes;
using FugaMeme.Game.Player;

namespace FugaMeme.Game.Tests.Player;

public sealed class TempoTests : IDisposable
{
    /// <summary>
    /// Null until the test makes its arena; Dispose and Relogio use it unchecked, so a test has to
    /// assign it first.
    /// </summary>
    VidaArena _arena = null!;

    public void Dispose() => _arena.Dispose();

    VidaArena Arena(string mapa)
    {
        _arena = new VidaArena(mapa);
        _arena.Construir();
        _arena.cena.Assentar();
        return _arena;
    }

    /// <summary>
    /// Only places the clock on the character; the pickup is counted in the frames after it, which
    /// is why callers step three frames before they look.
    /// </summary>
    void Relogio() => _arena.NoJogador(_arena.gerar.objetoRelogio!);

    [Theory]
    [InlineData("Backrooms", true)]
    [InlineData("Solos_Inundados", true)]
    [InlineData("Galeria_Memes", false)]
    public void A_match_opens_frozen_for_fifteen_seconds_except_in_the_gallery(string mapa, bool congelado)
    {
        var a = Arena(mapa);
        var c = a.controlador;
        Assert.Equal(congelado, c.tempoFoiParado);
        Assert.Equal(congelado, c.parandoTempo!.isPlaying);
        Assert.Equal(congelado, a.hub.geadaNaTela!.gameObject.activeSelf);
        Assert.Equal(congelado ? ControladorPlayer.MensagemTempoInicial : "", a.hub.tvMsgUser.text);
        if (!congelado) return;

        // The two waits add up to 15 s, so the first check falls half a second before the thaw and
        // the second right on it.
        a.Segundos(14.5f);
        Assert.True(c.tempoFoiParado);
        a.Segundos(0.5f);
        Assert.False(c.tempoFoiParado);
        Assert.True(c.voltandoTempo!.isPlaying);
        Assert.False(a.hub.geadaNaTela.gameObject.activeSelf);
        Assert.False(a.hub.btnViewParaTempoMobile!.activeSelf);
    }

    [Fact]
    public void A_character_standing_still_on_frozen_water_is_sent_back_when_it_melts()
    {
        _arena = new VidaArena("Solos_Inundados");
        BoxCollider? agua = null;
        var centro = _arena.inicio + new Vector3(12, 0, 0);
        // The first callback creates the water under the map's root and the second hands that same
        // collider to the game, so the second relies on the first having run.
        _arena.Construir(raiz => agua = MapKit.Trigger(Manequim.NomeAgua, centro, new Vector3(8, 1, 8), raiz, ControladorPlayer.TagAgua).GetComponent<BoxCollider>(),
            m => m.agua = agua);
        _arena.cena.Assentar();
        var a = _arena;
        var c = a.controlador;
        a.jogador.position = a.inicio; // on the arena's floor, away from the map's own start
        Assert.True(a.Ate(() => !c.tempoFoiParado, 16f)); // the opening freeze leaves the water liquid
        Relogio();
        a.Passo(3);
        a.cena.input.Press(KeyCode.G);
        a.Passo();
        // Frozen water is a solid collider, which the character can stand on; liquid water is a
        // trigger, which reports the character as being in it.
        Assert.False(agua!.isTrigger);

        // On the ice, at rest until the freeze ends (the water's own re-check is the engine's test; the
        // character's body is kept awake, so this is the whole way from the melt to the trip back).
        a.jogador.position = centro + new Vector3(0, 0.6f, 0);
        a.Segundos(4f);
        Assert.True(a.jogador.GetComponent<Rigidbody>()!.velocity.Length() < 0.1f);
        Assert.False(c.estaNaAgua);

        // About 4 of the 15 s have passed on the ice, so some 11 remain and 12 are enough.
        Assert.True(a.Ate(() => !c.tempoFoiParado, 12f));
        Assert.True(agua.isTrigger);
        Assert.True(a.Ate(() => c.estaNaAgua, 0.5f));
        Assert.Equal(ControladorPlayer.MensagemAgua, a.hub.tvMsgUser.text);
        a.Segundos(0.6f);
        // The water reaches 4 units from its centre along X and Z, while the start lies 12 away: a
        // distance above 4 shows that the character was moved, not left floating in the middle.
        Assert.True(Vector3.Distance(a.jogador.position, centro) > 4f, a.jogador.position.ToString());
    }

    [Fact]
    public void A_clock_freeze_drains_the_bar_to_about_two_and_a_half_then_refills_it_and_uses_the_clock_up()
    {
        var a = Arena("Galeria_Memes");
        var c = a.controlador;
        var hub = a.hub;
        Relogio();
        a.Passo(3);
        Assert.Equal(1, c.qtdRelogios);
        Assert.Equal("1", hub.tvContRelogios!.text);
        Assert.True(hub.barraTemporal!.activeSelf);
        Assert.True(hub.btnViewParaTempoMobile!.activeSelf);

        a.cena.input.Press(KeyCode.G);
        a.Passo();
        Assert.True(c.tempoFoiParado);
        Assert.False(hub.btnViewParaTempoMobile.activeSelf);

        // The camera's jolt: out to 179° in about 1.2 s, back to 60° in as long, then still.
        float maisLargo = 0f;
        // At 60 frames a second this is 3 s, longer than the 2.4 s of the whole jolt, so the exact
        // checks below see the camera at rest.
        for (int i = 0; i < 180; i++)
        {
            a.Passo();
            maisLargo = MathF.Max(maisLargo, hub.cameraPlayer.fieldOfView);
        }
        Assert.InRange(maisLargo, 178f, 181f);
        Assert.Equal(60f, hub.cameraPlayer.fieldOfView);
        Assert.Equal(Quaternion.Identity, hub.cameraPlayer.transform.localRotation);

        // Counting the frame of the key press, 1 + 180 + 718 = 899 frames have run, one short of
        // the 900 in 15 s; the four frames further down cross the end.
        a.Segundos(15f - 3f - 2 * VidaArena.Dt);
        Assert.True(c.tempoFoiParado);
        // The bar loses about 6.5 a second: 100 - 15 × 6.5 = 2.5 at the end. It never reaches
        // zero, and jumps back to 100 with the thaw.
        Assert.InRange(hub.tempBar!.slider.value, 2.4f, 3f);
        a.Passo(4);
        Assert.False(c.tempoFoiParado);
        Assert.Equal(100f, hub.tempBar.slider.value);
        Assert.Equal(0, c.qtdRelogios);
        Assert.Equal("0", hub.tvContRelogios.text);
        Assert.False(hub.barraTemporal.activeSelf);
        Assert.False(hub.btnViewParaTempoMobile.activeSelf);
    }

    [Fact]
    public void A_clock_taken_during_the_opening_freeze_drains_from_then_keeps_its_buttons_hidden_and_is_used_up_by_it()
    {
        var a = Arena("Backrooms");
        var c = a.controlador;
        a.Segundos(5f);
        Relogio();
        a.Passo(3);
        Assert.Equal(1, c.qtdRelogios);
        Assert.False(a.hub.btnViewParaTempoMobile!.activeSelf);
        a.Segundos(2f);
        // The drain counts from the pickup, not from the start of the freeze: three frames and 2 s
        // later about 13.3 is gone. Had it counted from the opening, 7 s would have taken some 45.
        Assert.InRange(a.hub.tempBar!.slider.value, 100f - 6.5f * 2.2f, 100f - 6.5f * 1.9f);

        // 5 + 2 + 8.5 s pass the opening freeze's own end, so the clock taken midway neither
        // prolongs it nor survives it.
        a.Segundos(8.5f);
        Assert.False(c.tempoFoiParado);
        Assert.Equal(0, c.qtdRelogios);
        Assert.Equal(100f, a.hub.tempBar.slider.value);
        Assert.False(a.hub.btnViewParaTempoMobile.activeSelf);
    }
}
