/*
 * Converts small values to and from text: dictionaries, single characters, prices, URL paths, name
 * tags and random names. The methods keep no state between calls and share only the compiled
 * patterns, so they can be called in any order. FilterEmoji and IsFilterEmoji read the same
 * pattern list, so a change to it alters both what is removed and what is reported. Bad input is
 * handled method by method: Asc and Chr log and return a fallback, GetPriceFilterStr falls back to
 * 0, and StringToDic can throw.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Kest;

public static partial class BrakUtils
{
    // The first 63 characters are drawn from; the last is never reached.
    private const string RandomAlphabet = "abcdefghijklmnopqrstuvwxyzo0123456789QWERTYUIOPASDFGHJKLZXCCVBMN";
    private const int RandomStringLength = 20;

    /// <summary>
    /// The regex engine sees UTF-16 units, so a character beyond U+FFFF is two surrogates, each
    /// matched by the first pattern. That catches all such characters, not just emoji.
    /// </summary>
    private static readonly Regex[] s_EmojiPatterns =
    [
        new("\\p{Cs}"), new("\\p{Co}"), new("\\p{Cn}"), new("[\\u2702-\\u27B0]"),
    ];

    private static readonly Regex s_Price = new("([\\d,.]+)");

    public static string GetStringList(object?[] objects) =>
        objects.Length == 0 ? "" : string.Join(", ", objects.Select(item => item?.ToString() ?? "null"));

    public static string Join<T>(T[] array, string join = ",") => string.Join(join, array);

    /// <summary>
    /// StringToDic reads this back only where a value holds exactly one underscore: 3 to "x_y" is
    /// written "3_x_y" and returns, while 4 to "z" is written "4_z" and is dropped there.
    /// </summary>
    public static string DicToString(Dictionary<int, string> dic) =>
        string.Join(",", dic.Select(entry => string.Format(CultureInfo.InvariantCulture, "{0}_{1}", entry.Key, entry.Value)));

    /// <summary>Reads "3_x_y,4_z" as 3 to x_y: only parts of exactly three pieces count.</summary>
    public static Dictionary<int, string> StringToDic(string text)
    {
        var dic = new Dictionary<int, string>();
        foreach (string part in text.Split(','))
        {
            string[] pieces = part.Split('_');
            // A repeated key or a first piece that is not a number throws; a part with another
            // piece count is skipped silently.
            if (pieces.Length == 3)
                dic.Add(int.Parse(pieces[0], CultureInfo.InvariantCulture), pieces[1] + "_" + pieces[2]);
        }
        return dic;
    }

    /// <summary>Full-width characters to their half-width forms.</summary>
    public static string ToDBC(string text)
    {
        char[] chars = text.ToCharArray();
        for (int i = 0; i < chars.Length; i++)
        {
            // The wide space lies outside the shifted range and needs its own case. The rest move
            // by a fixed offset: U+FF21 less 0xFEE0 is U+0041, "A".
            if (chars[i] == '\u3000')
                chars[i] = ' ';
            else if (chars[i] is >= '\uFF01' and <= '\uFF5E')
                chars[i] = (char)(chars[i] - 0xFEE0);
        }
        return new string(chars);
    }

    public static int Asc(string character)
    {
        if (character.Length != 1)
        {
            Log.Error("Character is not valid.");
            return -1;
        }
        // A character outside ASCII is encoded as "?", so it gives 63.
        return Encoding.ASCII.GetBytes(character)[0];
    }

    public static string Chr(int asciiCode)
    {
        if (asciiCode is < 0 or > 255)
        {
            Log.Error("ASCII Code is not valid.");
            return "";
        }
        return ((char)asciiCode).ToString();
    }

    /// <summary>
    /// No-break spaces keep a text from being wrapped at its spaces.
    /// </summary>
    public static string ReplaceSpace(string text) => text.Replace(' ', '\u00A0');

    public static string FilterEmoji(string text) =>
        s_EmojiPatterns.Aggregate(text, (filtered, pattern) => pattern.Replace(filtered, ""));

    public static bool IsFilterEmoji(string text) => s_EmojiPatterns.Any(pattern => pattern.IsMatch(text));

    public static float GetPriceFilterStr(string price)
    {
        // Only the first run of digits, commas and dots counts, read by the current culture:
        // "$1,234.50" gives 1234.5 where the comma groups thousands.
        Match match = s_Price.Match(price);
        return match.Success && float.TryParse(match.Value, NumberStyles.Float | NumberStyles.AllowThousands,
            CultureInfo.CurrentCulture, out float value) ? value : 0f;
    }

    /// <summary>The path of a URL: "http://host/a/b" gives "/a/b".</summary>
    public static string GetUrlPath(string url)
    {
        // Dropping empty pieces makes "http:" and the host the first two, so a URL without a
        // scheme would lose its first path segment too. A trailing slash is lost.
        string[] pieces = url.Split('/', StringSplitOptions.RemoveEmptyEntries);
        return string.Concat(pieces.Skip(2).Select(piece => "/" + piece));
    }

    public static string GetTag(string? tag) => string.IsNullOrEmpty(tag) ? "" : "<color=#00FF00FF>[" + tag + "]</color> ";

    public static string UsernameWithClanTag(string username, string? tag) => GetTag(tag) + username;

    public static string PositionSuffix(int position) => position switch
    {
        1 => "st",
        2 => "nd",
        3 => "rd",
        _ => "th",
    };

    public static string ToStringFast(float value) => "";

    public static string ToStringFast(double value) => "";

    public static string GetGuid() => Guid.NewGuid().ToString("D");

    /// <summary>Always <see cref="RandomStringLength"/> characters, whatever <paramref name="len"/> asks.</summary>
    public static string GetRandomString(int len)
    {
        var text = new StringBuilder(RandomStringLength);
        for (int i = 0; i < RandomStringLength; i++)
            text.Append(RandomAlphabet[Chance.Range(0, RandomAlphabet.Length - 1)]);
        return text.ToString();
    }
}
