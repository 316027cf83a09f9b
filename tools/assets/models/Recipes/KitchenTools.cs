/*
 * Builds kitchen meshes in code: each recipe shapes a 2D outline, profile or stock solid into a
 * mesh, adds further pieces to it and wraps the result in a Model. Recipes only pairs names with
 * methods; ModelRecipes gathers the pairs and runs a method when its model is asked for. The
 * methods share no state, but some sizes must agree, as the stew is cut to fit the pot. Rotations
 * turn about the origin, so the order of Rotate and Translate calls decides where a piece ends up.
 */
namespace Quillmere.Models;

/// <summary>The kitchen's tools and dishes: knife, board, pot, hob, bowl and plate. Each stands on y = 0 unless noted.</summary>
public static class KitchenTools
{
    /// <summary>
    /// These names become keys in ModelRecipes.All, so each must differ from the names in the other
    /// recipe tables, or gathering them throws.
    /// </summary>
    public static IEnumerable<(string Name, Func<Model> Recipe)> Recipes =>
    [
        ("knife", Knife), ("cutting_board", CuttingBoard), ("pot", Pot), ("stew", Stew), ("stove", Stove), ("bowl", Bowl),
            ("plate", Plate),
    ];

    /// <summary>
    /// A chef's knife with its blade along +x from the origin, the edge on y = 0 facing -y and the flat of the blade in
    /// the z = 0 plane, which is therefore the plane it cuts in; the handle runs along -x.
    /// </summary>
    public static Model Knife()
    {
        // The outline goes once round the blade: out along the edge, back along the spine, ending
        // above the start. The first point is not repeated.
        var blade = new List<Vector2> { new(0, 0.02f) };
        for (int i = 1; i <= 10; i++)
        {
            float t = i / 10f;
            float x = 1.7f * t;
            // The edge stays straight, then sweeps up to the tip in the last third.
            float edge = t < 0.65f ? 0 : 0.3f * MathF.Pow((t - 0.65f) / 0.35f, 2);
            blade.Add(new Vector2(x, edge));
        }
        // Starts at 9 because the edge loop has already placed the tip: at t = 1 the spine formula
        // gives 0.46 - 0.16 = 0.30, the same height as the edge's 0.3. Starting at 10 would double
        // that point.
        for (int i = 9; i >= 1; i--)
        {
            float t = i / 10f;
            blade.Add(new Vector2(1.7f * t, 0.46f - 0.16f * MathF.Pow(t, 3)));
        }
        blade.Add(new Vector2(0, 0.46f));
        var steel = Finish.Metal(Palette.Tint(Palette.Lake, 0.75f));
        var mesh = Extrude.Outline(blade, 0.06f, 0.025f, steel, 2);
        mesh.Add(RoundedBox.Make(0.12f, 0.42f, 0.14f, 0.05f, Finish.Metal(Palette.Tint(Palette.Ink, 0.55f)))
            .Translate(-0.04f, 0.23f, 0));
        var handle = RoundedBox.Make(new Vector3(0.95f, 0.3f, 0.2f), 0.1f, Finish.Wood(Palette.Shade(Palette.Oak, 0.1f)), 3, 3);
        mesh.Add(Deform.Bend(handle, -6).Translate(-0.58f, 0.22f, 0));
        foreach (float x in (float[])[-0.35f, -0.8f])
        {
            // The rivet is centred on its own axis before RotateX lays it along z. At 0.23 long
            // through a handle 0.2 thick, it stands out 0.015 on each side.
            mesh.Add(Solids.Puck(0.04f, 0.23f, 0.015f, Finish.Metal(Palette.Cream), 10).Translate(0, -0.115f, 0).RotateX(90)
                .Translate(x, 0.22f, 0));
        }
        return new Model("knife", mesh);
    }

    /// <summary>
    /// The board is drawn in x and y, then laid flat by RotateX and raised by half its thickness,
    /// so it rests on y = 0 with its top at 0.22. The ring and the groove are set at that height.
    /// </summary>
    public static Model CuttingBoard()
    {
        var outline = Solids.RoundedRectangle(3.2f, 2.0f, 0.3f);
        // A tab with a hanging hole's worth of room at the +x end.
        var tab = Profile.Arc(new Vector2(1.75f, 0), 0.35f, -90, 90, 8).ToList();
        // Finds the first point on the upper right, so that the tab's arc, which climbs from y =
        // -0.35 to 0.35, joins the outline without crossing it. The limit 1.5 must stay below the
        // half-length 1.6: with no match FindIndex gives -1 and InsertRange throws.
        int at = outline.FindIndex(p => p.X > 1.5f && p.Y >= 0);
        outline.InsertRange(at, tab);
        var wood = Finish.Wood(Palette.Oak);
        var mesh = Extrude.Outline(outline, 0.22f, 0.07f, wood, 3).RotateX(90).Translate(0, 0.11f, 0);
        mesh.Add(Tube.Ring(0.16f, 0.045f, Finish.Wood(Palette.Shade(Palette.Oak, 0.45f)), 20, 8).Translate(1.78f, 0.22f, 0));
        var groove = Solids.RoundedRectangle(2.7f, 1.55f, 0.22f, 4);
        // The tube is an open path, so the first point is repeated to close the loop; otherwise
        // one stretch of groove would be missing.
        groove.Add(groove[0]);
        mesh.Add(Tube.Along(groove.Select(p => new Vector3(p.X, 0.22f, p.Y)).ToList(), 0.025f,
            Finish.Wood(Palette.Shade(Palette.Oak, 0.2f)), 6, TubeEnds.Open));
        return new Model("cutting_board", mesh);
    }

    /// <summary>A stew pot with a separate "lid" node that can lift off.</summary>
    public static Model Pot()
    {
        // The profile climbs the outside, crosses the rim and comes down the inside to a floor at
        // y = 0.2. Both ends lie on the axis, so the revolved surface has no hole.
        var wall = Profile.Rounded(
        [
            new Vector2(0, 0), new Vector2(0.95f, 0), new Vector2(1.05f, 0.9f), new Vector2(1.08f, 1.05f),
                new Vector2(0.96f, 1.05f),
            new Vector2(0.92f, 0.2f), new Vector2(0, 0.2f),
        ], 0.08f, 3);
        var red = Palette.Tomato;
        // Colour depends on height alone, inside and out. The floor at 0.2 lies above the dark
        // base band's limit of 0.12, so it stays red.
        var body = Revolve.Profile(wall, 40, Finish.Paint(red), h => h > 0.98f ? Palette.Cream : h < 0.12f
            ? Palette.Shade(red, 0.4f) : red);
        foreach (float side in (float[])[-1, 1])
        {
            // Both ends of the handle's centre line lie within the wall, which at y = 0.7 spans
            // roughly x = 0.94 to 1.03, so the joins are hidden.
            var handle = Tube.Along([new(side * 1.0f, 0.7f, 0), new(side * 1.3f, 0.72f, 0), new(side * 1.3f, 0.88f, 0),
                new(side * 1.02f, 0.9f, 0)],
                0.07f, Finish.Paint(Palette.Ink), 10);
            body.Add(handle);
        }
        // A plain filling at the height where Stew is meant to sit. Both have radius 0.9, just
        // inside the wall, so the stew covers this disc; keep the sizes in step.
        body.Add(Solids.Puck(0.9f, 0.05f, 0.02f, Finish.Paint(Palette.Mix(Palette.Honey, Palette.Tomato, 0.3f)), 32)
            .Translate(0, 0.7f, 0));
        var lidProfile = Profile.Rounded(
        [
            new Vector2(0, 0), new Vector2(1.12f, 0), new Vector2(1.1f, 0.08f), new Vector2(0.7f, 0.3f), new Vector2(0.2f, 0.38f),
            new Vector2(0.14f, 0.5f), new Vector2(0.2f, 0.6f), new Vector2(0, 0.64f),
        ], 0.05f, 3);
        var lid = Revolve.Profile(lidProfile, 40, Finish.Paint(red), h => h > 0.4f ? Palette.Honey : h < 0.06f ? Palette.Cream
            : red);
        var root = new ModelNode("pot", body);
        // The lid is modelled from its own y = 0 and raised to the rim's 1.05 by its node, so it
        // can be moved alone and still follows the pot as its child.
        root.Add(new ModelNode("lid", lid).At(0, 1.05f, 0));
        return new Model("pot", root);
    }

    /// <summary>
    /// The pot's filling, to sit at the pot's y = 0.7: a domed broth with leek rings, mushroom slices and potato cubes
    /// bobbing in it, all one paint so the whole of it browns or burns together.
    /// </summary>
    public static Model Stew()
    {
        var broth = Palette.Mix(Palette.Honey, Palette.Tomato, 0.35f);
        var mesh = Revolve.Profile(Profile.Rounded(
            [new Vector2(0, 0), new Vector2(0.9f, 0), new Vector2(0.9f, 0.2f), new Vector2(0.5f, 0.26f), new Vector2(0, 0.28f)],
            0.05f, 3), 40, Finish.Paint(broth));
        // A fixed seed makes each build give the same stew. All pieces draw from this one
        // sequence, so adding, removing or reordering a draw moves every later piece.
        var random = new Random(4);
        float Next(float min, float max) => min + (max - min) * random.NextSingle();
        Vector3 Spot(float reach)
        {
            // The square root spreads the pieces evenly over the disc: a draw of 0.25 gives half
            // the reach, and that inner circle holds a quarter of the area. Without it they would
            // crowd the middle.
            float angle = Next(0, MathF.Tau), radius = reach * MathF.Sqrt(random.NextSingle());
            float x = radius * MathF.Cos(angle), z = radius * MathF.Sin(angle);
            // Follows the broth's dome a little under its surface, so pieces float half sunk: 0.25
            // against 0.28 at the centre, and about 0.21 against 0.23 at a radius of 0.72.
            return new Vector3(x, 0.25f - 0.08f * (x * x + z * z), z);
        }
        for (int i = 0; i < 7; i++)
        {
            var ring = Tube.Ring(0.1f, 0.035f, Finish.Paint(Palette.Mix(Palette.Leaf, Palette.Cream, 0.45f)), 16, 6);
            mesh.Add(ring.RotateX(Next(-15, 15)).RotateY(Next(0, 180)).Translate(Spot(0.7f)));
        }
        for (int i = 0; i < 6; i++)
        {
            var slice = Solids.Puck(0.12f, 0.04f, 0.015f, Finish.Paint(Palette.Tint(Palette.Oak, 0.55f)), 14);
            mesh.Add(slice.RotateX(Next(-20, 20)).RotateZ(Next(-20, 20)).Translate(Spot(0.7f)));
        }
        for (int i = 0; i < 8; i++)
        {
            var cube = RoundedBox.Make(0.15f, 0.13f, 0.15f, 0.04f, Finish.Paint(Palette.Tint(Palette.Honey, 0.6f)), 2);
            mesh.Add(cube.RotateY(Next(0, 90)).RotateX(Next(-20, 20)).Translate(Spot(0.72f)));
        }
        return new Model("stew", mesh);
    }

    /// <summary>A toy hob: a cream block with one burner ring, a pan grate and a knob on the front (-z).</summary>
    public static Model Stove()
    {
        var mesh = RoundedBox.Make(new Vector3(3, 0.6f, 3), 0.15f, Finish.Paint(Palette.Cream)).Translate(0, 0.3f, 0);
        mesh.Add(Solids.Puck(1.0f, 0.06f, 0.03f, Finish.Paint(Palette.Shade(Palette.Ink, 0.1f)), 40).Translate(0, 0.58f, 0));
        mesh.Add(Tube.Ring(0.7f, 0.06f, Finish.Metal(Palette.Ink), 36, 8).Translate(0, 0.68f, 0));
        mesh.Add(Tube.Ring(0.4f, 0.05f, Finish.Metal(Palette.Ink), 28, 8).Translate(0, 0.68f, 0));
        // Four spokes, turned to 45, 135, 225 and 315 degrees. Each already lies off the axis,
        // from x = 0.3 to 1, so the turn swings it round the burner. Their tops, at 0.79, are the
        // highest part of the grate.
        for (int i = 0; i < 4; i++)
        {
            var bar = Solids.Capsule(new Vector3(0.3f, 0.74f, 0), new Vector3(1.0f, 0.74f, 0), 0.05f, Finish.Metal(Palette.Ink),
                8);
            mesh.Add(bar.RotateY(45 + 90 * i));
        }
        // A knob's back is at its origin, so z = -1.5 sets it against the front face of the block,
        // which is 3 deep.
        mesh.Add(KnobFacingFront(0.22f, Palette.Tomato).Translate(0.9f, 0.3f, -1.5f));
        mesh.Add(KnobFacingFront(0.22f, Palette.Honey).Translate(-0.9f, 0.3f, -1.5f));
        return new Model("stove", mesh);
    }

    public static Model Bowl()
    {
        var wall = Profile.Rounded(
        [
            new Vector2(0, 0), new Vector2(0.45f, 0), new Vector2(0.5f, 0.08f), new Vector2(0.9f, 0.4f),
                new Vector2(1.02f, 0.72f),
            new Vector2(0.94f, 0.74f), new Vector2(0.82f, 0.44f), new Vector2(0.4f, 0.14f), new Vector2(0, 0.13f),
        ], 0.06f, 3);
        // Splitting the wall at 0.5 and 0.56 gives the painted band vertices of its own; change
        // these heights together with the limits in the recolouring below.
        var mesh = Revolve.Profile(Profile.SplitAt(wall, [0.5f, 0.56f]), 40, Finish.Paint(Palette.Lake));
        // A normal leaning away from the axis marks the outside. The order of the tests matters:
        // the rim comes first, so it is honey on both faces, then the inside turns cream, and only
        // the outside can get the band. A normal pointing straight up or down gives 0 and counts
        // as inside.
        mesh.Recolor(vertex =>
        {
            var p = vertex.Position;
            bool outside = vertex.Normal.X * p.X + vertex.Normal.Z * p.Z > 0;
            if (p.Y > 0.7f)
                return Palette.Honey;
            if (!outside)
                return Palette.Cream;
            return p.Y > 0.5f && p.Y < 0.57f ? Palette.Cream : Palette.Lake;
        });
        return new Model("bowl", mesh);
    }

    public static Model Plate()
    {
        var wall = Profile.Rounded(
        [
            new Vector2(0, 0), new Vector2(0.7f, 0), new Vector2(0.75f, 0.05f), new Vector2(1.3f, 0.16f),
                new Vector2(1.34f, 0.22f),
            new Vector2(1.26f, 0.23f), new Vector2(0.8f, 0.1f), new Vector2(0, 0.1f),
        ], 0.04f, 3);
        // Bottom and top of the berry band, then of the honey band. The same values split the wall
        // and choose the colours, so they must stay in rising order.
        float[] lines = [0.16f, 0.175f, 0.19f, 0.2f];
        var mesh = Revolve.Profile(Profile.SplitAt(wall, lines), 48, Finish.Paint(Palette.Cream), height =>
            height > lines[0] && height < lines[1] ? Palette.Berry : height > lines[2] && height < lines[3] ? Palette.Honey
                : Palette.Cream);
        return new Model("plate", mesh);
    }

    /// <summary>A round knob whose face points to -z, with a pointer line.</summary>
    internal static Mesh KnobFacingFront(float radius, Vector4 color)
    {
        // Built face up with its back on y = 0, every size scaled from the radius. The pointer is
        // shifted towards +z, which the final turn brings to +y, so it reaches from 0.45 of the
        // radius below the centre to 0.95 above.
        var knob = Solids.Puck(radius, radius * 0.8f, radius * 0.3f, Finish.Paint(color), 20);
        knob.Add(RoundedBox.Make(radius * 0.3f, radius * 0.2f, radius * 1.4f, radius * 0.08f, Finish.Paint(Palette.Cream))
            .Translate(0, radius * 0.82f, radius * 0.25f));
        return knob.RotateX(-90);
    }
}
