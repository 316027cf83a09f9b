namespace Kest;

/// <summary>The distances from a lane's target line, in lane units, within which a tap earns each grade.</summary>
public readonly record struct GradeBands(float Perfect, float Great, float Good)
{
    /// <summary>The slicing lane's bands.</summary>
    public static readonly GradeBands Slice = new(35f, 50f, 100f);

    public CookSliceResult Grade(float distance) =>
        distance <= Perfect ? CookSliceResult.PERFECT
        : distance <= Great ? CookSliceResult.GREAT
        : distance <= Good ? CookSliceResult.GOOD
        : CookSliceResult.MISS;
}
