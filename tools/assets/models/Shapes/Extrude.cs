/*
 * Builds a slab mesh from one counter-clockwise copy of the outline. A list of layers, each an
 * inset and a z, is swept along every edge to make both bevels and the wall between them, then
 * EarClipping's triangles fill the two flat faces. Sides and faces pull corners in along the same
 * miters, so their rims coincide.
 */
namespace Quillmere.Models;

/// <summary>Pushes a flat outline into a slab with rounded (bevelled) front and back edges.</summary>
public static class Extrude
{
    /// <summary>
    /// Extrudes <paramref name="outline"/> (in the xy plane, either winding) from z = -depth/2 to +depth/2, with a
    /// quarter-round bevel of <paramref name="bevel"/> on both faces. Outline corners sharper than
    /// <paramref name="creaseDegrees"/> keep crisp side normals.
    /// </summary>
    public static Mesh Outline(IReadOnlyList<Vector2> outline, float depth, float bevel, Finish finish, int bevelSteps = 3,
        float creaseDegrees = 35)
    {
        var points = EarClipping.SignedArea(outline) < 0 ? outline.Reverse().ToList() : outline.ToList();
        int count = points.Count;
        // Staying just under half the depth leaves a thin straight wall between the two bevels:
        // depth 2 with bevel 3 gives 0.999.
        bevel = MathF.Min(bevel, depth / 2 * 0.999f);
        var edgeNormals = new Vector2[count];
        for (int i = 0; i < count; i++)
        {
            var along = points[(i + 1) % count] - points[i];
            // On a counter-clockwise outline this points outward: a bottom edge running toward +x
            // gets (0, -1). Neighbouring points must differ, as a zero-length edge has no
            // direction.
            edgeNormals[i] = Vector2.Normalize(new Vector2(along.Y, -along.X));
        }
        var miters = new Vector2[count];
        for (int i = 0; i < count; i++)
        {
            Vector2 before = edgeNormals[(i - 1 + count) % count], after = edgeNormals[i];
            // One unit along a miter shifts both adjoining edges by one unit: normals (0, -1) and
            // (1, 0) give (1, -1), so the bevel keeps its width round the corner.
            miters[i] = (before + after) / (1 + Vector2.Dot(before, after));
        }
        float creaseCos = MathF.Cos(Mesh.Radians(creaseDegrees));
        var mesh = new Mesh();
        var part = mesh.Part(finish.Material);
        // Layers of the side from the front face round to the back face: (inset, z, normal's share of the side).
        var layers = new List<(float Inset, float Z, float Side, float Facing)>();
        for (int k = 0; k <= bevelSteps; k++)
        {
            // With depth 10 and bevel 2, this runs from inset 2 at z -5, facing front, to inset 0
            // at z -3, facing sideways. It divides by bevelSteps, which must be at least 1.
            float angle = MathF.PI / 2 * k / bevelSteps;
            layers.Add((bevel * (1 - MathF.Sin(angle)), -depth / 2 + bevel * (1 - MathF.Cos(angle)), MathF.Sin(angle),
                -MathF.Cos(angle)));
        }
        for (int k = bevelSteps; k >= 0; k--)
        {
            var front = layers[k];
            layers.Add((front.Inset, -front.Z, front.Side, -front.Facing));
        }
        for (int i = 0; i < count; i++)
        {
            int j = (i + 1) % count;
            // Each edge adds its own vertices, so a corner can hold two different normals.
            var normalAtI = SideNormal(edgeNormals, i, i, creaseCos);
            var normalAtJ = SideNormal(edgeNormals, j, i, creaseCos);
            int start = part.Vertices.Count;
            foreach (var layer in layers)
            {
                part.Add(Side(points[i] - miters[i] * layer.Inset, normalAtI, layer, finish.Color));
                part.Add(Side(points[j] - miters[j] * layer.Inset, normalAtJ, layer, finish.Color));
            }
            for (int k = 0; k < layers.Count - 1; k++)
            {
                int a = start + k * 2;
                part.FacingQuad(a, a + 1, a + 3, a + 2);
            }
        }
        // Cut from the full outline, but the indices also fit the inset corners below, which are
        // added in the same order.
        var triangles = EarClipping.Triangulate(points);
        foreach (float facing in (float[])[-1, 1])
        {
            var normal = new Vector3(0, 0, facing);
            int start = part.Vertices.Count;
            for (int i = 0; i < count; i++)
            {
                var p = points[i] - miters[i] * bevel;
                part.Add(new Vertex(new Vector3(p, facing * depth / 2), normal, finish.Color, p));
            }
            foreach (var (a, b, c) in triangles)
                part.FacingTriangle(start + a, start + b, start + c);
        }
        return mesh;
    }

    private static Vector2 SideNormal(Vector2[] edgeNormals, int point, int edge, float creaseCos)
    {
        // The neighbour is the previous edge at this edge's start and the next one at its end. At
        // 35 degrees the limit is about 0.82, so a square corner (dot 0) stays crisp.
        int other = point == edge ? (edge - 1 + edgeNormals.Length) % edgeNormals.Length : (edge + 1) % edgeNormals.Length;
        if (Vector2.Dot(edgeNormals[other], edgeNormals[edge]) < creaseCos)
            return edgeNormals[edge];
        return Vector2.Normalize(edgeNormals[other] + edgeNormals[edge]);
    }

    private static Vertex Side(Vector2 point, Vector2 normal, (float Inset, float Z, float Side, float Facing) layer,
        Vector4 color) =>
        new(new Vector3(point, layer.Z), Vector3.Normalize(new Vector3(normal * layer.Side, layer.Facing)), color,
            new Vector2(point.X + point.Y, layer.Z));
}
