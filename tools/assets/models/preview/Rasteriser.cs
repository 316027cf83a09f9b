/*
 * Turns a model into a picture on the CPU, one triangle at a time. Render paints a background, has
 * Gather flatten the node tree into world-space triangles, places the camera from their bounds,
 * and passes each triangle facing the eye to Fill. Fill tests every pixel centre against the
 * triangle, calls Shade for the colour, and writes to the colour and depth arrays that Render owns
 * and shares across all the calls. Opaque triangles must go first, because blended ones read the
 * depth they leave behind. The large image is then averaged into the Picture.
 */
using Quillmere.Models;

namespace Quillmere.ModelPreview;

/// <summary>
/// Draws a model in software from a three-quarter view above and in front, with a warm key light, a cool sky fill
/// and a little rim light, all in linear light, at twice the size and then averaged down for smooth edges.
/// </summary>
internal static class Rasteriser
{
    private const float FieldOfView = 30;
    private const int Oversample = 2;

    /// <summary>
    /// Points from the surface towards the light, as Shade's dot product needs; seen from Render's
    /// camera it comes from the upper left.
    /// </summary>
    private static readonly Vector3 KeyDirection = Vector3.Normalize(new Vector3(-0.55f, 0.8f, -0.45f));
    private static readonly Vector3 KeyColor = new(1.35f, 1.2f, 0.98f);
    private static readonly Vector3 SkyColor = new(0.36f, 0.42f, 0.55f);
    private static readonly Vector3 GroundColor = new(0.22f, 0.17f, 0.12f);
    private static readonly Vector3 RimColor = new(0.45f, 0.42f, 0.4f);

    /// <summary>
    /// Screen holds pixel coordinates in X and Y, but in Z the distance along the view direction,
    /// which Fill uses for both depth and perspective.
    /// </summary>
    private readonly record struct Corner(Vector3 World, Vector3 Screen, Vector3 Normal, Vector4 Color);

    public static Picture Render(Model model, int size)
    {
        int big = size * Oversample;
        var colors = new Vector3[big * big];
        var depth = new float[big * big];
        // Every pixel starts infinitely far for practical purposes, so the first opaque surface to
        // reach it wins.
        Array.Fill(depth, float.MaxValue);
        for (int y = 0; y < big; y++)
        {
            var top = new Vector3(0.98f, 0.9f, 0.78f);
            var bottom = new Vector3(0.8f, 0.62f, 0.45f);
            var row = Vector3.Lerp(top, bottom, y / (float)big);
            for (int x = 0; x < big; x++)
                colors[y * big + x] = row;
        }
        var triangles = Gather(model);
        // The bounds start inside out so that the first vertex sets both; a model without
        // triangles leaves only the background.
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var t in triangles)
        {
            foreach (var p in (Vector3[])[t.A.Position, t.B.Position, t.C.Position])
            {
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        var target = (min + max) / 2;
        float radius = (max - min).Length() / 2;
        // A sphere around the bounds touches the view cone at radius / sin(half angle); with 15
        // degrees and the 2% margin that is about 3.94 radii. The eye therefore lies outside the
        // model, which keeps the depths that Project divides by positive.
        float distance = radius / MathF.Sin(FieldOfView * MathF.PI / 360) * 1.02f;
        var eye = target + distance * Vector3.Normalize(new Vector3(0.55f, 0.5f, -0.75f));
        var forward = Vector3.Normalize(target - eye);
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
        var up = Vector3.Cross(forward, right);
        // Pixels per unit of slope: for size 512, big is 1024 and focal about 1911, so a slope of
        // tan 15 degrees lands on the image's edge.
        float focal = 1 / MathF.Tan(FieldOfView * MathF.PI / 360) * big / 2;
        Corner Project(Vertex v)
        {
            var relative = v.Position - eye;
            float z = Vector3.Dot(relative, forward);
            // Y is subtracted because rows count downwards while up points upwards.
            var screen = new Vector3(big / 2f + Vector3.Dot(relative, right) / z * focal,
                big / 2f - Vector3.Dot(relative, up) / z * focal, z);
            return new Corner(v.Position, screen, v.Normal, v.Color);
        }
        foreach (bool blended in (bool[])[false, true])
        {
            foreach (var t in triangles.Where(t => t.Material.Blend == blended))
            {
                var face = Vector3.Cross(t.B.Position - t.A.Position, t.C.Position - t.A.Position);
                // Keeps triangles whose corners run clockwise as drawn; those seen from behind,
                // edge-on or without area are dropped.
                if (Vector3.Dot(face, eye - t.A.Position) <= 0)
                    continue;
                Fill(Project(t.A), Project(t.B), Project(t.C), t.Material, eye, big, colors, depth);
            }
        }
        var picture = new Picture(size);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                var sum = Vector3.Zero;
                for (int dy = 0; dy < Oversample; dy++)
                {
                    for (int dx = 0; dx < Oversample; dx++)
                        sum += colors[(y * Oversample + dy) * big + x * Oversample + dx];
                }
                // Averages while the values are still linear light: pixel (3, 0) takes columns 6
                // and 7 of rows 0 and 1.
                picture.Pixels[y * size + x] = sum / (Oversample * Oversample);
            }
        }
        return picture;
    }

    private static List<(Vertex A, Vertex B, Vertex C, Material Material)> Gather(Model model)
    {
        var triangles = new List<(Vertex, Vertex, Vertex, Material)>();
        foreach (var (node, world) in model.Root.Walk())
        {
            Matrix4x4.Invert(world, out var inverse);
            // The inverse transpose keeps normals at right angles to stretched surfaces: scaling X
            // by 2 takes (1, 1, 0) to (0.5, 1, 0) before normalising.
            var normalMatrix = Matrix4x4.Transpose(inverse);
            foreach (var part in node.Mesh.Parts)
            {
                var placed = part.Vertices.Select(v => v with
                {
                    Position = Vector3.Transform(v.Position, world),
                    Normal = Vector3.Normalize(Vector3.TransformNormal(v.Normal, normalMatrix)),
                }).ToArray();
                for (int i = 0; i < part.Indices.Count; i += 3)
                    triangles.Add((placed[part.Indices[i]], placed[part.Indices[i + 1]], placed[part.Indices[i + 2]],
                        part.Material));
            }
        }
        return triangles;
    }

    private static void Fill(Corner a, Corner b, Corner c, Material material, Vector3 eye, int size, Vector3[] colors,
        float[] depth)
    {
        // The box is clipped to the image, so a triangle wholly outside gives empty loops and no
        // index leaves the arrays.
        int minX = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Screen.X, MathF.Min(b.Screen.X, c.Screen.X))));
        int maxX = Math.Min(size - 1, (int)MathF.Ceiling(MathF.Max(a.Screen.X, MathF.Max(b.Screen.X, c.Screen.X))));
        int minY = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Screen.Y, MathF.Min(b.Screen.Y, c.Screen.Y))));
        int maxY = Math.Min(size - 1, (int)MathF.Ceiling(MathF.Max(a.Screen.Y, MathF.Max(b.Screen.Y, c.Screen.Y))));
        // Twice the signed area; dividing by it makes the weights positive inside for either
        // winding, and slivers near zero are skipped to avoid that division.
        float area = Edge(a.Screen, b.Screen, c.Screen);
        if (MathF.Abs(area) < 1e-9f)
            return;
        for (int y = minY; y <= maxY; y++)
        {
            for (int x = minX; x <= maxX; x++)
            {
                var p = new Vector3(x + 0.5f, y + 0.5f, 0);
                float wa = Edge(b.Screen, c.Screen, p) / area, wb = Edge(c.Screen, a.Screen, p) / area, wc = 1 - wa - wb;
                if (wa < 0 || wb < 0 || wc < 0)
                    continue;
                // Perspective-correct weights: interpolate over 1/z, then divide back.
                float ia = wa / a.Screen.Z, ib = wb / b.Screen.Z, ic = wc / c.Screen.Z;
                // Halfway on screen between depths 2 and 4 this gives 1 / (0.25 + 0.125), about
                // 2.67, not 3.
                float z = 1 / (ia + ib + ic);
                int index = y * size + x;
                if (z >= depth[index])
                    continue;
                var normal = Vector3.Normalize((a.Normal * ia + b.Normal * ib + c.Normal * ic) * z);
                var color = (a.Color * ia + b.Color * ib + c.Color * ic) * z;
                var world = (a.World * ia + b.World * ib + c.World * ic) * z;
                var lit = Shade(normal, new Vector3(color.X, color.Y, color.Z) * Base(material), Vector3.Normalize(eye - world),
                    material);
                if (material.Blend)
                {
                    float alpha = material.BaseColor.W;
                    colors[index] = Vector3.Lerp(colors[index], lit, alpha);
                    // Depth stays untouched, so a blended surface hides nothing drawn after it.
                    continue;
                }
                colors[index] = lit;
                depth[index] = z;
            }
        }
    }

    private static Vector3 Base(Material material) => new(material.BaseColor.X, material.BaseColor.Y, material.BaseColor.Z);

    private static Vector3 Shade(Vector3 normal, Vector3 albedo, Vector3 toEye, Material material)
    {
        float key = MathF.Max(0, Vector3.Dot(normal, KeyDirection));
        // Straight down takes the ground colour, straight up the sky colour, and a vertical wall
        // an even mix.
        var sky = Vector3.Lerp(GroundColor, SkyColor, 0.5f + 0.5f * normal.Y);
        float rim = MathF.Pow(1 - MathF.Max(0, Vector3.Dot(normal, toEye)), 3);
        var halfway = Vector3.Normalize(KeyDirection + toEye);
        // Roughness 1 gives exponent 2 and 0.5 gives 8; the floor caps it at 200 and prevents
        // division by zero.
        float shininess = 2 / MathF.Max(material.Roughness * material.Roughness, 0.01f);
        float specular = MathF.Pow(MathF.Max(0, Vector3.Dot(normal, halfway)), shininess) * (1 - material.Roughness) * 0.6f;
        var diffuse = albedo * (KeyColor * key + sky) * (1 - material.Metallic * 0.5f);
        // Metals tint the highlight with their own colour, while other materials reflect the
        // light's colour unchanged.
        var shine = material.Metallic > 0 ? albedo * specular * 2.5f : new Vector3(specular);
        return diffuse + RimColor * rim * 0.5f + KeyColor * shine;
    }

    private static float Edge(Vector3 a, Vector3 b, Vector3 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
}
