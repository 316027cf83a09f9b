using System.Diagnostics;
using System.Xml.Linq;

namespace Quillmere.Release;

/// <summary>Runs the SDK's publish for one system: self-contained and precompiled, as a player's build is.</summary>
internal static class Publisher
{
    /// <summary>The game's own program, the one a player's archive holds.</summary>
    public static string GameProject(string repo) => Path.Combine(repo, "src", "desktop", "Quillmere.Desktop.csproj");

    public static bool Publish(string repo, string project, string rid, string stage, string buildFolder)
    {
        var start = new ProcessStartInfo("dotnet") { WorkingDirectory = repo };
        foreach (string arg in (string[])[
            "publish", project,
            "-c", "Release", "-r", rid, "--self-contained", "true", "-o", stage,
            "-p:PublishReadyToRun=true", "-p:DebugType=none", "-p:DebugSymbols=false",
            // A release restores for systems the everyday build never sees: its own build folder and lock files keep
            // the checkout's untouched.
            "-p:ArtifactsPath=" + Path.Combine(buildFolder, rid),
            "-p:QuillmereLockFolder=" + Path.Combine(buildFolder, "locks", rid),
            "-nologo", "-v", "quiet", "-clp:ErrorsOnly",
        ])
        {
            start.ArgumentList.Add(arg);
        }
        using Process process = Process.Start(start) ?? throw new InvalidOperationException("dotnet could not be started");
        process.WaitForExit();
        if (process.ExitCode != 0)
            Console.Error.WriteLine($"publishing {Path.GetFileNameWithoutExtension(project)} for {rid} failed (exit code {process.ExitCode})");
        return process.ExitCode == 0;
    }

    /// <summary>The checkout the running tool was built in.</summary>
    public static string RepositoryRoot()
    {
        for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Quillmere.slnx")))
                return dir.FullName;
        }
        throw new InvalidOperationException("The tool must run from inside its checkout.");
    }

    /// <summary>The version every project is built with.</summary>
    public static string GameVersion(string repo) =>
        XDocument.Load(Path.Combine(repo, "Directory.Build.props")).Descendants("Version").First().Value;
}
