/*
 * Joins two independent Range objects, one for each axis, into a box and holds no other state.
 * Queries on a point split it into x and y, ask each range, and join the two answers into a bool
 * or a Vector2. Bounds, averages and distances are read from the ranges on each call, so a change
 * made by a Set or Shift method shows at once. The Vector2 and single-number overloads lead to the
 * two-float ones, which hold the joining logic.
 */
using System.Globalization;

namespace Kest;

public static partial class MathUtils
{
    /// <summary>A two-axis box made of one float range for x and one for y.</summary>
    public class RangePair
    {
        /// <summary>
        /// Null only until InitializeRangePair has run, which both constructors see to; the members
        /// use the ranges without a null check.
        /// </summary>
        private Range rangeX = null!;
        private Range rangeY = null!;

        public RangePair(float maxX, float maxY) : this(0f, maxX, 0f, maxY) { }

        /// <summary>
        /// The order is by axis, not by corner: (0, 10, 2, 5) means x from 0 to 10 and y from 2 to
        /// 5. All four are floats, so the compiler will not notice a mix-up.
        /// </summary>
        public RangePair(float minX, float maxX, float minY, float maxY) => InitializeRangePair(minX, maxX, minY, maxY);

        public float MinX => rangeX.Min;
        public float MaxX => rangeX.Max;
        public float MinY => rangeY.Min;
        public float MaxY => rangeY.Max;
        public Vector2 Average => new(AverageX, AverageY);
        public float AverageX => rangeX.Average;
        public float AverageY => rangeY.Average;
        public Vector2 Distance => new(DistanceX, DistanceY);
        public float DistanceX => rangeX.Distance;
        public float DistanceY => rangeY.Distance;

        /// <summary>
        /// Replaces both ranges with new objects, so a subclass that calls it again drops whatever
        /// the Set and Shift methods had changed.
        /// </summary>
        protected void InitializeRangePair(float minX, float maxX, float minY, float maxY)
        {
            rangeX = new Range(minX, maxX);
            rangeY = new Range(minY, maxY);
        }

        public bool Contains(Vector2 queryValues) => Contains(queryValues.X, queryValues.Y);
        public bool Contains(float queryValueX, float queryValueY) =>
            rangeX.Contains(queryValueX) && rangeY.Contains(queryValueY);
        public bool ContainsX(float queryValueX) => rangeX.Contains(queryValueX);
        public bool ContainsY(float queryValueY) => rangeY.Contains(queryValueY);

        /// <summary>True only when both coordinates lie outside their ranges, so not the negation of Contains.</summary>
        public bool ContainsNot(Vector2 queryValues) => ContainsNot(queryValues.X, queryValues.Y);

        /// <summary>
        /// For a box of 0 to 10 on both axes, the point (20, 5) gets false here, because y is
        /// inside, and false from Contains, because x is outside. Use !Contains to ask whether a
        /// point is off the box.
        /// </summary>
        public bool ContainsNot(float queryValueX, float queryValueY) =>
            rangeX.ContainsNot(queryValueX) && rangeY.ContainsNot(queryValueY);

        public bool ContainsNotX(float queryValueX) => rangeX.ContainsNot(queryValueX);
        public bool ContainsNotY(float queryValueY) => rangeY.ContainsNot(queryValueY);

        public Vector2 Clamp(Vector2 values) => Clamp(values.X, values.Y);
        /// <summary>
        /// Each axis is clamped by itself, so a point beyond a corner lands on that corner: in a
        /// box of 0 to 10 by 0 to 5, (15, −3) becomes (10, 0).
        /// </summary>
        public Vector2 Clamp(float valueX, float valueY) => new(ClampX(valueX), ClampY(valueY));
        public float ClampX(float valueX) => rangeX.Clamped(valueX);
        public float ClampY(float valueY) => rangeY.Clamped(valueY);

        public Vector2 ToPercent(Vector2 values, bool inverse = false) => ToPercent(values.X, values.Y, inverse);
        /// <summary>
        /// One inverse flag serves both axes; to invert a single axis, call ToPercentX and
        /// ToPercentY separately.
        /// </summary>
        public Vector2 ToPercent(float valuesX, float valueY, bool inverse = false) =>
            new(ToPercentX(valuesX, inverse), ToPercentY(valueY, inverse));
        public float ToPercentX(float valueX, bool inverse = false) => rangeX.ToPercent(valueX, inverse);
        public float ToPercentY(float valueY, bool inverse = false) => rangeY.ToPercent(valueY, inverse);

        public Vector2 FromPercent(Vector2 percents, bool inverse = false) => FromPercent(percents.X, percents.Y, inverse);

        public Vector2 FromPercent(float percentX, float percentY, bool inverse = false) =>
            new(FromPercentX(percentX, inverse), FromPercentY(percentY, inverse));

        public float FromPercentX(float percentX, bool inverse = false) => rangeX.FromPercent(percentX, inverse);
        public float FromPercentY(float percentY, bool inverse = false) => rangeY.FromPercent(percentY, inverse);

        /// <summary>Either coordinate on a bound, or with <paramref name="requireBoth"/> both of them.</summary>
        public bool DoesBorder(Vector2 values, bool requireBoth = false) => DoesBorder(values.X, values.Y, requireBoth);

        /// <summary>
        /// The axes are tested apart, with no check that the point is on the box. With x from 0 to
        /// 10 and y from 0 to 5, (10, 99) counts as bordering, since x is on a bound; with
        /// requireBoth only corners such as (10, 5) do.
        /// </summary>
        public bool DoesBorder(float valueX, float valueY, bool requireBoth = false) =>
            requireBoth ? DoesBorderX(valueX) && DoesBorderY(valueY) : DoesBorderX(valueX) || DoesBorderY(valueY);

        public bool DoesBorderX(float valueX) => rangeX.DoesBorder(valueX);
        public bool DoesBorderY(float valueY) => rangeY.DoesBorder(valueY);

        public override string ToString() => ToString(true, false);
        public string ToString(bool bracket) => ToString(bracket, false);

        public string ToString(bool bracket, bool includeLengths)
        {
            // The placeholder numbers depend on includeLengths: {2} is MinY without lengths but
            // the x length with them. Each format must match the argument list chosen below,
            // because a placeholder beyond the arguments makes string.Format throw.
            string format = (bracket, includeLengths) switch
            {
                (true, false) => "(RangePair: X {0} to {1}, Y {2} to {3})",
                (true, true) => "(RangePair: X {0} to {1}, length: {2}; Y {3} to {4}, length: {5})",
                (false, false) => "RangePair: X {0} to {1}, Y {2} to {3}",
                (false, true) => "RangePair: X {0} to {1}, length: {2}, Y {3} to {4}, length: {5}",
            };
            return includeLengths
                ? string.Format(CultureInfo.CurrentCulture, format, MinX, MaxX, rangeX.Length, MinY, MaxY, rangeY.Length)
                : string.Format(CultureInfo.CurrentCulture, format, MinX, MaxX, MinY, MaxY);
        }

        public string ToStringX() => rangeX.ToString();
        public string ToStringY() => rangeY.ToString();
        public string ToStringX(bool includeLength) => rangeX.ToString(includeLength);
        public string ToStringY(bool includeLength) => rangeY.ToString(includeLength);

        public virtual void SetMinX(float newMinX) => rangeX.SetMin(newMinX);
        public virtual void SetMaxX(float newMaxX) => rangeX.SetMax(newMaxX);
        public virtual void SetMinY(float newMinY) => rangeY.SetMin(newMinY);
        public virtual void SetMaxY(float newMaxY) => rangeY.SetMax(newMaxY);
        /// <summary>
        /// Hands over both bounds in one call. Going from 0 to 10 to 20 to 30 through SetMinX and
        /// SetMaxX would first pair the new 20 with the old 10.
        /// </summary>
        public virtual void SetX(float newMinX, float newMaxX) => rangeX.Set(newMinX, newMaxX);
        public virtual void SetY(float newMinY, float newMaxY) => rangeY.Set(newMinY, newMaxY);
        public virtual void ShiftMinX(float byX) => rangeX.ShiftMin(byX);
        public virtual void ShiftMaxX(float byX) => rangeX.ShiftMax(byX);
        public virtual void ShiftMinY(float byY) => rangeY.ShiftMin(byY);
        public virtual void ShiftMaxY(float byY) => rangeY.ShiftMax(byY);
        public virtual void ShiftMax(Vector2 by) => ShiftMax(by.X, by.Y);

        /// <summary>
        /// Moves only the upper corner, so the box changes size: 0 to 10 by 0 to 5, moved by (2,
        /// 3), becomes 0 to 12 by 0 to 8. The other ShiftMax overloads call this one, so an
        /// override covers them, but not ShiftMaxX and ShiftMaxY, which go straight to their range.
        /// </summary>
        public virtual void ShiftMax(float byX, float byY)
        {
            rangeX.ShiftMax(byX);
            rangeY.ShiftMax(byY);
        }

        public virtual void ShiftMax(float by) => ShiftMax(by, by);
        public virtual void Shift(Vector2 by) => Shift(by.X, by.Y);

        /// <summary>
        /// The Vector2 and single-number overloads end here, while ShiftX and ShiftY reach their
        /// range directly, so an override does not see them.
        /// </summary>
        public virtual void Shift(float byX, float byY)
        {
            rangeX.Shift(byX);
            rangeY.Shift(byY);
        }

        public virtual void Shift(float by) => Shift(by, by);
        public virtual void ShiftX(float by) => rangeX.Shift(by);
        public virtual void ShiftY(float by) => rangeY.Shift(by);
    }
}
