namespace Quillmere.Playtest;

/// <summary>Where a camera stands so that what it looks at fills its view and sits in the middle of it.</summary>
internal static class Framing
{
    /// <summary>
    /// The position of a perspective camera turned by <paramref name="rotation"/> (looking along its +z) from which
    /// every point lies inside the middle <paramref name="fill"/> of the view, touching that margin on the tighter
    /// side, with the points' extent centred.
    /// </summary>
    public static Vector3 Place(IReadOnlyList<Vector3> points, Quaternion rotation, float fieldOfView, float aspect, float fill)
    {
        if (points.Count == 0)
            throw new ArgumentException("There is nothing to frame.", nameof(points));
        Vector3 right = rotation.Rotate(Vector3.UnitX), up = rotation.Rotate(Vector3.UnitY), forward = rotation.Rotate(Vector3.UnitZ);
        Vector3 min = points[0], max = points[0];
        foreach (Vector3 p in points)
            (min, max) = (Vector3.Min(min, p), Vector3.Max(max, p));
        Vector3 pivot = (min + max) / 2f;
        var local = new Vector3[points.Count];
        for (int i = 0; i < points.Count; i++)
        {
            Vector3 d = points[i] - pivot;
            local[i] = new Vector3(Vector3.Dot(d, right), Vector3.Dot(d, up), Vector3.Dot(d, forward));
        }
        float tanV = MathF.Tan(fieldOfView * Scalar.DegToRad / 2f) * fill, tanH = tanV * aspect;
        float sx = 0f, sy = 0f, distance = 0f;
        // Stand back until everything fits, then slide sideways to centre it; a few rounds settle both.
        for (int round = 0; round < 12; round++)
        {
            distance = float.MinValue;
            foreach (Vector3 p in local)
                distance = MathF.Max(distance, MathF.Max(MathF.Abs(p.X - sx) / tanH, MathF.Abs(p.Y - sy) / tanV) - p.Z);
            float uMin = float.MaxValue, uMax = float.MinValue, vMin = float.MaxValue, vMax = float.MinValue;
            foreach (Vector3 p in local)
            {
                float depth = p.Z + distance;
                float u = (p.X - sx) / depth, v = (p.Y - sy) / depth;
                (uMin, uMax, vMin, vMax) = (MathF.Min(uMin, u), MathF.Max(uMax, u), MathF.Min(vMin, v), MathF.Max(vMax, v));
            }
            sx += (uMin + uMax) / 2f * distance;
            sy += (vMin + vMax) / 2f * distance;
        }
        distance = float.MinValue;
        foreach (Vector3 p in local)
            distance = MathF.Max(distance, MathF.Max(MathF.Abs(p.X - sx) / tanH, MathF.Abs(p.Y - sy) / tanV) - p.Z);
        return pivot + right * sx + up * sy - forward * distance;
    }

    /// <summary>The eight corners of a box.</summary>
    public static IEnumerable<Vector3> Corners(Bounds box)
    {
        for (int i = 0; i < 8; i++)
        {
            yield return new Vector3((i & 1) == 0 ? box.Min.X : box.Max.X, (i & 2) == 0 ? box.Min.Y : box.Max.Y,
                (i & 4) == 0 ? box.Min.Z : box.Max.Z);
        }
    }
}
