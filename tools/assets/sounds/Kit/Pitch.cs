using System.Globalization;

namespace Quillmere.Sounds;

/// <summary>Note names and numbers (C4 = 60, A4 = 69 = 440 Hz, equal temperament).</summary>
public static class Pitch
{
    private static readonly int[] s_Steps = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G above the octave's C

    public static double Frequency(double note) => 440.0 * Math.Pow(2.0, (note - 69.0) / 12.0);

    /// <summary>Reads a name such as "C4", "F#3" or "Bb5"; false when it is not one.</summary>
    public static bool TryParse(string text, out int note)
    {
        note = 0;
        if (text.Length < 2)
            return false;
        char letter = char.ToUpperInvariant(text[0]);
        if (letter is < 'A' or > 'G')
            return false;
        int index = 1;
        int step = s_Steps[letter - 'A'];
        if (text[index] is '#' or 'b')
        {
            step += text[index] == '#' ? 1 : -1;
            index++;
        }
        if (!int.TryParse(text.AsSpan(index), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int octave)
            || octave is < 0 or > 9)
            return false;
        note = (octave + 1) * 12 + step;
        return true;
    }
}
