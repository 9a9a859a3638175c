/*
 * Checks a video player's timing, looping, pausing and final frame. FourFrames builds a clip whose
 * frames each have their own grey level, and Shown reads that level back from the target texture,
 * so a test can compare the reported frame with the picture really drawn. Time passes by running
 * the world, which is created before any player's game object.
 */
using FugaMeme.Engine.Core;
using FugaMeme.Engine.Rendering;
using FugaMeme.Engine.Tests.Platform;
using FugaMeme.Engine.Video;

namespace FugaMeme.Engine.Tests.Video;

public class VideoPlayerTests
{
    readonly World _world = World.Create();

    /// <summary>Four 2×2 frames on a 4×4 sheet, two by two; frame i is filled with grey level 10 × (i + 1).</summary>
    static VideoClip FourFrames()
    {
        var sheet = new Texture2D(4, 4, "sheet");
        var px = sheet.pixels;
        for (int y = 0; y < 4; y++)
            for (int x = 0; x < 4; x++)
            {
                // Integer division picks the 2 × 2 block: x = 1, y = 3 gives 3 / 2 * 2 + 1 / 2 =
                // 2, so that pixel gets grey 30.
                int frame = y / 2 * 2 + x / 2;
                int i = (y * 4 + x) * 4;
                px[i] = px[i + 1] = px[i + 2] = (byte)(10 * (frame + 1));
                px[i + 3] = 255;
            }
        return new VideoClip("tv", sheet, 2, 2, 4, frameRate: 10f);
    }

    /// <summary>
    /// Takes the first byte of each four-byte pixel. Single throws unless the whole picture has one
    /// level, so a mix of two frames fails too. Grey 30 gives 30 / 10 - 1 = frame 2.
    /// </summary>
    static int Shown(VideoPlayer p) => p.targetTexture!.pixels.Chunk(4).Select(c => c[0]).Distinct().Single() / 10 - 1;

    static VideoPlayer Player(bool looping)
    {
        var p = new GameObject("tela").AddComponent<VideoPlayer>();
        p.clip = FourFrames();
        p.isLooping = looping;
        return p;
    }

    [Fact]
    public void Frames_follow_real_time_and_a_looping_clip_starts_over()
    {
        var p = Player(looping: true);
        int loops = 0;
        p.loopPointReached += _ => loops++;
        Time.timeScale = 0f; // a paused game does not stop the screen
        p.Play();
        Assert.Equal(0, Shown(p));

        // At 10 frames a second, 0.15 s falls in frame 1, 0.35 s in frame 3, and 0.45 s is past
        // the 0.4 s clip, so frame 0 shows again. Stops fall mid-frame to keep clear of rounding
        // at the borders.
        _world.Run(0.15f);
        Assert.Equal((1, 1), (p.frame, Shown(p)));
        _world.Run(0.2f);
        Assert.Equal((3, 3), (p.frame, Shown(p)));
        _world.Run(0.1f);
        Assert.Equal((0, 0), (p.frame, Shown(p)));
        Assert.Equal(1, loops);
        Assert.True(p.isPlaying);
    }

    [Fact]
    public void A_clip_that_does_not_loop_stops_on_its_last_frame_and_pause_holds()
    {
        var p = Player(looping: false);
        int ends = 0;
        p.loopPointReached += _ => ends++;
        p.Play();
        _world.Run(0.15f);
        p.Pause();
        _world.Run(1f);
        // A full second would have run the clip to its end, so frame 1 proves that the pause held.
        Assert.Equal(1, p.frame);
        Assert.False(p.isPlaying);

        p.Play();
        _world.Run(1f);
        Assert.False(p.isPlaying);
        Assert.Equal((3, 3), (p.frame, Shown(p)));
        // The end is reported once, although the world ran on well past it.
        Assert.Equal(1, ends);
    }
}
