using Clipper2Lib;
using NetTopologySuite.Geometries;
using NetTopologySuite.Triangulate.Polygon;

namespace Kest;

/// <summary>The region of a polygon tree from clipping, as its polygons or as triangles.</summary>
public static class PolygonTree
{
    private static readonly GeometryFactory s_Geometry = new();

    /// <summary>Every polygon of the tree, outer ones and holes, depth first: the region again under even-odd filling.</summary>
    public static void Collect(PolyPath64 node, Paths64 into)
    {
        for (int i = 0; i < node.Count; i++)
        {
            if (node[i].Polygon is { } polygon)
                into.Add(polygon);
            Collect(node[i], into);
        }
    }

    /// <summary>
    /// Each outer polygon with the holes directly inside it, and the islands inside those holes in their turn, in the
    /// tree's order. Triangles come counter-clockwise with y up, in grid units, whatever order the triangulation gives.
    /// </summary>
    public static List<Coordinate[]> Triangulate(PolyPath64 tree)
    {
        var triangles = new List<Coordinate[]>();
        Add(tree, triangles);
        return triangles;
    }

    private static void Add(PolyPath64 node, List<Coordinate[]> triangles)
    {
        for (int i = 0; i < node.Count; i++)
        {
            PolyPath64 outer = node[i];
            if (outer.IsHole || outer.Polygon is not { Count: >= 3 } outline)
            {
                Add(outer, triangles);
                continue;
            }
            var holes = new List<LinearRing>();
            for (int h = 0; h < outer.Count; h++)
            {
                if (outer[h].Polygon is { Count: >= 3 } hole)
                    holes.Add(Ring(hole));
            }
            Geometry result = ConstrainedDelaunayTriangulator.Triangulate(s_Geometry.CreatePolygon(Ring(outline), [.. holes]));
            for (int t = 0; t < result.NumGeometries; t++)
                triangles.Add(CounterClockwise(result.GetGeometryN(t).Coordinates));
            // Islands inside the holes are outer polygons of their own.
            for (int h = 0; h < outer.Count; h++)
                Add(outer[h], triangles);
        }
    }

    private static Coordinate[] CounterClockwise(Coordinate[] ring)
    {
        Coordinate a = ring[0], b = ring[1], c = ring[2];
        double turn = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        return turn >= 0 ? [a, b, c] : [a, c, b];
    }

    private static LinearRing Ring(Path64 path)
    {
        var coordinates = new Coordinate[path.Count + 1];
        for (int i = 0; i < path.Count; i++)
            coordinates[i] = new Coordinate(path[i].X, path[i].Y);
        coordinates[^1] = coordinates[0];
        return s_Geometry.CreateLinearRing(coordinates);
    }
}
