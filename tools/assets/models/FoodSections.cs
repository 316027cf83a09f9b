/*
 * Holds a fixed table from model name to the colours and proportions of that food's cut face,
 * built once when the class is first used. Sizes are fractions of the cut's local radius, so one
 * entry serves slices of different widths: a CoreRadius of 0.5 means 1 unit on a cut of radius 2.
 */
namespace Quillmere.Models;

/// <summary>The cut face of each kitchen food, by model name.</summary>
public static class FoodSections
{
    /// <summary>
    /// Keys match exactly, including case, and the indexer throws for a name that is not listed. A
    /// key written twice here would silently keep the later entry. Plain entries leave Count,
    /// PatternRadius and PatternSize at 0. Pattern sizes relate to the other radii: cucumber seeds
    /// at 0.32 with size 0.07 reach 0.39, inside the 0.5 core, while the carrot's single ring has
    /// the same 0.42 radius as its core.
    /// </summary>
    public static IReadOnlyDictionary<string, FoodSection> All { get; } = new Dictionary<string, FoodSection>
    {
        ["cucumber"] = new(
            Flesh: Palette.Mix(Palette.Leaf, Palette.Cream, 0.72f), Core: Palette.Mix(Palette.Leaf, Palette.Cream, 0.85f),
                CoreRadius: 0.5f,
            Rim: Palette.Shade(Palette.Leaf, 0.35f), RimWidth: 0.07f,
            Pattern: SectionPattern.SeedRing, PatternColor: Palette.Tint(Palette.Honey, 0.7f), Count: 9, PatternRadius: 0.32f,
                PatternSize: 0.07f),
        ["carrot"] = new(
            Flesh: Palette.Mix(Palette.Tomato, Palette.Honey, 0.5f), Core: Palette.Mix(Palette.Honey, Palette.Tomato, 0.3f),
                CoreRadius: 0.42f,
            Rim: Palette.Mix(Palette.Tomato, Palette.Honey, 0.4f), RimWidth: 0.05f,
            Pattern: SectionPattern.Rings, PatternColor: Palette.Tint(Palette.Honey, 0.3f), Count: 1, PatternRadius: 0.42f,
                PatternSize: 0.03f),
        ["tomato"] = new(
            Flesh: Palette.Tomato, Core: Palette.Tint(Palette.Tomato, 0.35f), CoreRadius: 0.22f,
            Rim: Palette.Shade(Palette.Tomato, 0.1f), RimWidth: 0.12f,
            Pattern: SectionPattern.Chambers, PatternColor: Palette.Mix(Palette.Honey, Palette.Tomato, 0.3f), Count: 4,
                PatternRadius: 0.5f,
            PatternSize: 0.22f),
        ["leek"] = new(
            Flesh: Palette.Mix(Palette.Leaf, Palette.Cream, 0.75f), Core: Palette.Tint(Palette.Leaf, 0.8f), CoreRadius: 0.15f,
            Rim: Palette.Mix(Palette.Leaf, Palette.Cream, 0.4f), RimWidth: 0.05f,
            Pattern: SectionPattern.Rings, PatternColor: Palette.Mix(Palette.Leaf, Palette.Cream, 0.45f), Count: 5,
                PatternRadius: 0.85f,
            PatternSize: 0.03f),
        ["mushroom"] = new(
            Flesh: Palette.Tint(Palette.Oak, 0.78f), Core: Palette.Tint(Palette.Oak, 0.85f), CoreRadius: 0.3f,
            Rim: Palette.Shade(Palette.Oak, 0.25f), RimWidth: 0.05f,
            Pattern: SectionPattern.Plain, PatternColor: Palette.Tint(Palette.Oak, 0.6f)),
        ["potato"] = new(
            Flesh: Palette.Tint(Palette.Honey, 0.65f), Core: Palette.Tint(Palette.Honey, 0.78f), CoreRadius: 0.7f,
            Rim: Palette.Mix(Palette.Oak, Palette.Honey, 0.3f), RimWidth: 0.04f,
            Pattern: SectionPattern.Plain, PatternColor: Palette.Tint(Palette.Honey, 0.5f)),
    };
}
