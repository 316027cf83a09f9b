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
