using System.Collections;
using System.Diagnostics;
using System.Text.Json;

namespace Quillmere.Playtest;

/// <summary>
/// Kills the game at random moments while it plays, restarts it on the same player's folder, and checks after each
/// kill that the saves still read and that no level the game had finished has become unfinished again. The game
/// runs as a child process of this one (the playtest playing headless, with the real saving), killed without
/// warning (SIGKILL), so nothing of its own shutdown runs.
/// </summary>
internal static class KillTest
{
    /// <summary>The longest a play is left running before it is killed, in milliseconds.</summary>
    private const int LongestLife = 20_000;

    private const string FinishedLine = "finished ";

    public static int Run(int runs, int seed, string? dataDir, TextWriter output)
    {
        string folder = dataDir ?? Path.Combine(Path.GetTempPath(), "quillmere-kill-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var chance = new Random(seed);
        var result = new KillTestResult { Runs = runs };
        try
        {
            for (int run = 1; run <= runs; run++)
            {
                HashSet<int> before = Finished(folder, out _) ?? [];
                int first = chance.Next(1, Playtest.LevelCount + 1);
                int life = chance.Next(100, LongestLife);
                (HashSet<int> reported, bool killed) = PlayAndKill(folder, first, seed + run, life);
                if (killed)
                    result.Killed++;
                HashSet<int>? after = Finished(folder, out string? problem);
                if (after == null)
                {
                    result.Problems.Add($"run {run}: {problem}");
                    continue;
                }
                result.Loaded++;
                before.UnionWith(reported);
                if (before.Except(after).ToList() is { Count: > 0 } lost)
                    result.Problems.Add($"run {run}, killed after {life} ms: level {string.Join(", ", lost)} finished before the kill but not after");
            }
            // One play left to its end proves that the game itself takes up what the kills left.
            PlaytestResult last = Playtest.Run(new PlaytestOptions { DataDir = folder, All = true, Seed = seed });
            if (!last.Finished || last.Errors > 0)
                result.Problems.Add($"the play after the kills did not go through: {last.Failure} {string.Join(" | ", last.ErrorLines)}");
            result.FinishedAtEnd = Finished(folder, out _)?.Count ?? 0;
            result.LeftoverFiles = Directory.GetFiles(folder).Select(Path.GetFileName).Where(n => n!.Contains(".tmp")).Count();
            if (result.LeftoverFiles > 1)
                result.Problems.Add($"{result.LeftoverFiles} half-written files are left in the player's folder");
        }
        finally
        {
            if (dataDir == null)
                Directory.Delete(folder, recursive: true);
        }
        output.WriteLine(JsonSerializer.Serialize(result, PlaytestResult.Json));
        return result.Problems.Count == 0 ? 0 : 1;
    }

    /// <summary>What the child plays: every level once, from the given one on, saying each time one is finished.</summary>
    public static IEnumerator PlayOn(Player p, int first, PlayStyle style, TextWriter output)
    {
        int count = Playtest.LevelCount;
        // Each level is told the frame the game marks it finished, before the menu shows it: a kill a moment later
        // must still find it finished.
        var told = new HashSet<int>();
        void Tell()
        {
            for (int level = 1; level <= count; level++)
            {
                if (Preferences.GetInt("LevelFinishInfo_" + level) == 1 && told.Add(level))
                {
                    output.WriteLine(FinishedLine + level);
                    output.Flush();
                }
            }
        }
        Tell();
        p.Watch(Tell);
        for (int i = 0; i < count; i++)
            yield return Playtest.PlayLevel(p, (first - 1 + i) % count + 1, style);
    }

    private static (HashSet<int> Reported, bool Killed) PlayAndKill(string folder, int first, int seed, int life)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        string self = typeof(KillTest).Assembly.Location;
        if (!Path.GetFileNameWithoutExtension(Environment.ProcessPath!).Equals(Path.GetFileNameWithoutExtension(self), StringComparison.Ordinal))
            start.ArgumentList.Add(self);
        foreach (string a in new[] { "--play-on", first.ToString(), "--data-dir", folder, "--seed", seed.ToString() })
            start.ArgumentList.Add(a);
        var reported = new HashSet<int>();
        using Process child = Process.Start(start)!;
        child.OutputDataReceived += (_, e) =>
        {
            if (e.Data is { } line && line.StartsWith(FinishedLine, StringComparison.Ordinal) && int.TryParse(line[FinishedLine.Length..], out int level))
            {
                lock (reported)
                    reported.Add(level);
            }
        };
        child.ErrorDataReceived += (_, _) => { };
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        bool killed = !child.WaitForExit(life);
        if (killed)
            child.Kill();
        child.WaitForExit();
        lock (reported)
            return ([.. reported], killed);
    }

    /// <summary>The levels the saves hold as finished, or null with the reason when a save does not read.</summary>
    private static HashSet<int>? Finished(string folder, out string? problem)
    {
        problem = null;
        var finished = new HashSet<int>();
        string prefs = Path.Combine(folder, "prefs.json");
        string settings = Path.Combine(folder, "settings.json");
        try
        {
            if (File.Exists(settings))
            {
                using JsonDocument s = JsonDocument.Parse(File.ReadAllBytes(settings));
                if (s.RootElement.ValueKind != JsonValueKind.Object || s.RootElement.EnumerateObject().Any(p => p.Value.ValueKind != JsonValueKind.String))
                    throw new JsonException("settings.json does not hold texts by name");
            }
            if (!File.Exists(prefs))
                return File.Exists(prefs + ".bak") ? Fail("prefs.json is gone but its backup is there", out problem) : finished;
            using JsonDocument doc = JsonDocument.Parse(File.ReadAllBytes(prefs));
            foreach (JsonProperty p in doc.RootElement.EnumerateObject())
            {
                if (p.Value.ValueKind is not (JsonValueKind.Number or JsonValueKind.String))
                    throw new JsonException($"the value of {p.Name} is neither a number nor a text");
                if (p.Name.StartsWith("LevelFinishInfo_", StringComparison.Ordinal) && p.Value.ValueKind == JsonValueKind.Number
                    && p.Value.GetInt32() == 1 && int.TryParse(p.Name["LevelFinishInfo_".Length..], out int level))
                    finished.Add(level);
            }
            return finished;
        }
        catch (Exception e) when (e is JsonException or IOException or InvalidOperationException)
        {
            return Fail("a save does not read: " + e.Message, out problem);
        }
    }

    private static HashSet<int>? Fail(string why, out string? problem)
    {
        problem = why;
        return null;
    }
}

/// <summary>The one line a kill test prints.</summary>
internal sealed record KillTestResult
{
    public int Runs { get; init; }

    /// <summary>Plays killed before they ended by themselves.</summary>
    public int Killed { get; set; }

    /// <summary>Kills after which every save read.</summary>
    public int Loaded { get; set; }

    /// <summary>Levels finished in the saves once the last play has run to its end.</summary>
    public int FinishedAtEnd { get; set; }

    /// <summary>Half-written files left in the player's folder at the end.</summary>
    public int LeftoverFiles { get; set; }

    public List<string> Problems { get; init; } = [];
}
