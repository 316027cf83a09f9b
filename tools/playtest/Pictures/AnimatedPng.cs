using System.Buffers.Binary;
using System.Text;

namespace Quillmere.Playtest;

/// <summary>
/// Writes an animated PNG from frames of one size, over the ordinary PNG encoder: the first frame whole, and each
/// later one as the smallest rectangle that changed, where it can be with its unchanged pixels clear and laid over
/// the frame before, which costs next to nothing.
/// A viewer that knows no animation shows the first frame.
/// </summary>
internal static class AnimatedPng
{
    private static readonly byte[] s_Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    public static byte[] Write(IReadOnlyList<Texture> frames, int delayMilliseconds)
    {
        if (frames.Count == 0)
            throw new ArgumentException("An animation needs a frame.", nameof(frames));
        int width = frames[0].Width, height = frames[0].Height;
        if (frames.Any(f => f.Width != width || f.Height != height))
            throw new ArgumentException("Every frame of an animation has the first one's size.", nameof(frames));

        using var file = new MemoryStream();
        file.Write(s_Signature);
        List<(string Type, byte[] Data)> first = Chunks(frames[0].EncodePng());
        WriteChunk(file, "IHDR", first.Single(c => c.Type == "IHDR").Data);
        var control = new byte[8];
        BinaryPrimitives.WriteInt32BigEndian(control, frames.Count);
        // Zero plays: the animation loops for ever.
        WriteChunk(file, "acTL", control);
        int sequence = 0;
        WriteChunk(file, "fcTL", FrameControl(sequence++, new Region(0, 0, width, height), delayMilliseconds, blendOver: false));
        foreach ((string _, byte[] data) in first.Where(c => c.Type == "IDAT"))
            WriteChunk(file, "IDAT", data);

        for (int i = 1; i < frames.Count; i++)
        {
            // An unchanged frame still counts: it is one pixel laid over the last, which changes nothing.
            Region changed = Changed(frames[i - 1], frames[i]) ?? new Region(0, 0, 1, 1);
            (Texture patch, bool over) = Patch(frames[i - 1], frames[i], changed);
            WriteChunk(file, "fcTL", FrameControl(sequence++, changed, delayMilliseconds, over));
            List<(string Type, byte[] Data)> chunks = Chunks(patch.EncodePng());
            // A frame's pixels must be laid out as the header says: the same bit depth and colour type.
            if (!chunks.Single(c => c.Type == "IHDR").Data.AsSpan(8, 2).SequenceEqual(first.Single(c => c.Type == "IHDR").Data.AsSpan(8, 2)))
                throw new InvalidOperationException("The encoder wrote a frame in another pixel format than the first.");
            foreach ((string _, byte[] data) in chunks.Where(c => c.Type == "IDAT"))
            {
                var frameData = new byte[data.Length + 4];
                BinaryPrimitives.WriteInt32BigEndian(frameData, sequence++);
                data.CopyTo(frameData, 4);
                WriteChunk(file, "fdAT", frameData);
            }
        }
        WriteChunk(file, "IEND", []);
        return file.ToArray();
    }

    /// <summary>A rectangle of a frame in image rows, top row first, as the format counts them.</summary>
    internal readonly record struct Region(int X, int Y, int Width, int Height);

    /// <summary>The smallest rectangle holding every pixel that differs; none when the frames are alike.</summary>
    internal static Region? Changed(Texture before, Texture after)
    {
        int minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1;
        for (int y = 0; y < after.Height; y++)
        {
            for (int x = 0; x < after.Width; x++)
            {
                int i = y * after.Width + x;
                if (before.Pixels[i] == after.Pixels[i])
                    continue;
                (minX, maxX, minY, maxY) = (Math.Min(minX, x), Math.Max(maxX, x), Math.Min(minY, y), Math.Max(maxY, y));
            }
        }
        // Textures keep the bottom row first; the format counts rows from the top.
        return maxX < 0 ? null : new Region(minX, after.Height - 1 - maxY, maxX - minX + 1, maxY - minY + 1);
    }

    /// <summary>
    /// The rectangle of the later frame, and whether it is laid over the earlier one with its unchanged pixels made
    /// clear. Laying over is exact only where every changed pixel is opaque; otherwise the rectangle replaces.
    /// </summary>
    private static (Texture Patch, bool Over) Patch(Texture before, Texture after, Region region)
    {
        var patch = new Texture(region.Width, region.Height);
        int bottom = after.Height - region.Y - region.Height;
        bool over = true;
        for (int y = 0; y < region.Height; y++)
        {
            for (int x = 0; x < region.Width; x++)
            {
                int i = (bottom + y) * after.Width + region.X + x;
                patch.Pixels[y * region.Width + x] = after.Pixels[i];
                over &= after.Pixels[i].A == 255 || before.Pixels[i] == after.Pixels[i];
            }
        }
        if (!over)
            return (patch, false);
        for (int y = 0; y < region.Height; y++)
        {
            for (int x = 0; x < region.Width; x++)
            {
                if (before.Pixels[(bottom + y) * after.Width + region.X + x] == after.Pixels[(bottom + y) * after.Width + region.X + x])
                    patch.Pixels[y * region.Width + x] = default;
            }
        }
        return (patch, true);
    }

    private static byte[] FrameControl(int sequence, Region region, int delayMilliseconds, bool blendOver)
    {
        var data = new byte[26];
        BinaryPrimitives.WriteInt32BigEndian(data.AsSpan(0), sequence);
        BinaryPrimitives.WriteInt32BigEndian(data.AsSpan(4), region.Width);
        BinaryPrimitives.WriteInt32BigEndian(data.AsSpan(8), region.Height);
        BinaryPrimitives.WriteInt32BigEndian(data.AsSpan(12), region.X);
        BinaryPrimitives.WriteInt32BigEndian(data.AsSpan(16), region.Y);
        BinaryPrimitives.WriteUInt16BigEndian(data.AsSpan(20), (ushort)delayMilliseconds);
        BinaryPrimitives.WriteUInt16BigEndian(data.AsSpan(22), 1000);
        data[24] = 0; // the frame stays as it is drawn
        data[25] = (byte)(blendOver ? 1 : 0);
        return data;
    }

    /// <summary>The chunks of a PNG file, in order.</summary>
    internal static List<(string Type, byte[] Data)> Chunks(byte[] png)
    {
        if (png.Length < s_Signature.Length || !png.AsSpan(0, s_Signature.Length).SequenceEqual(s_Signature))
            throw new InvalidDataException("This is not a PNG file.");
        var chunks = new List<(string, byte[])>();
        for (int at = s_Signature.Length; at + 12 <= png.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            string type = Encoding.ASCII.GetString(png, at + 4, 4);
            chunks.Add((type, png.AsSpan(at + 8, length).ToArray()));
            at += length + 12;
        }
        return chunks;
    }

    private static void WriteChunk(Stream file, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        file.Write(word);
        byte[] typeBytes = Encoding.ASCII.GetBytes(type);
        file.Write(typeBytes);
        file.Write(data);
        uint crc = Crc.Update(Crc.Update(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        file.Write(word);
    }

    /// <summary>The cyclic redundancy check that closes every chunk.</summary>
    internal static class Crc
    {
        private static readonly uint[] s_Table = MakeTable();

        public static uint Update(uint crc, ReadOnlySpan<byte> bytes)
        {
            foreach (byte b in bytes)
                crc = s_Table[(crc ^ b) & 0xFF] ^ (crc >> 8);
            return crc;
        }

        private static uint[] MakeTable()
        {
            var table = new uint[256];
            for (uint n = 0; n < 256; n++)
            {
                uint c = n;
                for (int k = 0; k < 8; k++)
                    c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
                table[n] = c;
            }
            return table;
        }
    }
}
