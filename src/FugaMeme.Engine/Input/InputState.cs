using System.Numerics;
using FugaMeme.Engine.Core;

namespace FugaMeme.Engine.Input;

/// <summary>
/// The devices as one world sees them. A fed frame's edges (keys pressed or released, touches begun or ended,
/// typed text, wheel) belong to the world frame they were fed for; a frame that nobody fed repeats the held state
/// without edges, so "pressed this frame" never leaks into the next one.
/// </summary>
internal sealed class InputState : IWorldSystem
{
    readonly InputFrame _now = new();
    readonly HashSet<KeyCode> _down = new(), _up = new();
    readonly List<Touch> _touches = new();
    readonly List<Touch> _previous = new();
    readonly Dictionary<int, Vector2> _contacts = new();
    int _frame;

    public bool fullScreen;
    public string typed { get; private set; } = "";
    public Vector2 scrollDelta { get; private set; }
    public InputFrame held => _now;
    public IReadOnlyList<Touch> touches => _touches;
    public bool WentDown(KeyCode k) => _down.Contains(k);
    public bool WentUp(KeyCode k) => _up.Contains(k);

    public void Feed(InputFrame frame, int worldFrame)
    {
        Roll(frame);
        _frame = worldFrame;
    }

    /// <summary>Brings the state to <paramref name="worldFrame"/> when no frame was fed for it.</summary>
    public void Sync(int worldFrame)
    {
        if (worldFrame <= _frame) return;
        Roll(null);
        _frame = worldFrame;
    }

    void Roll(InputFrame? next)
    {
        _down.Clear();
        _up.Clear();
        if (next != null)
        {
            foreach (var k in next.keys) if (!_now.keys.Contains(k)) _down.Add(k);
            foreach (var k in _now.keys) if (!next.keys.Contains(k)) _up.Add(k);
            next.CopyTo(_now);
        }
        typed = next?.typed ?? "";
        scrollDelta = next?.mouseScrollDelta ?? Vector2.Zero;
        RollTouches();
    }

    void RollTouches()
    {
        _contacts.Clear();
        foreach (var (id, p) in _now.touches) _contacts[id] = p;
        if (_now.mouse && _now.keys.Contains(KeyCode.Mouse0)) _contacts[0] = _now.mousePosition;

        _previous.Clear();
        _previous.AddRange(_touches);
        _touches.Clear();
        foreach (var t in _previous)
        {
            if (t.phase is TouchPhase.Ended or TouchPhase.Canceled) continue;
            if (_contacts.Remove(t.fingerId, out var p))
            {
                var delta = p - t.position;
                _touches.Add(new Touch(t.fingerId, p, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved));
            }
            else if (t.fingerId == 0 && _now.mouse) // the mouse's touch ends where the mouse is now
                _touches.Add(new Touch(0, _now.mousePosition, _now.mousePosition - t.position, TouchPhase.Ended));
            else _touches.Add(t with { deltaPosition = Vector2.Zero, phase = TouchPhase.Ended });
        }
        foreach (var (id, p) in _contacts.OrderBy(static c => c.Key))
            _touches.Add(new Touch(id, p, Vector2.Zero, TouchPhase.Began));
    }
}
