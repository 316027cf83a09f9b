namespace Quillmere.Models;

/// <summary>
/// Level seven's stage: a cobbled square 14 by 10 with houses and a chapel tower behind, trees, a bench and a
/// round pool in the middle. Empty nodes mark where the turned pieces, the clock and the carpenter stand.
/// </summary>
public static class VillageSquare
{
    /// <summary>Where each piece stands, by the name of its node (and of the target or model placed there).</summary>
    public static IReadOnlyDictionary<string, Vector3> Seats { get; } = new Dictionary<string, Vector3>
    {
        ["fountain"] = new(0, 0.25f, 0.2f),
        ["lamp_post"] = new(-4.2f, 0, -2.4f),
        ["urn"] = new(3.6f, 0, -2.6f),
        ["dovecote"] = new(5.4f, 0, 1.2f),
        ["spire"] = new(-3.6f, 3.9f, 3.6f),
        ["clock"] = new(2.4f, 0, 2.8f),
        ["carpenter"] = new(-1.6f, 0, -1.8f),
    };

    public static Model Build()
    {
        var mesh = Scenery.Platform(14, 10, Palette.Tint(Palette.Ink, 0.3f), Palette.Shade(Palette.Oak, 0.35f));
        var pool = Seats["fountain"];
        mesh.Add(Scenery.Cobbles(13.4f, 9.4f, 0.45f, 0.005f, Palette.Tint(Palette.Oak, 0.35f), 7,
            (x, z) => MathF.Sqrt((x - pool.X) * (x - pool.X) + (z - pool.Z) * (z - pool.Z)) > 1.55f));
        // The pool round the fountain: a stone kerb with water inside.
        var kerb = Profile.Rounded(
            [new Vector2(1.15f, 0), new Vector2(1.5f, 0), new Vector2(1.5f, 0.4f), new Vector2(1.15f, 0.4f),
                new Vector2(1.15f, 0.1f)], 0.08f, 2);
        mesh.Add(Revolve.Profile(kerb, 40, Finish.Paint(Palette.Tint(Palette.Ink, 0.55f)), caps: false)
            .Translate(pool.X, 0, pool.Z));
        mesh.Add(Solids.Puck(1.2f, 0.22f, 0.02f, Finish.Water(Palette.Lake), 32).Translate(pool.X, 0.02f, pool.Z));
        mesh.Add(Scenery.House(2.6f, 2.0f, 2.2f, Palette.Tint(Palette.Honey, 0.4f), Palette.Tomato).Translate(0.2f, 0, 3.8f));
        mesh.Add(Scenery.House(2.2f, 2.0f, 1.8f, Palette.Tint(Palette.Lake, 0.5f), Palette.Berry).RotateY(-90)
            .Translate(5.6f, 0, 3.6f));
        mesh.Add(Scenery.House(2.0f, 1.8f, 2.6f, Palette.Tint(Palette.Leaf, 0.55f), Palette.Shade(Palette.Lake, 0.2f)).RotateY(90)
            .Translate(-5.9f, 0, 1.0f));
        mesh.Add(ChapelTower().Translate(Seats["spire"] with { Y = 0 }));
        mesh.Add(Scenery.Tree(2.6f, 41).Translate(-5.6f, 0, -3.4f));
        mesh.Add(Scenery.Tree(2.2f, 42).Translate(5.8f, 0, -2.2f));
        mesh.Add(Scenery.Tree(2.0f, 43).Translate(-1.9f, 0, 4.2f));
        mesh.Add(Scenery.Bench(Palette.Tomato, Palette.Ink).RotateY(180).Translate(1.2f, 0, -3.6f));
        var root = new ModelNode("village_square", mesh);
        foreach (var (name, at) in Seats)
            root.Add(new ModelNode(name + "_seat").At(at.X, at.Y, at.Z));
        return new Model("village_square", root);
    }

    // A square tower whose flat top, at the spire's seat height, carries the turned spire.
    private static Mesh ChapelTower()
    {
        float height = Seats["spire"].Y;
        var mesh = RoundedBox.Make(new Vector3(1.6f, height - 0.3f, 1.6f), 0.15f, Finish.Paint(Palette.Cream), 2)
            .Translate(0, (height - 0.3f) / 2, 0);
        mesh.Add(RoundedBox.Make(new Vector3(1.9f, 0.35f, 1.9f), 0.12f, Finish.Paint(Palette.Lake), 2)
            .Translate(0, height - 0.17f, 0));
        mesh.Add(RoundedBox.Make(new Vector3(0.6f, 0.9f, 0.1f), 0.2f, Finish.Paint(Palette.Shade(Palette.Oak, 0.35f)), 2)
            .Translate(0, 0.45f, -0.8f));
        mesh.Add(RoundedBox.Make(new Vector3(0.4f, 0.7f, 0.1f), 0.18f, Finish.Paint(Palette.Honey), 2)
            .Translate(0, height - 1.1f, -0.8f));
        return mesh;
    }
}
