using System.Runtime.Intrinsics;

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
    public static unsafe void Halve(ReadOnlySpan<Color32> source, int width, int height, Span<Color32> target)
    {
        (int w, int h) = Below(width, height);
        if (width < 1 || height < 1 || source.Length < width * height || target.Length < w * h)
            throw new ArgumentException("The pixels do not fill the sizes given.");
        int dx = width > 1 ? 1 : 0, dy = height > 1 ? width : 0, stepX = width > 1 ? 2 : 1, stepY = height > 1 ? 2 : 1;
        // Every pixel read lies inside the source: the sizes were checked above. Unchecked, the loop runs several
        // times faster, which the glyph atlas feels each time a glyph is added.
        fixed (Color32* sourceStart = source)
        fixed (Color32* targetStart = target)
        {
            uint* from = (uint*)sourceStart, to = (uint*)targetStart;
            for (int y = 0; y < h; y++)
            {
                uint* p = from + (long)y * stepY * width;
                uint* q = to + (long)y * w;
                int x = 0;
                if (stepX == 2 && dy != 0 && Vector128.IsHardwareAccelerated)
                {
                    // Four pixels of each row at a time make two below, each channel added in 16-bit lanes.
                    for (; x + 2 <= w; x += 2, p += 4)
                    {
                        var top = Vector128.Load((byte*)p);
                        var bottom = Vector128.Load((byte*)(p + dy));
                        var left = (Vector128.WidenLower(top) + Vector128.WidenLower(bottom)).AsUInt64();
                        var right = (Vector128.WidenUpper(top) + Vector128.WidenUpper(bottom)).AsUInt64();
                        var sum = Vector128.Create(left.GetElement(0) + left.GetElement(1), right.GetElement(0) + right.GetElement(1)).AsUInt16();
                        var mean = Vector128.ShiftRightLogical(sum + Vector128.Create((ushort)2), 2);
                        *(ulong*)(q + x) = Vector128.Narrow(mean, mean).AsUInt64().GetElement(0);
                    }
                }
                for (; x < w; x++, p += stepX)
                {
                    ulong sum = Spread(p[0]) + Spread(p[dx]) + Spread(p[dy]) + Spread(p[dx + dy]);
                    q[x] = Gather((sum + 0x0002_0002_0002_0002UL) >> 2);
                }
            }
        }
    }

    /// <summary>A pixel's four bytes, each in a 16-bit lane of its own, so that four pixels add without carrying over.</summary>
    private static ulong Spread(uint p) =>
        (p & 0xFFu) | ((ulong)(p & 0xFF00u) << 8) | ((ulong)(p & 0xFF_0000u) << 16) | ((ulong)(p & 0xFF00_0000u) << 24);

    private static uint Gather(ulong v) =>
        (uint)(v & 0xFF) | (uint)((v >> 8) & 0xFF00) | (uint)((v >> 16) & 0xFF_0000) | (uint)((v >> 24) & 0xFF00_0000);
}
