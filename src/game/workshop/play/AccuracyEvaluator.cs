namespace Kest;

/// <summary>How closely the turned profile follows the target outline of the pattern on the lathe.</summary>
public static class AccuracyEvaluator
{
    /// <summary>How far, in units, a target point may lie from the turned edge and still count as met.</summary>
    public const float Tolerance = 0.05f;

    /// <summary>The accuracy of the lathe's workpiece against the current pattern; 0 without either.</summary>
    public static float CalculateAccuracy()
    {
        if (PatternShape.Current is not { } pattern)
            return 0f;
        Vector2[]? profile = PlaySystem.Instance.Workpiece?.GetComponent<TurningController>()?.Points;
        return profile == null ? 0f : CalculateAccuracy(profile, pattern.TransformedPoints, Tolerance);
    }

    /// <summary>
    /// The share of the target points <paramref name="dst"/> that lie within <paramref name="thresold"/> of the edge
    /// through the points <paramref name="src"/>; 0 when either is empty.
    /// </summary>
    public static float CalculateAccuracy(Vector2[] src, Vector2[] dst, float thresold)
    {
        if (src.Length == 0 || dst.Length == 0)
            return 0f;
        int met = dst.Count(point => DistanceToEdge(src, point) <= thresold);
        return (float)met / dst.Length;
    }

    private static float DistanceToEdge(Vector2[] edge, Vector2 point)
    {
        if (edge.Length == 1)
            return Vector2.Distance(edge[0], point);
        float nearest = float.MaxValue;
        for (int i = 1; i < edge.Length; i++)
            nearest = MathF.Min(nearest, DistanceToSegment(edge[i - 1], edge[i], point));
        return nearest;
    }

    private static float DistanceToSegment(Vector2 a, Vector2 b, Vector2 point)
    {
        Vector2 ab = b - a;
        float lengthSquared = ab.LengthSquared();
        float t = lengthSquared > 0f ? Math.Clamp(Vector2.Dot(point - a, ab) / lengthSquared, 0f, 1f) : 0f;
        return Vector2.Distance(a + ab * t, point);
    }
}
