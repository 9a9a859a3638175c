using System.Numerics;
using FugaMeme.Protocol;

namespace FugaMeme.Services.Multiplayer;

/// <summary>
/// A networked object: a copy of a template that a player created, or a view of the scene (id below 1000) that
/// every copy of that scene has. Remote calls go through it; its owner sets its pose, the others read it.
/// </summary>
public sealed class NetworkView
{
    readonly MultiplayerClient _client;
    internal readonly PoseBuffer poses;
    internal bool poseDirty;

    internal NetworkView(MultiplayerClient client, int viewId, int ownerActor, string template, Vector3 position, Quaternion rotation)
    {
        _client = client;
        this.viewId = viewId;
        this.ownerActor = ownerActor;
        this.template = template;
        this.position = position;
        this.rotation = rotation;
        poses = new PoseBuffer(client.settings.interpolationDelay);
    }

    public int viewId { get; }
    /// <summary>The creator's actor number; 0 for a scene view.</summary>
    public int ownerActor { get; }
    /// <summary>The template the copy was made from; empty for a scene view.</summary>
    public string template { get; }
    public bool isSceneView => ownerActor == 0;
    public bool isMine => ownerActor != 0 && ownerActor == _client.localPlayer?.actorNumber;
    public NetPlayer? owner => _client.room?.Player(ownerActor);

    /// <summary>On the owner: the pose set last. On the others: the interpolated pose of this frame.</summary>
    public Vector3 position { get; private set; }
    public Quaternion rotation { get; private set; }
    /// <summary>The animation's switches, one bit each, as the owner set them.</summary>
    public uint flags { get; private set; }

    /// <summary>A call of this view's component, run on the main thread: method, arguments, the player who sent it.</summary>
    public event Action<string, object?[], NetPlayer?>? remoteCallReceived;

    /// <summary>Runs <paramref name="method"/> on every player's copy of this view, here at once.</summary>
    /// <exception cref="ArgumentException">A method that may not be called remotely, or the wrong arguments.</exception>
    public void RPC(string method, RemoteCallTarget target, params object?[] args) => _client.SendCall(this, method, target, args);

    /// <summary>The owner's new pose; it goes out at the client's send rate.</summary>
    public void SetPose(Vector3 position, Quaternion rotation, uint flags)
    {
        if (!isMine) throw new InvalidOperationException($"view {viewId} is not this player's");
        (this.position, this.rotation, this.flags) = (position, rotation, flags);
        poseDirty = true;
    }

    internal void Show(PoseBuffer.Sample s) => (position, rotation, flags) = (s.position, s.rotation, s.flags);

    internal void Receive(string method, object?[] args, NetPlayer? sender)
    {
        if (remoteCallReceived == null) FugaMeme.Engine.Core.Debug.LogError($"remote call '{method}' for view {viewId}, which nothing receives");
        else remoteCallReceived(method, args, sender);
    }
}
