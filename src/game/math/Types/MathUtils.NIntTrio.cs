/*
 * Stores three ints that may each be absent. The null tests look at the nullable fields, since x,
 * y and z read an absent entry as 0, the same as a stored 0. Writing a coordinate makes it present
 * for good.
 */
using System.Globalization;

namespace Kest;

public static partial class MathUtils
{
    /// <summary>Three optional ints; an absent one reads as 0. Its tests are methods, not properties.</summary>
    public struct NIntTrio
    {
        private int? nullableX;
        private int? nullableY;
        private int? nullableZ;

        /// <summary>
        /// The fields not assigned here stay null, so y and z are absent.
        /// </summary>
        public NIntTrio(int x) => nullableX = x;

        public NIntTrio(int x, int y) : this(x) => nullableY = y;

        /// <summary>
        /// Chains through the shorter constructors, each adding one coordinate.
        /// </summary>
        public NIntTrio(int x, int y, int z) : this(x, y) => nullableZ = z;

        public int x
        {
            readonly get => FromNullableInt(nullableX);
            set => nullableX = value;
        }

        public int y
        {
            readonly get => FromNullableInt(nullableY);
            set => nullableY = value;
        }

        public int z
        {
            readonly get => FromNullableInt(nullableZ);
            set => nullableZ = value;
        }

        public readonly bool IsNullX() => !nullableX.HasValue;
        public readonly bool IsNullY() => !nullableY.HasValue;
        public readonly bool IsNullZ() => !nullableZ.HasValue;
        public readonly bool IsNull() => IsNullX() && IsNullY() && IsNullZ();
        /// <summary>
        /// One absent value is enough here, while IsNull needs all three: new NIntTrio(1) gives
        /// true here and false there.
        /// </summary>
        public readonly bool HasNull() => IsNullX() || IsNullY() || IsNullZ();

        public override readonly string ToString() => IsNull()
            ? "Null"
            : string.Format(CultureInfo.CurrentCulture, "{0}, {1}, {2}",
                StringFromNullableInt(nullableX), StringFromNullableInt(nullableY), StringFromNullableInt(nullableZ));
    }
}
