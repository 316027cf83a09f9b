namespace Kest;

/// <summary>
/// The resources folder: the built-in content under "Assets/AssetsPackage/Resources/", read at once. Paths are
/// relative to the folder and may leave out the file's extension.
/// </summary>
internal static class ResourcesFolder
{
    public const string Prefix = AssetBundleUtility.PackagePrefix + "Resources/";

    /// <summary>
    /// The asset at a path as a T; none when it is missing, of another type, or the path leads out of the folder.
    /// </summary>
    public static T? Load<T>(string path) where T : class
    {
        if (ContentLibrary.Builtin is not { } library || !IsInside(path))
            return null;
        return FullPath(library, path) is { } full ? library.Load<T>(full) : null;
    }

    /// <summary>
    /// Every asset of type T at a path: the asset itself, or all assets in the folder and below it; with
    /// <paramref name="extension"/>, only the files that end so are loaded at all.
    /// </summary>
    public static T[] LoadAll<T>(string path, string? extension = null) where T : class
    {
        if (ContentLibrary.Builtin is not { } library || (path.Length > 0 && !IsInside(path)))
            return [];
        if (path.Length > 0 && FullPath(library, path) is { } single)
            return library.Load<T>(single) is { } one ? [one] : [];
        string folder = Prefix + (path.Length == 0 || path.EndsWith('/') ? path : path + "/");
        var found = new List<T>();
        IEnumerable<string> inFolder = Known(library).Where(p => p.StartsWith(folder, StringComparison.Ordinal)
            && (extension == null || p.EndsWith(extension, StringComparison.Ordinal)));
        foreach (string full in inFolder.Order(StringComparer.Ordinal))
        {
            if (library.Load<T>(full) is { } asset)
                found.Add(asset);
        }
        return [.. found];
    }

    /// <summary>Gives an object back to the built-in content, which destroys it once nobody else holds it.</summary>
    public static void Release(EngineObject obj)
    {
        if (obj is Asset { Path.Length: > 0 } asset && ContentLibrary.Builtin is { } library)
            library.Release(asset.Path);
        else
            EngineObject.Destroy(obj);
    }

    private static bool IsInside(string path)
    {
        if (BundlePaths.IsSafeRelative(path))
            return true;
        Logger.LogError("The resource path {0} leads out of the resources folder.", path);
        return false;
    }

    private static string? FullPath(ContentLibrary library, string path)
    {
        string full = Prefix + path;
        if (library.Has(full))
            return full;
        if (Path.HasExtension(path))
            return null;
        return Known(library).Where(p => Path.ChangeExtension(p, null) == full).Order(StringComparer.Ordinal).FirstOrDefault();
    }

    private static IEnumerable<string> Known(ContentLibrary library)
    {
        if (library.LooseFolder is not { } loose)
            return library.KnownPaths;
        string root = Path.Combine(loose, "Resources");
        if (!Directory.Exists(root))
            return [];
        return Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories)
            .Where(f => !f.EndsWith(".meta", StringComparison.Ordinal))
            .Select(f => Prefix + Path.GetRelativePath(root, f).Replace('\\', '/'));
    }
}
