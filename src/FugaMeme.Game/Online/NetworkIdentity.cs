namespace FugaMeme.Game.Online;

/// <summary>
/// An object's identity on the multiplayer service. Offline every object belongs to the local player; online the
/// service marks the copies that other players own.
/// </summary>
public sealed class NetworkIdentity : Component
{
    /// <summary>The local player owns this object.</summary>
    public bool isMine = true;
}
