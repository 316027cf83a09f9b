/*
 * Builds a complete WAV file in memory, a fixed header followed by the samples, and Write then
 * puts those bytes on disk, replacing any file at the path. A wave of no samples gives the header
 * alone.
 */
using System.Buffers.Binary;

namespace Quillmere.Sounds;

/// <summary>Writes a wave as a 16-bit PCM WAV file, channels interleaved, rounding each sample to the nearest step.</summary>
public static class WavWriter
{
    private const int HeaderSize = 44;

    public static byte[] ToBytes(Wave wave)
    {
        int channels = wave.ChannelCount;
        // Two bytes a sample: one second of stereo takes 44100 * 2 * 2 = 176400 bytes.
        int dataSize = wave.Length * channels * 2;
        byte[] bytes = new byte[HeaderSize + dataSize];
        Span<byte> header = bytes.AsSpan(0, HeaderSize);
        "RIFF"u8.CopyTo(header);
        // RIFF counts only what follows this field, so the first eight bytes are left out.
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], HeaderSize - 8 + dataSize);
        "WAVEfmt "u8.CopyTo(header[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(header[20..], 1); // integer PCM
        BinaryPrimitives.WriteInt16LittleEndian(header[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(header[24..], Wave.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(header[28..], Wave.SampleRate * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(header[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(header[34..], 16);
        "data"u8.CopyTo(header[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[40..], dataSize);

        Span<byte> data = bytes.AsSpan(HeaderSize);
        for (int i = 0; i < wave.Length; i++)
            for (int c = 0; c < channels; c++)
            {
                // Without the clamp, a sample beyond ±1 could overflow the cast to short; full
                // scale becomes ±32767.
                float sample = Math.Clamp(wave.Channels[c][i], -1f, 1f);
                short value = (short)Math.Round(sample * 32767f, MidpointRounding.AwayFromZero);
                // In stereo, sample 3 of channel 1 lands at byte (3 * 2 + 1) * 2 = 14.
                BinaryPrimitives.WriteInt16LittleEndian(data.Slice(((i * channels) + c) * 2), value);
            }
        return bytes;
    }

    public static void Write(string path, Wave wave) => File.WriteAllBytes(path, ToBytes(wave));
}
