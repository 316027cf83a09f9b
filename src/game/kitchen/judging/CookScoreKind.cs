namespace Kest;

/// <summary>Which of the kitchen's two scores a panel adds to: the slice-type steps share one, baking has its own.</summary>
public enum CookScoreKind
{
    Slice,
    Bake,
}
