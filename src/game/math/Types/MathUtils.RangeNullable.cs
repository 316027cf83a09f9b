/*
 * Keeps a float interval in which either bound may be null, and answers questions about it by
 * passing the stored bounds to the static helpers of MathUtils. The constructors go through
 * InitializeRange, which sorts the bounds, while later changes go through Set or AlterBy, which
 * store their results in whatever order they come. Each of these routes ends in CalculateLength,
 * because the Has flags and Length are stored values and would otherwise describe the old bounds.
 * Subclasses can override the virtual queries and mutators, but the private setters keep them from
 * assigning a bound directly.
 */
using System.Globalization;

namespace Kest;

public static partial class MathUtils
{
    /// <summary>A float interval whose bounds may each be absent; an absent bound does not limit its side.</summary>
    public class RangeNullable
    {
        /// <summary>
        /// The ints are widened to float, which is exact only up to 2^24 in magnitude: 16777217 is
        /// stored as 16777216.
        /// </summary>
        public RangeNullable(int? min, int? max) => InitializeRange(min, max);

        public RangeNullable(float? min, float? max) => InitializeRange(min, max);

        public float? Min { get; private set; }
        public float? Max { get; private set; }
        /// <summary>
        /// The four flags differ only when one bound is missing. For null to 5, HasValues and
        /// HasNoValues are false, while HasAValue and HasNotValues are true.
        /// </summary>
        public bool HasValues { get; private set; }
        public bool HasAValue { get; private set; }
        public bool HasNotValues { get; private set; }
        public bool HasNoValues { get; private set; }
        /// <summary>
        /// Null unless both bounds are present, where Distance answers −1 instead.
        /// </summary>
        public float? Length { get; private set; }

        // The conversions and measures answer −1 unless both bounds are present.
        public float Average => HasValues ? MathUtils.Average(Min!.Value, Max!.Value) : -1f;
        /// <summary>
        /// The MathUtils prefix is needed wherever a member here shares the helper's name: the
        /// plain name would find this class's own member first.
        /// </summary>
        public float Distance => HasValues ? MathUtils.Distance(Min!.Value, Max!.Value) : -1f;

        /// <summary>Only construction puts the bounds in order.</summary>
        protected void InitializeRange(float? min, float? max)
        {
            // A swap needs both bounds, so (null, 3) stays as given, while (5, 2) becomes 2 to 5.
            // Equal bounds are swapped too, without effect, and so is a pair holding NaN, since
            // every comparison with NaN is false.
            bool swap = min is { } lower && max is { } upper && !(lower < upper);
            Min = swap ? max : min;
            Max = swap ? min : max;
            CalculateLength();
        }

        /// <summary>
        /// Must run after every write to Min or Max; nothing else refreshes the flags and Length.
        /// </summary>
        private void CalculateLength()
        {
            HasValues = Min.HasValue && Max.HasValue;
            HasAValue = Min.HasValue || Max.HasValue;
            HasNoValues = !HasAValue;
            HasNotValues = !HasValues;
            // The absolute value matters because Set and the shifting methods can leave Min above
            // Max: 7 to 5 still has length 2.
            Length = HasValues ? Abs(Max!.Value - Min!.Value) : null;
        }

        public override string ToString() => ToString(false);

        /// <summary>
        /// The Contains family only forwards to the HasWithin family, so overriding a HasWithin
        /// overload also changes the Contains overload with the same parameters.
        /// </summary>
        public virtual bool Contains(float queryValue) => HasWithin(queryValue);
        public virtual bool Contains(float queryValue, out bool wasBelow) => HasWithin(queryValue, out wasBelow);
        public virtual bool Contains(float queryValue, out float overshoot) => HasWithin(queryValue, out overshoot);
        public virtual bool ContainsNot(float queryValue) => HasNotWithin(queryValue);
        public virtual bool ContainsNot(float queryValue, out bool wasBelow) => HasNotWithin(queryValue, out wasBelow);
        public virtual bool ContainsNot(float queryValue, out float overshoot) => HasNotWithin(queryValue, out overshoot);
        public virtual bool HasWithin(float queryValue) => IsWithin(queryValue, Min, Max);
        public virtual bool HasWithin(float queryValue, out bool wasBelow) => IsWithin(queryValue, Min, Max, out wasBelow);
        public virtual bool HasWithin(float queryValue, out float overshoot) => IsWithin(queryValue, Min, Max, out overshoot);
        /// <summary>
        /// Asks IsNotWithin rather than negating HasWithin, so a subclass that changes one has to
        /// change the other to keep them in step.
        /// </summary>
        public virtual bool HasNotWithin(float queryValue) => IsNotWithin(queryValue, Min, Max);
        public virtual bool HasNotWithin(float queryValue, out bool wasBelow) => IsNotWithin(queryValue, Min, Max, out wasBelow);
        public virtual bool HasNotWithin(float queryValue, out float overshoot) =>
            IsNotWithin(queryValue, Min, Max, out overshoot);
        public virtual bool HasBetween(float queryValue) => IsBetween(queryValue, Min, Max);
        public virtual bool HasBetween(float queryValue, out bool wasBelow) => IsBetween(queryValue, Min, Max, out wasBelow);
        public virtual bool HasBetween(float queryValue, out float overshoot) => IsBetween(queryValue, Min, Max, out overshoot);
        public virtual bool HasNotBetween(float queryValue) => IsNotBetween(queryValue, Min, Max);
        public virtual bool HasNotBetween(float queryValue, out bool wasBelow) =>
            IsNotBetween(queryValue, Min, Max, out wasBelow);

        public virtual bool HasNotBetween(float queryValue, out float overshoot) =>
            IsNotBetween(queryValue, Min, Max, out overshoot);

        public virtual bool DoesBorder(float queryValue) => MathUtils.DoesBorder(queryValue, Min, Max);
        /// <summary>
        /// Negates the virtual DoesBorder, so it follows an override of that method without one of
        /// its own.
        /// </summary>
        public virtual bool DoesNotBorder(float queryValue) => !DoesBorder(queryValue);
        public virtual float Clamped(float queryValue) => Clamp(queryValue, Min, Max);

        public virtual void SetMin(float? newMin) => Set(newMin, Max);
        public virtual void SetMax(float? newMax) => Set(Min, newMax);

        /// <summary>
        /// Stores the bounds unsorted: Set(5, 2) leaves Min at 5 and Max at 2. SetMin and SetMax
        /// come through here, so an override catches them as well, but the shifting methods write
        /// through AlterBy and pass it by.
        /// </summary>
        public virtual void Set(float? newMin, float? newMax)
        {
            Min = newMin;
            Max = newMax;
            CalculateLength();
        }

        /// <summary>
        /// The last two flags keep the other bound out of the change altogether. The 0 passed for
        /// it would not be enough, since with shiftNull an absent Max would turn into 0.
        /// </summary>
        public virtual void ShiftMin(float ammount, bool shiftNull = false) =>
            AlterBy(ammount, 0f, shiftNull, false, false, true, false);
        public virtual void ShiftMax(float ammount, bool shiftNull = false) =>
            AlterBy(0f, ammount, shiftNull, false, false, false, true);
        public virtual void Shift(float ammount, bool shiftNull = false) => AlterBy(ammount, ammount, shiftNull, false, false);
        /// <summary>
        /// Adds the amount to Min and subtracts it from Max. Compressing 2 to 10 by 3 gives 5 to 7;
        /// by 5 it gives 7 to 5, as nothing stops the bounds from crossing.
        /// </summary>
        public virtual void Compress(float ammount, bool shiftNull = false) => AlterBy(ammount, ammount, shiftNull, false, true);
        /// <summary>
        /// Subtracts from Min and adds to Max, so 2 to 10 expanded by 3 becomes −1 to 13. With
        /// shiftNull, null to 10 becomes 3 to 13, the absent bound taking the plain amount.
        /// </summary>
        public virtual void Expand(float ammount, bool shiftNull = false) => AlterBy(ammount, ammount, shiftNull, true, false);

        public virtual void Shift(float minsAmmount, float maxsAmmount, bool shiftNull = false) =>
            AlterBy(minsAmmount, maxsAmmount, shiftNull, false, false);

        public virtual void Compress(float minsAmmount, float maxsAmmount, bool shiftNull = false) =>
            AlterBy(minsAmmount, maxsAmmount, shiftNull, false, true);

        public virtual void Expand(float minsAmmount, float maxsAmmount, bool shiftNull = false) =>
            AlterBy(minsAmmount, maxsAmmount, shiftNull, true, false);

        public float ToPercent(float value, bool inverse = false) =>
            HasValues ? MathUtils.ToPercent(value, Min!.Value, Max!.Value, inverse) : -1f;

        public float FromPercent(float percent, bool inverse = false) =>
            HasValues ? MathUtils.FromPercent(percent, Min!.Value, Max!.Value, inverse) : -1f;

        /// <summary>
        /// The length is written only when both bounds are present; otherwise includeLength has no
        /// effect. Numbers follow the current culture, so the text differs between machines.
        /// </summary>
        public string ToString(bool includeLength)
        {
            if (HasValues)
            {
                return includeLength
                    ? string.Format(CultureInfo.CurrentCulture, "{0} to {1}, length: {2}", Min, Max, Length)
                    : string.Format(CultureInfo.CurrentCulture, "{0} to {1}", Min, Max);
            }
            if (HasNoValues)
                return "Null";
            // Exactly one bound is present here, giving for example "Null to 5". BoundText
            // supplies the word because string.Format would write a null argument as nothing.
            return string.Format(CultureInfo.CurrentCulture, "{0} to {1}", BoundText(Min), BoundText(Max));
        }

        private static string BoundText(float? bound) => bound?.ToString(CultureInfo.CurrentCulture) ?? "Null";

        // Moves the lower bound, then the upper one, then recomputes once.
        private void AlterBy(float minsAmmount, float maxsAmmount, bool shiftNull, bool reverseShiftMin, bool reverseShiftMax,
            bool moveMin = true, bool moveMax = true)
        {
            if (moveMin)
                AlterMinBy(minsAmmount, shiftNull, reverseShiftMin);
            if (moveMax)
                AlterMaxBy(maxsAmmount, shiftNull, reverseShiftMax);
            CalculateLength();
        }

        private void AlterMinBy(float ammount, bool shiftNull, bool reverseShift) =>
            Min = Altered(Min, ammount, shiftNull, reverseShift);

        private void AlterMaxBy(float ammount, bool shiftNull, bool reverseShift) =>
            Max = Altered(Max, ammount, shiftNull, reverseShift);

        // An absent bound becomes the amount itself when shiftNull is set; the direction is not applied to it.
        private static float? Altered(float? bound, float ammount, bool shiftNull, bool reverseShift) => bound switch
        {
            { } present => reverseShift ? present - ammount : present + ammount,
            null when shiftNull => ammount,
            _ => null,
        };
    }
}
