namespace Kest;

/// <summary>Reads a text line by line for the parsers of configuration, data tables and texts.</summary>
public static class StringExtension
{
    /// <summary>The next non-empty line from <paramref name="position"/>, which moves past it; none at the end.</summary>
    public static string? ReadLine(this string rawString, ref int position)
    {
        if (position < 0 || position >= rawString.Length)
            return null;
        for (int i = position; i < rawString.Length; i++)
        {
            char c = rawString[i];
            if (c is not ('\r' or '\n'))
                continue;
            if (i == position)
            {
                position++;
                continue;
            }
            string line = rawString[position..i];
            position = i + 1;
            if (c == '\r' && position < rawString.Length && rawString[position] == '\n')
                position++;
            return line;
        }
        if (position >= rawString.Length)
            return null;
        string rest = rawString[position..];
        position = rawString.Length;
        return rest;
    }
}
