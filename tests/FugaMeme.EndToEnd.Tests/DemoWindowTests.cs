/*
 * Runs the Demo scene at 1280x720 and judges it from screenshots and printed lines. The first test
 * lets the program end by itself and samples fixed areas of its picture; the second keeps it
 * running, sends mouse and keyboard input, and compares captures from before and after.
 * Coordinates are pixels of that window size, so moving anything in the demo means changing the
 * numbers here.
 */
namespace FugaMeme.EndToEnd.Tests;

/// <summary>The real program in a real window: what it draws, and what real mouse and key events do to it.</summary>
public class DemoWindowTests
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>
    /// A fresh name per test, so a picture left by another run can't be mistaken for this one's.
    /// </summary>
    static string TempPng() => Path.Combine(Path.GetTempPath(), $"fugameme-e2e-{Guid.NewGuid():N}.png");

    [WindowFact]
    public void The_demo_draws_sky_textured_floor_panel_and_keeps_plus_x_on_the_right()
    {
        string shot = TempPng();
        try
        {
            using var game = new GameProcess("--scene", "Demo", "--windowed", "1280x720", "--screenshot", shot, "--frames", "90");
            // The exit must come before loading: only then is the screenshot known to be finished.
            Assert.Equal(0, game.WaitForExit(Patience));
            var p = Picture.Load(shot);
            Assert.Equal((1280, 720), (p.width, p.height));

            // Averages over an area make the colour checks tolerant of texture and of small
            // differences between graphics drivers.
            var sky = p.Mean(700, 20, 500, 60);
            Assert.True(sky.b > 120 && sky.b > sky.r, $"the sky is blue and bright, not {sky}");

            var floor = p.Mean(600, 620, 680, 90);
            Assert.True(floor.g > floor.r && floor.g > floor.b, $"the floor is grass green, not {floor}");
            // The mean colour alone would accept a flat green fill, so the spread of brightness is
            // checked as well.
            Assert.True(p.BrightnessVariance(600, 620, 680, 90) > 80, "the floor is textured, not a flat fill");

            var panel = p.Mean(380, 120, 60, 12);
            Assert.True(panel.r < 60 && panel.g < 65 && panel.b < 70, $"the panel is the dark translucent fill, not {panel}");

            // The red marker stands at +x and the blue one at −x: the left-handed world must not come out mirrored.
            var red = p.Region(470, 0, 810, 720).Where(static c => c.r > 150 && c.g < 70 && c.b < 70).ToList();
            // Both searches cover x from 470 to 1280 at full height, keeping clear of the panel
            // sampled above.
            var blue = p.Region(470, 0, 810, 720).Where(static c => c.b > 150 && c.r < 80 && c.g < 110).ToList();
            // Has to come before the averages, which throw on an empty list; 500 pixels also rule
            // out a few stray matches.
            Assert.True(red.Count > 500 && blue.Count > 500, $"both markers are seen ({red.Count} red, {blue.Count} blue pixels)");
            double redX = red.Average(static c => c.x), blueX = blue.Average(static c => c.x);
            // 640 is the middle of the 1280-pixel width. A mirrored world would swap the markers
            // and fail here or on the next check.
            Assert.True(redX > 640, $"+x is on the right half (red at x {redX:0})");
            Assert.True(blueX < redX, $"−x is left of +x (blue at {blueX:0}, red at {redX:0})");
        }
        finally { File.Delete(shot); }
    }

    [WindowFact(drivesInput = true)]
    public void A_click_counts_on_the_label_and_typed_accents_reach_the_field()
    {
        // The picture and the widget report share one unique name and differ only in extension.
        string shot = TempPng(), report = Path.ChangeExtension(shot, ".widgets");
        try
        {
            using var game = new GameProcess("--scene", "Demo", "--windowed", "1280x720", "--screenshot", shot, "--report-widgets", report);
            var w = new GameWindow(game, shot, report);
            // Taken before any input, as the baseline for both comparisons at the end.
            var before = w.Capture("demo");

            w.Click("Começar", "demo-clique");
            // Waits for the printed count, which proves that the click reached the game's logic
            // and not just the window.
            game.WaitForLine(static l => l == "Cliques: 1", Patience, "\"Cliques: 1\"");

            // The click's frame is over once it returns, so the field has taken the focus.
            w.Click("Campo", "demo-campo");
            // The accented letters matter: they show that text input carries more than plain ASCII
            // keys.
            w.Type("ação");
            game.WaitForLine(static l => l == "Campo: ação", Patience, "\"Campo: ação\"");

            var after = w.Capture("demo-digitado");
            // The area is 160 by 26, or 4160 pixels, and one changed digit alters few of them,
            // hence the low limit of 20.
            Assert.True(after.DifferingPixels(before, 48, 196, 160, 26) > 20, "the counter label was redrawn");
            Assert.True(after.DifferingPixels(before, 58, 482, 240, 28) > 40, "the typed text replaced the placeholder");
            // Changed pixels alone could mean that the placeholder merely vanished; near-white
            // ones at the start of the field show that light text was drawn.
            Assert.Contains(after.Region(58, 482, 80, 28), static c => c.r > 200 && c.g > 200 && c.b > 200);
        }
        finally { File.Delete(shot); File.Delete(report); }
    }
}
