namespace Kest;

/// <summary>
/// General single-precision operations of the game: ranges, percents, rounding, wrapping and small value types.
/// A float becomes an int by truncation toward zero unless a member's name says otherwise.
/// </summary>
public static partial class MathUtils
{
    public const float Pi = 3.1415927f;
    public const float TwoPi = 6.2831855f;
    public const float HalfPi = 1.5707964f;
}
