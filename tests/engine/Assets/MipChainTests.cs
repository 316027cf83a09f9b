/*
 * Checks the chain of ever smaller pictures that MipChain makes. One test walks Below down to a
 * single pixel and compares the sizes and their sum with PixelsBelow. Another gives Halve small
 * pictures with averages worked out by hand, and the last compares it on larger random pictures
 * with a plain calculation for each pixel.
 */
namespace Quillmere.Tests.Engine.Assets;

public sealed class MipChainTests
{
    /// <summary>
    /// The sizes list width and height by turns: 140 × 123 is followed by 70 × 61. A side that
    /// reaches 1 stays there while the other goes on, as in 8 × 1, and 1 × 1 has no levels below
    /// it.
    /// </summary>
    [Theory]
    [InlineData(560, 492, new[] { 280, 246, 140, 123, 70, 61, 35, 30, 17, 15, 8, 7, 4, 3, 2, 1, 1, 1 })]
    [InlineData(8, 1, new[] { 4, 1, 2, 1, 1, 1 })]
    [InlineData(1, 1, new int[0])]
    public void The_levels_halve_each_side_rounding_down_until_one_pixel(int width, int height, int[] sizes)
    {
        var seen = new List<int>();
        // PixelsBelow is asked first because the loop overwrites width and height; for 8 × 1 both
        // sums are 4 + 2 + 1 = 7.
        int total = 0, expected = MipChain.PixelsBelow(width, height);
        while (width > 1 || height > 1)
        {
            (width, height) = MipChain.Below(width, height);
            seen.AddRange([width, height]);
            total += width * height;
        }
        Assert.Equal(sizes, seen);
        Assert.Equal(total, expected);
    }

    [Fact]
    public void Each_pixel_below_is_the_rounded_average_of_the_two_by_two_it_covers_channel_by_channel()
    {
        // 3 × 3: the odd last row and column are left out.
        Color32[] source =
        [
            new(0, 0, 0, 0), new(255, 255, 255, 255), new(9, 9, 9, 9),
            new(255, 0, 0, 0), new(0, 255, 0, 1), new(9, 9, 9, 9),
            new(9, 9, 9, 9), new(9, 9, 9, 9), new(9, 9, 9, 9),
        ];
        var below = new Color32[1];
        MipChain.Halve(source, 3, 3, below);
        // (0+255+255+0+2)/4 = 128, (0+255+0+255+2)/4 = 128, (0+255+0+0+2)/4 = 64, (0+255+0+1+2)/4 = 64.
        Assert.Equal(new Color32(128, 128, 64, 64), below[0]);

        // A column one pixel wide is averaged down its length only.
        var column = new Color32[] { new(10, 20, 30, 40), new(20, 40, 60, 80) };
        var one = new Color32[1];
        MipChain.Halve(column, 1, 2, one);
        Assert.Equal(new Color32(15, 30, 45, 60), one[0]);

        // Two pixels are too few for the 2 × 2 picture claimed.
        Assert.Throws<ArgumentException>(() => MipChain.Halve(column, 2, 2, one));
    }

    [Theory]
    [InlineData(64, 64)]
    [InlineData(37, 23)]
    [InlineData(9, 1)]
    public void Wide_pictures_halve_to_the_same_averages_as_pixel_by_pixel(int width, int height)
    {
        // Seeding by size gives each case the same pixels on every run, so a failure can be
        // repeated.
        var random = new Random(width * 100 + height);
        var source = new Color32[width * height];
        for (int i = 0; i < source.Length; i++)
            source[i] = new Color32((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256));
        (int w, int h) = MipChain.Below(width, height);
        var below = new Color32[w * h];
        MipChain.Halve(source, width, height, below);

        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                // The clamp matters for a side of one pixel: at 9 × 1 both rows are row 0, so each
                // pixel counts twice and the mean is that of two. At width 37 the last pair is
                // columns 34 and 35, leaving out 36.
                int x0 = Math.Min(2 * x, width - 1), x1 = Math.Min(2 * x + 1, width - 1);
                int y0 = Math.Min(2 * y, height - 1), y1 = Math.Min(2 * y + 1, height - 1);
                Color32[] four = [source[y0 * width + x0], source[y0 * width + x1], source[y1 * width + x0], source[y1 * width + x1]];
                // Adding 2 before the division by 4 rounds to the nearest value, with halves going
                // up.
                byte Mean(Func<Color32, byte> channel) => (byte)((four.Sum(p => channel(p)) + 2) / 4);
                Assert.Equal(new Color32(Mean(p => p.R), Mean(p => p.G), Mean(p => p.B), Mean(p => p.A)), below[y * w + x]);
            }
        }
    }
}
