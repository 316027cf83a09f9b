/*
 * Gives each test its own temporary asset tree, writes sources into it and builds them. The paths
 * all derive from Root, so workspaces do not share files, while the registrations in the static
 * constructor are made once for the whole process. Dispose removes the tree with everything built
 * inside it.
 */
using Quillmere.AssetCompiler;
using Quillmere.AssetCompiler.Build;

namespace Quillmere.Tests.Tools;

/// <summary>A folder of sources laid out like the repository's assets, and a build of them.</summary>
public sealed class Workspace : IDisposable
{
    static Workspace()
    {
        Commands.RegisterGame();
        TypeRegistry.Register(typeof(Workspace).Assembly);
    }

    public Workspace()
    {
        Root = Directory.CreateTempSubdirectory("quillmere-content-").FullName;
        Directory.CreateDirectory(Package);
    }

    public string Root { get; }

    public string Assets => Path.Combine(Root, "assets");

    public string Package => Path.Combine(Assets, ContentSources.PackageFolder);

    public string Output => Path.Combine(Root, "out");

    public string Bundles => Path.Combine(Output, ContentBuild.BundleFolder);

    public string Loose => Path.Combine(Output, ContentBuild.LooseFolder);

    /// <summary>Writes a source at its package path.</summary>
    public string Write(string packagePath, string text)
    {
        string file = Path.Combine(Package, packagePath);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // Line endings are made "\n", so a source has the same bytes whichever endings the test's
        // own text has.
        File.WriteAllText(file, text.ReplaceLineEndings("\n"));
        return file;
    }

    /// <summary>
    /// Without an output folder, repeated builds write to the same Output.
    /// </summary>
    public BuildResult Build(string? output = null, bool force = false) =>
        new ContentBuild(ContentSources.HandWritten(Assets), output ?? Output).Run(force);

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
