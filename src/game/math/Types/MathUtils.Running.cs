namespace Kest;

public static partial class MathUtils
{
    /// <summary>The running minimum or maximum of the values fed; −1 before the first. Ties are not taken.</summary>
    public class RunningFloat(bool minMode = false)
    {
        private RunningExtreme<float> m_Extreme = new(minMode);

        public float result => m_Extreme.Result;

        public bool CheckAgainst(float checkValue) => m_Extreme.CheckAgainst(checkValue);
        public void Add(float newValue) => m_Extreme.CheckAgainst(newValue);
    }

    /// <summary>The running minimum or maximum of the ints fed; −1 before the first. Ties are not taken.</summary>
    public class RunningInt(bool minMode = false)
    {
        private RunningExtreme<int> m_Extreme = new(minMode);

        public int result => m_Extreme.Result;

        public bool CheckAgainst(int checkValue) => m_Extreme.CheckAgainst(checkValue);
        public void Add(int newValue) => m_Extreme.CheckAgainst(newValue);
    }

    private struct RunningExtreme<T>(bool minMode) where T : INumber<T>
    {
        private bool firstValue = true;

        public T Result { get; private set; } = -T.One;

        public bool CheckAgainst(T value)
        {
            bool taken = firstValue || (minMode ? value < Result : value > Result);
            if (taken)
            {
                firstValue = false;
                Result = value;
            }
            return taken;
        }
    }
}
