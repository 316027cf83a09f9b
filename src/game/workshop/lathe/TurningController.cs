using Clipper2Lib;

namespace Kest;

/// <summary>
/// The workpiece on the lathe: its profile (the half cross-section below the turning axis, on the clipping grid),
/// the cuts of the chisel, and the edge, lengths and boxes derived from the profile after every change.
/// </summary>
public partial class TurningController : Component
{
    public float width = 1f;
    public float height = 1f;
    public int circumferenceSegmentCount = 50;
    public Material? m_TuningInMaterial;
    public Material? m_TuningOutMaterial;

    private MeshRenderer? m_MeshFilter;
    private MeshRenderer? m_Render;
    private List<Vector2> edge = [];
    private List<BoundingBox> bounds = [];
    private List<float> lengthBuffer = [];
    private Path64? polygon = [];
    private readonly List<Action> postChangeShapeAction = [];
    private readonly Clipper64 m_Clipper = new();

    public float Width => width;
    public float Height => height;
    public int CircumferenceSegmentCount => circumferenceSegmentCount;

    /// <summary>The outer edge: the profile's vertices between its two axis ends, y negated so that it is the radius.</summary>
    public IReadOnlyList<Vector2> Edge => edge;

    /// <summary>The length along the edge up to each of its points, the left side from the axis included.</summary>
    public IReadOnlyList<float> LengthBuffer => lengthBuffer;

    /// <summary>One box per edge segment, in the profile's own (un-negated) coordinates.</summary>
    public IReadOnlyList<BoundingBox> Bounds => bounds;

    /// <summary>The profile on the grid, in the workpiece's parent space; none once everything was cut away.</summary>
    public Path64? Polygon
    {
        get => polygon;
        set => polygon = value;
    }

    /// <summary>A new array of the edge points; none without a profile.</summary>
    public Vector2[]? Points
    {
        get
        {
            if (polygon == null)
                return null;
            var points = new Vector2[Math.Max(polygon.Count - 2, 0)];
            for (int i = 1; i < polygon.Count - 1; i++)
                points[i - 1] = Negated(polygon[i]);
            return points;
        }
    }

    /// <summary>The profile's area in square units: the part of the cross-section still standing.</summary>
    public float ProfileArea =>
        (float)(ProfilePolygon.Area(polygon) / (MathExtension.CliperLibRatio * MathExtension.CliperLibRatio));

    public void AddPostShapeChangeAction(Action action) => postChangeShapeAction.Add(action);

    public void PostShapeChange()
    {
        foreach (Action action in postChangeShapeAction.ToArray())
            action();
    }

    /// <summary>Brings back the fresh block around the workpiece's local position, as a turned body in its own material.</summary>
    public void ResetState()
    {
        LeaveInnerState();
        Vector3 p = Transform.LocalPosition;
        polygon ??= [];
        polygon.Clear();
        polygon.Add(MathExtension.ToVector2i(new Vector2(p.X - width * 0.5f, p.Y)));
        polygon.Add(MathExtension.ToVector2i(new Vector2(p.X - width * 0.5f, p.Y - height)));
        polygon.Add(MathExtension.ToVector2i(new Vector2(p.X + width * 0.5f, p.Y - height)));
        polygon.Add(MathExtension.ToVector2i(new Vector2(p.X + width * 0.5f, p.Y)));
        ExtractEdge();
        PostShapeChange();
    }

    /// <summary>Whether a box of the edge overlaps the chisel's sweep box: the cheap test before any clipping.</summary>
    public bool OverlapChisel(BoundingBox bound)
    {
        foreach (BoundingBox box in bounds)
        {
            if (box.Overlap(bound))
                return true;
        }
        return false;
    }

    public void Clip(TurningChisel chisel) => Clip(chisel.Polygon);

    /// <summary>
    /// Takes the swept area away. Of the pieces left, the one spanning the lathe's centre and still held on the axis
    /// stays the profile and the others fly off; a cavity closed inside a piece cannot be seen and is left filled.
    /// </summary>
    public void Clip(Path64 clipPolygon)
    {
        if (polygon == null)
            return;
        TurningStep? step = LatheHost.CurrentStep;
        if (step == TurningStep.Turing_In)
            ClipInner(clipPolygon);
        if (step is TurningStep.Turing_Out or TurningStep.Turing_In)
            CutOuter(clipPolygon, detachLoosePieces: step == TurningStep.Turing_Out);
        ExtractEdge();
        PostShapeChange();
    }

    protected override void OnCreated()
    {
        m_MeshFilter = GetComponent<MeshRenderer>();
        m_Render = m_MeshFilter;
    }

    protected override void OnStarted()
    {
        if (polygon is { Count: > 2 })
        {
            ExtractEdge();
            PostShapeChange();
        }
        else
        {
            ResetState();
        }
        if (polygon != null)
            m_polys.Add(polygon);
    }

    protected override void OnDestroyed()
    {
        edge = [];
        bounds = [];
        lengthBuffer = [];
    }

    private void CutOuter(Path64 clipPolygon, bool detachLoosePieces)
    {
        Path64 subject = polygon!;
        polygon = null;
        Point64 centre = MathExtension.ToVector2i(Transform.LocalPosition);
        foreach (Path64 piece in Difference(subject, clipPolygon, FillRule.NonZero))
        {
            if (ProfilePolygon.SpansCentre(piece, centre.X) && ProfilePolygon.TouchesAxis(piece, centre.Y))
                polygon = piece;
            else if (detachLoosePieces)
                DetachPiece(piece);
        }
    }

    /// <summary>The outer polygons of the difference, each normalised, in the order of the clipper's tree.</summary>
    private List<Path64> Difference(Path64 subject, Path64 clip, FillRule fill)
    {
        m_Clipper.Clear();
        m_Clipper.AddSubject(subject);
        m_Clipper.AddClip(clip);
        var tree = new PolyTree64();
        m_Clipper.Execute(ClipType.Difference, fill, tree);
        var pieces = new List<Path64>();
        CollectOuter(tree, pieces);
        return pieces;
    }

    private static void CollectOuter(PolyPath64 node, List<Path64> pieces)
    {
        for (int i = 0; i < node.Count; i++)
        {
            PolyPath64 child = node[i];
            if (!child.IsHole && child.Polygon is { } outline)
            {
                var piece = new Path64(outline);
                if (ProfilePolygon.Normalise(piece))
                    pieces.Add(piece);
            }
            CollectOuter(child, pieces);
        }
    }

    /// <summary>Re-derives the edge, its running lengths and its segment boxes from the profile, reusing the lists.</summary>
    private void ExtractEdge()
    {
        edge.Clear();
        lengthBuffer.Clear();
        bounds.Clear();
        if (polygon == null || polygon.Count < 3)
            return;
        Vector2 previous = Negated(polygon[0]);
        float length = 0f;
        for (int i = 1; i < polygon.Count - 1; i++)
        {
            Vector2 point = Negated(polygon[i]);
            edge.Add(point);
            length += Vector2.Distance(previous, point);
            lengthBuffer.Add(length);
            if (i >= 2)
                bounds.Add(new BoundingBox(MathExtension.ToVector2(polygon[i - 1]), MathExtension.ToVector2(polygon[i])));
            previous = point;
        }
    }

    private static Vector2 Negated(Point64 point)
    {
        Vector2 v = MathExtension.ToVector2(point);
        return new Vector2(v.X, -v.Y);
    }
}
