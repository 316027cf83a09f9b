namespace Quillmere.AssetCompiler.Build;

/// <summary>Where the game's content comes from, in one list: add a source here to have it built.</summary>
public static class ContentSources
{
    /// <summary>The package folder, which mirrors "Assets/AssetsPackage/".</summary>
    public const string PackageFolder = "AssetsPackage";

    public static IReadOnlyList<IContentSource> Of(string assetsFolder) =>
    [
        new PackageFolderSource(Path.Combine(assetsFolder, PackageFolder)),
    ];
}
