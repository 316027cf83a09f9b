namespace Quillmere.Models;

/// <summary>The finished workshop pieces: each lathe profile revolved and painted in bands like a toy.</summary>
public static class Targets
{
    private static readonly Vector4 Cream = Palette.Cream, Ink = Palette.Ink, Tomato = Palette.Tomato, Honey = Palette.Honey;
    private static readonly Vector4 Leaf = Palette.Leaf, Lake = Palette.Lake, Berry = Palette.Berry, Oak = Palette.Oak;

    /// <summary>The paint of each target: bands as (top height of the band, colour), bottom band first.</summary>
    private static readonly Dictionary<string, (float Top, Vector4 Color)[]> Bands = new()
    {
        ["spinning_top"] = [(0.1f, Ink), (0.5f, Tomato), (0.62f, Cream), (0.72f, Honey), (0.86f, Cream), (1.07f, Lake),
            (9, Tomato)],
        ["skittle_pin"] = [(1.2f, Cream), (1.34f, Tomato), (1.46f, Cream), (1.58f, Tomato), (9, Cream)],
        ["lighthouse_tower"] = [(0.26f, Ink), (0.9f, Cream), (1.5f, Tomato), (2.1f, Cream), (2.56f, Tomato), (2.8f, Ink),
            (9, Honey)],
        ["lantern_roof"] = [(0.12f, Ink), (0.86f, Tomato), (9, Honey)],
        ["buoy"] = [(0.3f, Ink), (0.6f, Tomato), (0.9f, Cream), (1.36f, Honey), (9, Tomato)],
        ["bollard"] = [(0.22f, Ink), (0.86f, Lake), (9, Ink)],
        ["fountain"] = [(0.2f, Oak), (0.62f, Lake), (0.72f, Cream), (1.22f, Oak), (1.46f, Lake), (9, Honey)],
        ["lamp_post"] = [(0.38f, Ink), (2.3f, Leaf), (2.48f, Ink), (2.72f, Honey), (9, Ink)],
        ["dovecote"] = [(1.32f, Oak), (1.5f, Ink), (2.04f, Cream), (9, Berry)],
        ["urn"] = [(0.18f, Ink), (0.6f, Berry), (0.7f, Honey), (1.22f, Berry), (1.4f, Cream), (9, Honey)],
        ["spire"] = [(0.28f, Ink), (1.06f, Cream), (2.78f, Lake), (9, Honey)],
    };

    /// <summary>The paint bands of a target, bottom first: each band's top height and colour.</summary>
    public static IReadOnlyList<(float Top, Vector4 Color)> BandsOf(string name) => Bands[name];

    // A finished skittle set stands ten pins in one view, so each pin is turned more coarsely.
    private static int Segments(string name) => name == "skittle_pin" ? 24 : 32;

    public static IEnumerable<(string Name, Func<Model> Recipe)> Recipes =>
        LatheProfiles.All.Keys.Select(name => ("target_" + name, (Func<Model>)(() => Target(name))));

    public static Model Target(string name)
    {
        var bands = Bands[name];
        Vector4 Band(float height) => bands.First(band => height <= band.Top).Color;
        // Splitting long straight runs changes no shape but lets the paint bands start where they should.
        var profile = Profile.SplitAt(LatheProfiles.All[name], bands.Select(band => band.Top));
        var mesh = Revolve.Profile(profile, Segments(name), Finish.Paint(Cream), Band);
        return new Model("target_" + name, mesh);
    }
}
