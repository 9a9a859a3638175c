/*
 * Registers scenes as a name plus a function that builds their objects, then loads them and looks
 * at what can be found. LoadScene builds at once, whereas LoadSceneAsync returns an operation that
 * moves on only as the world ticks, so those tests tick until isDone. Recorders inside the built
 * scenes show how far the lifecycle got in the frame of activation.
 */
using FugaMeme.Engine.Core;

namespace FugaMeme.Engine.Tests.Core;

public class SceneTests
{
    [Fact]
    public void Async_load_reports_progress_then_replaces_the_scene_keeping_persistent_objects()
    {
        var w = World.Create();
        SceneManager.RegisterScene("A", () => _ = new GameObject("fromA"));
        SceneManager.RegisterScene("B", () => _ = new GameObject("fromB").AddComponent<Recorder>());
        SceneManager.LoadScene("A");
        // Made after scene A has loaded, so only the DontDestroyOnLoad call separates it from
        // "fromA", which goes away with the scene.
        var kept = new GameObject("kept");
        Component.DontDestroyOnLoad(kept);

        var op = SceneManager.LoadSceneAsync("B");
        var progress = new List<float>();
        // Progress is read before each tick, so the first entry is the value right after the call.
        // The limit of 10 frames turns a load that never ends into a failed isDone check instead
        // of a hang.
        for (int i = 0; i < 10 && !op.isDone; i++) { progress.Add(op.progress); w.Tick(1 / 60f); }

        Assert.True(op.isDone);
        Assert.Null(op.error);
        Assert.Equal(0f, progress[0]);
        Assert.Contains(0.9f, progress);
        // Pairs each reading with the next one: progress may stand still but must not fall.
        Assert.True(progress.Zip(progress.Skip(1)).All(p => p.First <= p.Second));
        Assert.Equal("B", SceneManager.GetActiveScene().name);
        Assert.Null(GameObject.Find("fromA"));
        Assert.NotNull(GameObject.Find("fromB"));
        Assert.NotNull(GameObject.Find("kept"));
        var r = GameObject.Find("fromB")!.GetComponent<Recorder>()!;
        Assert.Equal(["Awake", "OnEnable"], r.log.Take(2));
    }

    [Fact]
    public void A_scene_starts_in_the_frame_it_activates_so_its_first_drawn_frame_is_set_up()
    {
        var w = World.Create();
        SceneManager.RegisterScene("B", () => _ = new GameObject("fromB").AddComponent<Recorder>());
        var op = SceneManager.LoadSceneAsync("B");
        while (!op.isDone) w.Tick(1 / 60f);

        // The frame that finishes the load runs Start but not Update. The first Update comes with
        // the next tick, which the second list shows.
        Assert.Equal(["Awake", "OnEnable", "Start"], GameObject.Find("fromB")!.GetComponent<Recorder>()!.log);
        w.Tick(1 / 60f);
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate"], GameObject.Find("fromB")!.GetComponent<Recorder>()!.log);
    }

    [Fact]
    public void Unknown_scene_fails_with_the_known_names_and_leaves_the_scene()
    {
        var w = World.Create();
        SceneManager.RegisterScene("Menu", () => _ = new GameObject("menu"));
        SceneManager.LoadScene("Menu");
        var op = SceneManager.LoadSceneAsync("Nope");
        // The asynchronous call reports an unknown name through op.error after a tick, while
        // LoadScene throws ArgumentException at once.
        w.Tick(0.1f);
        Assert.True(op.isDone);
        Assert.Contains("Nope", op.error);
        Assert.Contains("Menu", op.error);
        Assert.NotNull(GameObject.Find("menu"));
        Assert.Throws<ArgumentException>(() => SceneManager.LoadScene("Nope"));
    }

    [Fact]
    public void Objects_of_the_new_scene_are_not_visible_until_it_activates()
    {
        var w = World.Create();
        SceneManager.RegisterScene("A", () => _ = new GameObject("a"));
        var op = SceneManager.LoadSceneAsync("A");
        while (!op.isDone)
        {
            // Runs before every tick of the load, so a half-built scene leaking into the lookup
            // between any two frames would be caught.
            if (op.progress < 1f) Assert.Null(GameObject.Find("a"));
            w.Tick(0.1f);
        }
        Assert.NotNull(GameObject.Find("a"));
    }
}
