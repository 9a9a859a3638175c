/*
 * Drives a world by hand, one Tick per frame, and checks which lifecycle calls each behaviour gets
 * and when. A Recorder logs its own calls, so a test clears the log, does one thing, ticks and
 * compares the whole list, which also catches a call too many. Every test starts with
 * World.Create, since objects are then made and found through statics that take no world. Small
 * private behaviours supply what a recorder cannot: destroying in mid-frame, looking at wiring in
 * Awake, and throwing.
 */
using FugaMeme.Engine.Core;

namespace FugaMeme.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void Runs_awake_enable_start_update_late_in_order_and_destroys_at_end_of_frame()
    {
        var w = World.Create();
        var go = new GameObject("a");
        var r = go.AddComponent<Recorder>();
        // No tick has run yet: on an active object AddComponent itself calls Awake and OnEnable,
        // while Start waits for the first frame.
        Assert.Equal(["Awake", "OnEnable"], r.log);

        w.Tick(1 / 60f);
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate"], r.log);

        r.log.Clear();
        // The killer acts inside its own Update, so the destroy request falls between the Update
        // and LateUpdate passes of the same frame.
        var killer = new GameObject("k").AddComponent<DestroyInUpdate>();
        killer.target = go;
        w.Tick(1 / 60f);
        // Destroy called during Update: the target still gets its LateUpdate, then goes at the end of the frame.
        Assert.Equal(["Update", "LateUpdate", "OnDisable", "OnDestroy"], r.log);
        Assert.True(go.IsDestroyed);
        Assert.Null(GameObject.Find("a"));

        // One more frame with a cleared log shows that a destroyed behaviour has left the update
        // lists as well as the name lookup.
        r.log.Clear();
        w.Tick(1 / 60f);
        Assert.Empty(r.log);
    }

    sealed class DestroyInUpdate : Behaviour
    {
        public GameObject? target;
        /// <summary>
        /// Clearing target after the call keeps later frames from asking to destroy the same object
        /// again.
        /// </summary>
        protected override void Update() { if (target != null) Destroy(target); target = null; }
    }

    [Fact]
    public void Inactive_object_awakens_on_first_activation_and_disabled_behaviour_skips_update()
    {
        var w = World.Create();
        var parent = new GameObject("p");
        parent.SetActive(false);
        var child = new GameObject("c");
        // The child must hang under the inactive parent before it gets its component. Added
        // earlier, the recorder would be active in the hierarchy and log Awake and OnEnable at
        // once.
        child.transform.SetParent(parent.transform);
        var r = child.AddComponent<Recorder>();
        w.Tick(0.1f);
        Assert.Empty(r.log);
        Assert.False(child.activeInHierarchy);

        parent.SetActive(true);
        w.Tick(0.1f);
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate"], r.log);

        r.log.Clear();
        r.enabled = false;
        w.Tick(0.1f);
        Assert.Equal(["OnDisable"], r.log);

        r.log.Clear();
        r.enabled = true;
        w.Tick(0.1f);
        // Awake and Start are missing here because they run once per behaviour; enabling again
        // repeats only OnEnable.
        Assert.Equal(["OnEnable", "Update", "LateUpdate"], r.log);
    }

    [Fact]
    public void Template_copies_are_named_clone_and_awake_after_the_tree_is_wired()
    {
        var w = World.Create();
        var seen = new List<string>();
        // The factory sets seen and eye after AddComponent, so Awake has to wait until the factory
        // has returned. If it ran inside AddComponent, the probe would write "eye missing" to its
        // own default list and the test's list would stay empty.
        var prefab = new Prefab("Bot", () =>
        {
            var root = new GameObject("Bot");
            var probe = root.AddComponent<WiredProbe>();
            probe.seen = seen;
            probe.eye = new GameObject("Eye").transform;
            probe.eye.SetParent(root.transform);
            return root;
        });
        var copy = Component.Instantiate(prefab, new System.Numerics.Vector3(1, 2, 3), System.Numerics.Quaternion.Identity);
        Assert.Equal("Bot(Clone)", copy.name);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), copy.transform.position);
        Assert.Equal(["eye wired"], seen);
        Assert.Same(copy, GameObject.Find("Bot(Clone)"));
        Assert.NotNull(GameObject.Find("Bot(Clone)/Eye"));
    }

    sealed class WiredProbe : Behaviour
    {
        public List<string> seen = new();
        public Transform? eye;
        protected override void Awake() => seen.Add(eye != null ? "eye wired" : "eye missing");
    }

    [Fact]
    public void Find_sees_active_objects_only_and_tags_list_all_active()
    {
        World.Create();
        var a = new GameObject("x") { tag = "moeda" };
        var b = new GameObject("x") { tag = "moeda" };
        _ = new GameObject("y") { tag = "coracao" };
        // Of the two objects named "x", the one made first is switched off, so a lookup that
        // ignored the active state could return the wrong one.
        a.SetActive(false);
        Assert.Same(b, GameObject.Find("x"));
        Assert.Same(b, GameObject.FindWithTag("moeda"));
        Assert.Single(GameObject.FindGameObjectsWithTag("moeda"));
        Assert.Null(GameObject.Find("nothing"));
    }

    [Fact]
    public void A_failing_behaviour_does_not_stop_the_others()
    {
        var w = World.Create();
        // The exception must be caught inside Tick; if it escaped, the test would end at the Tick
        // call. It has to show up as an error entry in Debug.Tail instead.
        new GameObject("bad").AddComponent<Throws>();
        var r = new GameObject("good").AddComponent<Recorder>();
        w.Tick(0.1f);
        Assert.Contains("Update", r.log);
        Assert.Contains(Debug.Tail, l => l.level == Debug.Level.Error && l.text.Contains("boom"));
    }

    sealed class Throws : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }
}
