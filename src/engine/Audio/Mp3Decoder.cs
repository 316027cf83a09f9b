using NLayer;

namespace Quillmere.Engine.Audio;

/// <summary>Decodes a whole MP3 file to float samples, without the silence the encoder put around the music.</summary>
internal static class Mp3Decoder
{
    public static DecodedSound Decode(ReadOnlySpan<byte> bytes)
    {
        byte[] copy = bytes.ToArray();
        EncoderGap gap = EncoderGap.Strip(copy);
        List<float> samples;
        int channels, rate;
        try
        {
            using var file = new MpegFile(new MemoryStream(copy, writable: false));
            channels = file.Channels;
            rate = file.SampleRate;
            samples = ReadAll(file);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new InvalidDataException("not a WAV or MP3 file.", e);
        }
        if (channels is not (1 or 2) || rate <= 0 || samples.Count == 0)
            throw new InvalidDataException("not a WAV or MP3 file.");
        int frames = samples.Count / channels;
        int lead = Math.Min(gap.Lead, frames);
        int tail = Math.Min(gap.Tail, frames - lead);
        float[] kept = samples.GetRange(lead * channels, (frames - lead - tail) * channels).ToArray();
        for (int i = 0; i < kept.Length; i++)
            kept[i] = float.IsFinite(kept[i]) ? Math.Clamp(kept[i], -1f, 1f) : 0f;
        return new DecodedSound(kept, channels, rate);
    }

    private static List<float> ReadAll(MpegFile file)
    {
        var all = new List<float>(1 << 16);
        var buffer = new float[4608];
        int read;
        while ((read = file.ReadSamples(buffer, 0, buffer.Length)) > 0)
            all.AddRange(buffer.AsSpan(0, read));
        return all;
    }
}
