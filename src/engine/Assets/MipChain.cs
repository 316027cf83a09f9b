namespace Quillmere.Engine.Assets;

/// <summary>
/// The smaller copies of a texture that it is drawn from when it shows smaller than it is: each level half the one
/// before (rounded down, at least one pixel), to one pixel, each pixel the plain average of the two by two pixels it
/// covers. Made on the processor, where a software graphics driver would spend far longer making them itself.
/// </summary>
public static class MipChain
{
    /// <summary>The size of the level below one of the given size.</summary>
    public static (int Width, int Height) Below(int width, int height) => (Math.Max(1, width / 2), Math.Max(1, height / 2));

    /// <summary>Pixels in all the levels below the full-size one, together.</summary>
    public static int PixelsBelow(int width, int height)
    {
        int total = 0;
        while (width > 1 || height > 1)
        {
            (width, height) = Below(width, height);
            total += width * height;
        }
        return total;
    }

    /// <summary>
    /// Writes the level below <paramref name="source"/> (of the given size, rows packed) into
    /// <paramref name="target"/>. An odd last row or column is left out, as halving rounds down; a side of one pixel
    /// stays one pixel and is averaged along the other side only.
    /// </summary>
    public static void Halve(ReadOnlySpan<Color32> source, int width, int height, Span<Color32> target)
    {
        (int w, int h) = Below(width, height);
        if (source.Length < width * height || target.Length < w * h)
            throw new ArgumentException("The pixels do not fill the sizes given.");
        int dx = width > 1 ? 1 : 0, dy = height > 1 ? width : 0;
        ReadOnlySpan<uint> from = System.Runtime.InteropServices.MemoryMarshal.Cast<Color32, uint>(source);
        Span<uint> to = System.Runtime.InteropServices.MemoryMarshal.Cast<Color32, uint>(target);
        for (int y = 0; y < h; y++)
        {
            int row = (height > 1 ? 2 * y : y) * width;
            int line = y * w;
            for (int x = 0; x < w; x++)
            {
                int at = row + (width > 1 ? 2 * x : x);
                ulong sum = Spread(from[at]) + Spread(from[at + dx]) + Spread(from[at + dy]) + Spread(from[at + dx + dy]);
                to[line + x] = Gather((sum + 0x0002_0002_0002_0002UL) >> 2);
            }
        }
    }

    /// <summary>A pixel's four bytes, each in a 16-bit lane of its own, so that four pixels add without carrying over.</summary>
    private static ulong Spread(uint p) =>
        (p & 0xFFu) | ((ulong)(p & 0xFF00u) << 8) | ((ulong)(p & 0xFF_0000u) << 16) | ((ulong)(p & 0xFF00_0000u) << 24);

    private static uint Gather(ulong v) =>
        (uint)(v & 0xFF) | (uint)((v >> 8) & 0xFF00) | (uint)((v >> 16) & 0xFF_0000) | (uint)((v >> 24) & 0xFF00_0000);
}
