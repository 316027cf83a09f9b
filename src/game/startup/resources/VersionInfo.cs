using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;

namespace Kest;

/// <summary>
/// What the resource server says of the newest build for one platform: the application version, the resource
/// version its list describes, where the resources lie, and the size and hash of that list, plain and compressed.
/// </summary>
public sealed class VersionInfo
{
    public bool ForceUpdateGame { get; set; }

    public string LatestGameVersion { get; set; } = "";

    public int InternalGameVersion { get; set; }

    public int InternalResourceVersion { get; set; }

    /// <summary>Where the resources lie: an absolute address, or one taken from the resource server's root.</summary>
    public string UpdatePrefixUri { get; set; } = "";

    public int VersionListLength { get; set; }

    public int VersionListHashCode { get; set; }

    public int VersionListCompressedLength { get; set; }

    public int VersionListCompressedHashCode { get; set; }

    /// <summary>The file name of the compressed version list beside the resources.</summary>
    public const string CompressedListName = BuildUtils.VersionsFileName + ".gz";

    /// <summary>The record of a text; none when it is not a version information object.</summary>
    public static VersionInfo? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        try
        {
            return JsonSerializer.Deserialize<VersionInfo>(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public string ToJson() => JsonSerializer.Serialize(this, new JsonSerializerOptions { WriteIndented = true });

    /// <summary>The 32-bit hash code of a file: the first four bytes of its SHA-256, most significant first.</summary>
    public static int HashCodeOf(ReadOnlySpan<byte> bytes) =>
        System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(SHA256.HashData(bytes));

    /// <summary>The whole number of a dotted version, major × 1000000 + minor × 1000 + patch; -1 when it has none.</summary>
    public static int InternalVersionOf(string? version)
    {
        if (!BuildUtils.IsPlainVersion(version))
            return -1;
        int[] parts = version!.Split('.').Take(3).Select(p => int.Parse(p, CultureInfo.InvariantCulture)).ToArray();
        return parts[0] is > 2000 || parts[1] is > 999 || parts[2] is > 999 ? -1 : parts[0] * 1000000 + parts[1] * 1000 + parts[2];
    }

    /// <summary>The dotted version of a whole number made by <see cref="InternalVersionOf"/>.</summary>
    public static string DottedVersionOf(int number) => string.Format(CultureInfo.InvariantCulture, "{0}.{1}.{2}",
        number / 1000000, number / 1000 % 1000, number % 1000);
}
