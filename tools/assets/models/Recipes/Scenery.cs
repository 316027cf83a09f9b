/*
 * Makes reusable scenery meshes in local coordinates, for a caller to translate into its scene and
 * add to its own mesh. Most are put together from stock solids, while Cobbles writes its vertices
 * and quads directly. No state is kept between calls: the variation in trees, rocks and cobbles
 * comes from the seed passed in, so equal arguments give equal shapes.
 */
namespace Quillmere.Models;

/// <summary>Pieces shared by the dioramas: platforms, houses, trees, rocks, benches and cobbles.</summary>
internal static class Scenery
{
    /// <summary>A rounded base slab whose top is at y = 0, with a painted edge band.</summary>
    public static Mesh Platform(float width, float depth, Vector4 top, Vector4 edge, float thickness = 0.8f)
    {
        // The edge slab's top lies at -0.12, below the inset top slab, whose upper face is at 0
        // and whose lower part sinks into it. The edge colour thus shows as a step all round, and
        // the whole reaches down to -0.92 at the default thickness.
        var mesh = RoundedBox.Make(new Vector3(width, thickness, depth), 0.3f, Finish.Paint(edge), 2)
            .Translate(0, -thickness / 2 - 0.12f, 0);
        mesh.Add(RoundedBox.Make(new Vector3(width - 0.3f, 0.3f, depth - 0.3f), 0.14f, Finish.Paint(top), 2)
            .Translate(0, -0.15f, 0));
        return mesh;
    }

    /// <summary>A little house standing on y = 0, its door on the -z side, under a pitched roof along x.</summary>
    public static Mesh House(float width, float depth, float height, Vector4 wall, Vector4 roof)
    {
        var mesh = RoundedBox.Make(new Vector3(width, height, depth), 0.15f, Finish.Paint(wall), 2).Translate(0, height / 2, 0);
        float overhang = 0.25f;
        float rise = width * 0.45f;
        // The triangle spans x and is extruded along z, so the ridge runs from front to back and a
        // gable end stands over the door. The depth gets the overhang twice, once for each end.
        var gable = Extrude.Outline(
            [new(-width / 2 - overhang, 0), new(width / 2 + overhang, 0), new(0, rise)], depth + overhang * 2, 0.1f,
                Finish.Paint(roof), 2);
        // Sunk 0.05 into the walls so that no gap shows under the roof.
        mesh.Add(gable.Translate(0, height - 0.05f, 0));
        // The chimney is centred close to the roof's slope, so about half of it is buried. For a
        // width of 2 the slope at x = 0.5 is 0.6 of the rise, just as here.
        mesh.Add(RoundedBox.Make(new Vector3(0.3f, 0.7f, 0.3f), 0.08f, Finish.Paint(Palette.Shade(roof, 0.3f)), 1)
            .Translate(width * 0.25f, height + rise * 0.6f, depth * 0.15f));
        mesh.Add(RoundedBox.Make(new Vector3(0.55f, 0.95f, 0.12f), 0.1f, Finish.Paint(Palette.Shade(Palette.Oak, 0.35f)), 1)
            .Translate(-width * 0.2f, 0.48f, -depth / 2));
        mesh.Add(Solids.Ball(0.05f, Finish.Paint(Palette.Honey), 8).Translate(-width * 0.2f + 0.15f, 0.5f, -depth / 2 - 0.07f));
        foreach (float x in (float[])[width * 0.2f, -width * 0.2f])
        {
            // The right window sits at mid-wall; the left one shares the door's x and so goes
            // higher, above it.
            float y = x > 0 ? height * 0.45f : height * 0.78f;
            // Drops the window over the door when the house is too low: a height of 1.4 puts it at
            // 1.09 and it is skipped, while 1.5 gives 1.17 and it stays.
            if (y < 1.15f && x < 0)
                continue;
            mesh.Add(RoundedBox.Make(new Vector3(0.55f, 0.5f, 0.1f), 0.06f, Finish.Paint(Palette.Cream), 1)
                .Translate(x, y, -depth / 2));
            // The pane is as thick as the frame, so it is moved 0.03 forward to show in front of
            // it.
            mesh.Add(RoundedBox.Make(new Vector3(0.4f, 0.36f, 0.1f), 0.04f, Finish.Paint(Palette.Tint(Palette.Lake, 0.2f)), 1)
                .Translate(x, y, -depth / 2 - 0.03f));
        }
        return mesh;
    }

    /// <summary>A round-crowned toy tree standing on y = 0.</summary>
    public static Mesh Tree(float height, int seed)
    {
        var trunk = Palette.Shade(Palette.Oak, 0.35f);
        // Sizes are written for a tree 2 high and scaled by height / 2. The trunk ends at 0.6 of
        // the height, inside the crown, which begins at about 0.42.
        var mesh = Solids.Capsule(new Vector3(0, 0, 0), new Vector3(0, height * 0.6f, 0), 0.13f * height / 2, Finish.Paint(trunk),
            10);
        var crown = Solids.Blob(new Vector3(0.55f, 0.6f, 0.55f) * height / 2, Finish.Paint(Palette.Leaf), 14);
        crown = Deform.Wobble(crown, 0.12f, 2.2f, seed).Translate(0, height * 0.72f, 0);
        mesh.Add(crown);
        // A smaller tuft, off to one side near the top; seed + 1 gives it other lumps than the
        // crown's.
        mesh.Add(Deform.Wobble(Solids.Blob(new Vector3(0.3f, 0.3f, 0.3f) * height / 2,
            Finish.Paint(Palette.Tint(Palette.Leaf, 0.15f)), 12),
            0.1f, 3, seed + 1).Translate(0.25f * height / 2, height * 0.95f, -0.2f * height / 2));
        return mesh;
    }

    /// <summary>A lumpy rock of about <paramref name="size"/> resting on y = 0.</summary>
    public static Mesh Rock(Vector3 size, int seed, Vector4? color = null)
    {
        var stone = color ?? Palette.Tint(Palette.Mix(Palette.Ink, Palette.Lake, 0.3f), 0.12f);
        var rock = Solids.Blob(size / 2, Finish.Paint(stone), 14, 2.4f);
        // Dividing by the width keeps the lumps in proportion to the rock, and the floor of 0.5
        // stops the value growing without limit for narrow ones. Raising the centre by 0.38 of the
        // height, not 0.5, sinks the base: about 0.12 for a rock 1 high.
        return Deform.Wobble(rock, 0.18f, 1.6f / MathF.Max(size.X, 0.5f), seed).Translate(0, size.Y * 0.38f, 0);
    }

    /// <summary>A park bench 2 long facing -z, standing on y = 0.</summary>
    public static Mesh Bench(Vector4 slats, Vector4 frame)
    {
        var mesh = new Mesh();
        // Slats 0.2 wide at steps of 0.25 leave gaps of 0.05.
        foreach (float z in (float[])[-0.2f, 0.05f, 0.3f])
            mesh.Add(Solids.Plank(2.0f, 0.2f, 0.08f, Finish.Paint(slats)).Translate(0, 0.5f, z));
        // Turned by 80 degrees rather than 90, so the back leans a little.
        foreach (float y in (float[])[0.75f, 0.95f])
            mesh.Add(Solids.Plank(2.0f, 0.16f, 0.08f, Finish.Paint(slats)).RotateX(80).Translate(0, y, 0.42f));
        foreach (float x in (float[])[-0.8f, 0.8f])
        {
            mesh.Add(RoundedBox.Make(0.1f, 0.5f, 0.7f, 0.04f, Finish.Paint(frame), 1).Translate(x, 0.25f, 0.05f));
            mesh.Add(RoundedBox.Make(0.1f, 0.6f, 0.1f, 0.04f, Finish.Paint(frame), 1).Translate(x, 0.8f, 0.45f));
        }
        return mesh;
    }

    /// <summary>A field of flat cobbles of side <paramref name="cell"/> at height <paramref name="y"/>, each its own
    /// shade.</summary>
    public static Mesh Cobbles(float width, float depth, float cell, float y, Vector4 stone, int seed, Func<float, float,
        bool>? keep = null)
    {
        var mesh = new Mesh();
        var part = mesh.Part(Material.Paint);
        // Only whole cobbles are laid, counted from the -x and -z edges: a width of 3 with cells
        // of 0.4 gives 7 columns and leaves 0.2 bare at +x. The cell must be above zero.
        int columns = (int)(width / cell), rows = (int)(depth / cell);
        for (int j = 0; j < rows; j++)
        {
            for (int i = 0; i < columns; i++)
            {
                // Every other row is shifted by half a cobble, as laid stones are.
                float x0 = -width / 2 + (i + (j % 2) * 0.5f) * cell, z0 = -depth / 2 + j * cell;
                // Skips a cobble that would pass the +x edge, as the last in a shifted row can:
                // with width 4 and cell 1, row 1 holds three, not four. The keep test is given the
                // cobble's centre.
                if (x0 + cell > width / 2 || (keep != null && !keep(x0 + cell / 2, z0 + cell / 2)))
                    continue;
                // The hash takes the grid position, so leaving out cobbles does not change the
                // others. The third argument, 0 here and 1 for the lift, keeps shade and height
                // independent.
                float shade = 0.5f + 0.5f * Noise.Hash(i, j, 0, seed);
                var color = Palette.Mix(Palette.Shade(stone, 0.15f), Palette.Tint(stone, 0.35f), shade);
                // Taken off every side, so neighbours in a row stand 0.16 of a cell apart. The
                // cobbles are flat quads without sides, and whatever lies beneath shows between
                // them.
                float gap = cell * 0.08f;
                var normal = Vector3.UnitY;
                float lift = 0.02f * Noise.Hash(i, j, 1, seed);
                int a = part.Add(new Vertex(new Vector3(x0 + gap, y + lift, z0 + gap), normal, color, Vector2.Zero));
                int b = part.Add(new Vertex(new Vector3(x0 + cell - gap, y + lift, z0 + gap), normal, color, Vector2.Zero));
                int c = part.Add(new Vertex(new Vector3(x0 + cell - gap, y + lift, z0 + cell - gap), normal, color,
                    Vector2.Zero));
                int d = part.Add(new Vertex(new Vector3(x0 + gap, y + lift, z0 + cell - gap), normal, color, Vector2.Zero));
                part.FacingQuad(a, b, c, d);
            }
        }
        return mesh;
    }
}
