namespace Kest;

public static partial class MathUtils
{
    /// <summary>A value that advances by a fixed step through a range, wrapping around or bouncing back at its ends.</summary>
    public class SteppedFloat
    {
        private const float defaultStepSize = 0.25f;

        private float value;
        private Range range = null!;
        private float step;
        private bool rebound;

        public SteppedFloat(float stepSize = defaultStepSize, float minValue = 0f, float maxValue = 1f)
            : this(stepSize, minValue, maxValue, false) { }

        public SteppedFloat(float stepSize, float minValue, float maxValue, bool reboundOffMax) =>
            InitializeSteppedFloat(stepSize, minValue, maxValue, reboundOffMax);

        private void InitializeSteppedFloat(float stepSize, float minValue, float maxValue, bool reboundOffMax)
        {
            range = new Range(minValue, maxValue);
            value = range.Min;
            if (Abs(stepSize) > range.Distance)
                stepSize = range.Indexed(stepSize);
            rebound = reboundOffMax;
            step = stepSize;
        }

        /// <summary>Advances and returns the new value, which always lies in the range.</summary>
        public float GetNext()
        {
            value += step;
            if (!range.ContainsNot(value))
                return value;

            if (rebound)
            {
                value = range.Rebounded(value);
                step = -step;
                return value;
            }

            value = range.Indexed(value);
            // The wrap treats both ends as one place, so it steps back once off a bound: unless that leaves the range.
            if (range.DoesNotBorder(value) && range.Contains(value - step))
                value -= step;
            return value;
        }
    }
}
