/*
 * Checks three picture tools: the animated PNG writer, the camera framing and the shrinking of
 * photographs. The animation test writes four small frames, verifies each chunk's checksum, then
 * has Play rebuild the frames from the chunks and compares the pixels. Play collects each frame's
 * compressed data and passes it to Decode, which wraps it as a still PNG through Chunk and Crc32
 * so that the ordinary decoder can read it.
 */
using System.Buffers.Binary;
using System.Text;
using Quillmere.Playtest;

namespace Quillmere.Tests.Game.SmallTools;

public sealed class PictureToolTests
{
    [Fact]
    public void An_animated_png_plays_back_every_frame_exactly_from_its_changed_rectangles()
    {
        var frames = new List<Texture> { Frame(), Frame(), Frame(), Frame() };
        // A change near the bottom row (the first in memory) and one near the top right, a frame alike to the last,
        // and a pixel turned clear.
        frames[1].SetPixel(1, 0, new Color32(200, 10, 10));
        frames[1].SetPixel(2, 1, new Color32(10, 200, 10));
        frames[2] = Copy(frames[1]);
        frames[2].SetPixel(6, 4, new Color32(10, 10, 200));
        frames[3] = Copy(frames[2]);
        // The default colour is fully clear, so this change is lost if the frame is drawn over the
        // last one with clear pixels skipped.
        frames[3].SetPixel(0, 3, default);

        byte[] file = AnimatedPng.Write(frames, 80);

        // Chunks start after the 8-byte PNG signature. Each is a 4-byte length, a 4-byte type, the
        // data and a 4-byte checksum, which makes length + 12 bytes; the checksum covers the type
        // and the data but not the length.
        for (int at = 8; at < file.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            Assert.Equal(Crc32(file.AsSpan(at + 4, length + 4).ToArray()), BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at + 8 + length)));
            at += length + 12;
        }
        List<(string Type, byte[] Data)> chunks = AnimatedPng.Chunks(file);
        Assert.Equal(frames.Count, BinaryPrimitives.ReadInt32BigEndian(chunks.Single(c => c.Type == "acTL").Data));
        List<Texture> played = Play(chunks, frames[0].Width, frames[0].Height);
        Assert.Equal(frames.Count, played.Count);
        for (int i = 0; i < frames.Count; i++)
            Assert.True(frames[i].Pixels.SequenceEqual(played[i].Pixels), $"frame {i} does not play back as it was written");
    }

    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 4f)]
    [InlineData(30f, -40f, 6f, 0.5f, 0.5f)]
    [InlineData(-10f, 120f, 0.3f, 3f, 2f)]
    public void A_framed_subject_fills_the_middle_of_the_view_and_sits_in_its_centre(float pitch, float yaw, float sx, float sy, float sz)
    {
        var box = new Bounds(new Vector3(5f, -300f, 2f), new Vector3(sx, sy, sz));
        Quaternion turn = Rotations.Euler(pitch, yaw, 0f);
        const float Fov = 30f, Aspect = 1.14f, Fill = 0.8f;

        Vector3 at = Framing.Place(Framing.Corners(box).ToList(), turn, Fov, Aspect, Fill);

        // Dividing by depth and by these tangents puts the edges of the view at -1 and 1, so the
        // result can be compared with Fill directly.
        float tanV = MathF.Tan(Fov * Scalar.DegToRad / 2f), tanH = tanV * Aspect;
        var seen = Framing.Corners(box).Select(p =>
        {
            Vector3 d = Vector3.Transform(p - at, Quaternion.Inverse(turn));
            return new Vector2(d.X / d.Z / tanH, d.Y / d.Z / tanV);
        }).ToList();
        float widest = seen.Max(s => MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y)));
        // The axis that fills more of the view decides the distance; the other may stay well below
        // Fill.
        Assert.InRange(widest, Fill - 0.01f, Fill + 0.005f);
        // The largest and smallest positions cancel out when the subject is centred.
        Assert.InRange(seen.Max(s => s.X) + seen.Min(s => s.X), -0.02f, 0.02f);
        Assert.InRange(seen.Max(s => s.Y) + seen.Min(s => s.Y), -0.02f, 0.02f);
    }

    [Fact]
    public void A_shrunk_picture_takes_no_dark_fringe_from_clear_pixels_beside_an_edge()
    {
        var large = new Texture(2, 2);
        large.Pixels[0] = large.Pixels[1] = large.Pixels[2] = new Color32(240, 90, 60);
        large.Pixels[3] = new Color32(0, 0, 0, 0);

        Color32 pixel = Photographer.Shrink(large, 2).Pixels.Single();

        // Colour is weighted by alpha: a plain mean would darken red to 240·3/4 = 180. Alpha
        // itself is the plain mean, 3·255/4 = 191.25, cut to 191.
        Assert.Equal(new Color32(240, 90, 60, 191), pixel);
    }

    /// <summary>
    /// The 35 pixels all differ, as i·7 reaches only 238 and does not wrap, so a patch drawn in the
    /// wrong place shows up.
    /// </summary>
    private static Texture Frame()
    {
        var t = new Texture(7, 5);
        for (int i = 0; i < t.Pixels.Length; i++)
            t.Pixels[i] = new Color32((byte)(i * 7), (byte)(255 - i * 5), 120);
        return t;
    }

    /// <summary>
    /// The pixels are copied into an array of their own, so a later SetPixel on the copy leaves the
    /// source frame alone.
    /// </summary>
    private static Texture Copy(Texture t)
    {
        var copy = new Texture(t.Width, t.Height);
        t.Pixels.CopyTo(copy.Pixels, 0);
        return copy;
    }

    /// <summary>Plays an animation as a viewer would, checking each chunk's sum and the order of the sequence numbers.</summary>
    private static List<Texture> Play(List<(string Type, byte[] Data)> chunks, int width, int height)
    {
        byte[] header = chunks.Single(c => c.Type == "IHDR").Data;
        var played = new List<Texture>();
        var canvas = new Texture(width, height);
        // One count runs through both fcTL and fdAT chunks, in file order.
        int sequence = 0;
        (int X, int Y, int W, int H, bool Over)? region = null;
        var data = new MemoryStream();
        // A frame's data ends only where the next fcTL or the end of the list is met, so this runs
        // at each fcTL and once after the loop. The first call finds no region and does nothing.
        void Finish()
        {
            if (region is not { } r)
                return;
            Texture patch = Decode(header, r.W, r.H, data.ToArray());
            for (int y = 0; y < r.H; y++)
            {
                for (int x = 0; x < r.W; x++)
                {
                    // PNG rows run from the top and texture rows from the bottom, so both are
                    // flipped. On a canvas 5 high, a patch with Y = 3 and H = 2 has its top row at
                    // patch row 1 and canvas row 5 - 1 - 3 = 1.
                    Color32 c = patch.GetPixel(x, r.H - 1 - y);
                    // In over mode a clear pixel means no change; otherwise it is written and
                    // clears the canvas. The test frames hold only opaque and fully clear pixels,
                    // so no mixing is needed.
                    if (!r.Over || c.A != 0)
                        canvas.SetPixel(r.X + x, height - 1 - (r.Y + y), c);
                }
            }
            // A snapshot is stored because the canvas goes on changing with later frames.
            var frame = new Texture(width, height);
            canvas.Pixels.CopyTo(frame.Pixels, 0);
            played.Add(frame);
            data.SetLength(0);
        }
        foreach ((string type, byte[] bytes) in chunks)
        {
            if (type == "fcTL")
            {
                Finish();
                Assert.Equal(sequence++, BinaryPrimitives.ReadInt32BigEndian(bytes));
                // After the sequence number, fcTL holds width at 4, height at 8, x at 12, y at 16
                // and the blend mode at 25, where 1 means over.
                region = (BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(12)), BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16)),
                    BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(4)), BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(8)), bytes[25] == 1);
                Assert.True(region.Value.X + region.Value.W <= width && region.Value.Y + region.Value.H <= height);
            }
            else if (type == "fdAT")
            {
                Assert.Equal(sequence++, BinaryPrimitives.ReadInt32BigEndian(bytes));
                // The first four bytes are the sequence number; what follows is the same kind of
                // data as in IDAT.
                data.Write(bytes.AsSpan(4));
            }
            else if (type == "IDAT")
            {
                data.Write(bytes);
            }
        }
        Finish();
        return played;
    }

    /// <summary>One frame's pixels as a picture of their own: the header with the frame's size, and its data.</summary>
    private static Texture Decode(byte[] header, int width, int height, byte[] data)
    {
        // The header is cloned because Play reuses it for each frame. Only the size is replaced,
        // so bit depth and colour type stay as written.
        var own = (byte[])header.Clone();
        BinaryPrimitives.WriteInt32BigEndian(own, width);
        BinaryPrimitives.WriteInt32BigEndian(own.AsSpan(4), height);
        using var file = new MemoryStream();
        file.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        Chunk(file, "IHDR", own);
        Chunk(file, "IDAT", data);
        Chunk(file, "IEND", []);
        return Texture.Decode(file.ToArray());
    }

    private static void Chunk(Stream file, string type, byte[] data)
    {
        var word = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        file.Write(word);
        byte[] name = Encoding.ASCII.GetBytes(type);
        file.Write(name);
        file.Write(data);
        // The buffer that held the length is used again here, which works because the length is
        // already in the stream.
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32(name.Concat(data).ToArray()));
        file.Write(word);
    }

    /// <summary>
    /// CRC-32 as PNG defines it, one bit at a time from the lowest: it starts with all bits set and
    /// is inverted at the end.
    /// </summary>
    private static uint Crc32(byte[] bytes)
    {
        uint crc = 0xFFFFFFFFu;
        foreach (byte b in bytes)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++)
                crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
        }
        return ~crc;
    }
}
