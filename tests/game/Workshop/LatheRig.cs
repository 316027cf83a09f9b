using Clipper2Lib;
using Kest;
using Quillmere.Engine.Rendering;

namespace Quillmere.Tests.Game.Workshop;

/// <summary>A workpiece on the lathe at the origin, turning its outside, and the chisels that can be put against it.</summary>
public abstract class LatheRig : RunTest
{
    /// <summary>A pointed chisel: its tip 0.08 above its position.</summary>
    public static readonly Vector2[] Pointed = [new(-0.05f, 0f), new(0.05f, 0f), new(0f, 0.08f)];

    /// <summary>A flat chisel, 0.12 wide.</summary>
    public static readonly Vector2[] Flat = [new(-0.06f, -0.05f), new(0.06f, -0.05f), new(0.06f, 0.02f), new(-0.06f, 0.02f)];

    /// <summary>A round chisel of radius 0.05.</summary>
    public static readonly Vector2[] Round = [.. Enumerable.Range(0, 8).Select(i => new Vector2(
        0.05f * MathF.Cos(i * MathF.PI / 4f), 0.05f * MathF.Sin(i * MathF.PI / 4f)))];

    protected LatheRig()
    {
        LatheHost.StepSource = () => Step;
        Workpiece = new SceneObject("Workpiece");
        Workpiece.AddComponent<MeshRenderer>().Material = new Material("wood");
        Controller = Workpiece.AddComponent<TurningController>();
        Builder = Workpiece.AddComponent<TurningMeshBuilder>();
        Frames();
    }

    protected TurningStep? Step { get; set; } = TurningStep.Turing_Out;

    protected SceneObject Workpiece { get; }

    protected TurningController Controller { get; }

    protected TurningMeshBuilder Builder { get; }

    /// <summary>Puts a chisel with the outline at the position and lets its first frame run.</summary>
    protected TurningChisel PlaceChisel(Vector2[] outline, Vector2 position)
    {
        var chisel = new SceneObject("Chisel");
        chisel.Transform.Position = new Vector3(position, 0f);
        // The cutting component comes before the drag, as on a chisel template.
        TurningChisel cutting = chisel.AddComponent<TurningChisel>();
        TouchDragChisel drag = chisel.AddComponent<TouchDragChisel>();
        drag.maxDragSpeedNormal = TouchDragChisel.FreeSpeed;
        ChiselShape shape = chisel.AddComponent<ChiselShape>();
        shape.points = outline;
        cutting.Subject = Controller;
        Frames();
        return cutting;
    }

    /// <summary>A path on the grid from points in units.</summary>
    protected static Path64 Grid(params (float X, float Y)[] points) =>
        [.. points.Select(p => MathExtension.ToVector2i(new Vector2(p.X, p.Y)))];

    protected IEnumerable<SceneObject> LoosePieces() =>
        Workpiece.Scene.Roots.Where(o => o.IsAlive && o.Name == "DetachedSubject");
}
