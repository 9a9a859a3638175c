/*
 * Checks text placed in the world: when RenderSystem lists it, when a camera shows it, how large
 * its box is, which plane it is drawn on and how it fades with distance. Each test creates a
 * world, then places labels with MakeText and, where the view matters, a camera with MakeCamera.
 * Listing and culling are separate stages: the system keeps the enabled texts, and CullWorldTexts
 * picks from them those that one camera can read. The box tests work out the expected size by hand
 * from character size, line count, outline and scale.
 */
using System.Numerics;
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Maths;
using FugaMeme.Engine.Rendering;
using FugaMeme.Engine.UI;

namespace FugaMeme.Engine.Tests.Rendering;

public class WorldTextTests
{
    static WorldText MakeText(string name, Vector3 position, string text = "Vovó Zangada")
    {
        var t = new GameObject(name).AddComponent<WorldText>();
        t.transform.position = position;
        t.text = text;
        return t;
    }

    /// <summary>
    /// The tolerance is on the distance between the points, not on each axis, and absorbs the
    /// rounding of rotations.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    static Camera MakeCamera()
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        return go.AddComponent<Camera>(); // at the origin looking along +z, 1280 × 720
    }

    [Fact]
    public void Texts_are_listed_only_while_enabled_on_active_objects()
    {
        var world = World.Create(1);
        var system = world.GetSystem<RenderSystem>();
        var a = MakeText("a", Vector3.Zero);
        var b = MakeText("b", Vector3.Zero);
        var c = MakeText("c", Vector3.Zero);
        Assert.Equal(3, system.worldTexts.Count);

        a.enabled = false;
        b.gameObject.SetActive(false);
        Assert.Equal(["c"], system.worldTexts.Select(static t => t.name));

        b.gameObject.SetActive(true);
        Component.Destroy(c.gameObject);
        world.Tick(1 / 60f);
        Assert.Equal(["b"], system.worldTexts.Select(static t => t.name));
        a.enabled = true;
        // The order matters here: a text that is enabled again joins at the end, so "a" now
        // follows "b" although it was made first.
        Assert.Equal(["b", "a"], system.worldTexts.Select(static t => t.name));
    }

    [Theory]
    [InlineData("in view", true)]
    [InlineData("without text", false)]
    [InlineData("in a clear colour", false)]
    [InlineData("on a layer the camera leaves out", false)]
    [InlineData("past its draw distance", false)]
    [InlineData("within its distance only at high quality", false)]
    [InlineData("seen from behind", false)]
    [InlineData("seen from behind but facing every camera", true)]
    [InlineData("behind the camera", false)]
    [InlineData("anchored out of view with its letters in it", true)]
    [InlineData("wholly out of view", false)]
    public void A_camera_shows_a_text_only_when_it_can_be_read(string situation, bool shown)
    {
        var world = World.Create(1);
        var cam = MakeCamera();
        // Ten metres straight ahead and unrotated, the label is readable; each case below spoils
        // or alters that starting position, and "in view" leaves it as it is.
        var t = MakeText("label", new Vector3(0, 0, 10));
        try
        {
            switch (situation)
            {
                case "without text": t.text = ""; break;
                case "in a clear colour": t.color = Color.white.WithAlpha(0f); break;
                // The mask has one bit per layer, and this one keeps every layer but the fifth
                // bit's.
                case "on a layer the camera leaves out": t.gameObject.layer = 5; cam.cullingMask = ~(1 << 5); break;
                case "past its draw distance": t.maxDistance = 9f; break;
                // The text keeps its default draw distance, so what hides it at 20 m is the lowest
                // quality level shortening that reach.
                case "within its distance only at high quality": t.transform.position = new Vector3(0, 0, 20); QualitySettings.SetQualityLevel(0); break;
                case "seen from behind": t.transform.rotation = MathUtil.Euler(0, 180, 0); break;
                case "seen from behind but facing every camera": t.transform.rotation = MathUtil.Euler(0, 180, 0); t.faceCamera = true; break;
                // Facing the camera rules out the back side as the reason for hiding it, which
                // leaves only its position.
                case "behind the camera": t.transform.position = new Vector3(0, 0, -10); t.faceCamera = true; break;
                // At 5 m the view reaches 5.1 m to either side.
                case "anchored out of view with its letters in it": t.transform.position = new Vector3(-6, 0, 5); t.anchor = TextAnchor.MiddleLeft; break;
                // Anchored by its right edge, the text runs further left from −12, away from the
                // view.
                case "wholly out of view": t.transform.position = new Vector3(-12, 0, 5); t.anchor = TextAnchor.MiddleRight; break;
            }
            var seen = new List<WorldText>();
            world.GetSystem<RenderSystem>().CullWorldTexts(cam, seen);
            Assert.Equal(shown, seen.Contains(t));
        }
        finally { QualitySettings.SetQualityLevel(2); }
    }

    // "ab" at one metre a line, no outline: a block 1.8 m wide (0.9 a character at most) and 1 m tall.
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 1.8f, -1f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, -0.9f, 0.9f, -0.5f, 0.5f)]
    [InlineData(TextAnchor.LowerRight, -1.8f, 0f, 0f, 1f)]
    [InlineData(TextAnchor.UpperRight, -1.8f, 0f, -1f, 0f)]
    [InlineData(TextAnchor.LowerLeft, 0f, 1.8f, 0f, 1f)]
    public void The_anchor_is_the_point_of_the_block_at_the_object(TextAnchor anchor, float x0, float x1, float y0, float y1)
    {
        World.Create(1);
        var t = MakeText("label", new Vector3(3, 2, 1), "ab");
        t.characterSize = 1f;
        t.outline = false;
        t.anchor = anchor;
        var b = t.bounds;
        // The offsets are added to the object's position. For UpperLeft the block hangs right and
        // down from it: from (3, 1, 1) to (4.8, 2, 1), with no depth along z.
        Near(new Vector3(3 + x0, 2 + y0, 1), b.min);
        Near(new Vector3(3 + x1, 2 + y1, 1), b.max);
    }

    [Fact]
    public void The_box_follows_lines_width_cap_outline_scale_and_turn()
    {
        World.Create(1);
        var t = MakeText("label", Vector3.Zero, "abc\nd");
        t.characterSize = 0.5f;
        t.maxWidth = 1f;
        t.transform.localScale = new Vector3(2, 2, 2);
        t.transform.rotation = MathUtil.Euler(0, 90, 0);
        // Width: 3 × 0.9 × 0.5 = 1.35, capped at 1; height: (1.17 + 1) × 0.5; a rim of 0.05 all round; all doubled.
        var size = t.bounds.size;
        // The quarter turn lays the width along z and leaves x with the text's thickness, which is
        // none. The other two sides come to 2.37 and 2.2.
        Assert.Equal(0f, size.X, 4);
        Assert.Equal((2.17f * 0.5f + 0.1f) * 2f, size.Y, 4);
        Assert.Equal(1.1f * 2f, size.Z, 4);
    }

    [Fact]
    public void A_camera_facing_box_holds_the_text_turned_any_way()
    {
        World.Create(1);
        var t = MakeText("tag", new Vector3(1, 2, 3), "Jogador 12");
        // A corner anchor is the hardest case, since the whole block swings around the object
        // instead of turning about its own middle.
        t.anchor = TextAnchor.LowerLeft;
        t.transform.localScale = new Vector3(1.5f, 1.5f, 1.5f);
        t.faceCamera = true;
        // This box is taken without naming a camera, so it has to hold the text for any view
        // direction. Facing is then switched off so that the object's own rotation decides the
        // boxes compared with it.
        var box = t.bounds;
        t.faceCamera = false;
        foreach (var turn in new[] { Vector3.Zero, new Vector3(0, 90, 0), new Vector3(0, 180, 45), new Vector3(60, 30, 0), new Vector3(-80, 200, 10) })
        {
            t.transform.rotation = MathUtil.Euler(turn);
            var fixedBox = t.bounds;
            // Both boxes are aligned to the axes, so holding the two extreme corners means holding
            // the whole box.
            Assert.True(box.Contains(fixedBox.min) && box.Contains(fixedBox.max), $"turned {turn}: {fixedBox} is outside {box}");
        }
    }

    [Fact]
    public void The_plane_is_the_objects_own_or_the_cameras()
    {
        World.Create(1);
        var cam = MakeCamera();
        // Camera and text are turned differently, so axes taken from the wrong one would not pass.
        cam.transform.rotation = MathUtil.Euler(20, 40, 0);
        var t = MakeText("label", new Vector3(1, 2, 3));
        t.transform.rotation = MathUtil.Euler(0, 90, 0);
        t.transform.localScale = new Vector3(2, 3, 1);

        t.GetPlane(cam, out var origin, out var right, out var up);
        Near(new Vector3(1, 2, 3), origin);
        // The axes are not unit vectors: their lengths carry the object's scale, x on right and y
        // on up.
        Near(t.transform.right * 2f, right);
        Near(t.transform.up * 3f, up);

        t.faceCamera = true;
        t.GetPlane(cam, out _, out right, out up);
        // Only the directions change to the camera's; the lengths still come from the text's own
        // scale.
        Near(cam.transform.right * 2f, right);
        Near(cam.transform.up * 3f, up);
    }

    /// <summary>
    /// The samples fit a straight fade over the last 3 m of 20: at 18.5 m, (20 − 18.5) / 3 = 0.5.
    /// Beyond the limit the opacity stays at 0 and does not turn negative.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(16.9f, 1f)]
    [InlineData(18.5f, 0.5f)]
    [InlineData(20f, 0f)]
    [InlineData(25f, 0f)]
    public void Texts_fade_out_over_the_last_part_of_their_draw_distance(float distance, float opacity)
    {
        World.Create(1);
        var t = MakeText("label", Vector3.Zero);
        t.maxDistance = 20f;
        Assert.Equal(opacity, t.FadeAt(distance), 3);
    }
}
