using FugaMeme.Engine.Core;

namespace FugaMeme.Engine.Animation;

/// <summary>Advances every enabled animator once a frame, after the behaviours' Update.</summary>
public sealed class AnimationSystem : IWorldSystem
{
    readonly List<Animator> _animators = new();
    bool _sweep;

    internal void Add(Animator a) => _animators.Add(a);

    public void OnComponentDestroyed(Component c) { if (c is Animator) _sweep = true; }

    public void Update()
    {
        if (_sweep)
        {
            _animators.RemoveAll(static a => a.IsDestroyed);
            _sweep = false;
        }
        float dt = World.Current.Clock.deltaTime;
        int n = _animators.Count; // animators added by an event start next frame
        for (int i = 0; i < n; i++)
        {
            var a = _animators[i];
            if (!a.isActiveAndEnabled) continue;
            try { a.Step(dt); }
            catch (Exception e) { Debug.LogException(e); }
        }
    }
}
