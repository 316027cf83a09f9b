/*
 * Builds flat ground by taking the union of the obstacles out of the outline and cutting what is
 * left into triangles for the constructor. The work is planar: a point's Y is world z, and height
 * enters only when the vertices are made. The constructor welds equal corners and links shared
 * edges, so each triangle can be written out with vertices of its own.
 */
using NetTopologySuite.Geometries;
using NetTopologySuite.Operation.Union;
using NetTopologySuite.Triangulate.Polygon;

namespace Quillmere.Engine.Navigation;

public sealed partial class NavMesh
{
    private static readonly GeometryFactory s_Geometry = new();

    /// <summary>
    /// Flat ground at <paramref name="height"/>: the area inside <paramref name="outline"/> less every obstacle, each
    /// given as a polygon of (x, z) points. Obstacles may overlap one another and the outline's edge.
    /// </summary>
    public static NavMesh FromArea(IReadOnlyList<Vector2> outline, IEnumerable<IReadOnlyList<Vector2>> obstacles, float height = 0f)
    {
        Geometry ground = Polygon(outline);
        Geometry[] blocked = [.. obstacles.Where(o => o.Count >= 3).Select(Polygon)];
        if (blocked.Length > 0)
            ground = ground.Difference(UnaryUnionOp.Union(blocked));
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        for (int g = 0; g < ground.NumGeometries; g++)
        {
            // Obstacles can split the ground into several polygons, or cover it all and leave no
            // triangles.
            if (ground.GetGeometryN(g) is not NetTopologySuite.Geometries.Polygon part || part.IsEmpty)
                continue;
            Geometry pieces = ConstrainedDelaunayTriangulator.Triangulate(part);
            for (int t = 0; t < pieces.NumGeometries; t++)
            {
                Coordinate[] c = pieces.GetGeometryN(t).Coordinates;
                // A triangle's ring has four coordinates, the last repeating the first, so only
                // three are taken.
                foreach (Coordinate corner in c.AsSpan(0, 3))
                {
                    triangles.Add(vertices.Count);
                    vertices.Add(new Vector3((float)corner.X, height, (float)corner.Y));
                }
            }
        }
        return new NavMesh(vertices, triangles);
    }

    private static NetTopologySuite.Geometries.Polygon Polygon(IReadOnlyList<Vector2> points)
    {
        var ring = new Coordinate[points.Count + 1];
        for (int i = 0; i < points.Count; i++)
            ring[i] = new Coordinate(points[i].X, points[i].Y);
        // A ring must end on the point it began with, so three points become four coordinates.
        ring[^1] = ring[0];
        return s_Geometry.CreatePolygon(ring);
    }
}
