/*
 * Checks the on-screen joystick's output for pointer drags, keys and touches. Stick places a
 * 180-unit stick in the bottom-left corner and steps once so its screen rectangle is known; DragBy
 * turns offsets in radii into screen points. The tests then read Horizontal, Vertical or
 * Direction. They also cover who controls the stick: a finger beats the keys, the first finger
 * beats a second, and a focused text field keeps the keys away.
 */
using System.Numerics;
using FugaMeme.Engine.Input;
using FugaMeme.Engine.UI;

namespace FugaMeme.Engine.Tests.UI;

public class JoystickTests
{
    static (UIScene s, Joystick stick) Stick(int width = 1280, int height = 720)
    {
        var s = new UIScene(width, height);
        var stick = UIControls.CreateJoystick(s.root, "joystick");
        stick.rectTransform.PlaceAt(Vector2.Zero, new Vector2(24, 24), new Vector2(180, 180));
        s.Step();
        return (s, stick);
    }

    /// <summary>Drags from the stick's centre to an offset given in radii of its base.</summary>
    static void DragBy(UIScene s, Joystick stick, Vector2 radii)
    {
        // Half the rectangle's size is one radius in screen pixels, so the same offset means the
        // same push at any window size. The pointer is left down, and the caller must release it
        // when the test needs that.
        var r = stick.rectTransform.GetScreenRect();
        s.DragTo(r.center, r.center + radii * r.size / 2, 3);
    }

    /// <summary>
    /// Clamping keeps the direction: (1, 1) has length 1.414 and becomes (0.7071, 0.7071). The dead
    /// zone goes by length: (0.15, 0.1) is about 0.18 long, under 0.2, so it gives zero, while 0.3
    /// passes unchanged and is not rescaled. Snapping goes by angle: (-0.2, 0.9) lies about 13°
    /// from up, so it becomes straight up.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, 0f, "None", 0.5f, 0f)]
    [InlineData(2f, 0f, 0f, "None", 1f, 0f)]                 // clamped to the unit circle
    [InlineData(1f, 1f, 0f, "None", 0.7071f, 0.7071f)]
    [InlineData(-0.6f, -0.8f, 0f, "None", -0.6f, -0.8f)]
    [InlineData(0.15f, 0.1f, 0.2f, "None", 0f, 0f)]          // inside the dead zone
    [InlineData(0.3f, 0f, 0.2f, "None", 0.3f, 0f)]
    [InlineData(0.9f, 0.3f, 0f, "Snap", 1f, 0f)]             // 72° from up: right
    [InlineData(0.5f, 0.5f, 0f, "Snap", 1f, 1f)]             // 45°: diagonal
    [InlineData(-0.2f, 0.9f, 0f, "Snap", 0f, 1f)]
    [InlineData(0.5f, 0.5f, 0f, "Horizontal", 0.5f, 0f)]
    [InlineData(0.5f, 0.5f, 0f, "Vertical", 0f, 0.5f)]
    public void A_drag_gives_the_offset_in_radii_after_clamp_dead_zone_and_snapping(float dx, float dy, float deadZone, string option, float h, float v)
    {
        // Canvas scale is 1 at the first size and 1.5 at the second; the output must not depend on
        // it.
        foreach (var (w, hgt) in new[] { (1280, 720), (1920, 1080) })
        {
            var (s, stick) = Stick(w, hgt);
            stick.deadZone = deadZone;
            stick.snapX = stick.snapY = option == "Snap";
            stick.axisOptions = option switch { "Horizontal" => AxisOptions.Horizontal, "Vertical" => AxisOptions.Vertical, _ => AxisOptions.Both };
            DragBy(s, stick, new Vector2(dx, dy));
            Assert.Equal(h, stick.Horizontal, 3);
            Assert.Equal(v, stick.Vertical, 3);
            s.Release();
            Assert.Equal(Vector2.Zero, stick.Direction);
        }
    }

    [Fact]
    public void The_handle_follows_the_stick_within_its_range()
    {
        var (s, stick) = Stick();
        stick.handleRange = 0.5f;
        DragBy(s, stick, new Vector2(3, 0));
        // The base radius is 90 units and the range 0.5, so the handle travels at most 45 units
        // although the pointer went three radii out.
        Assert.Equal(new Vector2(45, 0), stick.handle!.anchoredPosition);
        s.Release();
        Assert.Equal(Vector2.Zero, stick.handle.anchoredPosition);
    }

    [Theory]
    [InlineData(new[] { KeyCode.W }, 0f, 1f)]
    [InlineData(new[] { KeyCode.S }, 0f, -1f)]
    [InlineData(new[] { KeyCode.LeftArrow }, -1f, 0f)]
    [InlineData(new[] { KeyCode.W, KeyCode.D }, 0.7071f, 0.7071f)]
    [InlineData(new[] { KeyCode.DownArrow, KeyCode.A }, -0.7071f, -0.7071f)]
    [InlineData(new[] { KeyCode.A, KeyCode.D }, 0f, 0f)]
    public void Keys_push_the_stick_when_no_pointer_holds_it(KeyCode[] keys, float h, float v)
    {
        var (s, stick) = Stick();
        foreach (var k in keys) s.input.Hold(k);
        // Opposite keys cancel to zero, and two keys at right angles are brought back to length 1,
        // so a diagonal is no stronger than a single key.
        s.Step();
        Assert.Equal(h, stick.Horizontal, 3);
        Assert.Equal(v, stick.Vertical, 3);
        DragBy(s, stick, new Vector2(0.25f, 0)); // a finger on the stick wins over the keys
        Assert.Equal(new Vector2(0.25f, 0), stick.Direction);
    }

    [Fact]
    public void Keys_do_not_push_the_stick_while_a_text_field_has_the_keyboard()
    {
        var (s, stick) = Stick();
        var field = UIControls.CreateInputField(s.root, "nick", "");
        s.Step();
        s.Click(UIScene.Centre(field));
        // The key is held and its letter typed in the same frame, as a real keyboard would do, to
        // show that the field gets the letter and the stick gets nothing.
        s.input.Hold(KeyCode.W).Type("w");
        s.Step();
        Assert.Equal(0f, stick.Vertical);
        Assert.Equal("w", field.text);
    }

    [Fact]
    public void A_second_finger_does_not_take_over_the_stick()
    {
        var (s, stick) = Stick();
        var r = stick.rectTransform.GetScreenRect();
        // A quarter of the width is half a radius, hence 0.5. The second finger would give (0,
        // -0.5) if it took over.
        s.input.TouchDown(1, r.center + new Vector2(r.width / 4, 0));
        s.Step();
        s.input.TouchDown(2, r.center - new Vector2(0, r.height / 4));
        s.Step();
        Assert.Equal(new Vector2(0.5f, 0), stick.Direction);
    }
}
