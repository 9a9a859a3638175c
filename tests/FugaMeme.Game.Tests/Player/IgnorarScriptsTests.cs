/*
 * Checks what one frame leaves of an avatar in three cases: offline, the player's own online, and
 * another player's online.
 */
using FugaMeme.Engine.Physics;
using FugaMeme.Engine.Platform;
using FugaMeme.Game.Online;
using FugaMeme.Game.Player;
using FugaMeme.Game.Settings;
using FugaMeme.Game.Tests.Player;
using FugaMeme.Game.Mundo;

namespace FugaMeme.Game.Tests.Player;

public sealed class IgnorarScriptsTests : IDisposable
{
    readonly CenaDeTeste _cena = new();

    public void Dispose() => _cena.Dispose();

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void Offline_an_avatar_drops_its_network_identity_and_online_another_players_avatar_stops_obeying_here(bool online, bool meu)
    {
        PlayerPrefs.SetInt(Chaves.Online, online ? 1 : 0);
        _cena.Construir();
        var avatar = _cena.personagens.GetChild(0).gameObject;
        // Ownership must be set between Construir and the first step, because that step acts on
        // it. Offline the identity is still present here and is gone after the step.
        avatar.GetComponent<NetworkIdentity>()!.isMine = meu;
        _cena.Passo();

        // Offline nothing counts as foreign, so the avatar keeps its controls there.
        bool alheio = online && !meu;
        Assert.Equal(online, avatar.GetComponent<NetworkIdentity>() != null);
        Assert.Equal(alheio, avatar.GetComponent<Rigidbody>()!.isKinematic);
        Assert.Equal(!alheio, avatar.GetComponent<ControladorPlayer>()!.enabled);
        Assert.Equal(!alheio, avatar.GetComponent<IgnorarScripts>()!.enabled);
    }
}
