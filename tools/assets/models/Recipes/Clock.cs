/*
 * Merges post, case, dial, hour marks and top ball into one fixed mesh, and hangs the two hands on
 * it as separate nodes so that they can turn. Depth is layered toward -z: the case ends at -0.2,
 * the dial at -0.26, and the marks, hour hand and minute hand follow in that order. Keep that
 * order when changing a thickness, or the layers will cut into one another.
 */
namespace Quillmere.Models;

/// <summary>
/// The square's clock on its post, 3.6 tall, its face toward -z. The "hour_hand" and "minute_hand" nodes sit at
/// the face's centre and turn about their local z; unturned, both point to twelve (+y).
/// </summary>
public static class Clock
{
    public const float FaceHeight = 3.0f;

    public static Model Build()
    {
        var post = Revolve.Profile(Profile.Rounded(
        [
            new Vector2(0, 0), new Vector2(0.45f, 0), new Vector2(0.4f, 0.2f), new Vector2(0.16f, 0.35f),
                new Vector2(0.12f, 2.4f),
            new Vector2(0.2f, 2.5f), new Vector2(0, 2.5f),
        ], 0.06f, 3), 20, Finish.Paint(Palette.Leaf), height => height < 0.3f ? Palette.Ink : Palette.Leaf);
        post.Add(Solids.Puck(0.62f, 0.36f, 0.14f, Finish.Paint(Palette.Honey), 36).RotateX(-90).Translate(0, FaceHeight, 0.16f));
        post.Add(Solids.Puck(0.52f, 0.08f, 0.03f, Finish.Paint(Palette.Cream), 36).RotateX(-90).Translate(0, FaceHeight, -0.18f));
        for (int hour = 0; hour < 12; hour++)
        {
            float angle = hour * 30;
            bool quarter = hour % 3 == 0;
            // The order matters: the mark is raised to the dial's radius, swung about the centre,
            // and just then lifted to the face. Hour 3 turns by -90 degrees and lands at x = 0.42,
            // with the longer quarter mark.
            var tick = RoundedBox.Make(0.05f, quarter ? 0.13f : 0.07f, 0.03f, 0.015f, Finish.Paint(Palette.Ink), 1)
                .Translate(0, 0.42f, 0).RotateZ(-angle).Translate(0, FaceHeight, -0.27f);
            post.Add(tick);
        }
        post.Add(Solids.Ball(0.14f, Finish.Paint(Palette.Tomato), 14).Translate(0, FaceHeight + 0.72f, 0.12f));
        var root = new ModelNode("clock", post);
        root.Add(new ModelNode("hour_hand", Hand(0.28f, 0.06f)).At(0, FaceHeight, -0.3f));
        root.Add(new ModelNode("minute_hand", Hand(0.42f, 0.04f)).At(0, FaceHeight, -0.34f));
        return new Model("clock", root);
    }

    /// <summary>
    /// The outline starts at y = -0.06, so the pivot at the origin lies inside the hand and under
    /// its hub. The width is a half-width: the hour hand's 0.06 gives 0.12 across at the tail.
    /// </summary>
    private static Mesh Hand(float length, float width)
    {
        var hand = Extrude.Outline(
            [new(-width, -0.06f), new(width, -0.06f), new(width * 0.8f, length * 0.8f), new(0, length),
                new(-width * 0.8f, length * 0.8f)],
            0.025f, 0.008f, Finish.Paint(Palette.Ink), 1);
        hand.Add(Solids.Puck(0.05f, 0.03f, 0.01f, Finish.Paint(Palette.Ink), 12).RotateX(-90));
        return hand;
    }
}
