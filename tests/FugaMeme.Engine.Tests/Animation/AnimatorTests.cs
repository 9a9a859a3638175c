/*
 * Runs an Animator in a world and checks which state it picks, when clip events fire and how
 * tracks pose transforms. Most tests take from Make an object that carries the Character
 * controller and a Sounds behaviour, set parameters or call Play, and advance the world with Tick
 * or Run before they look. Sounds counts the events that reach it, so a test can tell a missed
 * event from a repeated one. The track test builds its own hierarchy and clip instead.
 */
using System.Numerics;
using FugaMeme.Engine.Animation;
using FugaMeme.Engine.Audio;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Tests.Platform;
using FugaMeme.Engine.Maths;

namespace FugaMeme.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each starts with a new
    /// world.
    /// </summary>
    readonly World _world = World.Create();

    /// <summary>
    /// Clip events name these methods as strings, so renaming one means changing the AddEvent calls
    /// too.
    /// </summary>
    sealed class Sounds : Behaviour
    {
        public int dano, passo;
        public void SomDano() => dano++;
        public void Passo() => passo++;
        // An event handler that brings the world's first sound source (and so the audio system) to life.
        public void Grito() => gameObject.AddComponent<AudioSource>();
    }

    /// <summary>
    /// The number in each condition is its priority, and the highest true one wins; with none true
    /// the controller rests in idle. Both events sit at 0.5 s, but walk loops and dano does not,
    /// which the event test relies on.
    /// </summary>
    static AnimatorController Character()
    {
        var idle = new AnimationClip("idle", 1f, loop: true);
        var walk = new AnimationClip("walk", 1f, loop: true).AddEvent(0.5f, "Passo");
        var dano = new AnimationClip("dano", 1f).AddEvent(0.5f, "SomDano");
        var morte = new AnimationClip("morte", 2f);
        return new AnimatorController("Heroi_M", "idle")
            .AddState("idle", idle).AddState("walk", walk).AddState("run", new AnimationClip("run", 0.5f, loop: true))
            .AddState("dano", dano).AddState("morte", morte)
            .AddCondition("walk", "walk", 1)
            .AddCondition("run", "run", 2)
            .AddCondition("dano", "dano", 3)
            .AddCondition("morte", "morte", 4);
    }

    /// <summary>
    /// Sounds sits on the Animator's own object, where the clip events are delivered.
    /// </summary>
    static (Animator anim, Sounds sounds) Make()
    {
        var go = new GameObject("personagem");
        var anim = go.AddComponent<Animator>();
        anim.runtimeAnimatorController = Character();
        return (anim, go.AddComponent<Sounds>());
    }

    /// <summary>
    /// The order in which parameters are set must not matter: run, dano and walk have priorities 2,
    /// 3 and 1, so dano wins from the middle of the list. No condition uses emote_danca, so setting
    /// it changes nothing.
    /// </summary>
    [Theory]
    [InlineData("", "idle")]
    [InlineData("walk", "walk")]
    [InlineData("walk,run", "run")]
    [InlineData("run,dano,walk", "dano")]
    [InlineData("morte,dano", "morte")]
    [InlineData("emote_danca", "idle")]
    public void The_true_parameter_with_the_highest_priority_picks_the_state(string trueParameters, string expected)
    {
        var (anim, _) = Make();
        foreach (var p in trueParameters.Split(',', StringSplitOptions.RemoveEmptyEntries)) anim.SetBool(p, true);
        _world.Tick(Frames.Step);
        Assert.Equal(expected, anim.currentState);
        Assert.Equal(expected, anim.currentClip!.name);
        Assert.Equal("Heroi_M", anim.controllerName);
    }

    [Fact]
    public void An_event_fires_once_at_its_time_and_once_per_loop_of_a_looping_clip()
    {
        var (anim, sounds) = Make();
        anim.SetBool("dano", true);
        // Stops just short of the event at 0.5 s; the next 0.1 s crosses it.
        _world.Run(0.45f);
        Assert.Equal(0, sounds.dano);
        _world.Run(0.1f);
        Assert.Equal(1, sounds.dano);
        _world.Run(2f);
        Assert.Equal(1, sounds.dano);
        // About 2.55 s into a 1 s clip: normalized time goes on past 1 though the clip does not
        // loop, and the event still fired only once.
        Assert.True(anim.normalizedTime > 2f);

        anim.SetBool("dano", false);
        anim.SetBool("walk", true);
        // Also shows that walk starts from zero: carried on from 2.55 s, the same 2.6 s would
        // cross only 3.5 and 4.5, giving two steps.
        _world.Run(2.6f);
        Assert.Equal(3, sounds.passo); // at 0.5, 1.5 and 2.5
    }

    [Fact]
    public void An_event_does_not_fire_when_the_state_changes_before_its_time()
    {
        var (anim, sounds) = Make();
        anim.SetBool("dano", true);
        _world.Run(0.3f);
        anim.SetBool("dano", false);
        // Long enough to pass 0.5 s had the abandoned clip kept running.
        _world.Run(1f);
        Assert.Equal(0, sounds.dano);
        Assert.Equal("idle", anim.currentState);
    }

    [Fact]
    public void Play_jumps_to_a_state_that_holds_until_the_parameters_ask_for_another()
    {
        var (anim, _) = Make();
        _world.Tick(Frames.Step);
        anim.Play("morte");
        _world.Run(0.5f);
        Assert.Equal("morte", anim.currentState);
        // 0.5 s of the 2 s clip is 0.25.
        Assert.InRange(anim.normalizedTime, 0.24f, 0.26f);
        // Walk has priority 1 against morte's 4, yet it takes over, because morte was entered by
        // Play and its own parameter is not true.
        anim.SetBool("walk", true);
        _world.Tick(Frames.Step);
        Assert.Equal("walk", anim.currentState);
    }

    [Fact]
    public void Time_stands_still_with_the_game_and_speed_scales_it()
    {
        var (anim, sounds) = Make();
        anim.SetBool("dano", true);
        Time.timeScale = 0f;
        _world.Run(1f);
        Assert.Equal(0f, anim.normalizedTime);
        Time.timeScale = 1f;
        anim.speed = 2f;
        // 0.3 s at double speed is 0.6 s of clip time, past the event at 0.5 s; at normal speed it
        // would not have fired.
        _world.Run(0.3f);
        Assert.Equal(1, sounds.dano);
    }

    [Fact]
    public void Tracks_pose_the_named_parts_with_linear_interpolation()
    {
        var root = new GameObject("modelo");
        var body = new GameObject("Corpo");
        // The arm is a grandchild of the animated root, so its track must find it by name deeper
        // than the direct children.
        var arm = new GameObject("Braco_E");
        body.transform.SetParent(root.transform, false);
        arm.transform.SetParent(body.transform, false);

        var wave = new AnimationClip("acenar", 1f);
        wave.AddTrack("Braco_E").AddRotation(0f, new Vector3(0, 0, 0)).AddRotation(1f, new Vector3(0, 0, 90));
        wave.AddTrack("Corpo").AddPosition(0f, Vector3.Zero).AddPosition(0.5f, new Vector3(0, 1, 0)).AddPosition(1f, Vector3.Zero);
        wave.AddTrack("").AddPosition(0f, new Vector3(5, 0, 0));
        var anim = root.AddComponent<Animator>();
        anim.runtimeAnimatorController = new AnimatorController("c", "acenar").AddState("acenar", wave);

        _world.Run(0.25f);
        // A quarter of the way to 90° is 22.5°, while the body is halfway to its key at 0.5 s, so
        // at height 0.5.
        Assert.Equal(22.5f, arm.transform.localEulerAngles.Z, 1);
        Assert.Equal(0.5f, body.transform.localPosition.Y, 2);
        Assert.Equal(new Vector3(5, 0, 0), root.transform.localPosition);

        _world.Run(2f); // past the end of a clip that does not loop: the last key holds
        Assert.Equal(90f, arm.transform.localEulerAngles.Z, 1);
        Assert.Equal(0f, body.transform.localPosition.Y, 3);
    }

    [Fact]
    public void An_event_may_create_what_starts_another_engine_system()
    {
        var (anim, _) = Make();
        // The event at time 0 fires while the world is being advanced, so the audio system joins
        // the world in the middle of its update. The world must cope with its systems changing at
        // that point.
        anim.runtimeAnimatorController = new AnimatorController("c", "g").AddState("g", new AnimationClip("g", 1f).AddEvent(0f, "Grito"));
        _world.Run(0.1f);
        Assert.NotNull(anim.GetComponent<AudioSource>());
        Assert.NotNull(_world.TryGetSystem<AudioSystem>());
    }
}
