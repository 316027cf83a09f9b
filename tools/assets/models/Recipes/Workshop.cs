namespace Quillmere.Models;

/// <summary>The workshop's machine and tools: the lathe, three chisels and the workbench.</summary>
public static class Workshop
{
    public static IEnumerable<(string Name, Func<Model> Recipe)> Recipes =>
    [
        ("lathe", Lathe), ("chisel_flat", () => Chisel(ChiselTip.Flat)), ("chisel_round", () => Chisel(ChiselTip.Round)),
        ("chisel_pointed", () => Chisel(ChiselTip.Pointed)), ("workbench", Workbench),
    ];

    /// <summary>The height of the turning axis above the lathe's feet.</summary>
    public const float AxisHeight = 2.2f;

    /// <summary>
    /// A toy lathe 7 long whose turning axis runs along x at y = <see cref="AxisHeight"/>, z = 0. The "spindle" node
    /// (the drive plate and centre, spinning about x) sits at x = -2.3 with its point at x = -1.84; the "tailstock" node
    /// (sliding along x) sits at x = 2.3 with its point at x = 1.79. The tool rest stands in front of the axis (-z), below it.
    /// </summary>
    public static Model Lathe()
    {
        var green = Palette.Leaf;
        var bed = RoundedBox.Make(new Vector3(7, 0.5f, 1.1f), 0.16f, Finish.Paint(Palette.Ink)).Translate(0, 1.35f, 0);
        foreach (float x in (float[])[-2.7f, 2.7f])
        {
            bed.Add(RoundedBox.Make(new Vector3(1.2f, 1.15f, 1.5f), 0.22f, Finish.Paint(green)).Translate(x, 0.575f, 0));
            bed.Add(RoundedBox.Make(new Vector3(0.8f, 0.6f, 0.08f), 0.08f, Finish.Paint(Palette.Tint(green, 0.3f)), 2)
                .Translate(x, 0.6f, -0.76f));
        }
        bed.Add(RoundedBox.Make(new Vector3(1.2f, 1.5f, 1.3f), 0.25f, Finish.Paint(Palette.Lake)).Translate(-2.9f, 2.3f, 0));
        bed.Add(RoundedBox.Make(new Vector3(0.7f, 0.9f, 1.0f), 0.25f, Finish.Paint(Palette.Honey)).Translate(-3.1f, 3.1f, 0));
        bed.Add(Solids.Ball(0.13f, Finish.Paint(Palette.Tomato), 12).Translate(-2.9f, 1.9f, -0.68f));
        var rest = RoundedBox.Make(new Vector3(0.6f, 0.25f, 0.8f), 0.09f, Finish.Paint(Palette.Lake)).Translate(0, 1.7f, -0.2f);
        rest.Add(Solids.Capsule(new Vector3(0, 1.7f, -0.6f), new Vector3(0, 1.85f, -0.6f), 0.08f, Finish.Metal(Palette.Cream)));
        rest.Add(Solids.Capsule(new Vector3(-1.2f, 1.88f, -0.6f), new Vector3(1.2f, 1.88f, -0.6f), 0.07f,
            Finish.Metal(Palette.Cream)));
        bed.Add(rest);

        var spindle = Solids.Puck(0.3f, 0.25f, 0.08f, Finish.Metal(Palette.Tint(Palette.Ink, 0.4f)), 20);
        spindle.Add(Revolve.Profile([new Vector2(0.12f, 0.2f), new Vector2(0.12f, 0.4f), new Vector2(0.02f, 0.55f),
            new Vector2(0, 0.56f)], 16,
            Finish.Metal(Palette.Cream)));
        spindle.RotateZ(-90).Translate(-0.1f, 0, 0);

        var tail = RoundedBox.Make(new Vector3(0.9f, 1.2f, 1.1f), 0.22f, Finish.Paint(Palette.Lake)).Translate(0.45f, -0.2f, 0);
        tail.Add(Revolve.Profile([new Vector2(0.14f, -0.1f), new Vector2(0.14f, 0.3f), new Vector2(0.02f, 0.5f),
            new Vector2(0, 0.51f)], 16,
            Finish.Metal(Palette.Cream)).RotateZ(90));
        tail.Add(Solids.Capsule(new Vector3(0.9f, 0, 0), new Vector3(1.4f, 0, 0), 0.06f, Finish.Metal(Palette.Cream), 8));
        tail.Add(Tube.Ring(0.25f, 0.05f, Finish.Paint(Palette.Tomato), 20, 8).RotateZ(90).Translate(1.4f, 0, 0));

        var root = new ModelNode("lathe", bed);
        root.Add(new ModelNode("spindle", spindle).At(-2.3f, AxisHeight, 0));
        root.Add(new ModelNode("tailstock", tail).At(2.3f, AxisHeight, 0));
        return new Model("lathe", root);
    }

    /// <summary>The three tip shapes of the lathe chisels.</summary>
    public enum ChiselTip
    {
        Flat,
        Round,
        Pointed,
    }

    /// <summary>
    /// A chisel about 2.4 long, its cutting tip at the origin pointing +y and its handle running down -y; the blade
    /// is flat in the z = 0 plane so the tip's shape shows from the front.
    /// </summary>
    public static Model Chisel(ChiselTip tip)
    {
        const float Width = 0.26f;
        var blade = new List<Vector2> { new(-Width / 2, -1.0f), new(Width / 2, -1.0f) };
        switch (tip)
        {
            case ChiselTip.Flat:
                blade.AddRange([new(Width / 2, -0.02f), new(-Width / 2, -0.02f)]);
                break;
            case ChiselTip.Round:
                blade.AddRange(Profile.Arc(new Vector2(0, -Width / 2), Width / 2, 0, 180, 8)
                    .Select(p => p with { Y = p.Y * 0.9f }));
                break;
            case ChiselTip.Pointed:
                blade.AddRange([new(Width / 2, -0.3f), new(0, 0), new(-Width / 2, -0.3f)]);
                break;
        }
        var steel = Finish.Metal(Palette.Tint(Palette.Lake, 0.7f));
        var mesh = Extrude.Outline(blade, 0.07f, 0.025f, steel, 2);
        var handle = Profile.Rounded(
        [
            new Vector2(0, -2.4f), new Vector2(0.17f, -2.4f), new Vector2(0.2f, -2.2f), new Vector2(0.17f, -1.35f),
            new Vector2(0.13f, -1.3f), new Vector2(0.13f, -1.12f), new Vector2(0.06f, -1.05f), new Vector2(0, -1.05f),
        ], 0.05f, 3);
        var oak = Palette.Oak;
        mesh.Add(Revolve.Profile(handle, 20, Finish.Wood(oak), height => height > -1.32f ? Palette.Cream : height > -1.45f
            ? Palette.Ink : oak)
            .Remade(Material.Wood));
        return new Model("chisel_" + tip.ToString().ToLowerInvariant(), mesh);
    }

    /// <summary>A sturdy workbench 6 wide with its top at y = 3, a drawer on the front and a shelf below.</summary>
    public static Model Workbench()
    {
        var oak = Palette.Oak;
        var dark = Palette.Shade(Palette.Oak, 0.3f);
        var mesh = RoundedBox.Make(new Vector3(6, 0.4f, 2.6f), 0.14f, Finish.Wood(oak), 3, 3).Translate(0, 2.8f, 0);
        foreach (float x in (float[])[-2.6f, 2.6f])
        {
            foreach (float z in (float[])[-1, 1])
                mesh.Add(RoundedBox.Make(new Vector3(0.4f, 2.6f, 0.4f), 0.1f, Finish.Wood(dark), 2).Translate(x, 1.3f, z));
            mesh.Add(RoundedBox.Make(new Vector3(0.3f, 0.25f, 2.0f), 0.08f, Finish.Wood(dark), 2).Translate(x, 0.5f, 0));
        }
        mesh.Add(RoundedBox.Make(new Vector3(5.0f, 0.2f, 2.0f), 0.08f, Finish.Wood(oak), 2).Translate(0, 0.7f, 0));
        mesh.Add(RoundedBox.Make(new Vector3(1.8f, 0.55f, 0.15f), 0.08f, Finish.Paint(Palette.Lake), 2)
            .Translate(-1.2f, 2.3f, -1.0f));
        mesh.Add(Solids.Ball(0.1f, Finish.Paint(Palette.Honey), 12).Translate(-1.2f, 2.3f, -1.12f));
        return new Model("workbench", mesh);
    }
}
