namespace Kest;

/// <summary>The grade of a decorating item by the ratio of its size to its normal size, for each kind of sub-step.</summary>
public static class CakeDecorateGrades
{
    public static CookSliceResult Of(int type, float ratio) => type switch
    {
        CakeDecorateStepData.BrushType => Brush(ratio),
        CakeDecorateStepData.PutType => Put(ratio),
        _ => CookSliceResult.MISS,
    };

    private static CookSliceResult Brush(float r) =>
        r is >= 0.9f and <= 1.1f ? CookSliceResult.PERFECT
        : r is >= 0.8f and <= 1.2f ? CookSliceResult.GREAT
        : r is >= 0.7f and <= 1.3f ? CookSliceResult.GOOD
        : CookSliceResult.MISS;

    private static CookSliceResult Put(float r) =>
        r is >= 0.9f and <= 1.53f ? CookSliceResult.PERFECT
        : r is > 1.53f and <= 2.3f ? CookSliceResult.GREAT
        : r is > 2.3f and <= 3.0f ? CookSliceResult.GOOD
        : CookSliceResult.MISS;
}
