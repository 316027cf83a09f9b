namespace Quillmere.Models;

/// <summary>
/// The wall behind the lathe, one for each workshop level: painted boards, a window onto the level's own world, a shelf
/// of things that belong there and a saw on its peg. Its face is the plane z = 0, facing -z; the
/// lathe's axis is at y = 0. Only the band above y = 1.5 carries anything, so that the wood turns against plain boards.
/// </summary>
public static class WorkshopWall
{
    /// <summary>What makes one level's wall its own: the boards' paint, the trim, the window's view and the shelf.</summary>
    private sealed record Theme(string Name, Vector4 Boards, Vector4 Trim, Func<Mesh> View, Func<Mesh> Shelf);

    private static readonly Theme[] s_Themes =
    [
        new("workshop_wall_nursery", Palette.Tint(Palette.Honey, 0.55f), Palette.Tint(Palette.Berry, 0.2f), NurseryView,
            NurseryShelf),
        new("workshop_wall_alley", Palette.Tint(Palette.Tomato, 0.58f), Palette.Lake, AlleyView, AlleyShelf),
        new("workshop_wall_square", Palette.Tint(Palette.Leaf, 0.6f), Palette.Honey, SquareView, SquareShelf),
    ];

    public static IEnumerable<(string Name, Func<Model> Recipe)> Recipes =>
        s_Themes.Select(theme => (theme.Name, (Func<Model>)(() => Build(theme))));

    private static readonly Vector2 WindowCentre = new(-1.3f, 2.62f);
    private static readonly Vector2 WindowSize = new(2.4f, 1.8f);
    private const float ShelfX = 1.25f, ShelfY = 1.95f;

    private static Model Build(Theme theme)
    {
        var mesh = new Mesh();
        // Upright boards, each a shade of its own, wide enough for any portrait window.
        for (int i = -5; i <= 5; i++)
        {
            float shade = 0.5f + 0.5f * Noise.Hash(i, 0, 0, 7);
            var board = Palette.Mix(Palette.Shade(theme.Boards, 0.08f), Palette.Tint(theme.Boards, 0.2f), shade);
            mesh.Add(RoundedBox.Make(new Vector3(1.16f, 15, 0.3f), 0.08f, Finish.Paint(board), 1).Translate(i * 1.2f, 0, 0.15f));
        }
        // A rail along the wall at the height of the lathe's top, and a skirting of the trim colour at the bench.
        mesh.Add(RoundedBox.Make(new Vector3(14, 0.22f, 0.16f), 0.07f, Finish.Paint(Palette.Cream), 2).Translate(0, 1.55f, -0.06f));
        mesh.Add(RoundedBox.Make(new Vector3(14, 0.5f, 0.14f), 0.07f, Finish.Paint(theme.Trim), 2).Translate(0, -1.9f, -0.06f));
        mesh.Add(Window(theme).Translate(WindowCentre.X, WindowCentre.Y, 0));
        mesh.Add(Shelf().Translate(ShelfX, ShelfY, 0));
        mesh.Add(theme.Shelf().Translate(ShelfX, ShelfY + 0.09f, -0.45f));
        mesh.Add(Saw().Translate(2.65f, 3.75f, -0.06f));
        return new Model(theme.Name, mesh);
    }

    // A framed window with a sill; the view sits a little way behind the frame.
    private static Mesh Window(Theme theme)
    {
        float w = WindowSize.X, h = WindowSize.Y, bar = 0.16f;
        var frame = Finish.Paint(Palette.Cream);
        var mesh = RoundedBox.Make(new Vector3(w + bar, bar, 0.2f), 0.06f, frame, 2).Translate(0, h / 2, -0.08f);
        mesh.Add(RoundedBox.Make(new Vector3(w + bar, bar, 0.2f), 0.06f, frame, 2).Translate(0, -h / 2, -0.08f));
        foreach (float x in (float[])[-w / 2, w / 2])
            mesh.Add(RoundedBox.Make(new Vector3(bar, h, 0.2f), 0.06f, frame, 2).Translate(x, 0, -0.08f));
        mesh.Add(RoundedBox.Make(new Vector3(0.07f, h, 0.08f), 0.03f, frame, 1).Translate(0, 0, -0.02f));
        mesh.Add(RoundedBox.Make(new Vector3(w, 0.07f, 0.08f), 0.03f, frame, 1).Translate(0, 0.15f, -0.02f));
        mesh.Add(RoundedBox.Make(new Vector3(w + 0.5f, 0.16f, 0.42f), 0.06f, Finish.Paint(theme.Trim), 2)
            .Translate(0, -h / 2 - 0.12f, -0.2f));
        mesh.Add(theme.View().Translate(0, 0, -0.03f));
        return mesh;
    }

    // The sky seen through the window, a flat panel w by h facing -z, graded from top to bottom. It is a grid, so that
    // the shade baked into the frame's corners stays in the corners instead of greying the whole sky.
    private static Mesh Sky(Vector4 top, Vector4 bottom)
    {
        const int Cells = 6;
        float w = WindowSize.X, h = WindowSize.Y;
        var mesh = new Mesh();
        var part = mesh.Part(Material.Paint);
        int Corner(int i, int j) => part.Add(new Vertex(new Vector3(-w / 2 + w * i / Cells, -h / 2 + h * j / Cells, 0),
            -Vector3.UnitZ, Palette.Mix(bottom, top, j / (float)Cells), Vector2.Zero));
        for (int j = 0; j < Cells; j++)
        {
            for (int i = 0; i < Cells; i++)
                part.FacingQuad(Corner(i, j), Corner(i + 1, j), Corner(i + 1, j + 1), Corner(i, j + 1));
        }
        return mesh;
    }

    // A rounded hill filling the bottom of the window: the top of a flattened disc, clipped by the frame.
    private static Mesh Hill(float x, float width, float height, Vector4 color, float z) =>
        Solids.Blob(new Vector3(width / 2, height, 0.02f), Finish.Paint(color), 24)
            .Translate(x, -WindowSize.Y / 2, z)
            .Map(v => v with
            {
                Position = v.Position with
                {
                    X = Math.Clamp(v.Position.X, -WindowSize.X / 2, WindowSize.X / 2),
                    Y = MathF.Max(v.Position.Y, -WindowSize.Y / 2),
                },
            });

    private static Mesh Cloud(float x, float y, float size) =>
        Solids.Blob(new Vector3(0.28f, 0.12f, 0.02f) * size, Finish.Paint(Palette.White), 14).Translate(x, y, -0.01f)
            .Add(Solids.Blob(new Vector3(0.18f, 0.13f, 0.02f) * size, Finish.Paint(Palette.White), 14)
                .Translate(x + 0.12f * size, y + 0.08f * size, -0.015f));

    private static Mesh NurseryView()
    {
        var mesh = Sky(Palette.Tint(Palette.Lake, 0.45f), Palette.Tint(Palette.Honey, 0.7f));
        mesh.Add(Solids.Puck(0.26f, 0.02f, 0.01f, Finish.Paint(Palette.Honey), 20).RotateX(-90).Translate(0.75f, 0.6f, -0.005f));
        mesh.Add(Cloud(-0.6f, 0.65f, 1.2f), Cloud(0.3f, 0.2f, 0.8f));
        mesh.Add(Hill(-0.6f, 2.2f, 0.7f, Palette.Tint(Palette.Leaf, 0.25f), -0.02f));
        mesh.Add(Hill(0.7f, 2.0f, 0.5f, Palette.Leaf, -0.03f));
        return mesh;
    }

    private static Mesh AlleyView()
    {
        var mesh = Sky(Palette.Tint(Palette.Lake, 0.5f), Palette.Tint(Palette.Honey, 0.55f));
        mesh.Add(Solids.Puck(0.3f, 0.02f, 0.01f, Finish.Paint(Palette.Tint(Palette.Honey, 0.3f)), 20).RotateX(-90)
            .Translate(-0.5f, -0.35f, -0.005f));
        mesh.Add(Cloud(0.5f, 0.6f, 1f));
        mesh.Add(Hill(0.4f, 2.6f, 0.75f, Palette.Shade(Palette.Leaf, 0.15f), -0.02f));
        mesh.Add(Hill(-0.9f, 1.6f, 0.45f, Palette.Leaf, -0.03f));
        // A row of round trees along the hill.
        for (int i = 0; i < 4; i++)
        {
            float x = -0.95f + i * 0.55f;
            mesh.Add(Solids.Blob(new Vector3(0.15f, 0.2f, 0.02f), Finish.Paint(Palette.Shade(Palette.Leaf, 0.3f)), 12)
                .Translate(x, -0.55f + 0.15f * MathF.Sin(i * 1.7f), -0.025f));
        }
        return mesh;
    }

    private static Mesh SquareView()
    {
        var mesh = Sky(Palette.Tint(Palette.Lake, 0.45f), Palette.Tint(Palette.Honey, 0.75f));
        mesh.Add(Cloud(-0.55f, 0.7f, 1.1f), Cloud(0.65f, 0.45f, 0.8f));
        // The village's roofs across the lane, the chapel's spire among them.
        (float X, float Width, float Height, Vector4 Wall, Vector4 Roof)[] houses =
        [
            (-0.85f, 0.7f, 0.55f, Palette.Tint(Palette.Honey, 0.5f), Palette.Tomato),
            (0.05f, 0.6f, 0.75f, Palette.Cream, Palette.Lake),
            (0.85f, 0.75f, 0.5f, Palette.Tint(Palette.Berry, 0.55f), Palette.Berry),
        ];
        float ground = -WindowSize.Y / 2;
        foreach (var (x, width, height, wall, roof) in houses)
        {
            mesh.Add(RoundedBox.Make(new Vector3(width, height, 0.02f), 0.03f, Finish.Paint(wall), 1)
                .Translate(x, ground + height / 2, -0.02f));
            mesh.Add(Extrude.Outline([new(-width / 2 - 0.06f, 0), new(width / 2 + 0.06f, 0), new(0, width * 0.45f)], 0.02f, 0.005f,
                Finish.Paint(roof), 1).Translate(x, ground + height, -0.03f));
            mesh.Add(RoundedBox.Make(new Vector3(0.14f, 0.14f, 0.02f), 0.02f, Finish.Paint(Palette.Tint(Palette.Lake, 0.3f)), 1)
                .Translate(x + width * 0.2f, ground + height * 0.55f, -0.035f));
        }
        mesh.Add(Extrude.Outline([new(-0.12f, 0), new(0.12f, 0), new(0, 0.6f)], 0.02f, 0.005f, Finish.Paint(Palette.Lake), 1)
            .Translate(0.05f, ground + 0.75f + 0.27f, -0.025f));
        return mesh;
    }

    // A plank on two brackets; its top is at y = 0.09.
    private static Mesh Shelf()
    {
        var mesh = RoundedBox.Make(new Vector3(2.2f, 0.18f, 0.9f), 0.06f, Finish.Wood(Palette.Oak), 2).Translate(0, 0, -0.45f);
        foreach (float x in (float[])[-0.8f, 0.8f])
        {
            mesh.Add(Extrude.Outline([new(0, 0), new(0.6f, 0), new(0, -0.45f)], 0.12f, 0.03f,
                Finish.Wood(Palette.Shade(Palette.Oak, 0.3f)), 2).RotateY(-90).Translate(x, -0.09f, 0));
        }
        return mesh;
    }

    private static Mesh NurseryShelf() =>
        NurseryCorner.Block(0.5f, Palette.Tomato, Palette.Cream).Translate(-0.75f, 0.25f, 0)
            .Add(NurseryCorner.Block(0.45f, Palette.Lake, Palette.Honey).RotateY(25).Translate(-0.2f, 0.225f, 0.05f))
            .Add(NurseryCorner.Block(0.4f, Palette.Leaf, Palette.Cream).RotateY(-15).Translate(-0.5f, 0.7f, 0))
            .Add(Solids.Ball(0.28f, Finish.Paint(Palette.Berry), 20)
                .Recolor(v => MathF.Abs(v.Position.Y) < 0.07f ? Palette.Cream : Palette.Berry).Translate(0.6f, 0.28f, 0));

    private static Mesh AlleyShelf()
    {
        // A bowling ball with its band, and a cup won at the alley.
        var mesh = Solids.Ball(0.3f, Finish.Paint(Palette.Berry), 20)
            .Recolor(v => MathF.Abs(v.Position.Y + v.Position.X * 0.3f) < 0.06f ? Palette.Honey : Palette.Berry)
            .Translate(-0.6f, 0.3f, 0);
        var cup = Profile.Rounded(
        [
            new Vector2(0, 0), new Vector2(0.22f, 0), new Vector2(0.2f, 0.08f), new Vector2(0.06f, 0.16f), new Vector2(0.06f, 0.36f),
            new Vector2(0.26f, 0.5f), new Vector2(0.3f, 0.8f), new Vector2(0.26f, 0.8f), new Vector2(0, 0.62f),
        ], 0.03f, 2);
        mesh.Add(Revolve.Profile(cup, 24, Finish.Metal(Palette.Honey)).Translate(0.45f, 0, 0));
        foreach (float side in (float[])[-1, 1])
            mesh.Add(Tube.Ring(0.1f, 0.025f, Finish.Metal(Palette.Honey), 14, 6).RotateX(90).Translate(0.45f + side * 0.32f, 0.62f, 0));
        return mesh;
    }

    private static Mesh SquareShelf()
    {
        // A pot of leaves and a pair of jars.
        var pot = Profile.Rounded([new Vector2(0, 0), new Vector2(0.2f, 0), new Vector2(0.27f, 0.36f), new Vector2(0.3f, 0.42f),
            new Vector2(0, 0.42f)], 0.03f, 2);
        var mesh = Revolve.Profile(pot, 20, Finish.Paint(Palette.Tomato)).Translate(-0.6f, 0, 0);
        for (int i = 0; i < 5; i++)
        {
            mesh.Add(Solids.Leaf(0.45f, 0.2f, 0.04f, Finish.Paint(i % 2 == 0 ? Palette.Leaf : Palette.Shade(Palette.Leaf, 0.2f)))
                .RotateZ(-50 + i * 25).Translate(-0.6f, 0.4f, -0.02f * i));
        }
        foreach ((float x, float height, Vector4 lid) in ((float, float, Vector4)[])[(0.25f, 0.5f, Palette.Berry), (0.7f, 0.38f, Palette.Lake)])
        {
            mesh.Add(Solids.Puck(0.17f, height, 0.05f, Finish.Paint(Palette.Tint(Palette.Honey, 0.5f)), 18).Translate(x, 0, 0));
            mesh.Add(Solids.Puck(0.19f, 0.08f, 0.03f, Finish.Paint(lid), 18).Translate(x, height, 0));
        }
        return mesh;
    }

    // A hand saw hanging from its handle, teeth down, on a peg.
    private static Mesh Saw()
    {
        var blade = Extrude.Outline([new(-0.15f, 0), new(0.15f, 0), new(0.1f, -1.3f), new(-0.05f, -1.3f)], 0.03f, 0.008f,
            Finish.Metal(Palette.Tint(Palette.Lake, 0.7f)), 1);
        blade.Add(RoundedBox.Make(new Vector3(0.42f, 0.4f, 0.1f), 0.1f, Finish.Wood(Palette.Tomato), 2).Translate(0, 0.12f, 0));
        blade.Add(Solids.Capsule(new Vector3(0, 0.28f, 0.1f), new Vector3(0, 0.28f, -0.12f), 0.04f, Finish.Wood(Palette.Oak), 8));
        return blade;
    }
}
