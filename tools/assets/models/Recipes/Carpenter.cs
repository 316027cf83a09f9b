/*
 * Builds the carpenter as a small node tree in a single call to Build. The torso mesh is modelled
 * in root coordinates, while head, arms and legs are modelled about their own joints and then
 * placed with At, so moving a joint means changing the At position and not the mesh. Parts that
 * must move alone get their own nodes; everything else is merged into the mesh it rides on. The
 * mesh calls change and return the mesh in hand, so a step such as the torso taper affects just
 * what has been added before it.
 */
namespace Quillmere.Models;

/// <summary>
/// The village carpenter, a chunky toy figure 1.5 tall facing -z, feet on y = 0. Each limb node's origin is its
/// joint (hip or shoulder) and the limb hangs down -y from it; "mouth" is a child of "head" at the front of the
/// face, to be scaled for speech. His left is +x, as seen facing him.
/// </summary>
public static class Carpenter
{
    public static Model Build()
    {
        var skin = Palette.Tint(Palette.Oak, 0.55f);
        var shirt = Palette.Leaf;
        var apron = Palette.Tint(Palette.Oak, 0.1f);
        var trousers = Palette.Shade(Palette.Lake, 0.3f);
        var body = RoundedBox.Make(new Vector3(0.56f, 0.58f, 0.36f), 0.16f, Finish.Paint(shirt), 3, 2).Translate(0, 0.82f, 0);
        // Tapers the torso about its mid-height of 0.82: at the bottom, y = 0.53, x grows by about
        // 1.04, and at the top, y = 1.11, it shrinks to about 0.96. It must run before the Adds
        // below, or apron, pocket and trousers would be stretched too.
        body.Map(vertex => vertex with
        {
            Position = vertex.Position * new Vector3(1 + 0.15f * (0.82f - vertex.Position.Y), 1,
            1)
        });
        // The torso's front is at z = -0.18, so the apron's front at -0.205 stands just clear of
        // it, and the pocket's at -0.235 clear of the apron.
        body.Add(RoundedBox.Make(new Vector3(0.4f, 0.4f, 0.04f), 0.04f, Finish.Paint(apron), 2).Translate(0, 0.7f, -0.185f));
        body.Add(RoundedBox.Make(new Vector3(0.22f, 0.14f, 0.05f), 0.03f, Finish.Paint(Palette.Shade(apron, 0.25f)), 1)
            .Translate(0, 0.62f, -0.21f));
        body.Add(Solids.Capsule(new Vector3(0.04f, 0.64f, -0.24f), new Vector3(0.04f, 0.76f, -0.24f), 0.02f,
            Finish.Paint(Palette.Tomato), 6));
        body.Add(RoundedBox.Make(new Vector3(0.58f, 0.16f, 0.38f), 0.07f, Finish.Paint(trousers), 2).Translate(0, 0.54f, 0));
        body.Add(Solids.Capsule(new Vector3(0, 1.08f, 0), new Vector3(0, 1.16f, 0), 0.09f, Finish.Paint(skin), 10));

        var head = Solids.Blob(new Vector3(0.24f, 0.23f, 0.22f), Finish.Paint(skin), 18).Translate(0, 0.2f, 0);
        head.Add(Solids.Ball(0.055f, Finish.Paint(Palette.Shade(skin, 0.1f)), 10).Translate(0, 0.2f, -0.22f));
        foreach (float side in (float[])[-1, 1])
        {
            head.Add(Solids.Blob(new Vector3(0.03f, 0.042f, 0.025f), Finish.Paint(Palette.Ink), 10)
                .Translate(side * 0.09f, 0.27f, -0.205f));
            head.Add(Solids.Blob(new Vector3(0.04f, 0.025f, 0.015f), Finish.Paint(Palette.Tint(Palette.Berry, 0.4f)), 10)
                .Translate(side * 0.15f, 0.15f, -0.18f));
            head.Add(Solids.Ball(0.05f, Finish.Paint(skin), 10).Translate(side * 0.235f, 0.2f, 0));
        }
        var cap = Revolve.Profile(Profile.Rounded(
            [new Vector2(0, 0), new Vector2(0.25f, 0), new Vector2(0.23f, 0.14f), new Vector2(0, 0.18f)], 0.06f, 3), 20,
                Finish.Paint(Palette.Tomato));
        // The cap's open space swallows the crown of the head, which ends at y = 0.43, between the
        // cap's base at 0.32 and its top at 0.5.
        head.Add(cap.Translate(0, 0.32f, 0.01f));
        head.Add(RoundedBox.Make(new Vector3(0.3f, 0.04f, 0.16f), 0.02f, Finish.Paint(Palette.Tomato), 1)
            .Translate(0, 0.345f, -0.24f));
        head.Add(Solids.Blob(new Vector3(0.11f, 0.03f, 0.04f), Finish.Paint(Palette.Shade(Palette.Oak, 0.45f)), 14)
            .Translate(0, 0.14f, -0.2f));
        // Kept out of the head mesh and centred on its own origin, so that scaling its node opens
        // it in place and leaves the face alone.
        var mouth = Solids.Blob(new Vector3(0.05f, 0.025f, 0.02f), Finish.Paint(Palette.Shade(Palette.Berry, 0.45f)), 10);

        var root = new ModelNode("carpenter", body);
        var headNode = new ModelNode("head", head).At(0, 1.12f, 0);
        headNode.Add(new ModelNode("mouth", mouth).At(0, 0.08f, -0.19f));
        root.Add(headNode);
        foreach (var (name, side) in ((string, float)[])[("arm_l", 1), ("arm_r", -1)])
        {
            var arm = Solids.Capsule(Vector3.Zero, new Vector3(side * 0.03f, -0.36f, 0), 0.075f, Finish.Paint(shirt), 10);
            arm.Add(Solids.Ball(0.075f, Finish.Paint(skin), 12).Translate(side * 0.035f, -0.45f, 0));
            root.Add(new ModelNode(name, arm).At(side * 0.34f, 1.02f, 0));
        }
        foreach (var (name, side) in ((string, float)[])[("leg_l", 1), ("leg_r", -1)])
        {
            var leg = Solids.Capsule(Vector3.Zero, new Vector3(0, -0.34f, 0), 0.09f, Finish.Paint(trousers), 10);
            leg.Add(RoundedBox.Make(new Vector3(0.17f, 0.1f, 0.26f), 0.05f, Finish.Paint(Palette.Ink), 2)
                .Translate(0, -0.45f, -0.04f));
            // The hip height and the leg must agree: the shoe's sole is 0.5 below the joint, which
            // is at y = 0.5, so it rests on the ground.
            root.Add(new ModelNode(name, leg).At(side * 0.13f, 0.5f, 0));
        }
        return new Model("carpenter", root);
    }
}
