namespace Quillmere.Models;

/// <summary>Builds half-profiles: polylines of (radius, height) points from bottom to top, for revolving.</summary>
public static class Profile
{
    /// <summary>
    /// Replaces every inner corner with a round of about <paramref name="radius"/> (shrunk to fit short sides),
    /// sampled in <paramref name="steps"/> pieces; the first and last points stay.
    /// </summary>
    public static List<Vector2> Rounded(IReadOnlyList<Vector2> points, float radius, int steps = 3)
    {
        var result = new List<Vector2> { points[0] };
        for (int i = 1; i < points.Count - 1; i++)
        {
            Vector2 previous = points[i - 1], corner = points[i], next = points[i + 1];
            float toPrevious = Vector2.Distance(previous, corner), toNext = Vector2.Distance(corner, next);
            var inward = Vector2.Normalize(previous - corner);
            var outward = Vector2.Normalize(next - corner);
            float turn = MathF.Acos(Math.Clamp(Vector2.Dot(-inward, outward), -1, 1));
            if (turn < 0.05f)
            {
                result.Add(corner);
                continue;
            }
            // Distance from the corner to where the round meets each side, at most under half of either side.
            float reach = MathF.Min(radius * MathF.Tan(turn / 2), 0.45f * MathF.Min(toPrevious, toNext));
            var start = corner + inward * reach;
            var end = corner + outward * reach;
            for (int s = 0; s <= steps; s++)
            {
                float t = s / (float)steps;
                // A quadratic curve with the corner as its control point stays tangent to both sides.
                var point = (1 - t) * (1 - t) * start + 2 * (1 - t) * t * corner + t * t * end;
                result.Add(point);
            }
        }
        result.Add(points[^1]);
        return result;
    }

    /// <summary>An arc of a circle about <paramref name="centre"/>, from angle <paramref name="from"/> to <paramref name="to"/>
    /// in degrees.</summary>
    public static IEnumerable<Vector2> Arc(Vector2 centre, float radius, float from, float to, int steps)
    {
        for (int s = 0; s <= steps; s++)
        {
            float angle = Mesh.Radians(from + (to - from) * s / steps);
            yield return centre + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }
    }

    /// <summary>
    /// A closed-body profile of an ellipsoid-like shape: radius <paramref name="radius"/>, from height 0 to
    /// <paramref name="height"/>; <paramref name="power"/> above 2 squares it off, below 2 points it.
    /// </summary>
    public static List<Vector2> Ellipsoid(float radius, float height, int steps = 12, float power = 2)
    {
        var points = new List<Vector2>();
        for (int s = 0; s <= steps; s++)
        {
            float angle = MathF.PI * (s / (float)steps - 0.5f);
            float sin = MathF.Sin(angle), cos = MathF.Cos(angle);
            float r = radius * MathF.Pow(MathF.Abs(cos), 2 / power);
            float h = height / 2 * (1 + MathF.Sign(sin) * MathF.Pow(MathF.Abs(sin), 2 / power));
            points.Add(new Vector2(s == 0 || s == steps ? 0 : r, h));
        }
        return points;
    }

    /// <summary>The same polyline with a point added wherever it crosses one of <paramref name="heights"/>.</summary>
    public static List<Vector2> SplitAt(IReadOnlyList<Vector2> points, IEnumerable<float> heights)
    {
        var cuts = heights.Order().ToList();
        var result = new List<Vector2> { points[0] };
        for (int i = 1; i < points.Count; i++)
        {
            Vector2 from = points[i - 1], to = points[i];
            float low = MathF.Min(from.Y, to.Y), high = MathF.Max(from.Y, to.Y);
            var crossed = cuts.Where(h => h > low + 1e-4f && h < high - 1e-4f);
            foreach (float height in from.Y < to.Y ? crossed : crossed.Reverse())
                result.Add(Vector2.Lerp(from, to, (height - from.Y) / (to.Y - from.Y)));
            result.Add(to);
        }
        return result;
    }
}
