namespace Quillmere.Models;

/// <summary>Bakes ambient occlusion into vertex colours by casting a fixed fan of short rays over each vertex's
/// hemisphere.</summary>
public static class Occlusion
{
    private const int RayCount = 24;

    /// <summary>
    /// Darkens every vertex of <paramref name="model"/> by how much of its sky the whole model hides within
    /// <paramref name="reach"/> units; a fully hidden vertex keeps 1 - <paramref name="strength"/> of its colour.
    /// A ground plane at the model's lowest point shades it too, as the table will.
    /// </summary>
    public static void Bake(Model model, float reach = 0.6f, float strength = 0.65f, bool ground = true)
    {
        var nodes = model.Root.Walk().ToList();
        var triangles = new List<(Vector3, Vector3, Vector3)>();
        float lowest = float.MaxValue;
        foreach (var (node, world) in nodes)
        {
            foreach (var part in node.Mesh.Parts)
            {
                var placed = part.Vertices.Select(v => Vector3.Transform(v.Position, world)).ToArray();
                foreach (var p in placed)
                    lowest = MathF.Min(lowest, p.Y);
                if (part.Material.Blend)
                    continue;
                for (int i = 0; i < part.Indices.Count; i += 3)
                    triangles.Add((placed[part.Indices[i]], placed[part.Indices[i + 1]], placed[part.Indices[i + 2]]));
            }
        }
        var tree = new TriangleTree(triangles);
        var fan = Fan();
        foreach (var (node, world) in nodes)
        {
            Matrix4x4.Invert(world, out var inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            node.Mesh.Map(vertex =>
            {
                var position = Vector3.Transform(vertex.Position, world);
                var normal = Vector3.Normalize(Vector3.TransformNormal(vertex.Normal, normalMatrix));
                float open = Openness(tree, position, normal, fan, reach, ground ? lowest : float.NegativeInfinity);
                float keep = 1 - strength * (1 - open);
                var c = vertex.Color;
                return vertex with { Color = new Vector4(c.X * keep, c.Y * keep, c.Z * keep, c.W) };
            });
        }
    }

    private static float Openness(TriangleTree tree, Vector3 position, Vector3 normal, Vector3[] fan, float reach, float ground)
    {
        var tangent = Tube.AnyPerpendicular(normal);
        var bitangent = Vector3.Cross(normal, tangent);
        var origin = position + normal * 2e-3f;
        float weight = 0, open = 0;
        foreach (var local in fan)
        {
            var direction = Vector3.Normalize(local.X * tangent + local.Y * bitangent + local.Z * normal);
            float cosine = local.Z;
            weight += cosine;
            float? hit = tree.Cast(origin, direction, reach);
            if (direction.Y < -1e-4f)
            {
                float toGround = (ground - origin.Y) / direction.Y;
                if (toGround >= 0 && toGround < (hit ?? reach))
                    hit = toGround;
            }
            // A near hit hides more sky than a far one, which keeps the falloff soft.
            open += cosine * (hit is float distance ? distance / reach : 1);
        }
        return open / weight;
    }

    // Directions over the unit hemisphere about +z by a golden-angle spiral, denser toward the pole.
    private static Vector3[] Fan()
    {
        var fan = new Vector3[RayCount];
        float golden = MathF.PI * (3 - MathF.Sqrt(5));
        for (int i = 0; i < RayCount; i++)
        {
            float z = 1 - (i + 0.5f) / RayCount;
            float r = MathF.Sqrt(1 - z * z);
            float angle = golden * i;
            fan[i] = new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
        }
        return fan;
    }
}
