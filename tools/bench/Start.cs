using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Quillmere.Bench;

/// <summary>
/// Start-up: from starting the process to the menu drawn in its window, beside a bare program's first frame in an
/// empty window, both this same program started alike, taken in turns so that the machine's mood falls on both.
/// </summary>
internal static class Start
{
    public static void Fill(JsonObject result, bool smoke, List<string> notes)
    {
        if (!Children.HasDisplay)
            return;
        int rounds = smoke ? 1 : 5;
        var game = new List<double>();
        var bare = new List<double>();
        var bareMemory = new List<double>();
        for (int round = 0; round < rounds; round++)
        {
            if (Time("bare", out long bareResident) is { } b)
            {
                bare.Add(b);
                bareMemory.Add(bareResident);
            }
            if (Time("menu", out _) is { } g)
                game.Add(g);
        }
        var headless = new List<double>();
        for (int round = 0; round < rounds; round++)
        {
            if (Time("menu-headless", out _) is { } h)
                headless.Add(h);
        }
        if (game.Count == 0 || bare.Count == 0)
        {
            notes.Add("the start could not be timed: a child drew nothing");
            return;
        }
        double gameMs = Stats.Median(game), bareMs = Stats.Median(bare), bareResidentBytes = Stats.Median(bareMemory);
        result["startVsBareWindow"] = Program.Round(gameMs / bareMs);
        if (Children.PeakResidentPlay > 0)
            result["peakMemoryVsBareWindow"] = Program.Round(Children.PeakResidentPlay / bareResidentBytes);
        notes.Add($"start to a drawn menu {gameMs:F0} ms (to the menu headless, drawing nothing: {Stats.Median(headless):F0} ms), "
            + $"bare window's first frame {bareMs:F0} ms; "
            + $"bare window peak resident {bareResidentBytes / 1048576.0:F1} MiB");
        if (LastBreakdown != null)
            notes.Add(LastBreakdown);
    }

    /// <summary>Milliseconds from starting the child to its word that it drew, and the peak memory it reports after.</summary>
    private static string? LastBreakdown { get; set; }

    private static double? Time(string child, out long peakResident)
    {
        peakResident = 0;
        long start = Stopwatch.GetTimestamp();
        using Process process = Children.Start(child);
        double? drawn = null;
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line == Children.Drawn)
                drawn = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            else if (drawn != null && long.TryParse(line, out long bytes))
                peakResident = bytes;
            else if (line.StartsWith(Children.Breakdown, StringComparison.Ordinal))
                LastBreakdown = line;
        }
        process.WaitForExit();
        return drawn;
    }
}
