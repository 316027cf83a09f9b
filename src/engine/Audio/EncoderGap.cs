namespace Quillmere.Engine.Audio;

/// <summary>
/// The silence around the music in an MP3 file, in samples per channel: the information frame at the start, the
/// encoder's delay and the decoder's, and the padding of the last frame. Dropping it is what lets a tune loop without
/// a gap.
/// </summary>
internal readonly record struct EncoderGap(int Lead, int Tail)
{
    /// <summary>Samples every layer III decoder adds in front of the encoder's own delay.</summary>
    private const int DecoderDelay = 529;

    /// <summary>
    /// Finds the gap and blanks the information frame's tag in <paramref name="file"/>, so that a decoder takes the
    /// frame for plain silence and all trimming is done here, in one place.
    /// </summary>
    public static EncoderGap Strip(byte[] file)
    {
        int at = SkipTag(file);
        if (at + 4 > file.Length || file[at] != 0xFF || (file[at + 1] & 0xE0) != 0xE0 || (file[at + 1] & 0x06) != 0x02)
            return default;
        bool mpeg1 = (file[at + 1] & 0x18) == 0x18;
        bool mono = (file[at + 3] & 0xC0) == 0xC0;
        int frameSamples = mpeg1 ? 1152 : 576;
        // The information block follows the frame header and its side information.
        int info = at + 4 + (mpeg1 ? (mono ? 17 : 32) : (mono ? 9 : 17));
        if (info + 8 > file.Length)
            return default;
        ReadOnlySpan<byte> tag = file.AsSpan(info, 4);
        if (!tag.SequenceEqual("Xing"u8) && !tag.SequenceEqual("Info"u8))
            return default;
        int flags = file[info + 7];
        int extension = info + 8 + ((flags & 1) != 0 ? 4 : 0) + ((flags & 2) != 0 ? 4 : 0) + ((flags & 4) != 0 ? 100 : 0)
            + ((flags & 8) != 0 ? 4 : 0);
        file.AsSpan(info, 4).Clear();
        // The encoder's block: a nine-byte name, then its delay and padding as two twelve-bit counts at offset 21.
        if (extension + 24 > file.Length || !file.AsSpan(extension, 4).SequenceEqual("LAME"u8))
            return new EncoderGap(frameSamples, 0);
        int d = extension + 21;
        int delay = file[d] << 4 | file[d + 1] >> 4;
        int padding = (file[d + 1] & 0x0F) << 8 | file[d + 2];
        return new EncoderGap(frameSamples + delay + DecoderDelay, Math.Max(0, padding - DecoderDelay));
    }

    private static int SkipTag(ReadOnlySpan<byte> file)
    {
        if (file.Length < 10 || !file[..3].SequenceEqual("ID3"u8))
            return 0;
        int size = (file[6] & 0x7F) << 21 | (file[7] & 0x7F) << 14 | (file[8] & 0x7F) << 7 | (file[9] & 0x7F);
        bool footer = (file[5] & 0x10) != 0;
        return 10 + size + (footer ? 10 : 0);
    }
}
