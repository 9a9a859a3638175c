namespace FugaMeme.EndToEnd.Tests;

/// <summary>Text in the 3D world, as the real renderer draws it: the gallery's plates under a frame.</summary>
public class GalleryLabelTests
{
    [WindowFact]
    public void The_plates_under_a_frame_carry_light_centred_text()
    {
        string shot = Path.Combine(Path.GetTempPath(), $"fugameme-e2e-{Guid.NewGuid():N}.png");
        try
        {
            // Close before the first frame on the south wall (x −21, facing north), level with its plates.
            using var game = new GameProcess("--scene", "Galeria_Memes", "--windowed", "1280x720", "--screenshot", shot, "--frames", "20",
                "--camera", "-21,1.5,-24.6:-21,1.4,-26.5");
            Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(20)));
            var p = Picture.Load(shot);

            // The name plate spans x 458..822, y 416..490 in this view and the date plate x 558..722, y 503..551.
            var name = p.Region(470, 422, 340, 62).ToList();
            var letters = name.Where(static c => c.r > 170 && c.g > 160 && c.b > 110).ToList();
            int plate = name.Count(static c => c.r < 60 && c.g < 60 && c.b < 60);
            Assert.True(plate > name.Count / 2, $"the dark plate fills the band ({plate} of {name.Count} pixels)");
            Assert.True(letters.Count > 300, $"light letters stand on the name plate ({letters.Count} pixels)");
            Assert.InRange(letters.Average(static c => c.x), 620.0, 660.0);

            int date = p.Region(566, 508, 148, 38).Count(static c => c.r > 170 && c.g > 160 && c.b > 110);
            Assert.True(date > 40, $"light figures stand on the date plate ({date} pixels)");
        }
        finally { File.Delete(shot); }
    }
}
