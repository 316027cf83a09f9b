using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quillmere.Bench;

/// <summary>
/// Measures the game's speed against floors measured beside it in the same run, and prints one JSON object of the
/// ratios. `--smoke` runs each measure once on tiny sizes, to show that they still run. A measure that needs a
/// window and finds no display gives null.
/// </summary>
internal static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length >= 2 && args[0] == "--child")
            return Children.Run(args[1], args[2..]);

        bool smoke = args.Contains("--smoke");
        bool verbose = args.Contains("--verbose");
        var notes = new List<string>();
        var result = new JsonObject();

        Micro.Figures micro = smoke ? Micro.Smoke() : Micro.Measure(verbose);
        notes.Add($"slice: {micro.SliceSmallNs / 1e3:F1} µs for 1,000 triangles, {micro.SliceLargeNs / 1e3:F1} µs for 100,000; "
            + $"lathe cut {micro.CutNs / 1e3:F1} µs, floor {micro.FloorNs / 1e3:F1} µs");
        result["frameVsFloor"] = null;
        result["logicShareP99"] = null;
        result["allocBytesP50"] = null;
        result["fullCollectionsInPlay"] = null;
        result["startVsBareWindow"] = null;
        result["latheVsFloor"] = Round(micro.LatheVsFloor);
        result["sliceGrowth"] = Round(micro.SliceGrowth);
        result["worstFirstUseFrames"] = null;
        result["peakMemoryVsBareWindow"] = null;

        Levels.Fill(result, smoke, notes);
        Start.Fill(result, smoke, notes);

        foreach (string note in notes)
            Console.Error.WriteLine("bench: " + note);
        Console.WriteLine(result.ToJsonString(new JsonSerializerOptions { WriteIndented = false }));
        return 0;
    }

    public static double? Round(double? value) => value is { } v && double.IsFinite(v) ? Math.Round(v, 3) : null;
}
