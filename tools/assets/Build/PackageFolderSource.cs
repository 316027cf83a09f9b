/*
 * Maps a folder tree to planned assets, one for each visible file that is not a sprite sidecar.
 * Sources pairs every file with its package path, and Plan hands each pair to PlanOne, which
 * chooses a compiler by suffix or extension. The choice is returned as a delegate, so file
 * contents are read only when ContentBuild.Run invokes it.
 */
using Quillmere.AssetCompiler.Art;
using Quillmere.AssetCompiler.Tables;
using Quillmere.AssetCompiler.Trees;

namespace Quillmere.AssetCompiler.Build;

/// <summary>
/// A folder of sources laid out by package path: each file compiles by its extension to the asset at the same path
/// (templates, scenes, tables and vector art change their extension; everything else is copied as it is).
/// </summary>
public sealed class PackageFolderSource(string folder, string packageFolder = "") : IContentSource
{
    public const string TableFolder = "ExcelData/";

    private static readonly HashSet<string> s_Copied = new(StringComparer.OrdinalIgnoreCase)
    {
        ".lua", ".txt", ".score", ".json", ".bytes", ".ttf", ".otf", ".mp3", ".wav", ".glb", ".vert", ".frag", ".glsl",
    };

    public string Folder { get; } = Path.GetFullPath(folder);

    /// <summary>
    /// A missing folder counts as empty. Sidecars are included although Plan skips them, so that
    /// editing one changes the build stamp.
    /// </summary>
    public IEnumerable<string> InputFiles() =>
        Directory.Exists(Folder) ? Directory.EnumerateFiles(Folder, "*", SearchOption.AllDirectories).Where(f => !IsHidden(f))
            : [];

    /// <summary>Source files by their package paths, with the extension they have in the folder.</summary>
    public IEnumerable<(string PackagePath, string File)> Sources() =>
        InputFiles().Select(f => (PackageSourcePath(f), f));

    public IEnumerable<PlannedAsset> Plan()
    {
        foreach ((string source, string file) in Sources())
        {
            if (source.EndsWith(SpriteSidecar.Suffix, StringComparison.OrdinalIgnoreCase))
                continue;
            yield return PlanOne(source, file);
        }
    }

    private static PlannedAsset PlanOne(string source, string file)
    {
        // Lower-cased so that "Icon.PNG" is taken as a PNG; the suffix tests below use the source
        // as written and are case-sensitive.
        string ext = Path.GetExtension(source).ToLowerInvariant();
        if (source.EndsWith(TreeCompiler.TemplateSuffix, StringComparison.Ordinal))
            return new(Swap(source, TreeCompiler.TemplateSuffix, ".template"), file, c => TreeCompiler.Compile(file, source,
                TreeKind.Template, c));
        if (source.EndsWith(TreeCompiler.SceneSuffix, StringComparison.Ordinal))
            return new(Swap(source, TreeCompiler.SceneSuffix, ".scene"), file, c => TreeCompiler.Compile(file, source,
                TreeKind.Scene, c));
        if (source.EndsWith(Materials.MaterialCompiler.Suffix, StringComparison.Ordinal))
            return new(Swap(source, Materials.MaterialCompiler.Suffix, ".material"), file, c => Materials.MaterialCompiler.Compile(file, source, c));
        // The folder is matched against the full package path, prefix included.
        // "ExcelData/Items.csv" becomes "ExcelData/Items.bytes", while a CSV elsewhere falls
        // through to the error at the end.
        if (ext == ".csv" && source.StartsWith(TableFolder, StringComparison.Ordinal))
            return new(Swap(source, ".csv", ".bytes"), file, c => TableCompiler.Compile(file, source, c));
        if (ext == ".svg")
            return new(Swap(source, ".svg", ".png"), file, _ => SvgCompiler.Compile(file, source));
        // Raster images keep their own pixels, hence the scale of 1 where SVGs pass on the scale
        // they were drawn at.
        if (ext is ".png" or ".jpg" or ".jpeg")
            return new(source, file, _ => Copy(file, source, SpriteSidecar.Read(file, rasterScale: 1f)));
        if (s_Copied.Contains(ext))
            return new(source, file, _ => Copy(file, source, null));
        // The error is thrown inside the delegate rather than while planning, so Run reports it
        // along with the mistakes in other files.
        return new(source, file, _ => throw new CompileError(new Diagnostic(file, 1, 1, ErrorCodes.BadSource,
            ext is ".yaml" or ".yml"
                ? $"A YAML source must be a template (\"{TreeCompiler.TemplateSuffix}\"), "
                    + $"a scene (\"{TreeCompiler.SceneSuffix}\"), a material (\"{Materials.MaterialCompiler.Suffix}\") "
                    + $"or a sprite's facts (\"{SpriteSidecar.Suffix}\")."
                : ext == ".csv" ? $"Tables belong in {TableFolder}." : $"The game has no use for a \"{ext}\" file.")));
    }

    private static CompiledAsset Copy(string file, string packagePath, SortedDictionary<string, string>? meta) =>
        new(packagePath, Quillmere.Engine.Assets.ContentLibrary.KindOfLoose(packagePath),
            File.ReadAllBytes(file))
        { Meta = meta };

    /// <summary>
    /// Cuts by length without checking, so callers must have matched the ending first. That also
    /// handles other casing: "Icon.SVG" loses four characters and becomes "Icon.png".
    /// </summary>
    private static string Swap(string path, string suffix, string replacement) =>
        path[..^suffix.Length] + replacement;

    private string PackageSourcePath(string file)
    {
        // Package paths use forward slashes on every platform. With the package folder "Music",
        // the file "calm/a.mp3" becomes "Music/calm/a.mp3".
        string relative = Path.GetRelativePath(Folder, file).Replace('\\', '/');
        return packageFolder.Length == 0 ? relative : packageFolder.TrimEnd('/') + "/" + relative;
    }

    /// <summary>
    /// Any dotted part below the folder hides a file, so both ".cache/a.txt" and "UI/.draft.svg"
    /// are left out; dotted folders above the source folder do not matter.
    /// </summary>
    private bool IsHidden(string file) =>
        Path.GetRelativePath(Folder, file).Split(Path.DirectorySeparatorChar).Any(part => part.StartsWith('.'));
}
