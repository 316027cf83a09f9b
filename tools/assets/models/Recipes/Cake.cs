namespace Quillmere.Models;

/// <summary>
/// The berry cake's pieces: sponge and cream layers, the wedges a cake is built from on the lane, the turntable stand,
/// berries, piped cream and the bag.
/// </summary>
public static class Cake
{
    /// <summary>Radius of the wedge-built cake.</summary>
    public const float WedgeRadius = 1.2f;

    public static IEnumerable<(string Name, Func<Model> Recipe)> Recipes =>
    [
        ("cake_sponge_layer", SpongeLayer), ("cake_cream_layer", CreamLayer), ("cake_stand", Stand),
        ("berry_strawberry", Strawberry), ("berry_blueberry", Blueberry), ("cream_swirl", CreamSwirl), ("piping_bag", PipingBag),
        ("cake_sponge_2", () => SpongeWedge(2)), ("cake_sponge_3", () => SpongeWedge(3)), ("cake_sponge_4", () => SpongeWedge(4)),
        ("cake_jam_2", () => JamWedge(2)), ("cake_jam_3", () => JamWedge(3)), ("cake_jam_4", () => JamWedge(4)),
        ("cake_icing_4", () => IcingWedge(4)), ("cake_icing_6", () => IcingWedge(6)), ("cake_icing_8", () => IcingWedge(8)),
        ("cake_icing_cap", IcingCap),
    ];

    /// <summary>
    /// A sponge wedge 0.5 tall of <paramref name="sixtyFourths"/> 64ths of the round, its point at the centre and its
    /// middle towards -z: a golden crust outside and on top, the pale crumb where it was cut.
    /// </summary>
    public static Model SpongeWedge(int sixtyFourths)
    {
        var crumb = Palette.Tint(Palette.Honey, 0.5f);
        var crust = Palette.Mix(Palette.Honey, Palette.Oak, 0.55f);
        var mesh = Wedge(sixtyFourths, 0.5f, Finish.Paint(crumb));
        mesh.Recolor(vertex =>
        {
            var p = vertex.Position;
            bool outside = MathF.Sqrt(p.X * p.X + p.Z * p.Z) > WedgeRadius - 0.07f || p.Y > 0.46f || p.Y < 0.04f;
            var color = outside ? crust : crumb;
            return Palette.Shade(color, Noise.At(p * 14, 2) > 0.45f ? 0.1f : 0);
        });
        return new Model("cake_sponge_" + sixtyFourths, mesh);
    }

    /// <summary>A wedge 0.2 tall of berry cream, the filling between two sponges.</summary>
    public static Model JamWedge(int sixtyFourths)
    {
        var jam = Palette.Mix(Palette.Tint(Palette.Cream, 0.3f), Palette.Berry, 0.6f);
        return new Model("cake_jam_" + sixtyFourths, Wedge(sixtyFourths, 0.2f, Finish.Cream(jam)));
    }

    /// <summary>A wedge 0.22 tall of white icing, the top layer.</summary>
    public static Model IcingWedge(int sixtyFourths) =>
        new("cake_icing_" + sixtyFourths, Wedge(sixtyFourths, 0.22f, Finish.Cream(Palette.Tint(Palette.Cream, 0.6f))));

    /// <summary>A smooth round of icing 0.9 across the top's middle, where the wedges' points meet.</summary>
    public static Model IcingCap()
    {
        var outline = Profile.Rounded([new Vector2(0, 0), new Vector2(0.9f, 0), new Vector2(0.85f, 0.08f), new Vector2(0, 0.1f)],
            0.04f, 3);
        return new Model("cake_icing_cap", Revolve.Profile(outline, 40, Finish.Cream(Palette.Tint(Palette.Cream, 0.7f))));
    }

    /// <summary>
    /// A rounded wedge standing on y = 0 between radius 0.12 and <see cref="WedgeRadius"/>; the small hole at the
    /// centre keeps the sharp point from pinching the rounded edges.
    /// </summary>
    private static Mesh Wedge(int sixtyFourths, float height, Finish finish)
    {
        const float Inner = 0.12f;
        float span = 360f * sixtyFourths / 64f;
        int steps = Math.Max(2, (int)MathF.Ceiling(span / 3f));
        var outline = new List<Vector2>();
        // The outline's y becomes the model's z, so the wedge's middle lies along -z.
        for (int i = 0; i <= steps; i++)
            outline.Add(At(WedgeRadius, -span / 2 + span * i / steps));
        for (int i = 2; i >= 0; i--)
            outline.Add(At(Inner, -span / 2 + span * i / 2));
        return Extrude.Outline(outline, height, 0.05f, finish, 2).RotateX(90).Translate(0, height / 2, 0);

        static Vector2 At(float radius, float degrees)
        {
            float a = Mesh.Radians(degrees);
            return new Vector2(radius * MathF.Sin(a), -radius * MathF.Cos(a));
        }
    }

    /// <summary>A sponge round of radius 1 and height 0.45 standing on y = 0, golden crust round a paler crumb.</summary>
    public static Model SpongeLayer()
    {
        var crumb = Palette.Tint(Palette.Honey, 0.45f);
        var crust = Palette.Mix(Palette.Honey, Palette.Oak, 0.55f);
        var outline = Profile.Rounded([new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 0.45f), new Vector2(0, 0.45f)], 0.09f,
            3);
        var mesh = Revolve.Profile(Profile.SplitAt(outline, [0.06f, 0.39f]), 48, Finish.Paint(crumb),
            height => height < 0.06f || height > 0.39f ? crust : crumb);
        mesh.Recolor(vertex => Palette.Shade(vertex.Color, Noise.At(vertex.Position * 12, 2) > 0.4f ? 0.12f : 0));
        return new Model("cake_sponge_layer", mesh);
    }

    /// <summary>A cream layer of radius 1.04 and height 0.16 standing on y = 0, its edge hanging in soft drips.</summary>
    public static Model CreamLayer()
    {
        var outline = Profile.Rounded([new Vector2(0, 0), new Vector2(1.04f, 0), new Vector2(1.04f, 0.16f),
            new Vector2(0, 0.16f)], 0.07f, 3);
        var mesh = Revolve.Profile(Profile.SplitAt(outline, [0.04f, 0.08f, 0.12f]), 64,
            Finish.Cream(Palette.Tint(Palette.Cream, 0.5f)));
        // Drips: the lower rim sinks below the base in eight rounded lobes.
        mesh.Map(vertex =>
        {
            var p = vertex.Position;
            float radius = MathF.Sqrt(p.X * p.X + p.Z * p.Z);
            float lobe = MathF.Pow(MathF.Max(0, MathF.Cos(MathF.Atan2(p.Z, p.X) * 8)), 3);
            float drop = p.Y < 0.1f && radius > 0.95f ? lobe * 0.22f * (1 - p.Y / 0.1f) : 0;
            return vertex with { Position = p - new Vector3(0, drop, 0) };
        }).RecomputeNormals(70);
        return new Model("cake_cream_layer", mesh);
    }

    /// <summary>A cake stand whose round top is a separate "turntable" node that spins about y.</summary>
    public static Model Stand()
    {
        var foot = Profile.Rounded(
        [
            new Vector2(0, 0), new Vector2(0.9f, 0), new Vector2(0.88f, 0.12f), new Vector2(0.3f, 0.3f), new Vector2(0.2f, 0.9f),
            new Vector2(0.35f, 1.0f), new Vector2(0, 1.0f),
        ], 0.08f, 3);
        var baseMesh = Revolve.Profile(foot, 40, Finish.Paint(Palette.Berry), height => height > 0.5f && height < 0.7f
            ? Palette.Cream : Palette.Berry);
        var plate = Profile.Rounded(
            [new Vector2(0, 0), new Vector2(1.35f, 0), new Vector2(1.4f, 0.14f), new Vector2(0, 0.14f)], 0.06f, 3);
        // A pale glazed plate: plain cream would glare white under the key light and lose the cake's cream against it.
        var glaze = Palette.Tint(Palette.Lake, 0.35f);
        var top = Revolve.Profile(plate, 56, Finish.Paint(glaze), height => height < 0.05f ? Palette.Honey : glaze);
        var root = new ModelNode("cake_stand", baseMesh);
        root.Add(new ModelNode("turntable", top).At(0, 1.0f, 0));
        return new Model("cake_stand", root);
    }

    /// <summary>A strawberry about 0.4 tall, tip down, its leafy cap at the top.</summary>
    public static Model Strawberry()
    {
        var outline = Profile.Rounded(
            [new Vector2(0, 0), new Vector2(0.06f, 0.02f), new Vector2(0.17f, 0.2f), new Vector2(0.18f, 0.32f),
                new Vector2(0.1f, 0.39f),
            new Vector2(0, 0.4f)], 0.06f, 3);
        var red = Palette.Mix(Palette.Tomato, Palette.Berry, 0.35f);
        var mesh = Revolve.Profile(Profile.SplitAt(outline, [0.05f, 0.1f, 0.15f, 0.25f, 0.3f, 0.35f]), 18, Finish.Paint(red));
        mesh.Recolor(vertex =>
        {
            var p = vertex.Position;
            float angle = MathF.Atan2(p.Z, p.X);
            float seed = MathF.Cos(angle * 10 + p.Y * 60) * MathF.Cos(p.Y * 95);
            return seed > 0.8f ? Palette.Mix(Palette.Honey, red, 0.35f) : red;
        });
        for (int i = 0; i < 5; i++)
            mesh.Add(Solids.Leaf(0.16f, 0.08f, 0.025f, Finish.Paint(Palette.Leaf), 5).RotateX(80).Translate(0, 0.4f, 0)
                .RotateY(72 * i));
        mesh.Add(Solids.Capsule(new Vector3(0, 0.38f, 0), new Vector3(0.01f, 0.48f, 0), 0.02f,
            Finish.Paint(Palette.Shade(Palette.Leaf, 0.2f)), 6));
        return new Model("berry_strawberry", mesh);
    }

    /// <summary>A blueberry of radius about 0.14 on y = 0, with the little crown on top.</summary>
    public static Model Blueberry()
    {
        var blue = Palette.Mix(Palette.Lake, Palette.Berry, 0.45f);
        var dusk = Palette.Shade(blue, 0.35f);
        var mesh = Solids.Ball(0.14f, Finish.Paint(blue), 20).Scale(1, 0.85f, 1).Translate(0, 0.12f, 0);
        mesh.Add(Tube.Ring(0.035f, 0.014f, Finish.Paint(dusk), 12, 6).Translate(0, 0.235f, 0));
        return new Model("berry_blueberry", mesh);
    }

    /// <summary>A piped rosette of cream about 0.5 across, standing on y = 0.</summary>
    public static Model CreamSwirl()
    {
        var path = new List<Vector3>();
        const int Steps = 36;
        for (int i = 0; i <= Steps; i++)
        {
            float t = i / (float)Steps;
            float angle = t * MathF.PI * 2 * 2.5f;
            // The first tenth starts inside the rosette and swells outward, so the tube's start is tucked away.
            float radius = 0.2f * (1 - t * 0.9f) * MathF.Min(1, 0.4f + 6 * t);
            path.Add(new Vector3(radius * MathF.Cos(angle), 0.1f + t * 0.3f, radius * MathF.Sin(angle)));
        }
        var mesh = Tube.Along(path, t => 0.1f * (1 - 0.5f * t) * MathF.Min(1, 0.3f + 7 * t),
            Finish.Cream(Palette.Tint(Palette.Cream, 0.5f)), 12);
        // Star-nozzle ridges: push the surface in and out eight times round the tube.
        mesh.Map(vertex => vertex with
        {
            Position = vertex.Position + vertex.Normal * 0.012f * MathF.Cos(vertex.Uv.X * MathF.PI * 2 * 6),
        }).RecomputeNormals(60);
        return new Model("cream_swirl", mesh);
    }

    /// <summary>A filled piping bag about 1.8 long, nozzle down at the origin.</summary>
    public static Model PipingBag()
    {
        var bag = Profile.Rounded(
        [
            new Vector2(0.08f, 0.18f), new Vector2(0.45f, 1.1f), new Vector2(0.48f, 1.35f), new Vector2(0.3f, 1.55f),
            new Vector2(0.1f, 1.62f), new Vector2(0, 1.63f),
        ], 0.15f, 4);
        var canvas = Palette.Tint(Palette.Lake, 0.5f);
        var mesh = Revolve.Profile(Profile.SplitAt(bag, [0.9f, 1.0f]), 28, Finish.Paint(canvas), height => height > 0.9f
            && height < 1.0f ? Palette.Lake : canvas);
        var nozzle = Profile.Rounded(
            [new Vector2(0.03f, 0), new Vector2(0.06f, 0.02f), new Vector2(0.1f, 0.2f), new Vector2(0.12f, 0.24f),
                new Vector2(0, 0.25f)], 0.02f, 2);
        var tip = Revolve.Profile(nozzle, 8, Finish.Metal(Palette.Cream), creaseDegrees: 60);
        mesh.Add(tip);
        mesh.Add(Solids.Capsule(new Vector3(0, 1.6f, 0), new Vector3(0.05f, 1.85f, 0.02f), 0.07f, Finish.Paint(canvas), 10));
        return new Model("piping_bag", mesh);
    }
}
