/*
 * Wraps the static integer interval functions of MathUtils around one stored pair of bounds.
 * Constructors set the bounds and the index mode through InitializeIntRange; later setters and
 * shifts go through SetBounds, which leaves the mode as it was. Both recompute the length after
 * writing the bounds. Queries read the current bounds and change nothing except the lazily filled
 * float copies. Index builds on this class and uses HasWithin and Indexed to keep its cursor
 * inside the range.
 */
using System.Globalization;

namespace Kest;

public static partial class MathUtils
{
    /// <summary>An integer interval; in index mode both bounds are array indices and count in its length.</summary>
    public class RangeInt
    {
        private int m_Min;
        private int m_Max;
        /// <summary>
        /// Null means not converted yet; the getter of MinAsFloat fills it on first read.
        /// </summary>
        private float? minFloat;
        private float? maxFloat;
        private bool indexMode;

        public RangeInt(int max) => InitializeIntRange(0, max, false);

        public RangeInt(int min, int max) => InitializeIntRange(min, max, false);

        /// <summary>
        /// A bool as second argument selects the mode here, with 0 as the lower bound, whereas an
        /// int there would be the upper bound.
        /// </summary>
        public RangeInt(int max, bool indexMode) => InitializeIntRange(0, max, indexMode);

        public RangeInt(int min, int max, bool indexMode) => InitializeIntRange(min, max, indexMode);

        /// <summary>
        /// Leaves the bounds and length at 0, so a subclass must call InitializeIntRange itself, as
        /// the Index constructors do.
        /// </summary>
        protected RangeInt() { }

        // Every change of a bound, from whatever member, empties that bound's float cache.
        public int Min
        {
            get => m_Min;
            protected set
            {
                m_Min = value;
                minFloat = null;
            }
        }

        public int Max
        {
            get => m_Max;
            protected set
            {
                m_Max = value;
                maxFloat = null;
            }
        }

        /// <summary>|Max − Min|, plus 1 in index mode.</summary>
        public int Length { get; protected set; }

        public float MinAsFloat
        {
            // Converts only when the cache is empty, then returns the kept copy until Min is
            // written again.
            get => minFloat ??= Min;
            // Replaces only the float copy: Min and Length stay as they are, and the next write of
            // Min discards it.
            protected set => minFloat = value;
        }

        public float MaxAsFloat
        {
            get => maxFloat ??= Max;
            protected set => maxFloat = value;
        }

        /// <summary>
        /// The mode has to be stored before CalculateLength runs, because the length depends on it.
        /// </summary>
        protected void InitializeIntRange(int min, int max, bool indexMode)
        {
            Min = min;
            Max = max;
            this.indexMode = indexMode;
            CalculateLength();
        }

        /// <summary>
        /// Bounds 0 and 9 give 9 as a plain interval and 10 in index mode, where both ends are
        /// elements. A subclass that writes Min or Max directly has to call this afterwards, since
        /// those setters leave Length alone.
        /// </summary>
        protected void CalculateLength() => Length = AbsInt(Max - Min) + (indexMode ? 1 : 0);

        public override string ToString() =>
            string.Format(CultureInfo.CurrentCulture, "Range: {0} to {1}, length: {2}", Min, Max, Length);

        /// <summary>
        /// Goes through the virtual HasWithin, so an override there also changes the answer here.
        /// </summary>
        public virtual bool Contains(int queryValue) => HasWithin(queryValue);
        public virtual bool Contains(int queryValue, out bool wasBelow) => HasWithin(queryValue, out wasBelow);
        public virtual bool Contains(int queryValue, out int overshoot) => HasWithin(queryValue, out overshoot);
        public virtual bool ContainsNot(int queryValue) => HasNotWithin(queryValue);
        public virtual bool ContainsNot(int queryValue, out bool wasBelow) => HasNotWithin(queryValue, out wasBelow);
        public virtual bool ContainsNot(int queryValue, out int overshoot) => HasNotWithin(queryValue, out overshoot);
        public virtual bool HasWithin(int queryValue) => IsWithin(queryValue, Min, Max);
        public virtual bool HasWithin(int queryValue, out bool wasBelow) => IsWithin(queryValue, Min, Max, out wasBelow);
        public virtual bool HasWithin(int queryValue, out int overshoot) => IsWithin(queryValue, Min, Max, out overshoot);
        /// <summary>
        /// Calls its own static function and does not negate HasWithin, so overriding one leaves
        /// the other as it was.
        /// </summary>
        public virtual bool HasNotWithin(int queryValue) => IsNotWithin(queryValue, Min, Max);
        public virtual bool HasNotWithin(int queryValue, out bool wasBelow) => IsNotWithin(queryValue, Min, Max, out wasBelow);
        public virtual bool HasNotWithin(int queryValue, out int overshoot) => IsNotWithin(queryValue, Min, Max, out overshoot);
        public virtual bool HasBetween(int queryValue) => IsBetween(queryValue, Min, Max);
        public virtual bool HasBetween(int queryValue, out bool wasBelow) => IsBetween(queryValue, Min, Max, out wasBelow);
        public virtual bool HasBetween(int queryValue, out int overshoot) => IsBetween(queryValue, Min, Max, out overshoot);
        public virtual bool HasNotBetween(int queryValue) => IsNotBetween(queryValue, Min, Max);
        public virtual bool HasNotBetween(int queryValue, out bool wasBelow) => IsNotBetween(queryValue, Min, Max, out wasBelow);
        public virtual bool HasNotBetween(int queryValue, out int overshoot) => IsNotBetween(queryValue, Min, Max, out overshoot);
        public virtual bool DoesBorder(int queryValue) => MathUtils.DoesBorder(queryValue, Min, Max);
        /// <summary>
        /// Follows any override of DoesBorder.
        /// </summary>
        public virtual bool DoesNotBorder(int queryValue) => !DoesBorder(queryValue);
        public virtual int Clamped(int queryValue) => Clamp(queryValue, Min, Max);
        /// <summary>
        /// Index overrides this with the same calculation and moves its cursor through it.
        /// </summary>
        public virtual int Indexed(int queryValue) => MathUtils.Indexed(queryValue, Min, Max);
        public virtual int Rebounded(int queryValue) => MathUtils.Rebounded(queryValue, Min, Max);

        /// <summary>
        /// Accepts any order of bounds, and the length stays non-negative through the absolute
        /// value.
        /// </summary>
        public virtual void SetMin(int newMin) => SetBounds(newMin, Max);
        public virtual void SetMax(int newMax) => SetBounds(Min, newMax);
        public virtual void SetMinMax(int newMin, int newMax) => SetBounds(newMin, newMax);
        /// <summary>
        /// Moves the lower bound alone: 0 to 9 shifted by 2 becomes 2 to 9, length 7, or 8 in index
        /// mode.
        /// </summary>
        public virtual void ShiftMin(int by) => SetBounds(Min + by, Max);
        public virtual void ShiftMax(int by) => SetBounds(Min, Max + by);
        public virtual void ShiftMinMax(int by) => SetBounds(Min + by, Max + by);

        /// <summary>The neighbour after <paramref name="intToAppend"/>, wrapped into the range when it leaves it.</summary>
        public virtual int GetAppendedWithin(int intToAppend) => Shifted(intToAppend, 1, true);
        /// <summary>
        /// The same step in the other direction; the result is returned and nothing in the range
        /// changes.
        /// </summary>
        public virtual int GetDescendedWithin(int intToDescend) => Shifted(intToDescend, -1, true);
        /// <summary>
        /// Tests the neighbour with HasBetween instead of HasWithin; one that fails is still
        /// wrapped over the full Min to Max.
        /// </summary>
        public virtual int GetAppendedBetween(int intToAppend) => Shifted(intToAppend, 1, false);
        public virtual int GetDescendedBetween(int intToDescend) => Shifted(intToDescend, -1, false);

        /// <summary>
        /// Whole numbers go to ToPercentInt, while the float overload below uses the float function
        /// with the bounds converted.
        /// </summary>
        public float ToPercent(int value, bool inverse = false) => ToPercentInt(value, Min, Max, inverse);
        public float ToPercent(float value, bool inverse = false) => MathUtils.ToPercent(value, Min, Max, inverse);
        /// <summary>
        /// Returns a float, so the caller decides how to turn it into an index.
        /// </summary>
        public float FromPercent(float percent, bool inverse = false) => FromPercentInt(percent, Min, Max, inverse);

        /// <summary>
        /// Unlike InitializeIntRange it takes no mode, so an index range stays one when its bounds
        /// move.
        /// </summary>
        private void SetBounds(int min, int max)
        {
            Min = min;
            Max = max;
            CalculateLength();
        }

        /// <summary>
        /// Steps first, then wraps only if the test fails: in 0 to 4, a step of 1 from 2 gives 3
        /// and is returned as is. The test is virtual, but the wrap calls the static
        /// MathUtils.Indexed, so an overridden Indexed has no effect here.
        /// </summary>
        private int Shifted(int intToShift, int shiftAmnt, bool inclusive)
        {
            int shifted = intToShift + shiftAmnt;
            bool inside = inclusive ? HasWithin(shifted) : HasBetween(shifted);
            return inside ? shifted : MathUtils.Indexed(shifted, Min, Max);
        }
    }
}
