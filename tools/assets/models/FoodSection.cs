namespace Quillmere.Models;

/// <summary>How the inside of a food is laid out across its cut.</summary>
public enum SectionPattern
{
    /// <summary>Plain flesh with its core.</summary>
    Plain,

    /// <summary><see cref="FoodSection.Count"/> seeds on a ring of <see cref="FoodSection.PatternRadius"/>.</summary>
    SeedRing,

    /// <summary><see cref="FoodSection.Count"/> thin concentric rings between the core and the rim.</summary>
    Rings,

    /// <summary><see cref="FoodSection.Count"/> jelly chambers around the core, each dotted with seeds.</summary>
    Chambers,
}

/// <summary>
/// What a food's cut face shows, for the step that paints its caps. Radii and sizes are fractions of the local
/// radius of the cut (1 is the skin); colours are linear.
/// </summary>
public sealed record FoodSection(
    Vector4 Flesh,
    Vector4 Core,
    float CoreRadius,
    Vector4 Rim,
    float RimWidth,
    SectionPattern Pattern,
    Vector4 PatternColor,
    int Count = 0,
    float PatternRadius = 0,
    float PatternSize = 0);
