/*
 * Turns the planned assets of the sources into files on disk, or stops early when the stamp of the
 * inputs equals the one stored by the last completed build. Run plans first, compiles each asset
 * against one shared context, and writes only when no error was collected. The loose files and the
 * bundles are two forms of the same compiled list. The old stamp is deleted before the output
 * folders are touched and the new one is written last, so a stamp on disk marks output that was
 * finished.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Quillmere.AssetCompiler.Bundles;
using Quillmere.Engine.Assets;

namespace Quillmere.AssetCompiler.Build;

/// <summary>What a build did: its errors, or how much it wrote, or that nothing had changed.</summary>
public sealed record BuildResult(IReadOnlyList<Diagnostic> Errors, bool UpToDate, int Assets, int Bundles)
{
    public bool Succeeded => Errors.Count == 0;
}

/// <summary>
/// Compiles every source into "loose/" (each asset at its package path, facts in a ".meta" beside it) and
/// "bundles/" (the bundles, the manifest bundle and the asset map) under the output folder.
/// </summary>
public sealed class ContentBuild(IReadOnlyList<IContentSource> sources, string outputFolder)
{
    public const string LooseFolder = "loose";
    public const string BundleFolder = "bundles";
    private const string AssetMapPath = "AssetsMap.bytes";

    private static readonly JsonSerializerOptions s_Json = new() { WriteIndented = true };

    public string OutputFolder { get; } = Path.GetFullPath(outputFolder);

    public BuildResult Run(bool force = false)
    {
        string stampFile = Path.Combine(OutputFolder, BuildStamp.FileName);
        // Taken before compiling, so a source edited while the build runs no longer matches the
        // stored stamp and the next run builds again.
        string stamp = BuildStamp.Compute(sources);
        if (!force && File.Exists(stampFile) && File.ReadAllText(stampFile) == stamp)
            return new BuildResult([], UpToDate: true, 0, 0);

        var errors = new List<Diagnostic>();
        List<PlannedAsset> planned = Plan(errors);
        // When several sources offer the same package path, the first in source order supplies the
        // file.
        var context = new CompileContext(planned, sources.SelectMany(s => s.Sources())
            .GroupBy(s => s.PackagePath, StringComparer.Ordinal).ToDictionary(g => g.Key, g => g.First().File,
                StringComparer.Ordinal));
        var compiled = new List<CompiledAsset>();
        foreach (PlannedAsset plan in planned)
        {
            // Each asset has its own try, so one broken source does not hide the errors of those
            // after it.
            try
            {
                compiled.Add(plan.Compile(context));
            }
            catch (CompileError e)
            {
                errors.Add(e.Diagnostic);
            }
            catch (Exception e) when (e is IOException or InvalidDataException or ArgumentException
                or UnauthorizedAccessException)
            {
                // These exceptions carry no position, so line and column are 1; generated content
                // has no source file and is named by its package path. Exception types not caught
                // here leave Run with the previous stamp and output untouched.
                errors.Add(new Diagnostic(plan.SourceFile ?? plan.PackagePath, 1, 1, ErrorCodes.BadSource, e.Message));
            }
        }
        // Deleted even when there are errors: the next run then finds no stamp and compiles again
        // instead of reporting old output as up to date.
        if (File.Exists(stampFile))
            File.Delete(stampFile);
        if (errors.Count > 0)
            return new BuildResult(errors, false, 0, 0);

        WriteLoose(compiled);
        int bundles = WriteBundles(compiled);
        File.WriteAllText(stampFile, stamp);
        return new BuildResult([], false, compiled.Count, bundles);
    }

    private List<PlannedAsset> Plan(List<Diagnostic> errors)
    {
        var planned = new List<PlannedAsset>();
        var byPath = new Dictionary<string, PlannedAsset>(StringComparer.Ordinal);
        foreach (PlannedAsset plan in sources.SelectMany(s => s.Plan()))
        {
            // An empty clash means the path is free. The asset map's path is reserved because
            // WriteBundles makes that file itself.
            string clash = plan.PackagePath == AssetMapPath ? "the asset map" : byPath.TryGetValue(plan.PackagePath,
                out PlannedAsset? other)
                ? other.SourceFile ?? "a recipe" : "";
            if (clash.Length > 0)
            {
                errors.Add(new Diagnostic(plan.SourceFile ?? plan.PackagePath, 1, 1, ErrorCodes.DuplicateName,
                    $"{plan.PackagePath} would be made twice: {clash} makes it too."));
                continue;
            }
            // The first claim on a path wins. Unique paths are a rule later steps rely on:
            // CompileContext and bundleOf both build dictionaries keyed by them, which throw on a
            // duplicate.
            byPath[plan.PackagePath] = plan;
            planned.Add(plan);
        }
        // Sorting here fixes the compile order and the line order of the asset map, whatever order
        // the sources list their files in.
        return planned.OrderBy(p => p.PackagePath, StringComparer.Ordinal).ToList();
    }

    private void WriteLoose(List<CompiledAsset> compiled)
    {
        string root = Fresh(LooseFolder);
        foreach (CompiledAsset asset in compiled)
        {
            string file = Path.Combine(root, asset.PackagePath);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, asset.Bytes);
            // Empty facts are treated like null, so a ".meta" is written only when it has
            // something to say.
            if (asset.Meta is { Count: > 0 } meta)
                File.WriteAllBytes(file + ".meta", JsonSerializer.SerializeToUtf8Bytes(meta, s_Json));
        }
    }

    private int WriteBundles(List<CompiledAsset> compiled)
    {
        string root = Fresh(BundleFolder);
        var manifest = new List<ManifestBundle>();
        Dictionary<string, string> bundleOf = compiled.ToDictionary(a => a.PackagePath,
            a => BundleNaming.BundleOf(a.PackagePath), StringComparer.Ordinal);
        foreach (IGrouping<string, CompiledAsset> group in compiled.GroupBy(a => bundleOf[a.PackagePath]))
        {
            IEnumerable<BundleWriter.Item> items = group.Select(a => new BundleWriter.Item(new BundleEntry
            {
                Path = ContentLibrary.PackagePrefix + a.PackagePath,
                Kind = a.Kind,
                Entry = a.PackagePath,
                Meta = a.Meta is { Count: > 0 } meta ? new Dictionary<string, string>(meta) : null,
            }, a.Bytes));
            // References are package paths and must name compiled assets, or the lookup throws. A
            // template in "UI/UIForms/" that refers to a file in "Sounds/" makes
            // "ui/uiforms.assetbundle" depend on "sounds.assetbundle"; references within the same
            // bundle are dropped.
            List<string> dependencies = group.SelectMany(a => a.References).Select(r => bundleOf[r]).Where(b => b != group.Key)
                .Distinct().ToList();
            manifest.Add(Save(root, group.Key, BundleWriter.Write(group.Key, items, dependencies), dependencies));
        }

        // One line per asset, bundle first, such as
        // "ui/uisounds.assetbundle,UI/UISounds/popup.wav".
        string mapText = string.Concat(compiled.Select(a => $"{bundleOf[a.PackagePath]},{a.PackagePath}\n"));
        var map = new BundleWriter.Item(new BundleEntry
        {
            Path = ContentLibrary.PackagePrefix + AssetMapPath,
            Kind = "text",
            Entry = AssetMapPath,
        }, Encoding.UTF8.GetBytes(mapText));
        manifest.Add(Save(root, ContentLibrary.AssetMapBundle, BundleWriter.Write(ContentLibrary.AssetMapBundle, [map], []), []));

        // Serialised only after the asset map's bundle has joined the list, so the manifest covers
        // it too. The manifest's own bundle is in neither the list nor the returned count.
        byte[] manifestJson = new BundleManifest(manifest).ToJson();
        var manifestItem = new BundleWriter.Item(new BundleEntry
        {
            Path = BundleManifest.AssetName,
            Kind = "text",
            Entry = BundleManifest.AssetName,
        }, manifestJson);
        File.WriteAllBytes(Path.Combine(root, BundleManifest.BundleName), BundleWriter.Write(BundleManifest.BundleName,
            [manifestItem], []));
        return manifest.Count;
    }

    private static ManifestBundle Save(string root, string name, byte[] bytes, List<string> dependencies)
    {
        string file = Path.Combine(root, name);
        // Bundle names keep the slashes of their package folder, so "ui/uiforms.assetbundle" needs
        // a "ui" folder below the root.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
        // The hash is the first 16 bytes of the SHA-256 of the finished bundle, which gives 32 hex
        // digits.
        return new ManifestBundle
        {
            Name = name,
            Hash = Convert.ToHexStringLower(SHA256.HashData(bytes).AsSpan(0, 16)),
            Size = bytes.Length,
            Dependencies = dependencies.Order(StringComparer.Ordinal).ToList(),
        };
    }

    /// <summary>An empty output folder, so nothing from an earlier build lingers.</summary>
    private string Fresh(string name)
    {
        string folder = Path.Combine(OutputFolder, name);
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);
        return folder;
    }
}
