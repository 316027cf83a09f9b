using BenchmarkDotNet.Attributes;
using Clipper2Lib;
using Kest;
using SliceFramework;

namespace Quillmere.Bench;

/// <summary>Slicing a closed convex mesh through its middle, at two sizes.</summary>
public class SliceBench
{
    private Mesh? m_Mesh;
    private SliceFramework.Plane m_Plane;

    [Params(1_000, 100_000)]
    public int Triangles { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        m_Mesh = Shapes.SphereOf(Triangles);
        // A tilted plane a little off the centre, so that no vertex lies on it by the mesh's symmetry.
        m_Plane = new SliceFramework.Plane(new Vector3(0.013f, 0.071f, -0.029f), Vector3.Normalize(new Vector3(0.31f, 1f, 0.17f)));
    }

    [Benchmark]
    public SlicedHull? Slice() => Slicer.Slice(m_Mesh, m_Plane, TextureRegion.Full, 1);

    public int TriangleCount => m_Mesh!.TriangleCount;
}

/// <summary>
/// One chisel cut on a worked profile and the turned mesh rebuilt from it, beside the floor: the bare polygon
/// difference of the same paths and one copy of the mesh's vertex data.
/// </summary>
public class LatheBench : IDisposable
{
    public const int ProfilePoints = 1_000;

    private readonly Clipper64 m_Clipper = new();
    private readonly Paths64 m_Solution = [];
    private GameRun? m_Run;
    private TurningController? m_Controller;
    private TurningMeshBuilder? m_Builder;
    private Path64 m_Profile = [];
    private Path64 m_Chisel = [];
    private Vector3[] m_Positions = [], m_Normals = [];
    private Vector2[] m_Uv = [];
    private Color32[] m_Colors = [];
    private int[] m_Indices = [];

    [GlobalSetup]
    public void Setup()
    {
        m_Run = GameRun.Begin(new RunOptions { Seed = 1 });
        LatheHost.StepSource = () => TurningStep.Turing_Out;
        var piece = new SceneObject("Workpiece");
        piece.AddComponent<MeshRenderer>().Material = new Material("turned");
        m_Controller = piece.AddComponent<TurningController>();
        m_Builder = piece.AddComponent<TurningMeshBuilder>();
        m_Profile = Shapes.Profile(ProfilePoints);
        m_Chisel = Shapes.Notch(0.113f);
        m_Controller.Polygon = new Path64(m_Profile);
        m_Run.Tick(1.0 / 60.0);
        Cut();
        Mesh mesh = m_Builder.Mesh;
        m_Positions = new Vector3[mesh.Vertices.Length];
        m_Normals = new Vector3[mesh.Normals.Length];
        m_Uv = new Vector2[mesh.Uv.Length];
        m_Colors = new Color32[mesh.Colors.Length];
        m_Indices = new int[mesh.GetIndices(0).Length];
    }

    /// <summary>The cut as the game makes it: the fresh profile back, then the chisel's area taken away.</summary>
    [Benchmark]
    public int Cut()
    {
        m_Controller!.Polygon = new Path64(m_Profile);
        m_Controller.Clip(m_Chisel);
        return m_Builder!.Mesh.VertexCount;
    }

    /// <summary>The least any cut can do: the same paths' difference and one copy of what the mesh holds.</summary>
    [Benchmark]
    public int Floor()
    {
        var subject = new Path64(m_Profile);
        m_Clipper.Clear();
        m_Clipper.AddSubject(subject);
        m_Clipper.AddClip(m_Chisel);
        m_Solution.Clear();
        m_Clipper.Execute(ClipType.Difference, FillRule.NonZero, m_Solution);
        Mesh mesh = m_Builder!.Mesh;
        mesh.Vertices.CopyTo(m_Positions, 0);
        mesh.Normals.CopyTo(m_Normals, 0);
        mesh.Uv.CopyTo(m_Uv, 0);
        mesh.Colors.CopyTo(m_Colors, 0);
        mesh.GetIndices(0).CopyTo(m_Indices, 0);
        return m_Solution.Count;
    }

    /// <summary>The profile's point count after the cut, and whether it stayed one piece on the lathe.</summary>
    public (int Points, bool Held) Check()
    {
        Cut();
        return (m_Controller!.Polygon?.Count ?? 0, m_Controller.Polygon != null);
    }

    [GlobalCleanup]
    public void Dispose()
    {
        m_Run?.Dispose();
        m_Run = null;
        GC.SuppressFinalize(this);
    }
}
