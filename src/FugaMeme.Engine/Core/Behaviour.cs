/*
 * Adds to a component the enabled switch, the empty lifecycle methods that subclasses override,
 * and entry points for timed tasks. The engine reaches the protected methods through the internal
 * Run forwarders, while the started and enabledCalled flags decide whether BehaviourList.Walk
 * calls a behaviour. Tasks and coroutines go to the Scheduler of the object's world, with this
 * behaviour as owner. A coroutine remembers taskGeneration from its creation, so raising the
 * number ends it.
 */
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
            // Before Awake or after destruction just the flag is stored, and no OnEnable or
            // OnDisable results from the change.
            if (destroyed || !awakened) return;
            // The hierarchy matters only when switching on: under an inactive parent the flag is
            // kept without calling CallEnable.
            if (value && gameObject.activeInHierarchy) gameObject.World.CallEnable(this);
            else if (!value) World.CallDisable(this);
        }
    }

    public bool isActiveAndEnabled => _enabled && awakened && !destroyed && gameObject.activeInHierarchy;

    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    /// <summary>
    /// Apart from OnDisable, the methods from here on share their names with BehaviourHooks
    /// members. BehaviourHookCache finds overrides by those names, so renaming one without the
    /// other would make its overrides go unnoticed.
    /// </summary>
    protected virtual void FixedUpdate() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnGUI() { }
    protected virtual void OnApplicationFocus(bool hasFocus) { }
    protected virtual void OnTriggerEnter(Collider other) { }
    protected virtual void OnTriggerExit(Collider other) { }
    protected virtual void OnCollisionEnter(Collision collision) { }
    protected virtual void OnCollisionStay(Collision collision) { }
    protected virtual void OnCollisionExit(Collision collision) { }

    internal void RunOnEnable() => OnEnable();
    internal void RunStart() => Start();
    internal void RunFixedUpdate() => FixedUpdate();
    internal void RunUpdate() => Update();
    internal void RunLateUpdate() => LateUpdate();
    internal void RunOnDisable() => OnDisable();
    internal void RunOnGUI() => OnGUI();
    internal void RunOnApplicationFocus(bool hasFocus) => OnApplicationFocus(hasFocus);
    internal void RunOnTriggerEnter(Collider other) => OnTriggerEnter(other);
    internal void RunOnTriggerExit(Collider other) => OnTriggerExit(other);
    internal void RunOnCollisionEnter(Collision collision) => OnCollisionEnter(collision);
    internal void RunOnCollisionStay(Collision collision) => OnCollisionStay(collision);
    internal void RunOnCollisionExit(Collision collision) => OnCollisionExit(collision);

    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/> of scaled game time.</summary>
    public void Invoke(float seconds, Action action) => gameObject.World.Scheduler.Invoke(this, seconds, action);

    /// <summary>Runs <paramref name="action"/> after <paramref name="delay"/>, then every <paramref name="period"/> seconds.</summary>
    public void InvokeRepeating(Action action, float delay, float period) => gameObject.World.Scheduler.InvokeRepeating(this, action, delay, period);

    public Coroutine StartCoroutine(IEnumerator routine) => gameObject.World.Scheduler.Start(this, routine);

    public void StopCoroutine(Coroutine? routine) => routine?.Stop();

    /// <summary>
    /// Coroutines begun at generation 3 stop being Alive once this makes it 4, while one started
    /// afterwards copies 4 and runs.
    /// </summary>
    public void StopAllCoroutines() => taskGeneration++;
}
