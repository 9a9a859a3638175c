using FugaMeme.Desktop.Rendering;

namespace FugaMeme.EndToEnd.Tests;

/// <summary>The mip levels made for an upload: the sizes GL expects of a full chain, and each texel the rounded mean
/// of the ones under it, the edge repeated where a side is odd.</summary>
public class MipChainTests
{
    [Theory]
    [InlineData(512, 512, new[] { 512, 256, 128, 64, 32, 16, 8, 4, 2, 1 }, new[] { 512, 256, 128, 64, 32, 16, 8, 4, 2, 1 })]
    [InlineData(320, 50, new[] { 320, 160, 80, 40, 20, 10, 5, 2, 1 }, new[] { 50, 25, 12, 6, 3, 1, 1, 1, 1 })]
    [InlineData(1, 4, new[] { 1, 1, 1 }, new[] { 4, 2, 1 })]
    public void A_chain_holds_every_level_down_to_one_texel(int width, int height, int[] widths, int[] heights)
    {
        var picture = new byte[width * height * 4];
        new Random(width * 31 + height).NextBytes(picture);
        var chain = MipChain.Build(picture, width, height);
        Assert.Equal(widths.Length, MipChain.Count(width, height));
        Assert.Equal(widths.Zip(heights, static (w, h) => w * h * 4).Sum(), chain.Length);
        Assert.Equal(picture, chain[..picture.Length]);
    }

    [Fact]
    public void Each_texel_is_the_rounded_mean_of_the_four_under_it_and_an_odd_edge_repeats()
    {
        // 3 × 2, one channel shown: red 0, 1, 10 over 2, 3, 20; the other channels copy it.
        byte[] reds = [0, 1, 10, 2, 3, 20];
        var picture = reds.SelectMany(static r => new[] { r, r, r, r }).ToArray();
        var next = new byte[1 * 1 * 4];
        MipChain.Halve(picture, 3, 2, next, 1, 1);
        Assert.All(next, static c => Assert.Equal(2, c)); // (0 + 1 + 2 + 3 + 2) / 4, rounded down after adding half

        var column = new byte[] { 7, 7, 7, 7, 8, 8, 8, 8, 200, 200, 200, 200 }; // 1 × 3
        var half = new byte[4];
        MipChain.Halve(column, 1, 3, half, 1, 1);
        Assert.All(half, static c => Assert.Equal(8, c)); // (7 + 7 + 8 + 8 + 2) / 4: the third row is not reached
    }
}
