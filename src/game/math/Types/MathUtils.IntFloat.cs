/*
 * Carries one entry of IntFloatSort, which fills it with the running insertion index and the float
 * to rank, orders entries by the float and hands back the int.
 */
using System.Globalization;

namespace Kest;

public static partial class MathUtils
{
    /// <summary>One entry of a ranking: the insertion number and its value.</summary>
    public struct IntFloat
    {
        public int intValue;
        public float floatValue;

        public IntFloat(int intValue) : this(intValue, 0f) { }

        public IntFloat(int intValue, float floatValue)
        {
            this.intValue = intValue;
            this.floatValue = floatValue;
        }

        public override readonly string ToString() => string.Format(CultureInfo.CurrentCulture, "{0}, {1}", intValue, floatValue);
    }
}
