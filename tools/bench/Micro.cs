/*
 * Times one mesh slice and one lathe cut, and turns the medians into ratios. Measure runs both
 * benchmark classes in this process under one config, has Median pick each case's report out of
 * the summaries, then divides. Smoke calls the same benchmark methods directly, so it must run
 * each Setup itself first.
 */
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Loggers;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.NoEmit;

namespace Quillmere.Bench;

/// <summary>The measures of single operations: slicing at two sizes, and a lathe cut beside its floor.</summary>
internal static class Micro
{
    public sealed record Figures(double SliceGrowth, double LatheVsFloor, double SliceSmallNs, double SliceLargeNs,
        double CutNs, double FloorNs);

    public static Figures Measure(bool verbose)
    {
        IConfig config = ManualConfig.CreateEmpty()
            .AddJob(Job.Default
                .WithToolchain(InProcessNoEmitToolchain.Instance)
                .WithWarmupCount(4)
                .WithIterationCount(15)
                .WithIterationTime(Perfolizer.Horology.TimeInterval.FromMilliseconds(250)))
            .AddLogger(verbose ? ConsoleLogger.Default : NullLogger.Instance)
            .WithOptions(ConfigOptions.DisableLogFile)
            .WithArtifactsPath(Path.Combine(Path.GetTempPath(), "quillmere-bench"));

        Summary slice = BenchmarkRunner.Run<SliceBench>(config);
        Summary lathe = BenchmarkRunner.Run<LatheBench>(config);
        // The sizes must match the Params values on SliceBench.Triangles, or no report is found
        // and Median throws.
        double small = Median(slice, r => (int)r.BenchmarkCase.Parameters["Triangles"] == 1_000);
        double large = Median(slice, r => (int)r.BenchmarkCase.Parameters["Triangles"] == 100_000);
        double cut = Median(lathe, r => r.BenchmarkCase.Descriptor.WorkloadMethod.Name == nameof(LatheBench.Cut));
        double floor = Median(lathe, r => r.BenchmarkCase.Descriptor.WorkloadMethod.Name == nameof(LatheBench.Floor));
        // Spheres only come near the asked size: 1,000 gives 16 rings of 33 segments, hence 990
        // triangles, so the real counts are used.
        int smallTriangles = Triangles(1_000), largeTriangles = Triangles(100_000);
        // Growth compares time per triangle: 10 µs for 990 against 1,000 µs for 99,000 gives 1,
        // linear cost, and more means large meshes cost extra per triangle.
        return new Figures(large / largeTriangles / (small / smallTriangles), cut / floor, small, large, cut, floor);
    }

    /// <summary>Each operation once, on small inputs: it shows that the measures run, not how fast.</summary>
    public static Figures Smoke()
    {
        var slice = new SliceBench { Triangles = 200 };
        slice.Setup();
        if (slice.Slice() == null)
            throw new InvalidOperationException("The sphere was not sliced.");
        using var lathe = new LatheBench();
        lathe.Setup();
        lathe.Floor();
        if (!lathe.Check().Held)
            throw new InvalidOperationException("The notch took the profile off the lathe.");
        // Program.Round turns the NaN ratios into null in the printed JSON.
        return new Figures(double.NaN, double.NaN, 0, 0, 0, 0);
    }

    private static int Triangles(int asked)
    {
        var bench = new SliceBench { Triangles = asked };
        bench.Setup();
        return bench.TriangleCount;
    }

    private static double Median(Summary summary, Func<BenchmarkReport, bool> which)
    {
        BenchmarkReport report = summary.Reports.FirstOrDefault(which)
            ?? throw new InvalidOperationException("A benchmark gave no report.");
        // Statistics are null when the case produced no measurements, which becomes an exception
        // rather than a false ratio.
        return report.ResultStatistics?.Median ?? throw new InvalidOperationException(
            $"The benchmark {report.BenchmarkCase.DisplayInfo} failed: {string.Join("; ", summary.ValidationErrors.Select(e => e.Message))}");
    }
}
