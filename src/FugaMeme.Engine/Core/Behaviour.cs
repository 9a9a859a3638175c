using System.Collections;
using FugaMeme.Engine.Physics;

namespace FugaMeme.Engine.Core;

/// <summary>A component with an enabled switch and the per-frame lifecycle (see <see cref="Component"/>).</summary>
public abstract class Behaviour : Component
{
    bool _enabled = true;
    internal bool started;
    internal bool enabledCalled;
    /// <summary>Bumped when the behaviour's timed tasks must die (deactivation, destruction).</summary>
    internal int taskGeneration;
    internal BehaviourHooks hooks;

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (destroyed || !awakened) return;
            if (value && gameObject.activeInHierarchy) gameObject.World.CallEnable(this);
            else if (!value) gameObject.World.CallDisable(this);
        }
    }

    public bool isActiveAndEnabled => _enabled && awakened && !destroyed && gameObject.activeInHierarchy;

    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnGUI() { }
    protected internal virtual void OnApplicationFocus(bool hasFocus) { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnCollisionStay(Collision collision) { }
    protected internal virtual void OnCollisionExit(Collision collision) { }

    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/> of scaled game time.</summary>
    public void Invoke(float seconds, Action action) => gameObject.World.Scheduler.Invoke(this, seconds, action);

    /// <summary>Runs <paramref name="action"/> after <paramref name="delay"/>, then every <paramref name="period"/> seconds.</summary>
    public void InvokeRepeating(Action action, float delay, float period) => gameObject.World.Scheduler.InvokeRepeating(this, action, delay, period);

    public Coroutine StartCoroutine(IEnumerator routine) => gameObject.World.Scheduler.Start(this, routine);

    public void StopCoroutine(Coroutine? routine) => routine?.Stop();

    public void StopAllCoroutines() => taskGeneration++;
}
