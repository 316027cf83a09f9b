namespace Kest;

public static partial class MathUtils
{
    /// <summary>
    /// A ranking of floats added one by one: it tells which insertion holds the k-th smallest value.
    /// Equal values keep their insertion order. A full ranking takes no more values.
    /// </summary>
    public class IntFloatSort
    {
        public readonly int Length;
        public bool IsEmpty = true;
        private readonly IntFloat[] sortedArray;

        public IntFloatSort(int length)
        {
            Length = length;
            sortedArray = new IntFloat[length];
            LastIndex = -1;
        }

        public IntFloatSort(float[] orderedFloatValues) : this(orderedFloatValues.Length)
        {
            foreach (float value in orderedFloatValues)
                Add(value);
        }

        /// <summary>The index of the last entry; −1 when empty.</summary>
        public int LastIndex { get; private set; }

        /// <summary>The insertion number at rank <paramref name="index"/>, or −1.</summary>
        public int this[int index] => ContainsIndex(index) ? sortedArray[index].intValue : -1;

        /// <summary>Ranks the value; a ranking already holding <see cref="Length"/> entries keeps them unchanged.</summary>
        public void Add(float nextFloat)
        {
            if (LastIndex + 1 >= Length)
                return;

            LastIndex++;
            sortedArray[LastIndex] = new IntFloat(LastIndex, nextFloat);
            IsEmpty = false;
            for (int k = LastIndex; k >= 1; k--)
            {
                if (sortedArray[k - 1].floatValue > sortedArray[k].floatValue)
                    (sortedArray[k - 1], sortedArray[k]) = (sortedArray[k], sortedArray[k - 1]);
            }
        }

        public void Clear()
        {
            IsEmpty = true;
            LastIndex = -1;
        }

        public int[] GetAsArray()
        {
            var order = new int[LastIndex + 1];
            for (int i = 0; i <= LastIndex; i++)
                order[i] = sortedArray[i].intValue;
            return order;
        }

        public override string ToString() => ToString(", ");

        public string ToString(string elementSpacer) =>
            LastIndex < 0 ? "Null" : string.Join(elementSpacer, sortedArray.Take(LastIndex + 1));

        private bool ContainsIndex(int queryIndex) => queryIndex >= 0 && queryIndex <= LastIndex;
    }
}
