/*
 * Makes the foods by one common path: a profile of (radius, height) points is revolved about y,
 * turned by AlongX so that its top points to +x, coloured vertex by vertex and wrapped by Food.
 * The step at which a colour is applied decides which axis it reads: carrot and mushroom are
 * coloured before the turn and use Y as the length, the others after it and use X. Profiles are
 * centred on zero before revolving, which is what centres the finished food. Shape changes must
 * keep cuts across x convex.
 */
namespace Quillmere.Models;

/// <summary>
/// The kitchen's foods. Each lies along x, centred on the origin, and is a closed surface of revolution about x
/// (or a gently squashed one), so every cut across x is convex. Skin and flesh are separate materials.
/// </summary>
public static class Foods
{
    /// <summary>
    /// Holds the methods themselves, so listing the recipes builds no model until one is invoked.
    /// </summary>
    public static IEnumerable<(string Name, Func<Model> Recipe)> Recipes =>
    [
        ("cucumber", Cucumber), ("carrot", Carrot), ("tomato", Tomato), ("leek", Leek), ("mushroom", Mushroom),
            ("potato", Potato),
    ];

    private const int Around = 28;

    public static Model Cucumber()
    {
        // The ellipsoid's profile starts at height 0, so half its length is taken off to centre
        // it.
        var profile = Profile.Ellipsoid(0.27f, 2.3f, 18, power: 3.2f).Select(p => p - new Vector2(0, 1.15f)).ToList();
        var mesh = AlongX(Revolve.Profile(profile, Around, Finish.Skin(Palette.Shade(Palette.Leaf, 0.35f))));
        var dark = Palette.Shade(Palette.Leaf, 0.4f);
        var light = Palette.Mix(Palette.Leaf, Palette.Honey, 0.25f);
        mesh.Recolor(vertex =>
        {
            var p = vertex.Position;
            float angle = MathF.Atan2(p.Z, p.Y);
            // Five stripes around the skin; the whole number makes them join where Atan2 jumps
            // from pi to -pi. The X term slants them, and the sixth power narrows the light bands.
            float stripe = MathF.Pow(0.5f + 0.5f * MathF.Cos(angle * 5 + p.X * 0.6f), 6);
            float speck = Noise.At(p * 9, 3) > 0.55f ? 0.5f : 0;
            // Fades the tips toward honey: nothing up to 0.95 from the middle, rising to a half
            // mix at the very end, 1.15.
            float ends = MathF.Max(0, MathF.Abs(p.X) - 0.95f) * 2.5f;
            return Palette.Mix(Palette.Mix(dark, light, MathF.Max(stripe * 0.55f, speck)), Palette.Shade(Palette.Honey, 0.3f),
                ends);
        });
        return Food("cucumber", mesh);
    }

    public static Model Carrot()
    {
        var outline = new List<Vector2>();
        for (int i = 0; i <= 14; i++)
        {
            float t = i / 14f;
            // The power below 1 fattens the carrot soon after its tip: halfway along, the radius
            // is about 0.18, where a straight cone would have 0.155.
            outline.Add(new Vector2(0.05f + 0.21f * MathF.Pow(t, 0.7f), -1.0f + 1.9f * t));
        }
        // The point on the axis closes the tip, which is needed because the revolve is told to add
        // no caps.
        outline.Insert(0, new Vector2(0, -1.03f));
        outline.AddRange([new Vector2(0.2f, 0.95f), new Vector2(0.1f, 0.97f)]);
        var body = Profile.Rounded(outline, 0.05f);
        var orange = Palette.Mix(Palette.Tomato, Palette.Honey, 0.45f);
        var skin = Revolve.Profile(body, Around, Finish.Skin(orange), caps: false);
        skin.Recolor(vertex =>
        {
            float groove = MathF.Pow(0.5f + 0.5f * MathF.Sin(vertex.Position.Y * 26 + Noise.At(vertex.Position * 4) * 2), 12);
            return Palette.Shade(orange, 0.22f * groove);
        });
        // Starts on the ring (0.1, 0.97) where the body's profile stops and ends on the axis, so
        // the stalk closes the opening left in the body. Change both points together.
        var stalk = Revolve.Profile(Profile.Rounded([new Vector2(0.1f, 0.97f), new Vector2(0.09f, 1.1f), new Vector2(0, 1.12f)],
            0.03f),
            Around, Finish.Skin(Palette.Leaf), caps: false);
        return Food("carrot", AlongX(Mesh.Merge(skin, stalk)));
    }

    public static Model Tomato()
    {
        var profile = Profile.Ellipsoid(0.55f, 0.95f, 16, power: 2.3f).Select(p => p - new Vector2(0, 0.475f)).ToList();
        // Swaps the profile's closing point for a narrow ring, so that the surface runs on into a
        // stalk stub and closes on the axis at 0.575 instead.
        profile[^1] = new Vector2(0.06f, 0.47f);
        profile.AddRange([new Vector2(0.05f, 0.56f), new Vector2(0, 0.575f)]);
        var red = Palette.Tomato;
        var mesh = AlongX(Revolve.Profile(profile, Around + 4, Finish.Skin(red), caps: false));
        var calyx = Palette.Shade(Palette.Leaf, 0.2f);
        mesh.Recolor(vertex =>
        {
            var p = vertex.Position;
            float angle = MathF.Atan2(p.Z, p.Y);
            float radius = MathF.Sqrt(p.Y * p.Y + p.Z * p.Z);
            // The absolute cosine of 2.5 times the angle peaks five times in a turn, giving a
            // five-pointed calyx whose radius runs from 0.13 to 0.25.
            float star = 0.13f + 0.12f * MathF.Pow(MathF.Abs(MathF.Cos(angle * 2.5f)), 3);
            bool onTop = p.X > 0.3f && radius < star;
            float shine = MathF.Max(0, 1 - MathF.Abs(p.X + 0.1f) * 2) * 0.15f;
            // The test on X above 0.47 paints the stalk stub green whatever the star's radius
            // says.
            return onTop || p.X > 0.47f ? calyx : Palette.Tint(red, shine);
        });
        return Food("tomato", mesh);
    }

    public static Model Leek()
    {
        var outline = Profile.Rounded(
        [
            new Vector2(0, -1.2f), new Vector2(0.19f, -1.2f), new Vector2(0.2f, 0.1f), new Vector2(0.25f, 1.1f),
            new Vector2(0.18f, 1.24f), new Vector2(0, 1.26f),
        ], 0.08f, 4);
        var white = Palette.Mix(Palette.Cream, Palette.Leaf, 0.1f);
        var pale = Palette.Mix(Palette.Leaf, Palette.Cream, 0.45f);
        var dark = Palette.Shade(Palette.Leaf, 0.45f);
        var mesh = AlongX(Revolve.Profile(outline, Around, Finish.Skin(white), caps: false));
        mesh.Recolor(vertex =>
        {
            var p = vertex.Position;
            float angle = MathF.Atan2(p.Z, p.Y);
            // Runs from 0 at x = -0.45 to 1 at x = 0.75. The first half blends white to pale and
            // the second pale to dark, meeting at x = 0.15; the stripes are scaled by it too, so
            // the white end stays plain.
            float t = Math.Clamp((p.X + 0.45f) / 1.2f, 0, 1);
            var color = t < 0.5f ? Palette.Mix(white, pale, t * 2) : Palette.Mix(pale, dark, (t - 0.5f) * 2);
            float stripes = MathF.Pow(0.5f + 0.5f * MathF.Cos(angle * 7), 8) * t;
            if (p.X < -1.17f)
                return Palette.Mix(Palette.Oak, Palette.Cream, 0.4f);
            return Palette.Shade(color, 0.3f * stripes);
        });
        return Food("leek", mesh);
    }

    public static Model Mushroom()
    {
        var stem = Profile.Rounded(
            [new Vector2(0, -0.55f), new Vector2(0.19f, -0.54f), new Vector2(0.17f, 0.02f), new Vector2(0.18f, 0.05f)], 0.05f);
        var cap = Profile.Rounded(
        [
            new Vector2(0.18f, 0.05f), new Vector2(0.45f, 0.06f), new Vector2(0.56f, 0.14f), new Vector2(0.5f, 0.36f),
            new Vector2(0.3f, 0.5f), new Vector2(0, 0.54f),
        ], 0.12f, 4);
        var cream = Palette.Tint(Palette.Oak, 0.75f);
        var brown = Palette.Shade(Palette.Oak, 0.25f);
        // The flesh takes the stem and the first two points of the cap, and the skin starts from
        // that second point. Sharing it makes the two surfaces meet at one ring with no gap, so
        // the Take and Skip counts must change together.
        var flesh = Revolve.Profile(stem.Concat(cap.Take(2)).ToList(), Around + 8, Finish.Flesh(cream), caps: false);
        var skin = Revolve.Profile(cap.Skip(1).ToList(), Around + 8, Finish.Skin(brown), caps: false, creaseDegrees: 70);
        // Paler toward the crown, darker at the rim, as a cap browns.
        skin.Recolor(vertex => Palette.Tint(brown, Math.Clamp((vertex.Position.Y - 0.2f) * 0.8f, 0, 0.3f)));
        flesh.Recolor(vertex => vertex.Position.Y > 0.055f ? Palette.Shade(cream, 0.25f) : cream);
        return Food("mushroom", AlongX(Mesh.Merge(flesh, skin)), withFlesh: false);
    }

    public static Model Potato()
    {
        var profile = Profile.Ellipsoid(0.42f, 1.35f, 16, power: 2.2f).Select(p => p - new Vector2(0, 0.675f)).ToList();
        var skinColor = Palette.Mix(Palette.Oak, Palette.Honey, 0.3f);
        var mesh = AlongX(Revolve.Profile(profile, Around, Finish.Skin(skinColor)));
        // A squashed, slightly twisted oval keeps every cut convex while breaking the perfect roundness.
        mesh.Map(vertex =>
        {
            var p = vertex.Position;
            // The turn grows along the length, to about 0.24 radians at the ends. X is left alone,
            // and within one cut the rest is a turn, a squash and a shift, which cannot make a
            // convex outline hollow.
            float twist = 0.35f * p.X;
            float y = p.Y * MathF.Cos(twist) - p.Z * MathF.Sin(twist);
            float z = p.Y * MathF.Sin(twist) + p.Z * MathF.Cos(twist);
            return vertex with { Position = new Vector3(p.X, y * 0.82f + 0.04f * p.X * p.X, z) };
        }).RecomputeNormals();
        mesh.Recolor(vertex =>
        {
            float eye = Noise.At(vertex.Position * 9, 5);
            float freckle = Noise.At(vertex.Position * 17, 9);
            return eye > 0.66f ? Palette.Shade(skinColor, 0.45f) : Palette.Shade(skinColor, freckle > 0.5f ? 0.15f : 0);
        });
        return Food("potato", mesh);
    }

    // A profile revolved about y turned so that its axis runs along x: its top points to +x.
    private static Mesh AlongX(Mesh mesh) => mesh.RotateZ(-90);

    /// <summary>
    /// Foods made of skin alone list the flesh as a spare material. The mushroom opts out, as its
    /// mesh is already built with a flesh finish.
    /// </summary>
    private static Model Food(string name, Mesh mesh, bool withFlesh = true)
    {
        var model = new Model(name, mesh);
        if (withFlesh)
            model.SpareMaterials.Add(Material.FoodFlesh);
        return model;
    }
}
