namespace Quillmere.Models;

/// <summary>
/// Where each kitchen level is played: a garden table, a table by the hearth, a bakery counter and a party table.
/// Each is a work surface 20 wide whose top lies at y = 3.6 and reaches 4.6 toward the camera (-z) and 9 away, so that
/// the board or the cake stand stands on it in the same place, with its own backdrop at its far edge.
/// </summary>
public static class KitchenSettings
{
    /// <summary>Height of the work surface; the scenes stand the setting 3.82 below the board's underside.</summary>
    public const float Top = 3.6f;

    public static IEnumerable<(string Name, Func<Model> Recipe)> Recipes =>
    [
        ("garden_table", GardenTable), ("hearth_table", HearthTable), ("bakery_counter", BakeryCounter),
        ("party_table", PartyTable),
    ];

    private const float Width = 20f, Front = -4.6f, Back = 9f;

    /// <summary>Where the back of the scene lies in the middle of the view of a camera at the board's front right.</summary>
    private const float Seen = -4.5f;

    /// <summary>A table in the garden under a red gingham cloth, a hedge in flower behind it and a pot of herbs.</summary>
    public static Model GardenTable()
    {
        var mesh = Slab(Finish.Wood(Palette.Tint(Palette.Oak, 0.2f)));
        var tomato = Palette.Tomato;
        mesh.Add(Checks(Palette.Cream, Palette.Tint(tomato, 0.45f), Palette.Tint(tomato, 0.1f), 0.36f));
        // The hedge: a back row of large dark bushes and a front row of smaller, lighter ones, dotted with flowers.
        var chance = new Dice(11);
        for (int i = 0; i < 15; i++)
        {
            float x = Seen - 8.5f + 1.2f * i + chance.Next() * 0.4f, height = 1.6f + chance.Next() * 0.8f;
            var green = Palette.Mix(Palette.Shade(Palette.Leaf, 0.2f), Palette.Shade(Palette.Leaf, 0.45f), chance.Next());
            mesh.Add(Solids.Blob(new Vector3(0.8f, height / 2, 0.7f), Finish.Paint(green), 14)
                .Translate(x, Top + height / 2 - 0.4f, Back + 1.5f));
        }
        Vector4[] petals = [Palette.Honey, Palette.Berry, Palette.Cream, Palette.Tint(Palette.Tomato, 0.3f)];
        for (int i = 0; i < 12; i++)
        {
            float x = Seen - 8f + 1.35f * i + chance.Next() * 0.5f, height = 0.9f + chance.Next() * 0.5f;
            var green = Palette.Mix(Palette.Leaf, Palette.Tint(Palette.Leaf, 0.2f), chance.Next());
            var bush = new Vector3(0.65f, height / 2, 0.5f);
            mesh.Add(Solids.Blob(bush, Finish.Paint(green), 14).Translate(x, Top + height / 2 - 0.3f, Back + 0.8f));
            for (int f = 0; f < 4; f++)
            {
                // On the bush's front face, where a ray from the camera side meets it.
                float u = chance.Next() * 2 - 1, v = chance.Next() * 0.9f - 0.2f;
                float depth = MathF.Sqrt(MathF.Max(0.05f, 1 - u * u * 0.6f - v * v));
                var spot = new Vector3(x + u * bush.X * 0.75f, Top + height / 2 - 0.3f + v * bush.Y,
                    Back + 0.8f - depth * bush.Z);
                mesh.Add(Solids.Ball(0.09f, Finish.Paint(petals[chance.Pick(petals.Length)]), 8).Translate(spot));
            }
        }
        // A terracotta pot of herbs on the far corner of the table.
        var clay = Palette.Mix(Palette.Tomato, Palette.Oak, 0.5f);
        var pot = Revolve.Profile(Profile.Rounded([new(0, 0), new(0.45f, 0), new(0.6f, 0.8f), new(0.68f, 0.8f), new(0.68f, 1.0f),
            new(0, 1.0f)], 0.05f, 3), 24, Finish.Paint(clay));
        for (int i = 0; i < 7; i++)
        {
            float angle = i * 51f;
            pot.Add(Solids.Leaf(0.7f, 0.28f, 0.05f, Finish.Paint(Palette.Shade(Palette.Leaf, 0.1f * (i % 3))))
                .RotateX(-18 - 6 * (i % 2)).RotateY(angle).Translate(0, 0.95f, 0));
        }
        mesh.Add(pot.Translate(-4.2f, Top, 2.3f));
        return new Model("garden_table", mesh);
    }

    /// <summary>A plank table before a stone hearth whose fire glows in its arch.</summary>
    public static Model HearthTable()
    {
        var mesh = new Mesh();
        var oak = Palette.Shade(Palette.Oak, 0.3f);
        const int planks = 14;
        float depth = (Back - Front) / planks;
        for (int i = 0; i < planks; i++)
        {
            var tone = Palette.Mix(oak, Palette.Shade(Palette.Oak, 0.45f), i % 3 * 0.35f);
            mesh.Add(RoundedBox.Make(new Vector3(Width, 0.4f, depth - 0.05f), 0.08f, Finish.Wood(tone), 1)
                .Translate(0, Top - 0.2f, Front + depth * (i + 0.5f)));
        }
        // The wall: courses of rounded stones with an arch where the fire burns.
        var chance = new Dice(5);
        const float course = 0.75f, archHalf = 1.8f, archTop = Top + 2.7f, archX = Seen;
        for (int row = 0; row < 9; row++)
        {
            float y = Top - 0.4f + course * (row + 0.5f);
            float x = Seen - 7f + (row % 2) * 0.6f;
            while (x < Seen + 6.5f)
            {
                float w = 0.95f + chance.Next() * 0.5f;
                bool inArch = MathF.Abs(x + w / 2 - archX) < archHalf + 0.2f && y < archTop;
                if (!inArch)
                {
                    var warm = Palette.Mix(Palette.Oak, Palette.Ink, 0.3f);
                    var stone = Palette.Mix(warm, Palette.Mix(Palette.Cream, Palette.Ink, 0.35f), chance.Next());
                    mesh.Add(RoundedBox.Make(new Vector3(w - 0.08f, course - 0.08f, 0.7f), 0.16f, Finish.Paint(stone), 1)
                        .Translate(x + w / 2, y, Back + 1.0f));
                }
                x += w;
            }
        }
        // The fire's mouth: a soot-dark back, a glow and a few logs.
        var soot = Finish.Paint(Palette.Shade(Palette.Ink, 0.4f));
        mesh.Add(RoundedBox.Make(new Vector3(archHalf * 2 + 0.3f, archTop - Top + 0.2f, 0.2f), 0.1f, soot)
            .Translate(archX, (archTop + Top) / 2, Back + 1.5f));
        var lintel = Finish.Paint(Palette.Shade(Palette.Cream, 0.5f));
        mesh.Add(RoundedBox.Make(new Vector3(archHalf * 2 + 1.0f, 0.5f, 0.9f), 0.12f, lintel)
            .Translate(archX, archTop + 0.25f, Back + 0.9f));
        foreach (float x in (float[])[-0.9f, 0.1f, 0.9f])
        {
            mesh.Add(Solids.Blob(new Vector3(0.55f, 0.45f, 0.2f), Finish.Paint(x == 0.1f ? Palette.Honey : Palette.Tomato), 14)
                .Translate(archX + x, Top + 0.6f + (x == 0.1f ? 0.25f : 0), Back + 1.25f));
        }
        mesh.Add(Solids.Capsule(new Vector3(archX - 1.3f, Top + 0.25f, Back + 1.0f), new Vector3(archX + 1.3f, Top + 0.2f,
            Back + 1.1f), 0.2f, Finish.Wood(Palette.Shade(Palette.Oak, 0.5f))));
        mesh.Add(Solids.Capsule(new Vector3(archX - 1.1f, Top + 0.2f, Back + 1.2f), new Vector3(archX + 1.2f, Top + 0.3f,
            Back + 0.95f), 0.18f, Finish.Wood(Palette.Shade(Palette.Oak, 0.4f))));
        return new Model("hearth_table", mesh);
    }

    /// <summary>A mint bakery counter before a wall of pink and cream tiles, with a shelf of jars and a cake tin.</summary>
    public static Model BakeryCounter()
    {
        var mesh = Slab(Finish.Paint(Palette.Tint(Palette.Leaf, 0.55f)));
        mesh.Add(RoundedBox.Make(new Vector3(Width + 0.1f, 0.12f, 0.3f), 0.05f, Finish.Paint(Palette.Tint(Palette.Berry, 0.45f)))
            .Translate(0, Top - 0.06f, Back - 0.15f));
        // Tiles over a grout wall, each square a little in front of it.
        const float tile = 0.9f;
        mesh.Add(RoundedBox.Make(new Vector3(16, 10, 0.3f), 0.1f, Finish.Paint(Palette.Tint(Palette.Oak, 0.7f)))
            .Translate(0, Top + 4.6f, Back + 0.65f));
        var tiles = mesh.Part(Material.Paint);
        for (int row = 0; row < 11; row++)
        {
            for (int col = 0; col < 17; col++)
            {
                var tone = (row + col) % 2 == 0 ? Palette.Tint(Palette.Berry, 0.72f) : Palette.Tint(Palette.Cream, 0.4f);
                float x = -7.65f + col * tile, y = Top + tile * (row + 0.5f);
                Square(tiles, new Vector3(x, y, Back + 0.49f), new Vector3((tile - 0.07f) / 2, 0, 0),
                    new Vector3(0, (tile - 0.07f) / 2, 0), -Vector3.UnitZ, tone);
            }
        }
        var shelf = KitchenRoom.Shelf().Root.Mesh.Clone();
        mesh.Add(shelf.Translate(3.2f, Top + 3.6f, Back - 0.1f));
        // A round cake tin and a rolling pin on the counter's back edge.
        mesh.Add(Solids.Puck(0.7f, 0.5f, 0.06f, Finish.Metal(Palette.Tint(Palette.Lake, 0.6f)), 28).Translate(-3.9f, Top, 2.4f));
        mesh.Add(Solids.Capsule(new Vector3(2.6f, Top + 0.22f, 2.5f), new Vector3(4.8f, Top + 0.22f, 2.2f), 0.22f,
            Finish.Wood(Palette.Oak), 16));
        return new Model("bakery_counter", mesh);
    }

    /// <summary>A party table under a spotted cloth, with bunting across the wall and balloons tied to the far edge.</summary>
    public static Model PartyTable()
    {
        var mesh = Slab(Finish.Paint(Palette.Tint(Palette.Lake, 0.45f)));
        Vector4[] spots = [Palette.Cream, Palette.Honey, Palette.Berry, Palette.Tint(Palette.Tomato, 0.2f)];
        var chance = new Dice(8);
        var dots = mesh.Part(Material.Paint);
        for (int row = 0; row < 15; row++)
        {
            for (int col = 0; col < 22; col++)
            {
                float x = -Width / 2 + 0.55f + col * 0.9f + (row % 2) * 0.45f, z = Front + 0.5f + row * 0.9f;
                if (x > Width / 2 - 0.3f)
                    continue;
                Disc(dots, new Vector3(x, Top + 0.004f, z), 0.16f, spots[chance.Pick(spots.Length)]);
            }
        }
        // A pale wall with bunting strung across it.
        // Well behind the balloons, so that their shadows fall short of it; it reaches down below the table's edge.
        mesh.Add(RoundedBox.Make(new Vector3(26, 14, 0.3f), 0.1f, Finish.Paint(Palette.Tint(Palette.Honey, 0.75f)))
            .Translate(Seen / 2, Top + 2.6f, Back + 4f));
        Vector4[] flags = [Palette.Tomato, Palette.Honey, Palette.Leaf, Palette.Lake, Palette.Berry];
        foreach (var (height, sag) in ((float, float)[])[(Top + 4.2f, 0.8f), (Top + 2.6f, 0.5f)])
        {
            var path = new List<Vector3>();
            for (int i = 0; i <= 24; i++)
            {
                float x = Seen / 2 - 11 + 22f * i / 24, across = (x - Seen / 2) / 11;
                path.Add(new Vector3(x, height - sag * (1 - across * across), Back + 3.75f));
            }
            mesh.Add(Tube.Along(path, 0.03f, Finish.Paint(Palette.Cream), 6));
            for (int i = 1; i < 24; i += 2)
            {
                Vector3 at = path[i];
                var flag = Extrude.Outline([new(-0.32f, 0), new(0.32f, 0), new(0, -0.75f)], 0.04f, 0.015f,
                    Finish.Paint(flags[(i / 2 + (sag > 0.6f ? 0 : 2)) % flags.Length]), 1);
                mesh.Add(flag.Translate(at.X, at.Y, at.Z - 0.03f));
            }
        }
        // Balloons tied to the far edge of the table.
        (float X, float Height, Vector4 Color)[] balloons =
        [
            (Seen - 4.1f, 2.6f, Palette.Berry), (Seen - 3.2f, 3.2f, Palette.Honey), (Seen + 3.2f, 2.9f, Palette.Lake),
            (Seen + 4.0f, 2.3f, Palette.Tomato), (4.5f, 3.0f, Palette.Berry),
        ];
        foreach (var (x, height, color) in balloons)
        {
            var top = new Vector3(x, Top + height, Back - 0.4f);
            mesh.Add(Solids.Blob(new Vector3(0.55f, 0.68f, 0.55f), Finish.Paint(color), 20).Translate(top));
            mesh.Add(Solids.Ball(0.08f, Finish.Paint(color), 8).Translate(top.X, top.Y - 0.66f, top.Z));
            Vector3[] tie =
                [new(top.X, top.Y - 0.7f, top.Z), new(top.X - 0.15f, Top + height * 0.5f, top.Z), new(top.X, Top, top.Z + 0.2f)];
            mesh.Add(Tube.Along(tie, 0.015f, Finish.Paint(Palette.Cream), 5));
        }
        return new Model("party_table", mesh);
    }

    /// <summary>The work surface: a slab whose top lies at <see cref="Top"/>, over the whole depth.</summary>
    private static Mesh Slab(Finish finish) =>
        RoundedBox.Make(new Vector3(Width, 0.5f, Back - Front), 0.12f, finish, 3).Translate(0, Top - 0.25f, (Back + Front) / 2);

    /// <summary>
    /// A gingham cloth laid just over the surface: squares of <paramref name="tile"/> in the light, the half and the full
    /// tone, where one or both of its stripes cross.
    /// </summary>
    private static Mesh Checks(Vector4 light, Vector4 half, Vector4 full, float tile)
    {
        var mesh = new Mesh();
        var part = mesh.Part(Material.Paint);
        int columns = (int)((Width - 0.4f) / tile), rows = (int)((Back - Front - 0.4f) / tile);
        float x0 = -columns * tile / 2, z0 = (Back + Front) / 2 - rows * tile / 2, y = Top + 0.004f;
        for (int row = 0; row < rows; row++)
        {
            for (int col = 0; col < columns; col++)
            {
                int stripes = (row % 2) + (col % 2);
                var color = stripes switch { 0 => light, 1 => half, _ => full };
                var centre = new Vector3(x0 + (col + 0.5f) * tile, y, z0 + (row + 0.5f) * tile);
                Square(part, centre, new Vector3(tile / 2, 0, 0), new Vector3(0, 0, tile / 2), Vector3.UnitY, color);
            }
        }
        return mesh;
    }

    /// <summary>A flat square of its own colour about <paramref name="centre"/>, spanning the two half-edges.</summary>
    private static void Square(MeshPart part, Vector3 centre, Vector3 halfU, Vector3 halfV, Vector3 normal, Vector4 color)
    {
        int a = part.Add(new Vertex(centre - halfU - halfV, normal, color, default));
        int b = part.Add(new Vertex(centre + halfU - halfV, normal, color, default));
        int c = part.Add(new Vertex(centre + halfU + halfV, normal, color, default));
        int d = part.Add(new Vertex(centre - halfU + halfV, normal, color, default));
        part.FacingQuad(a, b, c, d);
    }

    /// <summary>A flat round spot facing up.</summary>
    private static void Disc(MeshPart part, Vector3 centre, float radius, Vector4 color)
    {
        const int sides = 12;
        int middle = part.Add(new Vertex(centre, Vector3.UnitY, color, default));
        int first = part.Vertices.Count;
        for (int i = 0; i < sides; i++)
        {
            float angle = MathF.Tau * i / sides;
            var rim = centre + radius * new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
            part.Add(new Vertex(rim, Vector3.UnitY, color, default));
        }
        for (int i = 0; i < sides; i++)
            part.FacingTriangle(middle, first + i, first + (i + 1) % sides);
    }

    /// <summary>A seeded run of chances in [0, 1), the same on every machine.</summary>
    private sealed class Dice(int seed)
    {
        private int m_Count;

        public float Next() => MathF.Min((Noise.Hash(m_Count++, 0, 0, seed) + 1) / 2, 0.9999f);

        public int Pick(int count) => (int)(Next() * count);
    }
}
