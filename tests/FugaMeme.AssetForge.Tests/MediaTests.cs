/*
 * Checks the forge's sounds, video sheets and textures by decoding the files themselves. Sound
 * headers are read at fixed byte offsets, while loops and textures share one idea: the step across
 * the join is measured against the steps inside, so the limit adapts to the content. The video
 * test compares each sheet's real size with the grid its JSON describes.
 */
using System.Buffers.Binary;
using System.Text.Json;
using FugaMeme.AssetForge.Core;
using SkiaSharp;

namespace FugaMeme.AssetForge.Tests;

[Collection(ForgeCollection.Name)]
public sealed class MediaTests(ForgeOutput output)
{
    [Fact]
    public void Every_sound_is_pcm_16_bit_mono_at_22050_hz()
    {
        foreach (string file in Directory.GetFiles(output.Root, "*.wav", SearchOption.AllDirectories))
        {
            byte[] b = File.ReadAllBytes(file);
            Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(b, 0, 4));
            // Offsets in a WAV header, little-endian: format tag at 20 (1 is PCM), channels at 22,
            // sample rate at 24, bits per sample at 34.
            Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(20)));
            Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(22)));
            Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(24)));
            Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(34)));
            // Holds only for the plain 44-byte header with the data chunk last, so an extra chunk
            // before or after the samples fails here.
            Assert.Equal(b.Length - 44, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(40)));
        }
    }

    /// <summary>
    /// The names come from the committed folder because xUnit asks for theory data without the
    /// fixture; the test itself then opens the same names in the fresh run.
    /// </summary>
    public static TheoryData<string> Loops() => new(
        Directory.GetFiles(Path.Combine(ForgeOutput.CommittedAssets, "Audio", "Music"), "*.wav").Select(f => "Audio/Music/" + Path.GetFileName(f))
            .Concat(["Memes/2016-risada.wav", "Memes/2019-pipoca.wav", "Memes/2025-zoada.wav"]));

    /// <summary>The jump from the last sample back to the first is no bigger than the steps inside the loop.</summary>
    [Theory]
    [MemberData(nameof(Loops))]
    public void Loops_join_without_a_click(string file)
    {
        float[] s = Wav.Decode(File.ReadAllBytes(output.PathOf(file)));
        var steps = new float[s.Length - 1];
        for (int i = 0; i < steps.Length; i++) steps[i] = MathF.Abs(s[i + 1] - s[i]);
        Array.Sort(steps);
        // The 99.9th percentile rather than the maximum, so a few sharp hits in the sound can't
        // excuse a loud seam. With 100,000 steps it is index 99,900, leaving 99 positions above
        // it.
        float typical = steps[(int)(steps.Length * 0.999)];
        Assert.True(MathF.Abs(s[0] - s[^1]) <= typical, $"{file}: seam {MathF.Abs(s[0] - s[^1])} against {typical}");
        // The minimum length applies to music only; the meme loops may be short.
        if (file.StartsWith("Audio/Music/", StringComparison.Ordinal)) Assert.True(s.Length >= 60 * Wav.SampleRate, $"{file} is shorter than a minute");
    }

    [Fact]
    public void The_video_sheets_match_their_descriptions()
    {
        string[] clips = Directory.GetFiles(output.PathOf("Video"), "*.json");
        Assert.Equal(3, clips.Length);
        foreach (string file in clips)
        {
            using JsonDocument doc = JsonDocument.Parse(File.ReadAllBytes(file));
            JsonElement r = doc.RootElement;
            int w = r.GetProperty("frameWidth").GetInt32(), h = r.GetProperty("frameHeight").GetInt32();
            int frames = r.GetProperty("frames").GetInt32(), columns = r.GetProperty("columns").GetInt32();
            // Frames over frames per second is the duration, which must be 2 to 6 seconds. The
            // cast avoids integer division.
            Assert.InRange(frames / (float)r.GetProperty("fps").GetInt32(), 2f, 6f);
            using SKBitmap sheet = SKBitmap.Decode(output.PathOf(r.GetProperty("image").GetString()!));
            Assert.Equal(w * columns, sheet.Width);
            // Rounds the number of rows up, as the last one may be part full: 10 frames in 4
            // columns give 13 / 4 = 3 rows.
            Assert.Equal(h * ((frames + columns - 1) / columns), sheet.Height);
        }
    }

    [Theory]
    [InlineData("Textures/grama.png")]
    [InlineData("Textures/tijolo.png")]
    [InlineData("Textures/papel_parede_amarelo.png")]
    [InlineData("Textures/agua.png")]
    public void Textures_tile_without_a_visible_seam(string file)
    {
        using SKBitmap t = SKBitmap.Decode(output.PathOf(file));
        // the step across the wrap must look like one of the steps inside the picture
        long Column(int x0, int x1) => Enumerable.Range(0, t.Height).Sum(y => (long)Diff(t.GetPixel(x0, y), t.GetPixel(x1, y)));
        // Adds up the colour difference between two whole rows, as Column does for two columns, so
        // a seam is judged along its full length.
        long Row(int y0, int y1) => Enumerable.Range(0, t.Width).Sum(x => (long)Diff(t.GetPixel(x, y0), t.GetPixel(x, y1)));
        // Takes the largest step between neighbours: brick joints or similar edges inside the
        // picture raise what the wrap may show.
        long insideColumns = Enumerable.Range(0, t.Width - 1).Max(x => Column(x, x + 1));
        long insideRows = Enumerable.Range(0, t.Height - 1).Max(y => Row(y, y + 1));
        // The last column meets the first when the texture repeats. The 5% and the constant 50
        // leave room for noise, the constant mattering when the inside is almost flat.
        Assert.True(Column(t.Width - 1, 0) <= insideColumns * 1.05 + 50, $"{file}: vertical seam");
        Assert.True(Row(t.Height - 1, 0) <= insideRows * 1.05 + 50, $"{file}: horizontal seam");
    }

    /// <summary>
    /// Sums red, green and blue only, 0 to 765; alpha is left out.
    /// </summary>
    private static int Diff(SKColor a, SKColor b) => Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue);
}
