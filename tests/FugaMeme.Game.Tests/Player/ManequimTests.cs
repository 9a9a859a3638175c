/*
 * Drives the match HUD and the character through a built scene and checks timed messages,
 * emoticons, the water, the microphone switch and the camera view. Preferences that decide
 * purchases, map and character are stored before Construir. The tests then act by calling the hub,
 * by invoking a button's onClick, which works at once, or by a key, which takes effect in the next
 * Passo.
 */
using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Input;
using FugaMeme.Engine.Physics;
using FugaMeme.Engine.Platform;
using FugaMeme.Engine.UI;
using FugaMeme.Game.Player;
using FugaMeme.Game.Scenes;
using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Tests.Player;

public sealed class ManequimTests : IDisposable
{
    /// <summary>
    /// The position in this list is the number stored as the selected character: 0 is Zeca and 1 is
    /// Sonic.
    /// </summary>
    readonly CenaDeTeste _cena = new("Zeca", "Sonic");

    public void Dispose() => _cena.Dispose();

    [Fact]
    public void Two_messages_a_second_apart_both_go_when_the_first_timer_runs_out()
    {
        _cena.Construir();
        _cena.Passo();
        var hub = _cena.hub;
        hub.mensagemParaUsuario(false, "primeira");
        Assert.True(hub.OBGMsgUser.activeSelf);
        Assert.Equal("primeira", hub.tvMsgUser.text);
        _cena.Passo(60);

        // The flag picks the panel with a background, and showing that one hides the plain panel
        // at once.
        hub.mensagemParaUsuario(true, "segunda");
        Assert.True(hub.PlanoFundo_OBGMsgUser.activeSelf);
        Assert.False(hub.OBGMsgUser.activeSelf);
        Assert.Equal("segunda", hub.tvMsgUser_PlanoFundo.text);
        // With the 60 steps before, this makes 148 at 60 a second, about 2.47 s after the first
        // message and just short of its timer, so the panel must still be there.
        _cena.Passo(88);
        Assert.True(hub.PlanoFundo_OBGMsgUser.activeSelf);
        _cena.Passo(3); // 1.5 s after the second message, 2.5 s after the first
        Assert.False(hub.PlanoFundo_OBGMsgUser.activeSelf);
        Assert.False(hub.OBGMsgUser.activeSelf);
        Assert.Equal("", hub.tvMsgUser.text);
    }

    [Fact]
    public void A_bought_emoticon_plays_until_the_character_moves_and_one_not_bought_shows_the_lock_message()
    {
        // An emoticon's own name is the key of its purchase, and 1 means bought.
        PlayerPrefs.SetInt("Acenar", 1);
        _cena.Construir();
        _cena.Passo();
        var hub = _cena.hub;
        var itens = hub.transformPaiEmoticons!;
        Assert.Equal(AssetsDePersonagens.Emoticons, Enumerable.Range(0, itens.childCount).Select(i => itens.GetChild(i).gameObject.name));
        // Child 1 of an item is its lock: off for Acenar, which is bought, and on for the next
        // item.
        Assert.False(itens.GetChild(0).GetChild(1).gameObject.activeSelf);
        Assert.True(itens.GetChild(1).GetChild(1).gameObject.activeSelf);

        _cena.input.Press(KeyCode.E);
        _cena.Passo();
        Assert.True(hub.painelEmoticons.activeSelf);
        Assert.Equal(CursorLockMode.Confined, Cursor.lockState);

        itens.GetChild(1).GetComponent<Button>()!.onClick.Invoke();
        Assert.Equal(Manequim.MensagemEmoticonBloqueado, hub.tvMsgUser.text);
        // A refused choice leaves the panel open, so the player can pick another emoticon straight
        // away.
        Assert.True(hub.painelEmoticons.activeSelf);

        itens.GetChild(0).GetComponent<Button>()!.onClick.Invoke();
        var anim = _cena.controlador.anim!;
        Assert.True(anim.GetBool("Acenar"));
        Assert.False(anim.GetBool("Girar"));
        Assert.False(hub.painelEmoticons.activeSelf);
        Assert.Equal(CursorLockMode.None, Cursor.lockState);
        // The click only sets the flag; the animator changes its clip when a frame runs.
        _cena.Passo();
        Assert.Equal("Acenar", anim.currentState);

        // A movement key clears the emoticon's flag within the same frame, otherwise the wave
        // would win over the walk clip.
        _cena.input.Hold(KeyCode.D);
        _cena.Passo();
        Assert.False(anim.GetBool("Acenar"));
        Assert.Equal("walk", anim.currentState);
    }

    [Theory]
    [InlineData("Solos_Inundados", 1, true)]
    [InlineData("Solos_Inundados", 0, false)]
    [InlineData("Backrooms", 1, false)]
    public void The_water_is_solid_only_for_Sonic_in_the_flooded_map(string mapa, int personagem, bool solida)
    {
        PlayerPrefs.SetString(Chaves.MapaAtual, mapa);
        PlayerPrefs.SetInt(Chaves.PersonagemSelecionado, personagem);
        // The first callback makes the water and the second hands it to the map, so the variable
        // carries it between the two and on to the assertions.
        BoxCollider? agua = null;
        _cena.Construir(
            raiz => agua = MapKit.Trigger(Manequim.NomeAgua, new Vector3(0, -0.5f, 10), new Vector3(10, 1, 10), raiz, "agua").GetComponent<BoxCollider>(),
            mapa => mapa.agua = agua);
        _cena.Passo();

        Assert.Equal(personagem == 1 ? "Sonic" : "Zeca", _cena.jogador.name);
        Assert.Equal(!solida, agua!.isTrigger);
        // The tag has to change together with the collider: solid water is no longer tagged as
        // water.
        Assert.Equal(solida ? "Untagged" : "agua", agua.gameObject.tag);
        if (mapa == "Solos_Inundados")
        {
            // The call asks for the opposite of the present state, so the two flooded rows cover
            // both directions: false turns Sonic's solid water back into a trigger, and true makes
            // Zeca's solid.
            _cena.hub.congelarAgua(!solida);
            Assert.Equal(solida, agua.isTrigger);
        }
    }

    [Fact]
    public void The_microphone_switch_says_its_state_and_swaps_its_picture()
    {
        _cena.Construir();
        _cena.Passo();
        var hub = _cena.hub;
        // Two different pictures let the test tell the states apart: index 0 is shown when the
        // microphone is on and index 1 when it is off.
        hub.estadosMicrofone = [SpritesDoHud.Disco, SpritesDoHud.Aro];
        hub._ligarMicrofone();
        Assert.True(hub.microfoneLigado);
        Assert.Equal("Microfone ligado...", hub.tvMsgUser.text);
        Assert.Same(SpritesDoHud.Disco, hub.imagemMicrofoneMOBILE!.sprite);
        hub._ligarMicrofone();
        Assert.Equal("Microfone desligado...", hub.tvMsgUser.text);
        Assert.Same(SpritesDoHud.Aro, hub.imagemMicrofoneMOBILE.sprite);
    }

    [Fact]
    public void The_camera_key_and_button_toggle_between_third_and_first_person()
    {
        _cena.Construir();
        _cena.Passo();
        int Posicao() => PlayerPrefs.GetInt(Chaves.posicaoCamera);
        // The starting 0 is not one of the two values the toggle alternates between: 0 goes to 3,
        // 3 to 1, and 1 back to 3.
        Assert.Equal(0, Posicao());
        _cena.input.Press(KeyCode.C);
        _cena.Passo();
        Assert.Equal(3, Posicao());
        _cena.hub.btnTrocarCamera!.onClick.Invoke();
        Assert.Equal(1, Posicao());
        _cena.Passo(); // the key comes up between the presses
        _cena.input.Press(KeyCode.C);
        _cena.Passo();
        Assert.Equal(3, Posicao());
    }
}
