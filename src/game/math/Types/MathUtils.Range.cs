/*
 * Wraps the static interval functions of MathUtils around one stored pair of float bounds.
 * Constructors, setters and shifts all pass through InitializeRange, which writes both bounds and
 * then refreshes the cached length, so the three stay in step. Queries hand the current bounds to
 * the static functions and change nothing. The Contains family forwards to the HasWithin family,
 * so a subclass that overrides HasWithin changes both.
 */
using System.Globalization;

namespace Kest;

public static partial class MathUtils
{
    /// <summary>A float interval that keeps its bounds as given, in either order, with their distance.</summary>
    public class Range
    {
        public Range(float max) => InitializeRange(0f, max);

        public Range(float min, float max) => InitializeRange(min, max);

        public float Min { get; private set; }
        public float Max { get; private set; }

        /// <summary>|Max − Min|, never negative.</summary>
        public float Length { get; private set; }

        /// <summary>
        /// The midpoint, whichever bound is larger: 5 and 2 give 3.5.
        /// </summary>
        public float Average => (Min + Max) * 0.5f;
        /// <summary>
        /// Computed afresh on each read, unlike the stored Length. The qualifier is needed because
        /// plain Distance would name this property.
        /// </summary>
        public float Distance => MathUtils.Distance(Min, Max);

        /// <summary>
        /// The one place where the bounds are written. It does not swap or check them, so a Min
        /// above Max is kept as it came.
        /// </summary>
        protected void InitializeRange(float min, float max)
        {
            Min = min;
            Max = max;
            CalculateLength();
        }

        /// <summary>
        /// Must run after both bounds are set. Bounds 5 and 2 give 3, the same as 2 and 5.
        /// </summary>
        private void CalculateLength() => Length = MathUtils.Abs(Max - Min);

        public override string ToString() => ToString(false);

        public virtual bool Contains(float queryValue) => HasWithin(queryValue);
        /// <summary>
        /// The out values of these overloads come unchanged from the matching MathUtils function.
        /// </summary>
        public virtual bool Contains(float queryValue, out bool wasBelow) => HasWithin(queryValue, out wasBelow);
        public virtual bool Contains(float queryValue, out float overshoot) => HasWithin(queryValue, out overshoot);

        public virtual bool Contains(float queryValue, out bool wasBelow, out float overshoot) =>
            HasWithin(queryValue, out wasBelow, out overshoot);

        /// <summary>
        /// Follows HasNotWithin, not the negation of Contains, so an override of Contains alone
        /// does not reach it.
        /// </summary>
        public virtual bool ContainsNot(float queryValue) => HasNotWithin(queryValue);
        public virtual bool ContainsNot(float queryValue, out bool wasBelow) => HasNotWithin(queryValue, out wasBelow);
        public virtual bool ContainsNot(float queryValue, out float overshoot) => HasNotWithin(queryValue, out overshoot);

        public virtual bool ContainsNot(float queryValue, out bool wasBelow, out float overshoot) =>
            HasNotWithin(queryValue, out wasBelow, out overshoot);

        public virtual bool HasWithin(float queryValue) => IsWithin(queryValue, Min, Max);
        public virtual bool HasWithin(float queryValue, out bool wasBelow) => IsWithin(queryValue, Min, Max, out wasBelow);
        public virtual bool HasWithin(float queryValue, out float overshoot) => IsWithin(queryValue, Min, Max, out overshoot);

        public virtual bool HasWithin(float queryValue, out bool wasBelow, out float overshoot) =>
            IsWithin(queryValue, Min, Max, out wasBelow, out overshoot);

        /// <summary>
        /// Asks its own static function instead of negating HasWithin; a subclass that changes one
        /// must change the other to keep them opposite.
        /// </summary>
        public virtual bool HasNotWithin(float queryValue) => IsNotWithin(queryValue, Min, Max);
        public virtual bool HasNotWithin(float queryValue, out bool wasBelow) => IsNotWithin(queryValue, Min, Max, out wasBelow);
        public virtual bool HasNotWithin(float queryValue, out float overshoot) =>
            IsNotWithin(queryValue, Min, Max, out overshoot);

        public virtual bool HasNotWithin(float queryValue, out bool wasBelow, out float overshoot) =>
            IsNotWithin(queryValue, Min, Max, out wasBelow, out overshoot);

        /// <summary>
        /// Passes the same bounds as HasWithin but to the IsBetween functions, so the two families
        /// can be overridden separately.
        /// </summary>
        public virtual bool HasBetween(float queryValue) => IsBetween(queryValue, Min, Max);
        public virtual bool HasBetween(float queryValue, out bool wasBelow) => IsBetween(queryValue, Min, Max, out wasBelow);
        public virtual bool HasBetween(float queryValue, out float overshoot) => IsBetween(queryValue, Min, Max, out overshoot);

        public virtual bool HasBetween(float queryValue, out bool wasBelow, out float overshoot) =>
            IsBetween(queryValue, Min, Max, out wasBelow, out overshoot);

        public virtual bool HasNotBetween(float queryValue) => IsNotBetween(queryValue, Min, Max);
        public virtual bool HasNotBetween(float queryValue, out bool wasBelow) =>
            IsNotBetween(queryValue, Min, Max, out wasBelow);
        public virtual bool HasNotBetween(float queryValue, out float overshoot) =>
            IsNotBetween(queryValue, Min, Max, out overshoot);

        public virtual bool HasNotBetween(float queryValue, out bool wasBelow, out float overshoot) =>
            IsNotBetween(queryValue, Min, Max, out wasBelow, out overshoot);

        /// <summary>
        /// The cast to float? steers the call to an overload with a nullable lower bound.
        /// </summary>
        public virtual bool DoesBorder(float queryValue) => MathUtils.DoesBorder(queryValue, (float?)Min, Max);
        /// <summary>
        /// Negates the virtual DoesBorder, so overriding that one method is enough to change both.
        /// </summary>
        public virtual bool DoesNotBorder(float queryValue) => !DoesBorder(queryValue);
        public virtual float Clamped(float queryValue) => Clamp(queryValue, Min, Max);
        public virtual float Indexed(float queryValue) => IndexedFloat(queryValue, Min, Max);
        public virtual float Rebounded(float queryValue) => ReboundedFloat(queryValue, Min, Max);

        /// <summary>
        /// Keeps the other bound and recomputes the length. A new minimum above Max is accepted and
        /// leaves the bounds in reverse order.
        /// </summary>
        public virtual void SetMin(float newMin) => InitializeRange(newMin, Max);
        public virtual void SetMax(float newMax) => InitializeRange(Min, newMax);
        public virtual void Set(float newMin, float newMax) => InitializeRange(newMin, newMax);
        /// <summary>
        /// Moves one bound only, so the length changes: 2 to 5 shifted by 1 becomes 3 to 5, length
        /// 2.
        /// </summary>
        public virtual void ShiftMin(float by) => InitializeRange(Min + by, Max);
        public virtual void ShiftMax(float by) => InitializeRange(Min, Max + by);
        /// <summary>
        /// Moves both bounds by the same amount, so 2 to 5 shifted by 1 becomes 3 to 6 and the
        /// length stays 3, apart from float rounding.
        /// </summary>
        public virtual void Shift(float by) => InitializeRange(Min + by, Max + by);

        /// <summary>
        /// These four conversions are not virtual and use the bounds as they stand at the call, so
        /// a result goes stale once a bound moves.
        /// </summary>
        public float ToPercent(float value, bool inverse = false) => MathUtils.ToPercent(value, Min, Max, inverse);
        public float ToPercent01(float value, bool inverse = false) => MathUtils.ToPercent01(value, Min, Max, inverse);
        public float FromPercent(float percent, bool inverse = false) => MathUtils.FromPercent(percent, Min, Max, inverse);
        public float FromPercent01(float percent, bool inverse = false) => MathUtils.FromPercent01(percent, Min, Max, inverse);

        /// <summary>
        /// The parameterless ToString comes here with false and so leaves the length out.
        /// </summary>
        public string ToString(bool includeLength) => includeLength
            ? string.Format(CultureInfo.CurrentCulture, "Range: {0} to {1}, length: {2}", Min, Max, Length)
            : string.Format(CultureInfo.CurrentCulture, "Range: {0} to {1}", Min, Max);
    }
}
