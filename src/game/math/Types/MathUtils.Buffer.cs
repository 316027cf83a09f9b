using System.Globalization;
using System.Text;

namespace Kest;

public static partial class MathUtils
{
    /// <summary>A fill-once buffer of floats that tells its last value and whether it holds a number.</summary>
    public class Buffer : ClasstypeBuffers
    {
        private float[] array;

        public Buffer(int length)
        {
            array = new float[length];
            InitializeBuffer(length);
        }

        public void SetNew(int newLength, bool clearCurrentValues = true) =>
            array = Renewed<float>(newLength, clearCurrentValues);

        /// <summary>Stores the next value; false, storing nothing, once the buffer is full.</summary>
        public bool Append(float value) => AppendTo(array, value);

        public float GetLast() => IsEmpty ? -1f : array[LastIndex];

        public bool Contains(int queryValue) => !IsEmpty && Array.IndexOf(array, (float)queryValue, 0, NextFreeIndex) >= 0;

        /// <summary>Lists the whole array, not only the values appended; the first element with two decimals.</summary>
        public override string ToString()
        {
            if (IsEmpty)
                return "Buffer: [empty]";
            var text = new StringBuilder("Buffer: [");
            for (int i = 0; i < array.Length; i++)
            {
                if (i == 0)
                    text.Append(array[i].ToString("0.00", CultureInfo.CurrentCulture));
                else
                    text.Append(", ").Append(array[i].ToString(CultureInfo.CurrentCulture));
            }
            return text.Append(']').ToString();
        }
    }
}
