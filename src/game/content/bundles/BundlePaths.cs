namespace Kest;

/// <summary>
/// Checks names that become file paths, so that a name from a manifest, a list or a server stays in its folder.
/// </summary>
internal static class BundlePaths
{
    /// <summary>True for a relative path with "/" separators that names nothing above its folder.</summary>
    public static bool IsSafeRelative(string? path)
    {
        if (string.IsNullOrEmpty(path) || path[0] == '/' || Path.IsPathRooted(path))
            return false;
        if (path.AsSpan().IndexOfAny('\\', ':', '\0') >= 0)
            return false;
        foreach (string segment in path.Split('/'))
        {
            if (segment == "..")
                return false;
        }
        return true;
    }
}
