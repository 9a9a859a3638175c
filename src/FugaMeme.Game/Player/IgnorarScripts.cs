using FugaMeme.Engine.Physics;
using FugaMeme.Game.Online;
using FugaMeme.Game.Settings;

namespace FugaMeme.Game.Player;

/// <summary>
/// Fits an avatar to the play mode before its first frame: offline it drops its network identity; online another
/// player's avatar neither moves by local input nor falls by local physics.
/// </summary>
public sealed class IgnorarScripts : Behaviour
{
    NetworkIdentity? _identidade;

    protected override void Start()
    {
        _identidade = GetComponent<NetworkIdentity>();
        if (ModoDeJogo.MODO_ONLINE())
        {
            if (_identidade == null || _identidade.isMine) return;
            if (GetComponent<Rigidbody>() is { } rb) rb.isKinematic = true;
            if (GetComponent<ControladorPlayer>() is { } controlador) controlador.enabled = false;
            enabled = false;
            return;
        }
        // The position and animation synchronisers join the avatar with the multiplayer service; offline they go too.
        if (_identidade != null) Destroy(_identidade);
    }
}
