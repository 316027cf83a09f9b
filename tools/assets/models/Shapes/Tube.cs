/*
 * Sweeps rings of vertices along a path and joins each ring to the one before. Along first builds
 * parallel lists of centres, radii and tangents, extends them for a closed loop or for round ends,
 * and only then emits rings, so a dome is simply more rings that shrink to a point. Flat ends are
 * added last, because they copy rings already in the part. Ring feeds a circular path through the
 * same route as a closed loop.
 */
namespace Quillmere.Models;

/// <summary>How a tube's ends are closed.</summary>
public enum TubeEnds
{
    /// <summary>
    /// Leaves the tube hollow at both ends. A closed loop ignores this setting, whichever value is
    /// given.
    /// </summary>
    Open,
    Flat,
    Round,
}

/// <summary>A round tube swept along a 3-D path, for handles, rims, pipes, stems and piped cream.</summary>
public static class Tube
{
    /// <summary>
    /// Sweeps a circle of radius <paramref name="radius"/>(t), t from 0 to 1 along <paramref name="path"/>, in
    /// <paramref name="sides"/> steps; frames are carried along the path so the surface does not twist.
    /// </summary>
    public static Mesh Along(IReadOnlyList<Vector3> path, Func<float, float> radius, Finish finish, int sides = 12,
        TubeEnds ends = TubeEnds.Round, bool closedLoop = false)
    {
        var centres = new List<Vector3>(path);
        var radii = new List<float>();
        var tangents = new List<Vector3>();
        float total = 0;
        var lengths = new List<float> { 0 };
        for (int i = 1; i < path.Count; i++)
            lengths.Add(total += Vector3.Distance(path[i - 1], path[i]));
        for (int i = 0; i < path.Count; i++)
        {
            // The radius function is sampled by distance travelled, not by point index: points at
            // 0, 1 and 4 give t = 0, 0.25 and 1. A path of no length uses t = 0 throughout.
            radii.Add(radius(total > 0 ? lengths[i] / total : 0));
            // Inner points take their direction from both neighbours, which halves the bend at a
            // corner. The ends of an open path use their single neighbour, so at least two
            // distinct points are needed.
            Vector3 before = closedLoop ? path[(i - 1 + path.Count) % path.Count] : path[Math.Max(i - 1, 0)];
            Vector3 after = closedLoop ? path[(i + 1) % path.Count] : path[Math.Min(i + 1, path.Count - 1)];
            tangents.Add(Vector3.Normalize(after - before));
        }
        if (closedLoop)
        {
            // Repeating the first point gives the last span a ring to end on. The three lists must
            // stay equal in length, as the ring loop reads them by one index.
            centres.Add(path[0]);
            radii.Add(radii[0]);
            tangents.Add(tangents[0]);
        }
        if (ends == TubeEnds.Round && !closedLoop)
            AddRoundEnds(centres, radii, tangents, sides);
        var mesh = new Mesh();
        var part = mesh.Part(finish.Material);
        // Only this first direction is a free choice. Later rings keep the part of it that lies
        // across their own tangent, so vertex s of one ring lines up with vertex s of the next.
        var frame = AnyPerpendicular(tangents[0]);
        int ringSize = sides + 1;
        for (int i = 0; i < centres.Count; i++)
        {
            if (i > 0)
            {
                // Parallel transport: turn last ring's frame by the rotation that takes the old tangent to the new.
                frame = Vector3.Normalize(frame - Vector3.Dot(frame, tangents[i]) * tangents[i]);
            }
            var side = Vector3.Cross(tangents[i], frame);
            // Tilts normals to match a taper: radii falling from 2 to 1 over a distance of 2 give
            // 0.5, leaning the normal forward. The first and last rings have no taper.
            float slope = i > 0 && i < centres.Count - 1 ? (radii[i - 1] - radii[i + 1]) /
                MathF.Max(Vector3.Distance(centres[i - 1], centres[i + 1]), 1e-6f) : 0;
            for (int s = 0; s <= sides; s++)
            {
                float angle = 2 * MathF.PI * s / sides;
                var direction = MathF.Cos(angle) * frame + MathF.Sin(angle) * side;
                // At a dome's tip all the ring's vertices coincide, so the normal points straight
                // out along the path, backward for the first ring and forward otherwise.
                var normal = radii[i] < 1e-5f
                    ? tangents[i] * (i == 0 ? -1 : 1)
                    : Vector3.Normalize(direction + tangents[i] * slope);
                part.Add(new Vertex(centres[i] + direction * radii[i], normal, finish.Color,
                    new Vector2(s / (float)sides, i / (float)(centres.Count - 1))));
            }
            if (i == 0)
                continue;
            // Ring i starts at i * ringSize because nothing else has been added to the part yet.
            // Each ring holds sides + 1 vertices, the last repeating the first position with u = 1
            // so the texture can wrap.
            int a = (i - 1) * ringSize, b = i * ringSize;
            for (int s = 0; s < sides; s++)
                part.FacingQuad(a + s, a + s + 1, b + s + 1, b + s);
        }
        if (ends == TubeEnds.Flat && !closedLoop)
        {
            Disc(part, centres[0], -tangents[0], 0, sides, finish.Color);
            Disc(part, centres[^1], tangents[^1], (centres.Count - 1) * ringSize, sides, finish.Color);
        }
        return closedLoop ? mesh.Weld() : mesh;
    }

    public static Mesh Along(IReadOnlyList<Vector3> path, float radius, Finish finish, int sides = 12,
        TubeEnds ends = TubeEnds.Round) => Along(path, _ => radius, finish, sides, ends);

    /// <summary>A ring of tube (a torus) about the y axis, of <paramref name="major"/> radius and tube <paramref
    /// name="minor"/>.</summary>
    public static Mesh Ring(float major, float minor, Finish finish, int segments = 32, int sides = 10)
    {
        // The point at a full turn is left out, since closedLoop supplies it.
        var path = Enumerable.Range(0, segments)
            .Select(i => 2 * MathF.PI * i / segments)
            .Select(angle => new Vector3(major * MathF.Cos(angle), 0, major * MathF.Sin(angle)))
            .ToList();
        return Along(path, _ => minor, finish, sides, TubeEnds.Open, closedLoop: true);
    }

    private static void AddRoundEnds(List<Vector3> centres, List<float> radii, List<Vector3> tangents, int sides)
    {
        int steps = Math.Max(3, sides / 4);
        for (int end = 0; end < 2; end++)
        {
            int at = end == 0 ? 0 : centres.Count - 1;
            var outward = end == 0 ? -tangents[at] : tangents[at];
            // Centre and radius are read before the loop, because inserting at the front shifts
            // the indices.
            var centre = centres[at];
            float r = radii[at];
            for (int k = 1; k <= steps; k++)
            {
                // Starts at k = 1, as the path's own end ring is step 0. With radius 2 and 3
                // steps, the rings sit about 1, 1.73 and 2 beyond the end with radii 1.73, 1 and
                // 0, so the tube outruns its path by its radius.
                float angle = MathF.PI / 2 * k / steps;
                var point = centre + outward * (r * MathF.Sin(angle));
                // An exact zero, free of cosine rounding, makes the ring loop treat this as the
                // tip.
                float ringRadius = k == steps ? 0 : r * MathF.Cos(angle);
                if (end == 0)
                {
                    centres.Insert(0, point);
                    radii.Insert(0, ringRadius);
                    tangents.Insert(0, tangents[0]);
                }
                else
                {
                    centres.Add(point);
                    radii.Add(ringRadius);
                    tangents.Add(tangents[^1]);
                }
            }
        }
    }

    private static void Disc(MeshPart part, Vector3 centre, Vector3 normal, int ringStart, int sides, Vector4 color)
    {
        int middle = part.Add(new Vertex(centre, normal, color, new Vector2(0.5f, 0.5f)));
        int start = part.Vertices.Count;
        // The rim is copied with the disc's normal, so the edge between wall and end shades as a
        // hard one.
        for (int s = 0; s <= sides; s++)
            part.Add(part.Vertices[ringStart + s] with { Normal = normal });
        for (int s = 0; s < sides; s++)
            part.FacingTriangle(middle, start + s, start + s + 1);
    }

    internal static Vector3 AnyPerpendicular(Vector3 direction)
    {
        // A nearly vertical direction switches to the x axis, because the cross product with a
        // parallel reference would be zero.
        var reference = MathF.Abs(direction.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        return Vector3.Normalize(Vector3.Cross(direction, reference));
    }
}
