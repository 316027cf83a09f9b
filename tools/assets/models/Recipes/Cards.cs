namespace Quillmere.Models;

/// <summary>
/// Flat cards that face -z, for things seen from afar: a sky to hang behind a stage (a unit square, centred), a
/// cloud and a gull for billboards. They are meant for an unlit material; vertex colours carry the paint.
/// </summary>
public static class Cards
{
    public static IEnumerable<(string Name, Func<Model> Recipe)> Recipes =>
        [("sky_card", () => new Model("sky_card", new ModelNode("sky_card", Sky()))),
            ("cloud_card", () => new Model("cloud_card", new ModelNode("cloud_card", Cloud()))),
            ("gull_card", () => new Model("gull_card", new ModelNode("gull_card", Gull())))];

    // From the top of the sky down to the haze on the horizon, then the open sea below it.
    private static readonly (float Height, Vector4 Color)[] s_Sky =
    [
        (0.5f, Palette.Tint(Palette.Lake, 0.2f)), (0.2f, Palette.Tint(Palette.Lake, 0.5f)),
        (0.02f, Palette.Mix(Palette.Tint(Palette.Lake, 0.7f), Palette.Tint(Palette.Honey, 0.6f), 0.5f)),
        (-0.01f, Palette.Tint(Palette.Honey, 0.6f)), (-0.04f, Palette.Tint(Palette.Lake, 0.35f)),
        (-0.5f, Palette.Shade(Palette.Lake, 0.1f)),
    ];

    private static Mesh Sky()
    {
        var mesh = new Mesh();
        MeshPart part = mesh.Part(Material.Paint);
        int previous = -1;
        foreach ((float y, Vector4 color) in s_Sky)
        {
            int left = part.Add(new Vertex(new Vector3(-0.5f, y, 0), -Vector3.UnitZ, color, new Vector2(0, y + 0.5f)));
            part.Add(new Vertex(new Vector3(0.5f, y, 0), -Vector3.UnitZ, color, new Vector2(1, y + 0.5f)));
            if (previous >= 0)
                part.FacingQuad(previous, previous + 1, left + 1, left);
            previous = left;
        }
        return mesh;
    }

    /// <summary>A flat cloud about 3 wide and 1.3 tall, its base on y = 0: puffs of white, greyer below.</summary>
    private static Mesh Cloud()
    {
        (float X, float Y, float R)[] puffs = [(-1.0f, 0.35f, 0.45f), (-0.35f, 0.6f, 0.65f), (0.45f, 0.55f, 0.6f), (1.05f, 0.3f, 0.4f)];
        var mesh = new Mesh();
        MeshPart part = mesh.Part(Material.Paint);
        for (int p = 0; p < puffs.Length; p++)
        {
            (float cx, float cy, float r) = puffs[p];
            // Later puffs sit a hair nearer, so that overlaps never flicker.
            float z = -0.002f * p;
            Vector4 Shade(float y) => Palette.Mix(Palette.Tint(Palette.Lake, 0.8f), Palette.White, Math.Clamp(y / 1.1f + 0.35f, 0, 1));
            int centre = part.Add(new Vertex(new Vector3(cx, cy, z), -Vector3.UnitZ, Shade(cy), Vector2.Zero));
            const int Steps = 20;
            int first = -1;
            for (int i = 0; i < Steps; i++)
            {
                (float sin, float cos) = MathF.SinCos(MathF.Tau * i / Steps);
                float y = MathF.Max(cy + sin * r, 0f);
                int rim = part.Add(new Vertex(new Vector3(cx + cos * r, y, z), -Vector3.UnitZ, Shade(y), Vector2.Zero));
                if (first < 0)
                    first = rim;
                else
                    part.FacingTriangle(centre, rim - 1, rim);
            }
            part.FacingTriangle(centre, centre + Steps, first);
        }
        return mesh;
    }

    /// <summary>A gull seen from below, wings out, about 0.9 across.</summary>
    private static Mesh Gull()
    {
        Vector2[] wing = [new(0, 0), new(0.18f, 0.1f), new(0.45f, 0.05f), new(0.3f, 0.13f), new(0.12f, 0.16f), new(0, 0.08f)];
        var mesh = new Mesh();
        MeshPart part = mesh.Part(Material.Paint);
        foreach (float side in (float[])[-1, 1])
        {
            var corners = wing.Select(w => part.Add(new Vertex(new Vector3(side * w.X, w.Y, 0), -Vector3.UnitZ,
                w.X > 0.35f ? Palette.Shade(Palette.Ink, 0.2f) : Palette.Tint(Palette.Ink, 0.92f), Vector2.Zero))).ToArray();
            foreach ((int a, int b, int c) in EarClipping.Triangulate(side > 0 ? wing : [.. wing.Select(w => new Vector2(-w.X, w.Y))]))
                part.FacingTriangle(corners[a], corners[b], corners[c]);
        }
        return mesh;
    }
}
