namespace Quillmere.Models;

/// <summary>Turns a half-profile of (radius, height) points around the y axis, as a lathe does.</summary>
public static class Revolve
{
    /// <summary>
    /// Revolves <paramref name="profile"/> (bottom to top) in <paramref name="segments"/> steps. Each profile segment
    /// takes its colour from <paramref name="band"/> (given the segment's mid height), so colour bands stay crisp;
    /// normals are smooth across a profile point unless it bends by more than <paramref name="creaseDegrees"/>.
    /// Ends that stop off the axis are closed with flat caps when <paramref name="caps"/> is set.
    /// </summary>
    public static Mesh Profile(IReadOnlyList<Vector2> profile, int segments, Finish finish, Func<float, Vector4>? band = null,
        bool caps = true, float creaseDegrees = 40) =>
        Painted(profile, segments, finish, band == null ? null : point => band(point.Y), caps, creaseDegrees);

    /// <summary>
    /// As <see cref="Profile(IReadOnlyList{Vector2}, int, Finish, Func{float, Vector4}?, bool, float)"/>, but each
    /// segment's colour comes from <paramref name="paint"/> given the segment's midpoint (radius, height).
    /// </summary>
    public static Mesh Painted(IReadOnlyList<Vector2> profile, int segments, Finish finish, Func<Vector2, Vector4>? paint,
        bool caps = true, float creaseDegrees = 40)
    {
        var mesh = new Mesh();
        var part = mesh.Part(finish.Material);
        int count = profile.Count;
        var segmentNormals = new Vector2[count - 1];
        float totalLength = 0;
        for (int i = 0; i < count - 1; i++)
        {
            var along = profile[i + 1] - profile[i];
            segmentNormals[i] = along.LengthSquared() > 0 ? Vector2.Normalize(new Vector2(along.Y, -along.X)) : Vector2.UnitX;
            totalLength += along.Length();
        }
        float creaseCos = MathF.Cos(Mesh.Radians(creaseDegrees));
        float travelled = 0;
        for (int i = 0; i < count - 1; i++)
        {
            float length = Vector2.Distance(profile[i], profile[i + 1]);
            var color = paint?.Invoke((profile[i] + profile[i + 1]) / 2) ?? finish.Color;
            var lower = PointNormal(profile, segmentNormals, i, i, creaseCos);
            var upper = PointNormal(profile, segmentNormals, i + 1, i, creaseCos);
            int start = part.Vertices.Count;
            for (int s = 0; s <= segments; s++)
            {
                float angle = 2 * MathF.PI * s / segments;
                float u = s / (float)segments;
                part.Add(Ring(profile[i], lower, angle, color, new Vector2(u, travelled / totalLength)));
                part.Add(Ring(profile[i + 1], upper, angle, color, new Vector2(u, (travelled + length) / totalLength)));
            }
            for (int s = 0; s < segments; s++)
            {
                int a = start + s * 2;
                part.FacingQuad(a, a + 1, a + 3, a + 2);
            }
            travelled += length;
        }
        if (caps)
        {
            Cap(part, profile[0], -1, paint?.Invoke(profile[0] with { X = profile[0].X / 2 }) ?? finish.Color, segments);
            Cap(part, profile[^1], 1, paint?.Invoke(profile[^1] with { X = profile[^1].X / 2 }) ?? finish.Color, segments);
        }
        return mesh;
    }

    public static Mesh Profile(IEnumerable<Vector2> profile, int segments, Finish finish) =>
        Profile(profile.ToList(), segments, finish);

    private static Vector2 PointNormal(IReadOnlyList<Vector2> profile, Vector2[] normals, int point, int segment, float creaseCos)
    {
        // On the axis the surface closes over itself, so its normal is the axis.
        if (profile[point].X < 1e-5f)
            return new Vector2(0, MathF.Sign(normals[segment].Y) is var sign && sign != 0 ? sign : 1);
        int other = point == segment ? segment - 1 : segment + 1;
        if (other < 0 || other >= normals.Length || Vector2.Dot(normals[other], normals[segment]) < creaseCos)
            return normals[segment];
        return Vector2.Normalize(normals[other] + normals[segment]);
    }

    private static Vertex Ring(Vector2 point, Vector2 normal, float angle, Vector4 color, Vector2 uv)
    {
        float cos = MathF.Cos(angle), sin = MathF.Sin(angle);
        return new Vertex(new Vector3(point.X * cos, point.Y, point.X * sin),
            Vector3.Normalize(new Vector3(normal.X * cos, normal.Y, normal.X * sin)), color, uv);
    }

    private static void Cap(MeshPart part, Vector2 rim, float facing, Vector4 color, int segments)
    {
        if (rim.X < 1e-5f)
            return;
        var normal = new Vector3(0, facing, 0);
        int centre = part.Add(new Vertex(new Vector3(0, rim.Y, 0), normal, color, new Vector2(0.5f, 0.5f)));
        int start = part.Vertices.Count;
        for (int s = 0; s <= segments; s++)
        {
            float angle = 2 * MathF.PI * s / segments;
            float cos = MathF.Cos(angle), sin = MathF.Sin(angle);
            part.Add(new Vertex(new Vector3(rim.X * cos, rim.Y, rim.X * sin), normal, color,
                new Vector2(0.5f + cos / 2, 0.5f + sin / 2)));
        }
        for (int s = 0; s < segments; s++)
            part.FacingTriangle(centre, start + s, start + s + 1);
    }
}
