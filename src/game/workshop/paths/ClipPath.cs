namespace Kest;

/// <summary>A cubic Bezier path through control nodes, open or closed, sampled into points.</summary>
public sealed class ClipPath
{
    public List<PointNode> controlPoints = [];

    public bool closed;

    public ClipPath()
    {
    }

    /// <summary>An open path across the width, both handles pointing up; the height is not used.</summary>
    public ClipPath(float width, float height)
    {
        controlPoints.Add(new PointNode(new Vector3(-width / 2f, 0f, 0f), 1f, 1f, 90f));
        controlPoints.Add(new PointNode(new Vector3(width / 2f, 0f, 0f), 1f, 1f, 90f));
    }

    public int Count => controlPoints.Count;

    /// <summary>Only a path of more than two nodes can be closed.</summary>
    public bool Closed
    {
        get => closed;
        set
        {
            if (!value || controlPoints.Count > 2)
                closed = value;
        }
    }

    public PointNode this[int index]
    {
        get => controlPoints[index];
        set => controlPoints[index] = value;
    }

    public void Add(PointNode p) => controlPoints.Add(p);

    /// <summary>Puts the node after node <paramref name="idx"/>.</summary>
    public void Insert(PointNode p, int idx) => controlPoints.Insert(idx + 1, p);

    public void Remove(int idx)
    {
        controlPoints.RemoveAt(idx);
        if (controlPoints.Count < 3)
            closed = false;
    }

    /// <summary>
    /// <paramref name="segment"/> samples per span from its start, t = j / segment; an open path then adds its last
    /// node, a closed one has a span back to the first node instead.
    /// </summary>
    public List<Vector3> GetPoints(int segment)
    {
        var points = new List<Vector3>();
        int n = controlPoints.Count;
        int spans = closed ? n : n - 1;
        int samples = Math.Max(segment, 1);
        for (int s = 0; s < spans; s++)
        {
            PointNode from = controlPoints[s], to = controlPoints[(s + 1) % n];
            Vector3 p0 = from.position;
            Vector3 p1 = from.fixedControlA ? from.position : from.position + from.controlA;
            Vector3 p2 = to.fixedControlB ? to.position : to.position + to.controlB;
            Vector3 p3 = to.position;
            for (int j = 0; j < samples; j++)
                points.Add(Bezier(p0, p1, p2, p3, (float)j / samples));
        }
        if (!closed && n > 0)
            points.Add(controlPoints[n - 1].position);
        return points;
    }

    private static Vector3 Bezier(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float u = 1f - t;
        return u * u * u * p0 + 3f * t * u * u * p1 + 3f * t * t * u * p2 + t * t * t * p3;
    }
}
