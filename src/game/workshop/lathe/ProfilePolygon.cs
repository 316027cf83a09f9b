using Clipper2Lib;

namespace Kest;

/// <summary>
/// Puts a polygon from the clipper into the form the lathe reads: no repeated vertex, no vertex in the middle of a
/// straight run, counter-clockwise with y up, starting at its vertex of greatest y (of several, the one of least x).
/// A piece cut from the profile then starts at the left end of its stretch of axis line and ends at the right end.
/// </summary>
public static class ProfilePolygon
{
    /// <summary>Normalises in place; false when fewer than three vertices remain, which is no area at all.</summary>
    public static bool Normalise(Path64 path)
    {
        RemoveRedundantVertices(path);
        if (path.Count < 3)
            return false;
        if (Clipper.Area(path) < 0)
            path.Reverse();
        int start = 0;
        for (int i = 1; i < path.Count; i++)
        {
            Point64 p = path[i], best = path[start];
            if (p.Y > best.Y || (p.Y == best.Y && p.X < best.X))
                start = i;
        }
        RotateToFront(path, start);
        return true;
    }

    /// <summary>Whether the first and last outer vertices lie on opposite sides of the centre's x.</summary>
    public static bool SpansCentre(Path64 piece, long centreX) =>
        piece.Count >= 3 && (float)(piece[1].X - centreX) * (float)(piece[^2].X - centreX) < 0f;

    /// <summary>
    /// Whether the piece still starts and ends on the axis line. One whose core has been cut away is a loose tube: the
    /// lathe cannot hold it, and the profile's layout cannot describe it.
    /// </summary>
    public static bool TouchesAxis(Path64 piece, long axisY) => piece.Count >= 3 && piece[0].Y >= axisY && piece[^1].Y >= axisY;

    /// <summary>The enclosed area in grid units squared, whatever the winding.</summary>
    public static double Area(Path64? path) => path == null ? 0 : Math.Abs(Clipper.Area(path));

    private static void RemoveRedundantVertices(Path64 path)
    {
        bool removed = true;
        while (removed && path.Count >= 3)
        {
            removed = false;
            for (int i = 0; i < path.Count && path.Count >= 3; i++)
            {
                Point64 prev = path[(i + path.Count - 1) % path.Count];
                Point64 here = path[i];
                Point64 next = path[(i + 1) % path.Count];
                // Collinear covers a repeated vertex and a spike that doubles back, as well as a point on a straight run.
                if (Cross(prev, here, next) == 0)
                {
                    path.RemoveAt(i);
                    removed = true;
                    i--;
                }
            }
        }
        if (path.Count < 3)
            path.Clear();
    }

    private static Int128 Cross(Point64 a, Point64 b, Point64 c) =>
        (Int128)(b.X - a.X) * (c.Y - b.Y) - (Int128)(b.Y - a.Y) * (c.X - b.X);

    private static void RotateToFront(Path64 path, int start)
    {
        if (start == 0)
            return;
        path.Reverse(0, start);
        path.Reverse(start, path.Count - start);
        path.Reverse();
    }
}
