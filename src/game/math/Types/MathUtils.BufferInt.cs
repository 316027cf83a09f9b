using System.Globalization;

namespace Kest;

public static partial class MathUtils
{
    /// <summary>A fill-once buffer of ints that answers its extremes and the values nearest and farthest from 0.</summary>
    public class BufferInt : ClasstypeBuffers
    {
        private int[] array;

        public BufferInt(int length)
        {
            array = new int[length];
            InitializeBuffer(length);
        }

        private enum Operation
        {
            Minimum = 0,
            Maximum = 1,
            Smallest = 2,
            Largest = 3,
        }

        public void SetNewLength(int newLength, bool clearCurrentValues = true) =>
            array = Renewed<int>(newLength, clearCurrentValues);

        /// <summary>Stores the next value; false, storing nothing, once the buffer is full.</summary>
        public bool Append(int value) => AppendTo(array, value);

        public int GetMinimum() => Get(Operation.Minimum);
        public int GetMaximum() => Get(Operation.Maximum);
        public int GetSmallest() => Get(Operation.Smallest);
        public int GetLargest() => Get(Operation.Largest);
        public int GetLast() => IsEmpty ? -1 : array[LastIndex];
        public bool Contains(int queryValue) => !IsEmpty && Array.IndexOf(array, queryValue, 0, NextFreeIndex) >= 0;

        public override string ToString() => IsEmpty
            ? "IntBuffer: [empty]"
            : "IntBuffer: [" + string.Join(", ", array.Select(value => value.ToString(CultureInfo.CurrentCulture))) + "]";

        // Strict comparisons: on a tie the earliest value stays.
        private int Get(Operation goal)
        {
            if (IsEmpty)
                return -1;
            int chosen = array[0];
            if (!hasMultipleValues)
                return chosen;
            for (int i = 1; i < NextFreeIndex; i++)
            {
                int next = array[i];
                chosen = goal switch
                {
                    Operation.Minimum => MinInt(next, chosen),
                    Operation.Maximum => MaxInt(next, chosen),
                    Operation.Smallest => SmallestInt(next, chosen),
                    Operation.Largest => LargestInt(next, chosen),
                    _ => chosen,
                };
            }
            return chosen;
        }

        // The sum is taken in 64 bits so that many large values cannot overflow it.
        private float GetAverage()
        {
            if (IsEmpty)
                return -1f;
            if (!hasMultipleValues)
                return array[0];
            long sum = 0;
            for (int i = 0; i < NextFreeIndex; i++)
                sum += array[i];
            return (float)sum / TotalStored;
        }
    }
}
