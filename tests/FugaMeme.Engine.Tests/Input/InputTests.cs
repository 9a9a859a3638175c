/*
 * Feeds made-up input into a world and reads it back through the static Input and Screen classes.
 * Calls on an InputInjector collect what happens next, and Step hands that to the world and runs
 * one frame. A plain w.Tick runs a frame without new input, which shows what lasts and what ends
 * with its frame. State stays readable after a Step until the next frame begins, so tests can
 * assert from outside the loop.
 */
using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Input;

namespace FugaMeme.Engine.Tests.Input;

using Input = FugaMeme.Engine.Input.Input;

public class InputTests
{
    /// <summary>Writes what a behaviour sees of one key in Update and LateUpdate.</summary>
    sealed class KeyWatcher : Behaviour
    {
        public readonly List<string> seen = new();
        /// <summary>
        /// Joins frame number, phase and the flags that are set: "2:U:downheld" means that in
        /// Update of frame 2 the key had just gone down and was held.
        /// </summary>
        void Note(string phase) => seen.Add($"{Time.frameCount}:{phase}:{(Input.GetKeyDown(KeyCode.Space) ? "down" : "")}{(Input.GetKey(KeyCode.Space) ? "held" : "")}{(Input.GetKeyUp(KeyCode.Space) ? "up" : "")}");
        protected override void Update() => Note("U");
        protected override void LateUpdate() => Note("L");
    }

    [Fact]
    public void A_key_pressed_reads_down_for_its_whole_frame_only()
    {
        var w = World.Create(1);
        var watcher = new GameObject("w").AddComponent<KeyWatcher>();
        var input = new InputInjector();
        input.Step(w);                          // frame 1: nothing
        input.Press(KeyCode.Space).Step(w);     // frame 2: goes down
        Assert.True(Input.GetKeyDown(KeyCode.Space)); // still this frame's, until the next begins
        input.Step(w);                          // frame 3: released
        w.Tick(1 / 60f);                        // frame 4: nobody fed input
        // Skips the two entries of frame 1. In frame 3 the key reads up and no longer held, and in
        // frame 4 nothing is left, although no input was fed to clear it.
        Assert.Equal(["2:U:downheld", "2:L:downheld", "3:U:up", "3:L:up", "4:U:", "4:L:"], watcher.seen.Skip(2));
    }

    [Fact]
    public void A_held_key_stays_held_over_frames_nobody_fed_without_going_down_again()
    {
        var w = World.Create(1);
        var input = new InputInjector();
        // Hold, unlike Press, does not let go at the next Step. The key stays held over the plain
        // ticks, but the going-down edge belongs to the first frame alone.
        input.Hold(KeyCode.W).Step(w);
        w.Tick(1 / 60f);
        w.Tick(1 / 60f);
        Assert.True(Input.GetKey(KeyCode.W));
        Assert.False(Input.GetKeyDown(KeyCode.W));
    }

    [Fact]
    public void The_mouse_left_button_is_touch_zero_and_a_drag_is_a_moving_touch()
    {
        var w = World.Create(1);
        var input = new InputInjector();
        var phases = new List<(TouchPhase, Vector2, Vector2)>();
        // Queues one action, runs its frame and then records every touch present. The finger id is
        // checked here, so it must stay 0 from Began to Ended.
        void Frame(Action<InputInjector> act)
        {
            act(input);
            input.Step(w);
            for (int i = 0; i < Input.touchCount; i++) { var t = Input.GetTouch(i); phases.Add((t.phase, t.position, t.deltaPosition)); Assert.Equal(0, t.fingerId); }
        }
        Frame(i => i.PointerDown(new Vector2(100, 50)));
        Frame(i => i.MoveMouse(new Vector2(130, 40)));
        // Nothing is queued, yet the pointer is still down from before, so the touch goes on as
        // Stationary with a zero delta.
        Frame(_ => { });
        Frame(i => i.PointerUp());
        Frame(_ => { });
        // Five frames give four entries: the frame after Ended has no touch at all. The Moved
        // delta is the new position minus the last, (130 - 100, 40 - 50).
        Assert.Equal(new[]
        {
            (TouchPhase.Began, new Vector2(100, 50), Vector2.Zero),
            (TouchPhase.Moved, new Vector2(130, 40), new Vector2(30, -10)),
            (TouchPhase.Stationary, new Vector2(130, 40), Vector2.Zero),
            (TouchPhase.Ended, new Vector2(130, 40), Vector2.Zero),
        }, phases);
        Assert.True(Input.touchSupported && Input.keyboardAttached);
    }

    [Fact]
    public void Typed_text_and_the_wheel_last_one_frame()
    {
        var w = World.Create(1);
        var input = new InputInjector();
        // Scroll(-2) arrives as the Y part of the scroll delta. The text has letters outside
        // ASCII, so it must come through as characters, not as key codes.
        input.Type("ção").Scroll(-2).Step(w);
        Assert.Equal("ção", Input.inputString);
        Assert.Equal(new Vector2(0, -2), Input.mouseScrollDelta);
        input.Step(w);
        Assert.Equal("", Input.inputString);
        Assert.Equal(Vector2.Zero, Input.mouseScrollDelta);
    }

    [Fact]
    public void Screen_size_comes_with_the_input()
    {
        var w = World.Create(1);
        // This is the size before any input has been fed; after that, the size given to the
        // injector takes over with its Step.
        Assert.Equal((1280, 720), (Screen.width, Screen.height));
        new InputInjector().Screen(1920, 1080).Step(w);
        Assert.Equal((1920, 1080), (Screen.width, Screen.height));
    }
}
