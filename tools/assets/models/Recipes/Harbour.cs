namespace Quillmere.Models;

/// <summary>
/// Level five's stage and its pieces: a harbour 14 by 10 (water in front, a sandy shore and pier behind), two boats
/// whose "sail" node can sway, and the rock the lighthouse tower stands on.
/// </summary>
public static class Harbour
{
    public static IEnumerable<(string Name, Func<Model> Recipe)> Recipes =>
    [
        ("harbour", Build), ("boat", () => Boat("boat", 1, Palette.Tomato, Palette.Tint(Palette.Lake, 0.7f))),
        ("boat_small", () => Boat("boat_small", 0.75f, Palette.Lake, Palette.Honey)), ("lighthouse_base", LighthouseBase),
    ];

    /// <summary>The water's surface height; boats float with their origin on it.</summary>
    public const float WaterLevel = -0.1f;

    public static Model Build()
    {
        // The base is sunk below the water, so that the water and the shore sit on it side by side.
        var mesh = RoundedBox.Make(new Vector3(14, 0.8f, 10), 0.3f, Finish.Paint(Palette.Shade(Palette.Oak, 0.35f)), 3)
            .Translate(0, -0.9f, 0);
        var sand = RoundedBox.Make(new Vector3(13.7f, 0.9f, 4.2f), 0.3f, Finish.Paint(Palette.Tint(Palette.Honey, 0.45f)), 3, 6);
        mesh.Add(Deform.Wobble(sand, 0.03f, 0.8f, 21).Translate(0, -0.1f, 2.85f));
        var water = RoundedBox.Make(new Vector3(13.7f, 0.45f, 6.2f), 0.12f, Finish.Water(Palette.Lake), 1, 14);
        water.Map(vertex => vertex.Position.Y > 0.1f
            ? vertex with
            {
                Position = vertex.Position + new Vector3(0,
                0.03f * MathF.Sin(vertex.Position.X * 2.1f + vertex.Position.Z * 1.3f), 0)
            }
            : vertex).RecomputeNormals(40);
        water.Recolor(vertex => Palette.Mix(Palette.Shade(Palette.Lake, 0.3f), Palette.Tint(Palette.Lake, 0.15f),
            Math.Clamp(vertex.Position.Z * 0.2f + 0.6f, 0, 1)));
        mesh.Add(water.Translate(0, WaterLevel - 0.225f, -1.85f));
        // Pier: planks on posts, reaching from the shore out over the water.
        for (int i = 0; i < 9; i++)
            mesh.Add(Solids.Plank(1.6f, 0.38f, 0.12f, Finish.Wood(i % 2 == 0 ? Palette.Oak : Palette.Tint(Palette.Oak, 0.15f)))
                .Translate(3.2f, 0.45f, 1.0f - i * 0.42f));
        foreach (float x in (float[])[2.45f, 3.95f])
        {
            foreach (float z in (float[])[1.0f, -0.4f, -1.9f])
                mesh.Add(Solids.Puck(0.13f, 1.0f, 0.05f, Finish.Wood(Palette.Shade(Palette.Oak, 0.35f)), 12)
                    .Translate(x, -0.55f, z));
        }
        // Rocks along the water's edge.
        (float X, float Z, float Size, int Seed)[] rocks =
            [(-5.8f, 0.6f, 1.3f, 1), (-4.6f, 0.8f, 0.8f, 2), (-6.0f, -1.2f, 0.9f, 3), (5.9f, 0.5f, 1.0f, 4),
                (0.8f, 0.75f, 0.7f, 5)];
        foreach (var (x, z, size, seed) in rocks)
            mesh.Add(Scenery.Rock(new Vector3(size, size * 0.7f, size * 0.9f), seed).Translate(x, -0.35f, z));
        // A hut and a stack of crates on the shore.
        mesh.Add(Scenery.House(2.2f, 1.8f, 1.6f, Palette.Cream, Palette.Lake).Translate(-2.5f, 0.25f, 3.6f));
        mesh.Add(RoundedBox.Make(new Vector3(0.7f, 0.7f, 0.7f), 0.1f, Finish.Wood(Palette.Oak), 2).Translate(0.6f, 0.6f, 3.2f));
        mesh.Add(RoundedBox.Make(new Vector3(0.6f, 0.6f, 0.6f), 0.1f, Finish.Wood(Palette.Shade(Palette.Oak, 0.15f)), 2)
            .RotateY(20).Translate(0.7f, 1.25f, 3.2f));
        return new Model("harbour", mesh);
    }

    /// <summary>A toy sailing boat, bow toward +x, its waterline on y = 0, scaled by <paramref name="size"/>.</summary>
    public static Model Boat(string name, float size, Vector4 hull, Vector4 sail)
    {
        var body = RoundedBox.Make(new Vector3(2.2f, 0.7f, 0.9f), 0.3f, Finish.Paint(hull), 3, 4);
        // The bow narrows to a point and the keel rounds under.
        body.Map(vertex =>
        {
            var p = vertex.Position;
            float narrow = p.X > 0 ? 1 - 0.85f * MathF.Pow(p.X / 1.1f, 2) : 1 - 0.15f * MathF.Pow(p.X / 1.1f, 2);
            float lift = p.Y < 0 ? 0.25f * MathF.Pow(MathF.Abs(p.X) / 1.1f, 2) : 0.12f * MathF.Pow(p.X / 1.1f, 2);
            return vertex with { Position = new Vector3(p.X, p.Y + lift, p.Z * narrow * (p.Y < 0 ? 1 + p.Y * 0.6f : 1)) };
        }).RecomputeNormals(60);
        body.Recolor(vertex => vertex.Position.Y > 0.22f ? Palette.Cream : vertex.Position.Y < -0.05f ? Palette.Shade(hull, 0.25f)
            : hull);
        body.Translate(0, 0.1f, 0);
        body.Add(RoundedBox.Make(new Vector3(1.3f, 0.1f, 0.55f), 0.04f, Finish.Wood(Palette.Oak), 1).Translate(-0.15f, 0.42f, 0));
        body.Add(Solids.Capsule(new Vector3(0, 0.4f, 0), new Vector3(0, 2.3f, 0), 0.05f,
            Finish.Wood(Palette.Shade(Palette.Oak, 0.2f)), 8));
        body.Add(Solids.Ball(0.09f, Finish.Paint(Palette.Honey), 10).Translate(0, 2.35f, 0));
        var cloth = Extrude.Outline([new(0.08f, 0.0f), new(1.1f, 0.0f), new(0.08f, 1.6f)], 0.05f, 0.02f, Finish.Paint(sail), 1);
        cloth.Recolor(vertex => vertex.Position.Y > 0.5f && vertex.Position.Y < 0.75f ? hull : sail);
        var band = Extrude.Outline([new(0.08f, 0.5f), new(0.76f, 0.5f), new(0.6f, 0.75f), new(0.08f, 0.75f)], 0.06f, 0.02f,
            Finish.Paint(hull), 1);
        cloth.Add(band);
        var boom = Solids.Capsule(new Vector3(0, -0.05f, 0), new Vector3(1.15f, -0.05f, 0), 0.04f, Finish.Wood(Palette.Oak), 8);
        cloth.Add(boom);
        var root = new ModelNode(name, body.Scale(size));
        root.Add(new ModelNode("sail", cloth.Scale(size)).At(0, 0.62f * size, 0));
        return new Model(name, root);
    }

    /// <summary>A rocky mound with a stone ring on top; its "tower_seat" node marks where the lighthouse tower stands.</summary>
    public static Model LighthouseBase()
    {
        var mesh = Scenery.Rock(new Vector3(3.2f, 1.6f, 2.8f), 31);
        mesh.Add(Scenery.Rock(new Vector3(1.4f, 0.9f, 1.2f), 32).Translate(1.3f, 0, -0.9f));
        mesh.Add(Scenery.Rock(new Vector3(1.1f, 0.7f, 1.0f), 33).Translate(-1.4f, 0, -0.7f));
        float top = mesh.Bounds().Max.Y;
        mesh.Add(Solids.Puck(0.85f, 0.5f, 0.1f, Finish.Paint(Palette.Tint(Palette.Ink, 0.3f)), 28).Translate(0, top - 0.3f, 0));
        mesh.Add(Solids.Puck(0.75f, 0.1f, 0.04f, Finish.Paint(Palette.Cream), 28).Translate(0, top + 0.15f, 0));
        var root = new ModelNode("lighthouse_base", mesh);
        root.Add(new ModelNode("tower_seat").At(0, top + 0.25f, 0));
        return new Model("lighthouse_base", root);
    }
}
