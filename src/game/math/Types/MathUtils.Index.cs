using System.Globalization;

namespace Kest;

public static partial class MathUtils
{
    /// <summary>
    /// A cursor over the indices of an array that wraps at both ends and can go back to where it started.
    /// Moves are refused on a range that cannot describe a usable array (fewer than two elements or a negative bound).
    /// </summary>
    public class Index : RangeInt
    {
        private int startingValue;

        public Index(int arrayLength) => InitializeIndex(0, arrayLength - 1, 0);

        public Index(int arrayLength, int startAt) => InitializeIndex(0, arrayLength - 1, startAt);

        public Index(int minIndex, int maxIndex, int startAt) => InitializeIndex(minIndex, maxIndex, startAt);

        public Index(Array? array) => InitializeIndex(0, GetLength(array) - 1, 0);

        public Index(Array? array, int startAt) => InitializeIndex(0, GetLength(array) - 1, startAt);

        public int Value { get; private set; }
        public bool IsValid { get; private set; }
        public bool IsntValid => !IsValid;

        private void InitializeIndex(int min, int max, int startAt)
        {
            InitializeIntRange(min, max, true);
            startingValue = startAt;
            IsValid = max >= 1 && max >= min && min >= 0;
            Jump(startAt);
        }

        public bool Append() => ShiftIndex(1);
        public bool Descend() => ShiftIndex(-1);
        public bool Append(int by) => ShiftIndex(by);
        public bool Descend(int by) => ShiftIndex(-by);
        public int GetAppended() => ShiftedIndex(1);
        public int GetNext() => ShiftedIndex(1);
        public int GetDescended() => ShiftedIndex(-1);
        public int GetPrevious() => ShiftedIndex(-1);
        public int GetAppended(int by) => ShiftedIndex(by);
        public int GetDescended(int by) => ShiftedIndex(-by);

        public bool Set(Index to) => Jump(to.Value);
        public bool Set(int to) => Jump(to);

        /// <summary>An absent target leaves the cursor where it is and reports false.</summary>
        public bool Set(int? to) => to is { } target && Jump(target);

        public void Reset() => Jump(startingValue);

        public override string ToString() => Value.ToString(CultureInfo.CurrentCulture);

        public override int Indexed(int value) => MathUtils.Indexed(value, Min, Max);

        private bool ShiftIndex(int by)
        {
            if (!IsValid)
                return false;
            Value = Indexed(Value + by);
            return true;
        }

        private int ShiftedIndex(int by) => ShiftIndex(by) ? Value : -1;

        // Lands inside the range either way; true only when the target was already in it.
        private bool Jump(int to)
        {
            bool inside = HasWithin(to);
            Value = inside ? to : Indexed(to);
            return inside;
        }
    }
}
