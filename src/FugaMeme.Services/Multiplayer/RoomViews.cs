using System.Numerics;
using FugaMeme.Protocol;
using FugaMeme.Protocol.Messages;

namespace FugaMeme.Services.Multiplayer;

/// <summary>
/// A client's networked objects by view id: the copies of the room it is in, each player's numbered in its own
/// block (actor × 1000 + n), and the scene views below 1000, which every copy of a scene has and which outlive a
/// room. Owned copies send their poses from here; the others' are shown from their buffers.
/// </summary>
internal sealed class RoomViews(MultiplayerClient client)
{
    readonly Dictionary<int, NetworkView> _views = new();
    int _next = 1;

    public IReadOnlyDictionary<int, NetworkView> all => _views;

    /// <summary>A new copy owned by <paramref name="actor"/>, with the next free id of its block.</summary>
    public NetworkView NewCopy(int actor, string template, Vector3 position, Quaternion rotation)
    {
        int id;
        do
        {
            if (_next >= Limits.ViewIdsPerPlayer) throw new InvalidOperationException("this player has no view ids left");
            id = actor * Limits.ViewIdsPerPlayer + _next++;
        } while (_views.ContainsKey(id));
        var view = new NetworkView(client, id, actor, template, position, rotation);
        _views.Add(id, view);
        return view;
    }

    /// <summary>The scene view of that fixed id (1 to 999), made the first time it is asked for.</summary>
    public NetworkView Scene(int viewId)
    {
        if (viewId is <= 0 or >= Limits.ViewIdsPerPlayer) throw new ArgumentOutOfRangeException(nameof(viewId), "scene views are numbered 1 to 999");
        if (!_views.TryGetValue(viewId, out var v)) _views.Add(viewId, v = new NetworkView(client, viewId, 0, "", Vector3.Zero, Quaternion.Identity));
        return v;
    }

    /// <summary>Another player's copy as the server announced it; null when this client already has that id.</summary>
    public NetworkView? AddAnnounced(Instantiate m)
    {
        if (_views.ContainsKey(m.viewId)) return null;
        var view = new NetworkView(client, m.viewId, m.owner, m.template, m.position, m.rotation);
        _views.Add(m.viewId, view);
        return view;
    }

    public bool TryGet(int viewId, out NetworkView view) => _views.TryGetValue(viewId, out view!);

    public bool Remove(int viewId, out NetworkView view) => _views.Remove(viewId, out view!);

    /// <summary>The room is left: its copies go, the scene views stay, and the numbering starts again.</summary>
    public void ClearCopies()
    {
        foreach (var id in _views.Keys.Where(id => id >= Limits.ViewIdsPerPlayer).ToList()) _views.Remove(id);
        _next = 1;
    }

    /// <summary>Shows the others' copies at <paramref name="now"/>; when <paramref name="due"/>, sends the owned poses that changed.</summary>
    public void Tick(double now, bool due, Action<Pose> send)
    {
        foreach (var v in _views.Values)
        {
            if (v.isMine)
            {
                if (due && v.poseDirty) send(new Pose(v.viewId, now, v.position, v.rotation, v.flags));
            }
            else if (v.poses.At(now) is { } s) v.Show(s);
        }
    }
}
