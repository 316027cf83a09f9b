namespace Quillmere.Models;

/// <summary>
/// Level two's stage: a nursery corner 8 by 8 with two papered walls, a window, a shelf of toys, a stack of blocks
/// and a round rug whose centre, at the origin on y = 0.02, is where the spinning top spins.
/// </summary>
public static class NurseryCorner
{
    public static Model Build()
    {
        var mesh = Scenery.Platform(8, 8, Palette.Tint(Palette.Oak, 0.2f), Palette.Shade(Palette.Oak, 0.3f));
        // Floorboards: darker lines across the floor.
        for (int i = -3; i <= 3; i++)
            mesh.Add(RoundedBox.Make(new Vector3(0.05f, 0.02f, 7.6f), 0.01f, Finish.Paint(Palette.Shade(Palette.Oak, 0.15f)), 1)
                .Translate(i, 0, 0));
        var wall = Palette.Tint(Palette.Honey, 0.6f);
        var wainscot = Palette.Tint(Palette.Berry, 0.3f);
        mesh.Add(RoundedBox.Make(new Vector3(8, 4.5f, 0.3f), 0.12f, Finish.Paint(wall), 2).Translate(0, 2.25f, 3.85f));
        mesh.Add(RoundedBox.Make(new Vector3(0.3f, 4.5f, 8), 0.12f, Finish.Paint(wall), 2).Translate(-3.85f, 2.25f, 0));
        mesh.Add(RoundedBox.Make(new Vector3(7.8f, 1.3f, 0.12f), 0.06f, Finish.Paint(wainscot), 2).Translate(0.1f, 0.65f, 3.66f));
        mesh.Add(RoundedBox.Make(new Vector3(0.12f, 1.3f, 7.8f), 0.06f, Finish.Paint(wainscot), 2)
            .Translate(-3.66f, 0.65f, -0.1f));
        mesh.Add(RoundedBox.Make(new Vector3(7.8f, 0.14f, 0.2f), 0.06f, Finish.Paint(Palette.Cream), 1)
            .Translate(0.1f, 1.32f, 3.64f));
        mesh.Add(RoundedBox.Make(new Vector3(0.2f, 0.14f, 7.8f), 0.06f, Finish.Paint(Palette.Cream), 1)
            .Translate(-3.64f, 1.32f, -0.1f));
        // Window on the back wall.
        mesh.Add(RoundedBox.Make(new Vector3(2.0f, 1.6f, 0.16f), 0.1f, Finish.Paint(Palette.Cream), 2)
            .Translate(1.2f, 2.9f, 3.66f));
        mesh.Add(RoundedBox.Make(new Vector3(1.7f, 1.3f, 0.1f), 0.06f, Finish.Paint(Palette.Tint(Palette.Lake, 0.35f)), 1)
            .Translate(1.2f, 2.9f, 3.6f));
        mesh.Add(RoundedBox.Make(new Vector3(0.1f, 1.3f, 0.1f), 0.03f, Finish.Paint(Palette.Cream), 1)
            .Translate(1.2f, 2.9f, 3.55f));
        mesh.Add(RoundedBox.Make(new Vector3(1.7f, 0.1f, 0.1f), 0.03f, Finish.Paint(Palette.Cream), 1)
            .Translate(1.2f, 2.9f, 3.55f));
        // Rug, with a ring of vertices at each colour edge so the rings stay crisp.
        var rugOutline = Profile.Rounded([new Vector2(0, 0), new Vector2(2.2f, 0), new Vector2(2.2f, 0.06f),
            new Vector2(0, 0.06f)], 0.03f, 2);
        rugOutline.InsertRange(rugOutline.Count - 1,
            [new Vector2(1.9f, 0.06f), new Vector2(1.5f, 0.06f), new Vector2(0.9f, 0.06f)]);
        mesh.Add(Revolve.Painted(rugOutline, 48, Finish.Paint(Palette.Berry), point => point.X > 1.9f ? Palette.Berry
            : point.X > 1.5f ? Palette.Cream : point.X > 0.9f ? Palette.Tint(Palette.Berry, 0.25f) : Palette.Honey)
                .Translate(0, -0.04f, 0));
        // Blocks in the left corner.
        mesh.Add(Block(0.8f, Palette.Tomato, Palette.Cream).Translate(-2.7f, 0.4f, 2.7f));
        mesh.Add(Block(0.8f, Palette.Lake, Palette.Honey).RotateY(20).Translate(-1.8f, 0.4f, 2.9f));
        mesh.Add(Block(0.8f, Palette.Leaf, Palette.Cream).RotateY(-10).Translate(-2.3f, 1.2f, 2.8f));
        mesh.Add(Block(0.7f, Palette.Honey, Palette.Tomato).RotateY(35).Translate(-2.8f, 0.35f, 1.6f));
        // Shelf on the left wall with a ball and books.
        mesh.Add(RoundedBox.Make(new Vector3(0.9f, 0.16f, 2.6f), 0.06f, Finish.Wood(Palette.Oak), 2)
            .Translate(-3.25f, 2.6f, -0.6f));
        mesh.Add(Solids.Ball(0.32f, Finish.Paint(Palette.Tomato), 20)
            .Recolor(v => MathF.Abs(v.Position.Y) < 0.1f ? Palette.Cream : Palette.Tomato)
            .Translate(-3.2f, 3.0f, -1.5f));
        Vector4[] books = [Palette.Lake, Palette.Honey, Palette.Leaf, Palette.Berry];
        for (int i = 0; i < books.Length; i++)
        {
            float height = 0.7f + 0.1f * (i % 2);
            mesh.Add(RoundedBox.Make(new Vector3(0.55f, height, 0.2f), 0.05f, Finish.Paint(books[i]), 1)
                .Translate(-3.2f, 2.68f + height / 2, -0.5f + i * 0.24f));
        }
        return new Model("nursery_corner", mesh);
    }

    /// <summary>A toy block of side <paramref name="size"/> about the origin, with a raised face of another colour on
    /// each side and on top.</summary>
    internal static Mesh Block(float size, Vector4 body, Vector4 face)
    {
        var mesh = RoundedBox.Make(new Vector3(size), size * 0.12f, Finish.Paint(body), 2);
        float inset = size * 0.62f;
        foreach (float turn in (float[])[0, 90, 180, 270])
        {
            mesh.Add(RoundedBox.Make(new Vector3(inset, inset, size * 0.06f), size * 0.05f, Finish.Paint(face), 1)
                .Translate(0, 0, -size / 2).RotateY(turn));
        }
        mesh.Add(RoundedBox.Make(new Vector3(inset, size * 0.06f, inset), size * 0.05f, Finish.Paint(face), 1)
            .Translate(0, size / 2, 0));
        return mesh;
    }
}
