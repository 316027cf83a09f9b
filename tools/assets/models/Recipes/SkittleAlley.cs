namespace Quillmere.Models;

/// <summary>
/// Level three's stage: a wooden lane 2.4 wide running 12 along +z, with gutters, a padded backstop, cream spots
/// where the nine pins stand (<see cref="PinSpots"/>) and a "ball" node waiting at the near end.
/// </summary>
public static class SkittleAlley
{
    /// <summary>Where the nine pins stand on the lane's surface (y = 0.03), front pin first, in a diamond of rows of one,
    /// two, three, two and one.</summary>
    public static IReadOnlyList<Vector3> PinSpots { get; } = Spots();

    public static Model Build()
    {
        var mesh = Scenery.Platform(5, 14, Palette.Shade(Palette.Lake, 0.2f), Palette.Shade(Palette.Oak, 0.35f));
        for (int i = 0; i < 6; i++)
        {
            var shade = i % 2 == 0 ? Palette.Tint(Palette.Oak, 0.2f) : Palette.Oak;
            mesh.Add(RoundedBox.Make(new Vector3(0.38f, 0.2f, 12), 0.05f, Finish.Wood(shade), 1)
                .Translate(-0.95f + 0.38f * i, -0.07f, 0));
        }
        foreach (float side in (float[])[-1, 1])
        {
            mesh.Add(RoundedBox.Make(new Vector3(0.45f, 0.12f, 12), 0.05f, Finish.Paint(Palette.Ink), 1)
                .Translate(side * 1.45f, -0.04f, 0));
            mesh.Add(RoundedBox.Make(new Vector3(0.3f, 0.35f, 13), 0.12f, Finish.Paint(Palette.Tomato), 2)
                .Translate(side * 2.1f, 0.05f, 0));
        }
        // Arrows on the lane, as painted aiming marks.
        for (int i = -2; i <= 2; i++)
        {
            mesh.Add(Extrude.Outline([new(-0.08f, 0), new(0.08f, 0), new(0, 0.28f)], 0.02f, 0.008f, Finish.Paint(Palette.Berry),
                1)
                .RotateX(90).Translate(i * 0.38f, 0.04f, -1.0f + MathF.Abs(i) * 0.3f));
        }
        foreach (var spot in PinSpots)
            mesh.Add(Solids.Puck(0.16f, 0.02f, 0.008f, Finish.Paint(Palette.Cream), 14)
                .Translate(spot - new Vector3(0, 0.005f, 0)));
        mesh.Add(RoundedBox.Make(new Vector3(4.6f, 2.2f, 0.7f), 0.3f, Finish.Paint(Palette.Berry), 3).Translate(0, 1.0f, 6.5f));
        mesh.Add(RoundedBox.Make(new Vector3(3.6f, 1.6f, 0.2f), 0.15f, Finish.Paint(Palette.Tint(Palette.Berry, 0.3f)), 2)
            .Translate(0, 1.0f, 6.1f));
        mesh.Add(RoundedBox.Make(new Vector3(4.8f, 0.3f, 0.9f), 0.12f, Finish.Wood(Palette.Oak), 2).Translate(0, 2.2f, 6.5f));
        // The cushion is buttoned like a chair's back, with a honey band along its foot.
        for (int row = 0; row < 3; row++)
        {
            for (int k = 0; k < 6 - row % 2; k++)
            {
                mesh.Add(Solids.Ball(0.06f, Finish.Paint(Palette.Shade(Palette.Berry, 0.25f)), 8)
                    .Translate((k - (5 - row % 2) / 2f) * 0.6f, 1.5f - row * 0.45f, 5.99f));
            }
        }
        mesh.Add(RoundedBox.Make(new Vector3(3.8f, 0.18f, 0.12f), 0.06f, Finish.Paint(Palette.Honey), 2).Translate(0, 0.25f, 6.0f));
        var ball = Solids.Ball(0.4f, Finish.Paint(Palette.Lake), 24).Recolor(vertex =>
            MathF.Abs(vertex.Position.Y + vertex.Position.X * 0.3f) < 0.08f ? Palette.Honey : Palette.Lake);
        var root = new ModelNode("skittle_alley", mesh);
        root.Add(new ModelNode("ball", ball).At(0, 0.43f, -5.2f));
        return new Model("skittle_alley", root);
    }

    private static List<Vector3> Spots()
    {
        var spots = new List<Vector3>();
        for (int row = 0; row < 5; row++)
        {
            int count = row <= 2 ? row + 1 : 5 - row;
            for (int k = 0; k < count; k++)
                spots.Add(new Vector3((k - (count - 1) / 2f) * 0.5f, 0.03f, 3.2f + row * 0.45f));
        }
        return spots;
    }
}
