using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quillmere.Bench;

/// <summary>
/// Measures the game's speed against floors measured beside it in the same run, and prints one JSON object of the
/// ratios. `--smoke` runs each measure once on tiny sizes, to show that they still run; `--micro` runs only the
/// slicing and lathe measures; `--start` only the start-up; `--jit` starts the child processes from this build rather
/// than from a precompiled publish of it. A measure that needs a window and finds no display gives null.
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

        bool startOnly = args.Contains("--start");
        Micro.Figures? micro = startOnly ? null : smoke ? Micro.Smoke() : Micro.Measure(verbose);
        if (micro != null)
        {
            notes.Add($"slice: {micro.SliceSmallNs / 1e3:F1} µs for 1,000 triangles, {micro.SliceLargeNs / 1e3:F1} µs for 100,000; "
                + $"lathe cut {micro.CutNs / 1e3:F1} µs, floor {micro.FloorNs / 1e3:F1} µs");
        }
        result["frameVsFloor"] = null;
        result["logicShareP99"] = null;
        result["allocBytesP50"] = null;
        result["fullCollectionsInPlay"] = null;
        result["startVsBareWindow"] = null;
        result["latheVsFloor"] = Round(micro?.LatheVsFloor);
        result["sliceGrowth"] = Round(micro?.SliceGrowth);
        result["worstFirstUseFrames"] = null;
        result["peakMemoryVsBareWindow"] = null;

        if (!args.Contains("--micro"))
        {
            // A player's build is precompiled; so are the processes that stand for it, unless asked otherwise.
            if (!smoke && !args.Contains("--jit"))
                Children.Published = Children.Publish(notes);
            notes.Add(Children.Published == null ? "children ran from the everyday build, compiled as they ran"
                : "children ran from a self-contained, precompiled publish of the bench");
            if (!startOnly)
                Levels.Fill(result, smoke, notes);
            Start.Fill(result, smoke, notes);
        }

        foreach (string note in notes)
            Console.Error.WriteLine("bench: " + note);
        Console.WriteLine(result.ToJsonString(new JsonSerializerOptions { WriteIndented = false }));
        return 0;
    }

    public static double? Round(double? value) => value is { } v && double.IsFinite(v) ? Math.Round(v, 3) : null;
}
