namespace SliceFramework;

public static partial class Triangulator
{
    /// <summary>
    /// The rim of a cap, in counter-clockwise order around a centre inside it: the hull's corners and every point
    /// that lies on a hull edge. The sides of the cut hulls end at those points too, so a cap that passed over them
    /// would leave a crack; a fan from the centre over the whole rim also never makes a triangle without area.
    /// </summary>
    private sealed class Outline
    {
        /// <summary>How much smaller than its hull a rim loop may be and still count as convex.</summary>
        private const float LoopConcavity = 1e-3f;

        private Outline(Vector3 centre, Vector2 mappedCentre, Mapped2D[] points)
        {
            Centre = centre;
            MappedCentre = mappedCentre;
            Points = points;
        }

        public Vector3 Centre { get; }

        public Vector2 MappedCentre { get; }

        public Mapped2D[] Points { get; }

        public static Outline Around(Mapped2D[] points, int count, int[] hull, int corners, float tolerance)
        {
            Vector3 centre = Vector3.Zero;
            Vector2 mappedCentre = Vector2.Zero;
            var isCorner = new bool[count];
            for (int i = 0; i < corners; i++)
            {
                centre += points[hull[i]].original;
                mappedCentre += points[hull[i]].mapped;
                isCorner[hull[i]] = true;
            }
            centre /= corners;
            mappedCentre /= corners;

            // Angles counter-clockwise from the first corner, which grow from corner to corner around a convex hull.
            float startAngle = AngleOf(points[hull[0]].mapped - mappedCentre);
            var cornerAngles = new float[corners];
            for (int i = 0; i < corners; i++)
                cornerAngles[i] = AngleFrom(startAngle, points[hull[i]].mapped - mappedCentre);

            var rim = new List<(float Angle, Mapped2D Point)>(count);
            for (int i = 0; i < corners; i++)
                rim.Add((cornerAngles[i], points[hull[i]]));
            for (int i = 0; i < count; i++)
            {
                if (isCorner[i])
                    continue;
                float angle = AngleFrom(startAngle, points[i].mapped - mappedCentre);
                int edge = EdgeAt(cornerAngles, angle);
                Vector2 from = points[hull[edge]].mapped, to = points[hull[(edge + 1) % corners]].mapped;
                if (DistanceFromLine(points[i].mapped, from, to) <= tolerance)
                    rim.Add((angle, points[i]));
            }
            rim.Sort((p, q) => p.Angle.CompareTo(q.Angle));
            return new Outline(centre, mappedCentre, [.. rim.Select(r => r.Point)]);
        }

        /// <summary>
        /// The loop itself as an outline, counter-clockwise, when it is convex but for float rounding (its area falls
        /// short of its hull's by no more than a tiny fraction) and every triangle of the fan from its centre turns
        /// the right way; otherwise none.
        /// </summary>
        public static Outline? OfConvexLoop(List<Vector3> loop, (Vector3 U, Vector3 V) basis)
        {
            var points = new Mapped2D[loop.Count];
            Vector3 centre = Vector3.Zero;
            Vector2 mappedCentre = Vector2.Zero;
            for (int i = 0; i < points.Length; i++)
            {
                points[i] = new Mapped2D(loop[i], basis.U, basis.V);
                centre += points[i].original;
                mappedCentre += points[i].mapped;
            }
            centre /= points.Length;
            mappedCentre /= points.Length;

            float area = TwiceArea(points);
            if (area < 0f)
            {
                Array.Reverse(points);
                area = -area;
            }
            Mapped2D[] sorted = [.. points];
            Array.Sort(sorted, ByXThenY);
            int[] hull = Hull(sorted, sorted.Length, out int corners);
            float hullArea = TwiceArea([.. hull.Take(corners).Select(i => sorted[i])]);
            if (!(area > 0f) || area < hullArea * (1f - LoopConcavity))
                return null;

            for (int j = 0; j < points.Length; j++)
            {
                Vector2 from = points[j].mapped, to = points[(j + 1) % points.Length].mapped;
                if (Intersector.TriArea2D(mappedCentre.X, mappedCentre.Y, from.X, from.Y, to.X, to.Y) <= 0f)
                    return null;
            }
            return new Outline(centre, mappedCentre, points);
        }

        /// <summary>Twice the signed area of the polygon, positive when it runs counter-clockwise.</summary>
        private static float TwiceArea(Mapped2D[] polygon)
        {
            float sum = 0f;
            for (int i = 0; i < polygon.Length; i++)
            {
                Vector2 a = polygon[i].mapped, b = polygon[(i + 1) % polygon.Length].mapped;
                sum += a.X * b.Y - b.X * a.Y;
            }
            return sum;
        }

        private static float AngleOf(Vector2 offset) => MathF.Atan2(offset.Y, offset.X);

        private static float AngleFrom(float startAngle, Vector2 offset)
        {
            float angle = AngleOf(offset) - startAngle;
            return angle < 0f ? angle + MathF.Tau : angle;
        }

        /// <summary>The last corner whose angle is not past the given one: the hull edge that the angle falls on.</summary>
        private static int EdgeAt(float[] cornerAngles, float angle)
        {
            int index = Array.BinarySearch(cornerAngles, angle);
            return index >= 0 ? index : Math.Max(~index - 1, 0);
        }

        private static float DistanceFromLine(Vector2 p, Vector2 from, Vector2 to)
        {
            float length = Vector2.Distance(from, to);
            float twiceArea = MathF.Abs(Intersector.TriArea2D(from.X, from.Y, to.X, to.Y, p.X, p.Y));
            return length > 0f ? twiceArea / length : Vector2.Distance(p, from);
        }
    }
}
