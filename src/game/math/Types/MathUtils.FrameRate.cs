/*
 * Pairs a rate with its reciprocal, recomputed on every write of the rate: 50 gives a frame time
 * of 0.02, and 0 gives infinity.
 */
namespace Kest;

public static partial class MathUtils
{
    /// <summary>A frame rate with its frame time.</summary>
    private sealed class FrameRate
    {
        private float valueStored;

        public FrameRate(float value) => this.value = value;

        public float deltaTime { get; private set; }

        public float value
        {
            get => valueStored;
            set
            {
                valueStored = value;
                deltaTime = 1f / value;
            }
        }
    }
}
