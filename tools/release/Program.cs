/*
 * Builds one release archive per requested system and returns the process's exit code. Main parses
 * the options and hands them to Make, which checks the names and then takes the systems one at a
 * time. Each is published into a fresh stage folder, stripped of debug files, given its licences
 * and packed, in that order, because the archive takes whatever the stage holds at that moment.
 */
using System.CommandLine;

namespace Quillmere.Release;

/// <summary>
/// Makes the archives a player downloads: the game published self-contained and precompiled for each system, with its
/// content and the licences of everything it holds, and no debug files.
/// </summary>
internal static class Program
{
    /// <summary>
    /// Both the default set and the list of names that --rid accepts.
    /// </summary>
    private static readonly string[] s_Systems = ["linux-x64", "win-x64", "osx-arm64"];

    private static readonly Option<string?> s_Out = new("--out") { Description = "Where the archives go (artifacts/release by default)", HelpName = "DIR" };
    private static readonly Option<string[]> s_Rid = new("--rid") { Description = "Make only this system's archive (repeatable)", HelpName = "RID" };

    public static int Main(string[] args)
    {
        var root = new RootCommand("Makes Quillmere's release archives for " + string.Join(", ", s_Systems) + ".") { s_Out, s_Rid };
        root.SetAction(r => Make(r.GetValue(s_Out), r.GetValue(s_Rid) ?? []));
        return root.Parse(args).Invoke();
    }

    /// <summary>
    /// Returns 0 when every archive is made, 1 when a publish fails and 2 for an unknown system.
    /// </summary>
    private static int Make(string? outDir, string[] systems)
    {
        string repo = Publisher.RepositoryRoot();
        string output = Path.GetFullPath(outDir ?? Path.Combine(repo, "artifacts", "release"));
        string[] wanted = systems.Length > 0 ? systems : s_Systems;
        // All names are checked before any work, so a mistyped second one doesn't surface after a
        // long first publish.
        foreach (string rid in wanted)
        {
            if (!s_Systems.Contains(rid))
            {
                Console.Error.WriteLine($"release: {rid} is not one of {string.Join(", ", s_Systems)}");
                return 2;
            }
        }
        Directory.CreateDirectory(output);
        string version = Publisher.GameVersion(repo);
        foreach (string rid in wanted)
        {
            // The last folder's name becomes the top folder inside the archive.
            string stage = Path.Combine(output, "stage", rid, "Quillmere");
            // Files left from an earlier run would otherwise be packed too.
            if (Directory.Exists(stage))
                Directory.Delete(stage, recursive: true);
            Console.WriteLine($"Publishing for {rid} …");
            // A failure ends the run; archives already made for earlier systems stay.
            if (!Publisher.Publish(repo, Publisher.GameProject(repo), rid, stage, Path.Combine(output, "build")))
                return 1;
            Staging.RemoveDebugFiles(stage);
            Licences.Write(repo, stage, rid);
            string archive = Archive.Write(stage, Path.Combine(output, $"quillmere-{version}-{rid}"), rid);
            // Whole-number division rounds down: 73.9 MiB prints as 73.
            Console.WriteLine($"  {archive} ({new FileInfo(archive).Length / (1024 * 1024)} MiB)");
        }
        return 0;
    }
}
