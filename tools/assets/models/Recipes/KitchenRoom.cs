/*
 * Builds three pieces of furniture, each by stacking simple solids into one mesh, with just the
 * oven's needle kept as a node of its own. Fronts are layered by small steps in z, so a part shows
 * because it stands a few hundredths nearer to -z than the one behind; changing a depth or a
 * position means checking its neighbours. Pucks rise from their base while boxes are centred,
 * which explains the differing offsets. The shelf is also used by the bakery counter in
 * KitchenSettings, which copies its root mesh.
 */
namespace Quillmere.Models;

/// <summary>The kitchen's larger furniture: the toy oven, the counter behind the table and a shelf of jars. Fronts face
/// -z.</summary>
public static class KitchenRoom
{
    public static IEnumerable<(string Name, Func<Model> Recipe)> Recipes =>
        [("oven", Oven), ("kitchen_counter", Counter), ("shelf", Shelf)];

    /// <summary>
    /// A toy oven 3 wide and 3.3 tall with a windowed door, two knobs and a round temperature gauge whose
    /// "needle" node turns about its local z (0 degrees points straight up).
    /// </summary>
    public static Model Oven()
    {
        var body = RoundedBox.Make(new Vector3(3, 2.6f, 2.6f), 0.3f, Finish.Paint(Palette.Tomato)).Translate(0, 1.5f, 0);
        foreach (float x in (float[])[-1.2f, 1.2f])
        {
            // The feet reach y = 0.25 and the oven's body starts at 0.2, so they sink into it and
            // leave no gap.
            foreach (float z in (float[])[-1, 1])
                body.Add(Solids.Puck(0.16f, 0.25f, 0.06f, Finish.Paint(Palette.Ink), 14).Translate(x, 0, z));
        }
        body.Add(RoundedBox.Make(new Vector3(2.5f, 1.7f, 0.16f), 0.12f, Finish.Paint(Palette.Cream)).Translate(0, 1.25f, -1.3f));
        // The glass front lies at z = -1.43, ahead of the dark pane added next, whose front is at
        // -1.39 and whose extra 0.1 in width and height shows as a rim. Both stand out from the
        // door's front at -1.38.
        body.Add(RoundedBox.Make(new Vector3(1.8f, 1.0f, 0.08f), 0.08f, Finish.Glass(Palette.Shade(Palette.Lake, 0.5f)))
            .Translate(0, 1.15f, -1.39f));
        body.Add(RoundedBox.Make(new Vector3(1.9f, 1.1f, 0.06f), 0.06f, Finish.Paint(Palette.Shade(Palette.Ink, 0.3f)))
            .Translate(0, 1.15f, -1.36f));
        body.Add(Solids.Capsule(new Vector3(-0.9f, 1.95f, -1.55f), new Vector3(0.9f, 1.95f, -1.55f), 0.07f,
            Finish.Metal(Palette.Cream)));
        // Two stubs carry the handle, running from its bar back to z = -1.36, just inside the
        // door.
        foreach (float x in (float[])[-0.9f, 0.9f])
            body.Add(Solids.Capsule(new Vector3(x, 1.95f, -1.55f), new Vector3(x, 1.95f, -1.36f), 0.05f,
                Finish.Metal(Palette.Cream), 8));
        body.Add(RoundedBox.Make(new Vector3(2.7f, 0.6f, 0.2f), 0.1f, Finish.Paint(Palette.Cream)).Translate(0, 2.4f, -1.28f));
        body.Add(TableKnob(-1.0f, Palette.Honey));
        body.Add(TableKnob(1.0f, Palette.Lake));
        body.Add(Solids.Puck(0.26f, 0.08f, 0.03f, Finish.Paint(Palette.Ink), 28).RotateX(-90).Translate(0, 2.4f, -1.37f));
        body.Add(Solids.Puck(0.22f, 0.05f, 0.02f, Finish.Paint(Palette.White), 28).RotateX(-90).Translate(0, 2.4f, -1.43f));
        for (int i = 0; i < 5; i++)
        {
            float angle = Mesh.Radians(-70 + 35 * i);
            // Five marks at -70, -35, 0, 35 and 70 degrees, the last one red. RotateZ takes
            // degrees, but Sin and Cos need the radians in angle. The minus on the sine matches
            // RotateZ, which carries +y toward -x for a positive turn, so a needle turned to 70
            // points at the red mark, near x = -0.16.
            var tick = RoundedBox.Make(0.03f, 0.06f, 0.02f, 0.01f, Finish.Paint(i == 4 ? Palette.Tomato : Palette.Ink), 1)
                .RotateZ(-70 + 35 * i).Translate(-0.17f * MathF.Sin(angle), 0.17f * MathF.Cos(angle), 0)
                .Translate(0, 2.4f, -1.49f);
            body.Add(tick);
        }
        // The foot of the outline is at the origin, so the needle swings about its hub, and its
        // length of 0.17 reaches the circle of marks.
        var needle = Extrude.Outline([new(-0.025f, 0), new(0.025f, 0), new(0.006f, 0.17f), new(-0.006f, 0.17f)], 0.02f, 0.006f,
            Finish.Paint(Palette.Tomato), 1);
        needle.Add(Solids.Puck(0.035f, 0.03f, 0.01f, Finish.Paint(Palette.Ink), 12).RotateX(-90));
        var root = new ModelNode("oven", body);
        root.Add(new ModelNode("needle", needle).At(0, 2.4f, -1.5f));
        return new Model("oven", root);
    }

    /// <summary>A run of lower cupboards 10 wide and 3.6 tall with an oak worktop, to stand behind the table.</summary>
    public static Model Counter()
    {
        var mesh = new Mesh();
        var lake = Palette.Tint(Palette.Lake, 0.15f);
        // Plinth, cupboards and worktop stack without gaps, at 0 to 0.3, 0.3 to 3.3 and 3.3 to
        // 3.6. The worktop's front at z = -1.7 overhangs the doors and their knobs.
        mesh.Add(RoundedBox.Make(new Vector3(10, 0.3f, 3.4f), 0.1f, Finish.Paint(Palette.Ink)).Translate(0, 0.15f, 0.1f));
        mesh.Add(RoundedBox.Make(new Vector3(9.8f, 3.0f, 3.0f), 0.12f, Finish.Paint(lake)).Translate(0, 1.8f, 0.2f));
        mesh.Add(RoundedBox.Make(new Vector3(10.4f, 0.3f, 3.6f), 0.12f, Finish.Wood(Palette.Oak), 3).Translate(0, 3.45f, 0.1f));
        for (int i = 0; i < 4; i++)
        {
            // Doors 2.2 wide stand 2.4 apart, at -3.6, -1.2, 1.2 and 3.6, which leaves 0.2 between
            // them.
            float x = -3.6f + 2.4f * i;
            mesh.Add(RoundedBox.Make(new Vector3(2.2f, 2.6f, 0.16f), 0.1f, Finish.Paint(Palette.Tint(lake, 0.3f)), 2)
                .Translate(x, 1.8f, -1.3f));
            mesh.Add(RoundedBox.Make(new Vector3(1.7f, 2.1f, 0.08f), 0.06f, Finish.Paint(lake), 1).Translate(x, 1.8f, -1.38f));
            // Knobs alternate sides so that the doors pair up: the first two have theirs at x =
            // -2.8 and -2.0, either side of their shared gap.
            mesh.Add(Solids.Ball(0.12f, Finish.Paint(Palette.Honey), 14)
                .Translate(x + (i % 2 == 0 ? 0.8f : -0.8f), 2.3f, -1.48f));
        }
        return new Model("kitchen_counter", mesh);
    }

    /// <summary>A wall shelf 4 wide on two brackets, with three glass jars of honey, berries and leaves.</summary>
    public static Model Shelf()
    {
        // Keep all of the shelf in this one mesh: BakeryCounter clones just the root's mesh, so a
        // part moved to a child node would be missing there.
        var mesh = RoundedBox.Make(new Vector3(4, 0.2f, 1.1f), 0.07f, Finish.Wood(Palette.Oak)).Translate(0, 0, 0);
        foreach (float x in (float[])[-1.5f, 1.5f])
        {
            var bracket = Extrude.Outline([new(0, 0), new(0.9f, 0), new(0.9f, 0.12f), new(0.12f, 0.9f), new(0, 0.9f)], 0.14f,
                0.04f,
                Finish.Wood(Palette.Shade(Palette.Oak, 0.2f)), 2);
            mesh.Add(bracket.RotateZ(180).RotateY(90).Translate(x, -0.1f, 0.5f));
        }
        (float X, float Height, Vector4 Fill, Vector4 Lid)[] jars =
        [
            (-1.2f, 1.0f, Palette.Honey, Palette.Tomato), (0, 1.3f, Palette.Berry, Palette.Cream),
                (1.2f, 0.85f, Palette.Leaf, Palette.Lake),
        ];
        foreach (var (x, height, fill, lid) in jars)
        {
            // Jars stand on the plank's top at y = 0.1. For a height of 1.0 the glass ends at 1.1,
            // the filling, narrower and 0.7 as tall, at 0.84, and the lid starts at 1.06 so that
            // it overlaps the rim.
            mesh.Add(Solids.Puck(0.4f, height, 0.12f, Finish.Glass(Palette.Tint(Palette.Lake, 0.8f)), 24).Translate(x, 0.1f, 0));
            mesh.Add(Solids.Puck(0.34f, height * 0.7f, 0.1f, Finish.Paint(fill), 20).Translate(x, 0.14f, 0));
            mesh.Add(Solids.Puck(0.43f, 0.16f, 0.06f, Finish.Paint(lid), 24).Translate(x, 0.1f + height - 0.04f, 0));
            mesh.Add(Solids.Ball(0.07f, Finish.Paint(lid), 10).Translate(x, 0.1f + height + 0.16f, 0));
        }
        return new Model("shelf", mesh);
    }

    /// <summary>
    /// Sets the knob on the control panel's front face, z = -1.38, level with the gauge; moving the
    /// panel means moving this too.
    /// </summary>
    private static Mesh TableKnob(float x, Vector4 color) => KitchenTools.KnobFacingFront(0.2f, color).Translate(x, 2.4f, -1.38f);
}
