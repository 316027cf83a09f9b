/*
 * Defines the command line and the work behind each verb. Root connects the options to handlers
 * that return the process exit code and write to the text writers they are given. Build runs the
 * content build and then sees to the packaged version files; Publish calls Build with its default
 * folders and makes a release from the resulting bundles; Music renders the scores on its own. The
 * default folders come from RepositoryRoot, so they depend on the directory the tool is started
 * in.
 */
using System.CommandLine;
using Quillmere.AssetCompiler.Build;
using Quillmere.AssetCompiler.Publish;
using Quillmere.Engine.Content;

namespace Quillmere.AssetCompiler;

/// <summary>The compiler's command line: "build" compiles the content, and is what runs when no verb is given.</summary>
public static class Commands
{
    public static RootCommand Root()
    {
        var root = new RootCommand("Compiles the game's content sources into loose files and bundles.");
        (Option<DirectoryInfo?> assets, Option<DirectoryInfo?> output, Option<bool> force) = BuildOptions();
        var build = new Command("build", "Compile the content, skipping the work when nothing has changed.") { assets, output,
            force };
        build.SetAction(r => Build(r.GetValue(assets), r.GetValue(output), r.GetValue(force), Console.Out, Console.Error));
        root.Subcommands.Add(build);
        var version = new Option<string>("--version") { Description = "The resource version to publish, such as 1.0.1.", Required = true };
        var publishOut = new Option<DirectoryInfo>("--out") { Description = "The folder to write the release into; serve it as it is.", Required = true };
        var publish = new Command("publish", "Build the content and write a release of it for any static web server.") { version, publishOut };
        // The null-forgiving marks rest on both options being Required: when one is missing, the
        // parser reports it and this action does not run.
        publish.SetAction(r => Publish(r.GetValue(version)!, r.GetValue(publishOut)!, Console.Out, Console.Error));
        root.Subcommands.Add(publish);
        var music = new Command("music", "Render every score in assets/music to MP3 (needs lame), for committing.");
        music.SetAction(_ => Music(Console.Out, Console.Error));
        root.Subcommands.Add(music);
        (Option<DirectoryInfo?> rootAssets, Option<DirectoryInfo?> rootOutput, Option<bool> rootForce) = BuildOptions();
        // The bare command has its own option instances, separate from those of "build". Each
        // handler must read the instances registered on its own command, because values are looked
        // up by instance and not by name.
        root.Options.Add(rootAssets);
        root.Options.Add(rootOutput);
        root.Options.Add(rootForce);
        root.SetAction(r => Build(r.GetValue(rootAssets), r.GetValue(rootOutput), r.GetValue(rootForce), Console.Out,
            Console.Error));
        return root;
    }

    private static (Option<DirectoryInfo?>, Option<DirectoryInfo?>, Option<bool>) BuildOptions() =>
    (
        new Option<DirectoryInfo?>("--assets") { Description = "The content sources (default: the repository's assets folder)." },
        new Option<DirectoryInfo?>("--out") { Description = "Where to write loose/ and bundles/ (default: artifacts/content)." },
        new Option<bool>("--force") { Description = "Build even when nothing has changed." }
    );

    /// <summary>Builds the content; 0 on success, 1 with every error printed.</summary>
    public static int Build(DirectoryInfo? assets, DirectoryInfo? output, bool force, TextWriter stdout, TextWriter stderr)
    {
        string repository = RepositoryRoot();
        string assetsFolder = assets?.FullName ?? Path.Combine(repository, "assets");
        string outputFolder = output?.FullName ?? Path.Combine(repository, "artifacts", "content");
        // Checked here because PackageFolderSource treats a missing folder as empty and would not
        // report a mistyped path itself.
        if (!Directory.Exists(assetsFolder))
        {
            stderr.WriteLine($"{assetsFolder}: error {ErrorCodes.BadSource}: There is no assets folder here.");
            return 1;
        }
        // Comes before Run, since the content compiled there may name types from these assemblies.
        RegisterGame();
        BuildResult result = new ContentBuild(ContentSources.Of(assetsFolder), outputFolder).Run(force);
        // Run collects planning errors first and then compile errors in package path order;
        // sorting brings the messages for one file together, top to bottom.
        foreach (Diagnostic error in result.Errors.OrderBy(e => e.File, StringComparer.Ordinal).ThenBy(e => e.Line))
            stderr.WriteLine(error);
        if (!result.Succeeded)
        {
            stderr.WriteLine($"Content: {result.Errors.Count} error{(result.Errors.Count == 1 ? "" : "s")}.");
            return 1;
        }
        string packaged = Path.Combine(outputFolder, ContentBuild.BundleFolder);
        // The version files sit in the bundle folder, which a real build empties, so they are
        // written again after each one. When nothing was rebuilt, they are written only if the
        // application version file is absent.
        if (!result.UpToDate || !File.Exists(Path.Combine(packaged, Kest.BuildUtils.AppVersionFileName)))
            ReleaseFiles.WritePackagedVersions(packaged, ReleaseFiles.ApplicationOf(assetsFolder).Version);
        stdout.WriteLine(result.UpToDate ? "Content is up to date."
            : $"Content: {result.Assets} assets in {result.Bundles} bundles.");
        return 0;
    }

    /// <summary>Builds the content and writes a release of its bundles; 0 on success.</summary>
    public static int Publish(string version, DirectoryInfo output, TextWriter stdout, TextWriter stderr)
    {
        // Tested before building, so a bad version costs no build. Exit code 2 sets a bad argument
        // apart from a failed build, which gives 1.
        if (!Kest.BuildUtils.IsPlainVersion(version) || Kest.VersionInfo.InternalVersionOf(version) < 0)
        {
            stderr.WriteLine($"publish: the version '{version}' is not of the form X.Y.Z with minor and patch below 1000.");
            return 2;
        }
        // The nulls select Build's default folders, and the paths below repeat those defaults. If
        // the defaults in Build change, these must change with them, or the release is taken from
        // another folder than the one just built.
        if (Build(null, null, false, stdout, stderr) != 0)
            return 1;
        string repository = RepositoryRoot();
        (string appVersion, int appBuild) = ReleaseFiles.ApplicationOf(Path.Combine(repository, "assets"));
        List<string> written = ReleaseFiles.Publish(Path.Combine(repository, "artifacts", "content", ContentBuild.BundleFolder),
            output.FullName, appVersion, appBuild, version);
        stdout.WriteLine($"Published resource version {version} for application {appVersion}: {written.Count} files in {output.FullName}");
        return 0;
    }

    /// <summary>Renders the scores to the MP3 files that are committed beside them.</summary>
    public static int Music(TextWriter stdout, TextWriter stderr)
    {
        string folder = Path.Combine(RepositoryRoot(), "assets", "music");
        try
        {
            // The loop is inside the try, so files finished before a failure may already have been
            // listed when the error is printed.
            foreach (string written in Quillmere.Sounds.MusicRenderer.RenderAllToMp3(folder))
                stdout.WriteLine(written);
            return 0;
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            // Win32Exception is what Process.Start throws when a program cannot be started; here
            // it ends as a one-line message and exit code 1.
            stderr.WriteLine($"music: {e.Message}");
            return 1;
        }
    }

    /// <summary>Lets content name the game's and the framework's types.</summary>
    public static void RegisterGame()
    {
        // Each type serves only as a handle to its assembly, and the whole assembly is registered.
        TypeRegistry.Register(typeof(Quillmere.Framework.FrameworkComponent).Assembly);
        TypeRegistry.Register(typeof(TableTool.LocalBean).Assembly);
    }

    /// <summary>The folder that holds the solution, found upwards from here; the current folder when there is none.</summary>
    private static string RepositoryRoot()
    {
        // Checks the current folder first and then each parent, so the nearest solution wins:
        // started in "tools/assets", it tries that folder, then "tools", then the folder above.
        for (DirectoryInfo? d = new(Directory.GetCurrentDirectory()); d != null; d = d.Parent)
        {
            if (File.Exists(Path.Combine(d.FullName, "Quillmere.slnx")))
                return d.FullName;
        }
        // Reached only after the root of the drive has been checked; the default paths are then
        // taken relative to the current folder.
        return Directory.GetCurrentDirectory();
    }
}
