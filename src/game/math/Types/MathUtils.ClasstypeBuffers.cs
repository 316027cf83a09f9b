namespace Kest;

public static partial class MathUtils
{
    /// <summary>
    /// The bookkeeping of a fill-once value buffer: how many values came since the last clear and where the next goes.
    /// It is not a ring; a full buffer takes no more.
    /// </summary>
    public abstract class ClasstypeBuffers
    {
        protected int NextFreeIndex;
        protected bool isFilled;
        protected bool hasMultipleValues;

        protected ClasstypeBuffers() { }

        /// <summary>The requested length, or 1 when that is below 2.</summary>
        public int LengthMax { get; protected set; }

        public int TotalStored { get; protected set; }
        public bool IsEmpty { get; protected set; }

        protected int LastIndex => NextFreeIndex - 1;

        protected void InitializeBuffer(int length, bool clearCurrentValues = true)
        {
            LengthMax = length < 2 ? 1 : length;
            if (clearCurrentValues)
                Clear();
        }

        public void Clear()
        {
            TotalStored = 0;
            NextFreeIndex = 0;
            IsEmpty = true;
            isFilled = false;
            hasMultipleValues = false;
        }

        /// <summary>Counts one value, written at <see cref="NextFreeIndex"/> just before.</summary>
        protected void AppendTotalsAndFlags()
        {
            TotalStored++;
            NextFreeIndex++;
            if (NextFreeIndex >= LengthMax)
                isFilled = true;
            IsEmpty = false;
            if (TotalStored > 1)
                hasMultipleValues = true;
        }

        /// <summary>Writes the next value and counts it; false, storing nothing, once the buffer is full.</summary>
        protected bool AppendTo<T>(T[] storage, T value)
        {
            if (isFilled || NextFreeIndex >= storage.Length)
                return false;
            storage[NextFreeIndex] = value;
            AppendTotalsAndFlags();
            return true;
        }

        /// <summary>A new zero-filled store; without clearing it keeps the counts, but never more than it can hold.</summary>
        protected T[] Renewed<T>(int newLength, bool clearCurrentValues)
        {
            var storage = new T[newLength];
            InitializeBuffer(newLength, clearCurrentValues);
            FitCountsTo(storage.Length);
            return storage;
        }

        private void FitCountsTo(int storage)
        {
            int capacity = Math.Min(LengthMax, storage);
            if (NextFreeIndex <= capacity && TotalStored <= capacity)
                return;
            NextFreeIndex = Math.Min(NextFreeIndex, capacity);
            TotalStored = Math.Min(TotalStored, capacity);
            IsEmpty = TotalStored == 0;
            isFilled = NextFreeIndex >= LengthMax;
            hasMultipleValues = TotalStored > 1;
        }
    }
}
