using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Kest;

/// <summary>
/// A "versions.bytes" list: one bundle a line as name|hash, the server's with a third field, the size in kilobytes.
/// </summary>
public sealed class BundleList
{
    private BundleList(Dictionary<string, string> hashes, Dictionary<string, int> sizes)
    {
        Hashes = hashes;
        Sizes = sizes;
    }

    /// <summary>Hash by bundle name, in the list's order.</summary>
    public Dictionary<string, string> Hashes { get; }

    /// <summary>Size in kilobytes by bundle name; empty for a two-field list.</summary>
    public Dictionary<string, int> Sizes { get; }

    public static BundleList Empty => new(new(StringComparer.Ordinal), new(StringComparer.Ordinal));

    /// <summary>An installed, packaged or staged list; lines with fewer than two fields are skipped.</summary>
    public static BundleList LoadText2Map(string? text)
    {
        BundleList list = Empty;
        foreach (string[] fields in Lines(text))
        {
            if (fields.Length >= 2 && BundlePaths.IsSafeRelative(fields[0]))
                list.Hashes[fields[0]] = fields[1];
        }
        return list;
    }

    /// <summary>
    /// The server's list; none when a line is not name|hash|size with a name inside the bundle folder, a 128-bit hex
    /// hash and a decimal size, or when a name occurs twice. Blank lines are skipped.
    /// </summary>
    public static BundleList? LoadText2SizeMap(string? text)
    {
        BundleList list = Empty;
        foreach (string[] fields in Lines(text))
        {
            if (fields.Length != 3 || !BundlePaths.IsSafeRelative(fields[0]) || !IsHash(fields[1])
                || !int.TryParse(fields[2], NumberStyles.None, CultureInfo.InvariantCulture, out int size)
                || !list.Hashes.TryAdd(fields[0], fields[1].ToLowerInvariant()))
                return null;
            list.Sizes[fields[0]] = size;
        }
        return list;
    }

    /// <summary>Name|hash lines with line ends, in map order, without sizes.</summary>
    public static string Format(IReadOnlyDictionary<string, string> hashes)
    {
        var text = new StringBuilder();
        foreach ((string name, string hash) in hashes)
            text.Append(name).Append('|').Append(hash).Append('\n');
        return text.ToString();
    }

    /// <summary>A bundle's hash: the first 128 bits of its SHA-256, as lower-case hex.</summary>
    public static string HashOf(ReadOnlySpan<byte> bytes) =>
        Convert.ToHexStringLower(SHA256.HashData(bytes).AsSpan(0, 16));

    public static bool IsHash(string text) => text.Length == 32 && text.All(char.IsAsciiHexDigit);

    private static IEnumerable<string[]> Lines(string? text)
    {
        if (string.IsNullOrEmpty(text))
            yield break;
        foreach (string line in text.Replace("\r", "", StringComparison.Ordinal).Trim().Split('\n'))
        {
            if (line.Length > 0)
                yield return line.Split('|');
        }
    }
}
