namespace Quillmere.Engine.Motion;

/// <summary>Measures along a line of points.</summary>
public static class Polyline
{
    public static float Length(IReadOnlyList<Vector3> points)
    {
        float length = 0f;
        for (int i = 1; i < points.Count; i++)
            length += Vector3.Distance(points[i - 1], points[i]);
        return length;
    }

    /// <summary>The point at <paramref name="fraction"/> of the length from the first point, held to the ends.</summary>
    public static Vector3 PointAt(IReadOnlyList<Vector3> points, float fraction)
    {
        if (points.Count == 0)
            return Vector3.Zero;
        float left = Math.Clamp(fraction, 0f, 1f) * Length(points);
        for (int i = 1; i < points.Count; i++)
        {
            float leg = Vector3.Distance(points[i - 1], points[i]);
            if (left <= leg && leg > 0f)
                return Vector3.Lerp(points[i - 1], points[i], left / leg);
            left -= leg;
        }
        return points[^1];
    }
}
