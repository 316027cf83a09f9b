namespace SliceFramework;

/// <summary>
/// What splitting one triangle gave: the pieces on each side and the points where its edges crossed the plane. One
/// triangle never yields more than two of each, so one result is reused for every triangle of a slice.
/// </summary>
public sealed class IntersectionResult
{
    public bool is_success;
    public readonly Triangle[] upper_hull = new Triangle[2];
    public readonly Triangle[] lower_hull = new Triangle[2];
    public readonly Vector3[] intersection_pt = new Vector3[2];
    public int upper_hull_count;
    public int lower_hull_count;
    public int intersection_pt_count;

    public void AddUpperHull(in Triangle tri)
    {
        upper_hull[upper_hull_count++] = tri;
        is_success = true;
    }

    public void AddLowerHull(in Triangle tri)
    {
        lower_hull[lower_hull_count++] = tri;
        is_success = true;
    }

    public void AddIntersectionPoint(Vector3 pt) => intersection_pt[intersection_pt_count++] = pt;

    public void Clear()
    {
        is_success = false;
        upper_hull_count = 0;
        lower_hull_count = 0;
        intersection_pt_count = 0;
    }
}
