/*
 * Holds a fixed set of turned shapes, each a polyline of radius against height, and reads the
 * radius off such a polyline at a given height. The static initialisers run from top to bottom:
 * Smooth turns each list of corner points into a rounded, read-only profile, and the name table
 * then collects the finished lists. The table must therefore stay below the profiles, or it would
 * store nulls. RadiusAt keeps no state and relies on the points being sorted by height.
 */
namespace Quillmere.Models;

/// <summary>
/// The workshop's target shapes as half-profiles: (radius, height) points from bottom (height 0) to top, in units.
/// Heights rise strictly, so at every height there is one radius and a chisel coming in radially can reach it;
/// no groove is narrower than the round chisel's tip.
/// </summary>
public static class LatheProfiles
{
    /// <summary>
    /// The widest corners listed below are 0.58, on the fountain and the dovecote, which leaves
    /// 0.02 to spare; Smooth does not clamp to this limit.
    /// </summary>
    public const float MaxRadius = 0.6f;

    public static IReadOnlyList<Vector2> SpinningTop { get; } = Smooth(0.06f,
        (0.03f, 0), (0.12f, 0.08f), (0.36f, 0.36f), (0.56f, 0.66f), (0.52f, 0.82f), (0.3f, 0.96f), (0.12f, 1.06f),
        (0.1f, 1.42f), (0.15f, 1.5f), (0.06f, 1.6f));

    // The head is a round knob on a slim neck, as a skittle's is.
    public static IReadOnlyList<Vector2> SkittlePin { get; } = Smooth(0.3f,
        (0.22f, 0), (0.36f, 0.14f), (0.43f, 0.5f), (0.38f, 0.92f), (0.2f, 1.36f), (0.17f, 1.56f), (0.25f, 1.86f),
        (0.27f, 2.04f), (0.24f, 2.2f), (0.17f, 2.32f), (0.08f, 2.39f), (0.03f, 2.4f));

    /// <summary>
    /// Two corners of equal radius make a straight band, as from height 0 to 0.16. Ledges still
    /// need a small rise, such as 0.43 to 0.3 between 2.76 and 2.82, to keep one radius per height.
    /// </summary>
    public static IReadOnlyList<Vector2> LighthouseTower { get; } = Smooth(0.04f,
        (0.56f, 0), (0.56f, 0.16f), (0.46f, 0.26f), (0.33f, 2.5f), (0.43f, 2.6f), (0.43f, 2.76f), (0.3f, 2.82f),
        (0.3f, 3.0f));

    public static IReadOnlyList<Vector2> LanternRoof { get; } = Smooth(0.05f,
        (0.56f, 0), (0.56f, 0.1f), (0.46f, 0.2f), (0.26f, 0.6f), (0.11f, 0.84f), (0.16f, 0.96f), (0.14f, 1.08f),
        (0.04f, 1.2f));

    public static IReadOnlyList<Vector2> Buoy { get; } = Smooth(0.1f,
        (0.14f, 0), (0.44f, 0.14f), (0.56f, 0.46f), (0.46f, 0.76f), (0.2f, 0.9f), (0.17f, 1.3f), (0.26f, 1.42f),
        (0.1f, 1.6f));

    public static IReadOnlyList<Vector2> Bollard { get; } = Smooth(0.06f,
        (0.42f, 0), (0.42f, 0.2f), (0.3f, 0.3f), (0.27f, 0.8f), (0.43f, 0.94f), (0.41f, 1.06f), (0.2f, 1.2f));

    /// <summary>
    /// The bowl's top is nearly flat: the radius falls from 0.56 to 0.16 while the height rises
    /// only 0.1.
    /// </summary>
    public static IReadOnlyList<Vector2> Fountain { get; } = Smooth(0.06f,
        (0.32f, 0), (0.24f, 0.18f), (0.58f, 0.44f), (0.56f, 0.6f), (0.16f, 0.7f), (0.12f, 1.2f), (0.36f, 1.34f),
        (0.32f, 1.44f), (0.08f, 1.54f), (0.13f, 1.68f), (0.04f, 1.8f));

    public static IReadOnlyList<Vector2> LampPost { get; } = Smooth(0.06f,
        (0.4f, 0), (0.36f, 0.2f), (0.18f, 0.36f), (0.1f, 0.52f), (0.09f, 2.28f), (0.13f, 2.34f), (0.3f, 2.5f),
        (0.32f, 2.7f), (0.2f, 2.86f), (0.05f, 3.0f));

    public static IReadOnlyList<Vector2> Dovecote { get; } = Smooth(0.05f,
        (0.32f, 0), (0.26f, 0.12f), (0.12f, 0.3f), (0.12f, 1.3f), (0.5f, 1.46f), (0.5f, 2.02f), (0.58f, 2.1f),
        (0.26f, 2.44f), (0.07f, 2.6f));

    public static IReadOnlyList<Vector2> Urn { get; } = Smooth(0.08f,
        (0.32f, 0), (0.21f, 0.16f), (0.45f, 0.46f), (0.55f, 0.8f), (0.35f, 1.2f), (0.3f, 1.36f), (0.43f, 1.5f),
        (0.4f, 1.6f));

    public static IReadOnlyList<Vector2> Spire { get; } = Smooth(0.05f,
        (0.5f, 0), (0.5f, 0.2f), (0.42f, 0.3f), (0.38f, 1.0f), (0.3f, 1.1f), (0.07f, 2.74f), (0.12f, 2.84f),
        (0.05f, 3.0f));

    /// <summary>Every profile by target name.</summary>
    public static IReadOnlyDictionary<string, IReadOnlyList<Vector2>> All { get; } = new Dictionary<string,
        IReadOnlyList<Vector2>>
    {
        ["spinning_top"] = SpinningTop,
        ["skittle_pin"] = SkittlePin,
        ["lighthouse_tower"] = LighthouseTower,
        ["lantern_roof"] = LanternRoof,
        ["buoy"] = Buoy,
        ["bollard"] = Bollard,
        ["fountain"] = Fountain,
        ["lamp_post"] = LampPost,
        ["dovecote"] = Dovecote,
        ["urn"] = Urn,
        ["spire"] = Spire,
    };

    /// <summary>The radius at <paramref name="height"/>, read off the polyline between its points.</summary>
    public static float RadiusAt(IReadOnlyList<Vector2> profile, float height)
    {
        // Heights at or below the base take the first radius; an empty profile throws here.
        if (height <= profile[0].Y)
            return profile[0].X;
        for (int i = 1; i < profile.Count; i++)
        {
            // The first point at or above the height ends the segment. The height is already known
            // to lie above the previous point, so the division below never meets a zero span.
            if (height <= profile[i].Y)
            {
                // Between (0.42, 0.2) and (0.3, 0.3), height 0.25 gives t = 0.5 and a radius of
                // 0.36.
                float t = (height - profile[i - 1].Y) / (profile[i].Y - profile[i - 1].Y);
                return profile[i - 1].X + (profile[i].X - profile[i - 1].X) * t;
            }
        }
        // Above the last point the top radius carries on, rather than falling to zero.
        return profile[^1].X;
    }

    /// <summary>
    /// The read-only wrapper matters because every caller shares the same lists.
    /// </summary>
    private static IReadOnlyList<Vector2> Smooth(float round, params (float Radius, float Height)[] points) =>
        Profile.Rounded(points.Select(p => new Vector2(p.Radius, p.Height)).ToList(), round, 3).AsReadOnly();
}
