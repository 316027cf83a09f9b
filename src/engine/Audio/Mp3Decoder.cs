using NLayer;

namespace Quillmere.Engine.Audio;

/// <summary>Decodes a whole MP3 file to 16-bit samples, without the silence the encoder put around the music.</summary>
internal static class Mp3Decoder
{
    public static DecodedSound Decode(ReadOnlySpan<byte> bytes)
    {
        byte[] copy = bytes.ToArray();
        EncoderGap gap = EncoderGap.Strip(copy);
        short[] samples;
        int channels, rate;
        long decoded;
        try
        {
            using var file = new MpegFile(new MemoryStream(copy, writable: false));
            channels = file.Channels;
            rate = file.SampleRate;
            if (channels is not (1 or 2) || rate <= 0)
                throw new InvalidDataException("not a WAV or MP3 file.");
            samples = ReadAll(file, channels, gap, out decoded);
        }
        catch (Exception e) when (e is not (OutOfMemoryException or InvalidDataException))
        {
            throw new InvalidDataException("not a WAV or MP3 file.", e);
        }
        if (decoded == 0)
            throw new InvalidDataException("not a WAV or MP3 file.");
        return new DecodedSound(samples, channels, rate);
    }

    /// <summary>
    /// Decodes every frame, leaving out the gap: the lead as it comes, the tail by holding back what runs past the
    /// length the file promises. The samples go straight into an array of their final length, so a tune is held once
    /// while it decodes; only a file whose length was promised wrongly costs a copy at the end.
    /// </summary>
    private static short[] ReadAll(MpegFile file, int channels, EncoderGap gap, out long decoded)
    {
        long lead = (long)gap.Lead * channels, tail = (long)gap.Tail * channels;
        long promised = file.Length / sizeof(float);
        var kept = new short[Math.Clamp(promised - lead - tail, 0, Array.MaxLength)];
        var beyond = new List<short>();
        int at = 0;
        decoded = 0;
        var buffer = new float[4608];
        int read;
        while ((read = file.ReadSamples(buffer, 0, buffer.Length)) > 0)
        {
            int from = (int)Math.Clamp(lead - decoded, 0, read);
            decoded += read;
            for (int i = from; i < read; i++)
            {
                short sample = AudioClip.ToPcm16(buffer[i]);
                if (at < kept.Length)
                    kept[at++] = sample;
                else
                    beyond.Add(sample);
            }
        }
        // Of the music after the lead, the last `tail` samples are the encoder's padding.
        long music = Math.Max(0, at + beyond.Count - tail);
        music -= music % channels;
        if (music == kept.Length)
            return kept;
        var exact = new short[music];
        kept.AsSpan(0, (int)Math.Min(music, at)).CopyTo(exact);
        if (music > at)
            beyond.CopyTo(0, exact, at, (int)(music - at));
        return exact;
    }
}
