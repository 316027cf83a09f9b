namespace Kest;

/// <summary>One version file: "application version|resource version|channel" on one line without a line end.</summary>
public sealed record AppVersionInfo(string AppVersion, string ResVersion, string Channel)
{
    public static readonly AppVersionInfo Default = new("0.0.0", "0.0.0", "None");

    /// <summary>
    /// The versions of a file's text; none when it is empty or damaged: not three fields, a version that is not
    /// dotted numbers, or an empty or separator-bearing channel.
    /// </summary>
    public static AppVersionInfo? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        string[] fields = text.Trim().Split('|');
        if (fields.Length != 3 || !BuildUtils.IsPlainVersion(fields[0]) || !BuildUtils.IsPlainVersion(fields[1]))
            return null;
        string channel = fields[2];
        if (channel.Length == 0 || channel.Any(char.IsControl))
            return null;
        return new AppVersionInfo(fields[0], fields[1], channel);
    }

    public string Format() => AppVersion + "|" + ResVersion + "|" + Channel;
}
