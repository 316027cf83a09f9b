namespace Kest;

/// <summary>The grade of one judged action; panels index their grade pictures by the value.</summary>
public enum CookSliceResult
{
    NONE = -1,
    MISS = 0,
    GOOD = 1,
    GREAT = 2,
    PERFECT = 3,
}
