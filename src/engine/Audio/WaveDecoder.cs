/*
 * Turns the bytes of a RIFF WAVE file into 16-bit samples in one forward pass, keeping no state
 * between calls. Decode walks the chunks after the 12-byte header, remembers the fields of the
 * format chunk and returns at the first data chunk, so the format has to come first. ReadSamples
 * brings each stored sample to a float scaled to ±1 for integer input, then hands it to
 * AudioClip.ToPcm16. Input it rejects ends in an InvalidDataException.
 */
using System.Buffers.Binary;

namespace Quillmere.Engine.Audio;

/// <summary>Reads RIFF WAVE files of integer or float samples.</summary>
internal static class WaveDecoder
{
    private const ushort IntegerFormat = 1;
    private const ushort FloatFormat = 3;
    private const ushort ExtensibleFormat = 0xFFFE;

    /// <summary>
    /// The length test comes first because the slices would throw on shorter input. The RIFF size
    /// in bytes 4 to 7 is not checked.
    /// </summary>
    public static bool IsWave(ReadOnlySpan<byte> bytes) =>
        bytes.Length >= 12 && bytes[..4].SequenceEqual("RIFF"u8) && bytes.Slice(8, 4).SequenceEqual("WAVE"u8);

    public static DecodedSound Decode(ReadOnlySpan<byte> bytes)
    {
        if (!IsWave(bytes))
            throw new InvalidDataException("not a WAV file.");
        ushort format = 0, channels = 0, bits = 0;
        int rate = 0;
        bool haveFormat = false;
        int at = 12;
        while (at + 8 <= bytes.Length)
        {
            ReadOnlySpan<byte> id = bytes.Slice(at, 4);
            uint declared = BinaryPrimitives.ReadUInt32LittleEndian(bytes.Slice(at + 4, 4));
            // Stepping past the header first makes the length left over the room for the body
            // alone, which the loop condition keeps at zero or more.
            at += 8;
            // A writer that could not seek may leave the data size unset; the data then runs to the end of the file.
            int size = (int)Math.Min(declared, (uint)(bytes.Length - at));
            ReadOnlySpan<byte> body = bytes.Slice(at, size);
            if (id.SequenceEqual("fmt "u8))
            {
                if (size < 16)
                    throw new InvalidDataException("its format chunk is too short.");
                format = BinaryPrimitives.ReadUInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
                // An extensible header holds the real format code in the first two bytes of its
                // subformat, at offset 24, hence 26 bytes. In a shorter chunk the code stays
                // 0xFFFE and ReadSamples rejects it.
                if (format == ExtensibleFormat && size >= 26)
                    format = BinaryPrimitives.ReadUInt16LittleEndian(body[24..]);
                haveFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (!haveFormat)
                    throw new InvalidDataException("its data comes before its format.");
                return new DecodedSound(ReadSamples(body, format, channels, bits), Check(channels), CheckRate(rate));
            }
            // Chunks are padded to an even length.
            at += size + (size & 1);
        }
        throw new InvalidDataException("it has no sample data.");
    }

    private static int Check(int channels) =>
        channels is 1 or 2 ? channels : throw new InvalidDataException($"it has {channels} channels; a sound has one or two.");

    /// <summary>
    /// The rate is read as signed, so a stored value of 2^31 or more arrives negative and is
    /// refused here.
    /// </summary>
    private static int CheckRate(int rate) =>
        rate is > 0 and <= 384_000 ? rate : throw new InvalidDataException($"its sample rate {rate} is not usable.");

    private static short[] ReadSamples(ReadOnlySpan<byte> data, ushort format, int channels, int bits)
    {
        // Must precede the division by channels below, which a count of zero would break.
        Check(channels);
        int width = bits / 8;
        bool known = format switch
        {
            IntegerFormat => bits is 8 or 16 or 24 or 32,
            FloatFormat => bits is 32 or 64,
            _ => false,
        };
        if (!known)
            throw new InvalidDataException($"its samples (format {format}, {bits} bits) are not integer or float PCM.");
        // Only whole frames are kept: 11 bytes of 16-bit stereo give 5 samples, rounded down to 4.
        int count = data.Length / width / channels * channels;
        var samples = new short[count];
        for (int i = 0; i < count; i++)
        {
            ReadOnlySpan<byte> s = data.Slice(i * width, width);
            // Eight-bit samples are unsigned with silence at 128. For 24 bits the sbyte cast
            // carries the sign: bytes 00 00 80 give -8388608, thus -1.
            float value = (format, bits) switch
            {
                (IntegerFormat, 8) => (s[0] - 128) / 128f,
                (IntegerFormat, 16) => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                (IntegerFormat, 24) => (s[0] | s[1] << 8 | (sbyte)s[2] << 16) / 8388608f,
                (IntegerFormat, _) => (float)(BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648.0),
                (_, 32) => BinaryPrimitives.ReadSingleLittleEndian(s),
                _ => (float)BinaryPrimitives.ReadDoubleLittleEndian(s),
            };
            samples[i] = AudioClip.ToPcm16(value);
        }
        return samples;
    }
}
