namespace Kest;

/// <summary>
/// Curves that shape an animation parameter: eased starts and ends, waves between bounds, pulses, ribbons, overshoot
/// and impact, plus countdowns that report their elapsed fraction. Most come as a function and as a by-reference twin.
/// </summary>
public static partial class FloatAnim
{
    public const float Pi = 3.1415927f;
    public const float HalfPi = 1.5707964f;
    public const float TwoPi = 6.2831855f;
    public const float defaultReboundAmmount = 0.25f;
}
