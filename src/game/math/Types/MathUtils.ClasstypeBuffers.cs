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

        /// <summary>Whether a value can still be stored in an array of <paramref name="storage"/> elements.</summary>
        protected bool HasRoom(int storage) => !isFilled && NextFreeIndex < storage;

        /// <summary>A new, shorter store keeps no more counted values than it can hold.</summary>
        protected void FitCountsTo(int storage)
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
