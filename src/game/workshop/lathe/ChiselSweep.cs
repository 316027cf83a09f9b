using Clipper2Lib;

namespace Kest;

/// <summary>
/// The area a chisel outline sweeps moving in a straight line: for a convex counter-clockwise outline, the convex
/// hull of the outline at its start and at its end.
/// </summary>
public static class ChiselSweep
{
    /// <summary>
    /// Fills <paramref name="clipPolygon"/> (on the grid) and <paramref name="clipPoints"/> (in units, without the two
    /// extreme corners) and returns the box of the points; with no motion the box is empty and overlaps nothing.
    /// </summary>
    public static BoundingBox Build(IReadOnlyList<Vector2> outline, Vector2 begin, Vector2 end, Path64 clipPolygon,
        List<Vector2> clipPoints)
    {
        clipPolygon.Clear();
        clipPoints.Clear();
        BoundingBox bound = BoundingBox.Empty;
        int k = outline.Count;
        if (k == 0)
            return bound;

        // The side of the motion each corner lies on: the corners of least and greatest side are where the hull
        // leaves the outline at the start for the outline at the end.
        Vector2 d = end - begin;
        int iMin = 0, iMax = 0;
        float sMin = Side(d, outline[0]), sMax = sMin;
        for (int i = 1; i < k; i++)
        {
            float s = Side(d, outline[i]);
            if (s < sMin)
            {
                sMin = s;
                iMin = i;
            }
            if (s > sMax)
            {
                sMax = s;
                iMax = i;
            }
        }

        clipPolygon.Add(MathExtension.ToVector2i(begin + outline[iMin]));
        if (iMin != iMax)
        {
            for (int h = iMin; h != iMax; h = (h + 1) % k)
                AddPoint(end + outline[h], clipPolygon, clipPoints, ref bound);
        }
        clipPolygon.Add(MathExtension.ToVector2i(end + outline[iMax]));
        if (iMin != iMax)
        {
            for (int h = iMax; h != iMin; h = (h + 1) % k)
                AddPoint(begin + outline[h], clipPolygon, clipPoints, ref bound);
        }
        return bound;
    }

    private static float Side(Vector2 d, Vector2 corner) => d.X * corner.Y - d.Y * corner.X;

    private static void AddPoint(Vector2 point, Path64 clipPolygon, List<Vector2> clipPoints, ref BoundingBox bound)
    {
        clipPoints.Add(point);
        clipPolygon.Add(MathExtension.ToVector2i(point));
        bound.Encapsulate(point);
    }
}
