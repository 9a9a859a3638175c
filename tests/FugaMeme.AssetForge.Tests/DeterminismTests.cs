/*
 * Guards the forge's repeatability and the committed assets that depend on it. One test runs the
 * forge again into its own folder and compares it with the shared run; another compares the shared
 * run with the committed folder, allowing slight differences in pictures only. The last limits the
 * committed folder's size. After a deliberate change to the forge's output, the committed files
 * must be regenerated, or the second test fails.
 */
using FugaMeme.AssetForge;
using SkiaSharp;

namespace FugaMeme.AssetForge.Tests;

[Collection(ForgeCollection.Name)]
public sealed class DeterminismTests(ForgeOutput first)
{
    [Fact]
    public void A_second_run_writes_the_same_files_byte_for_byte()
    {
        // A random name keeps this run apart from the shared one and from runs in other processes.
        string second = Path.Combine(Path.GetTempPath(), "fugameme-forge-" + Guid.NewGuid().ToString("N"));
        try
        {
            Forge.Run(second);
            IReadOnlyList<string> a = ForgeOutput.Files(first.Root), b = ForgeOutput.Files(second);
            // Comparing the lists first ensures that each name in a can be opened in both folders
            // below.
            Assert.Equal(a, b);
            // Collecting the names rather than stopping at the first makes the failure show all
            // the files that differ.
            var different = a.Where(f => !File.ReadAllBytes(first.PathOf(f)).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(second, f)))).ToList();
            Assert.Empty(different);
        }
        finally
        {
            Directory.Delete(second, recursive: true);
        }
    }

    /// <summary>
    /// The committed folder is what the forge makes: the same files, data files byte for byte, pictures pixel
    /// for pixel up to the last bit of anti-aliasing (the 2D library may pick other vector paths on another CPU).
    /// </summary>
    [Fact]
    public void The_committed_assets_are_what_the_forge_makes()
    {
        string committed = ForgeOutput.CommittedAssets;
        Assert.Equal(ForgeOutput.Files(first.Root), ForgeOutput.Files(committed));
        foreach (string file in ForgeOutput.Files(committed))
        {
            byte[] fresh = File.ReadAllBytes(first.PathOf(file)), kept = File.ReadAllBytes(Path.Combine(committed, file));
            if (!file.EndsWith(".png", StringComparison.Ordinal))
            {
                Assert.True(fresh.AsSpan().SequenceEqual(kept), $"{file} differs from a fresh run");
                continue;
            }
            // Identical bytes mean identical pixels, which spares decoding and the slow walk over
            // the pixels.
            if (fresh.AsSpan().SequenceEqual(kept)) continue;
            using SKBitmap x = SKBitmap.Decode(fresh), y = SKBitmap.Decode(kept);
            // Sizes must match before the loop, which uses the bounds of x to read from y.
            Assert.Equal((x.Width, x.Height), (y.Width, y.Height));
            int worst = 0;
            for (int j = 0; j < x.Height; j++)
                for (int i = 0; i < x.Width; i++)
                {
                    SKColor p = x.GetPixel(i, j), q = y.GetPixel(i, j);
                    // Keeps the largest difference in any one channel, not a sum: a pixel off by 3
                    // in red and 5 in alpha counts as 5.
                    worst = Math.Max(worst, Math.Max(Math.Max(Math.Abs(p.Red - q.Red), Math.Abs(p.Green - q.Green)), Math.Max(Math.Abs(p.Blue - q.Blue), Math.Abs(p.Alpha - q.Alpha))));
                }
            Assert.True(worst <= 8, $"{file} differs from a fresh run by up to {worst} levels");
        }
    }

    [Fact]
    public void The_committed_assets_stay_under_40_MB()
    {
        long bytes = Directory.GetFiles(ForgeOutput.CommittedAssets, "*", SearchOption.AllDirectories).Sum(f => new FileInfo(f).Length);
        // The lower bound of 1 makes an empty folder fail too.
        Assert.InRange(bytes, 1, 40L * 1024 * 1024);
    }
}
