namespace Quillmere.Models;

/// <summary>
/// The dashed line the player carves to: each target's outline laid along the lathe's axis (x), above and below it,
/// with a tick at each end where the piece is parted off. It is drawn a little in front of the workpiece, so its
/// points are pulled towards the view's centre by as much as the lathe camera's perspective pushes them out.
/// </summary>
public static class Patterns
{
    /// <summary>How far the lathe camera stands in front of the turning axis, which runs through the view's centre.</summary>
    public const float CameraDistance = 9f;

    /// <summary>How far in front of the axis the line is drawn: outside the widest block.</summary>
    public const float Depth = 0.75f;

    private const float LineWidth = 0.035f;
    private const float Dash = 0.07f;
    private const float Gap = 0.045f;

    public static IEnumerable<(string Name, Func<Model> Recipe)> Recipes =>
        LatheProfiles.All.Keys.Select(name => ("pattern_" + name, (Func<Model>)(() => Outline(name))));

    /// <summary>The profile as lathe points: the piece's foot at the left, centred on the block's middle.</summary>
    public static List<Vector2> OnLathe(IReadOnlyList<Vector2> profile)
    {
        float length = profile[^1].Y - profile[0].Y;
        return profile.Select(p => new Vector2(p.Y - profile[0].Y - length / 2, p.X)).ToList();
    }

    public static Model Outline(string name)
    {
        List<Vector2> top = OnLathe(LatheProfiles.All[name]);
        var mesh = new Mesh();
        MeshPart part = mesh.Part(Material.Cream);
        float shrink = (CameraDistance - Depth) / CameraDistance;
        foreach (List<Vector2> line in new[] { top, top.Select(p => p with { Y = -p.Y }).ToList() })
            Dashes(part, line, shrink);
        foreach (Vector2 end in new[] { top[0], top[^1] })
            Dashes(part, [new Vector2(end.X, -end.Y - 0.08f), new Vector2(end.X, end.Y + 0.08f)], shrink);
        return new Model("pattern_" + name, mesh);
    }

    private static void Dashes(MeshPart part, List<Vector2> line, float shrink)
    {
        // Walk the line in whole dash-and-gap periods measured from its start, so no step can shrink to nothing.
        var lengths = new List<float> { 0f };
        for (int i = 1; i < line.Count; i++)
            lengths.Add(lengths[^1] + Vector2.Distance(line[i - 1], line[i]));
        for (float start = 0f; start < lengths[^1]; start += Dash + Gap)
        {
            float end = MathF.Min(start + Dash, lengths[^1]);
            var points = new List<Vector2> { PointAt(line, lengths, start) };
            for (int i = 1; i < line.Count - 1; i++)
            {
                if (lengths[i] > start && lengths[i] < end)
                    points.Add(line[i]);
            }
            points.Add(PointAt(line, lengths, end));
            for (int i = 1; i < points.Count; i++)
            {
                if (Vector2.Distance(points[i - 1], points[i]) > 1e-4f)
                    Quad(part, points[i - 1], points[i], shrink);
            }
        }
    }

    private static Vector2 PointAt(List<Vector2> line, List<float> lengths, float at)
    {
        for (int i = 1; i < line.Count; i++)
        {
            if (at <= lengths[i] && lengths[i] > lengths[i - 1])
                return Vector2.Lerp(line[i - 1], line[i], (at - lengths[i - 1]) / (lengths[i] - lengths[i - 1]));
        }
        return line[^1];
    }

    private static void Quad(MeshPart part, Vector2 from, Vector2 to, float shrink)
    {
        Vector2 dir = Vector2.Normalize(to - from);
        Vector2 side = new Vector2(-dir.Y, dir.X) * (LineWidth / 2);
        var normal = new Vector3(0, 0, -1);
        var colour = Vector4.One;
        int V(Vector2 p) => part.Add(new Vertex(new Vector3(p * shrink, 0), normal, colour, Vector2.Zero));
        part.FacingQuad(V(from - side), V(to - side), V(to + side), V(from + side));
    }
}
