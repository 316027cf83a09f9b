/*
 * Stores two ints that may each be absent and answers which are present. The tests all rest on
 * HasValueX and HasValueY, which look at the nullable fields, because a value read through x or y
 * cannot tell an absent entry from a stored 0. A default instance has both absent.
 */
using System.Globalization;

namespace Kest;

public static partial class MathUtils
{
    /// <summary>Two optional ints; an absent one reads as 0. All absent prints "Null", one absent prints "NULL".</summary>
    public struct IntPairNullable
    {
        private int? nullableX;
        private int? nullableY;

        public IntPairNullable(int x) : this((int?)x, null) { }

        /// <summary>
        /// The cast selects the nullable overload; without it this constructor would call itself.
        /// </summary>
        public IntPairNullable(int x, int y) : this((int?)x, y) { }

        public IntPairNullable(int? x) : this(x, null) { }

        public IntPairNullable(int? x, int? y)
        {
            nullableX = x;
            nullableY = y;
        }

        public int x
        {
            readonly get => FromNullableInt(nullableX);
            // Takes a plain int, so any write, even of 0, makes x present; only a new instance
            // makes it absent again.
            set => nullableX = value;
        }

        public int y
        {
            readonly get => FromNullableInt(nullableY);
            set => nullableY = value;
        }

        public readonly bool HasValueX => nullableX.HasValue;
        public readonly bool HasValueY => nullableY.HasValue;
        public readonly bool IsNotNullX => HasValueX;
        public readonly bool IsNotNullY => HasValueY;
        public readonly bool IsNullX => !HasValueX;
        public readonly bool IsNullY => !HasValueY;
        public readonly bool HasNotValueX => IsNullX;
        public readonly bool HasNotValueY => IsNullY;
        public readonly bool HasValues => HasValueX && HasValueY;
        /// <summary>
        /// Needs both values, so it is not the opposite of IsNull: with only x present, both are
        /// false.
        /// </summary>
        public readonly bool IsNotNull => HasValues;
        public readonly bool HasAValue => HasValueX || HasValueY;
        public readonly bool HasOneValue => HasValueX != HasValueY;
        public readonly bool OneNull => HasOneValue;
        public readonly bool IsNull => !HasAValue;
        public readonly bool HasNoValues => IsNull;
        public readonly bool HasNull => !HasValues;

        public override readonly string ToString() => IsNull
            ? "Null"
            : string.Format(CultureInfo.CurrentCulture, "{0}, {1}", StringFromNullableInt(nullableX),
                StringFromNullableInt(nullableY));
    }
}
