namespace VertoExpansion;

/// <summary>The scalar rules that every mirror type clamps, chooses, compares and hashes single floats by.</summary>
internal static class MirrorMath
{
    public const float Rad2Deg = 57.29578f;

    /// <summary>The smallest positive float this processor keeps: a subnormal, unless subnormals flush to zero.</summary>
    public static readonly float SmallestFloat = float.Epsilon * 1f != 0f ? float.Epsilon : 1.17549435e-38f;

    public static float Clamp01(float value) => value < 0f ? 0f : Min(value, 1f);
    public static float Clamp(float value, float lower, float upper) => value < lower ? lower : value > upper ? upper : value;
    public static float Min(float a, float b) => a < b ? a : b;
    public static float Max(float a, float b) => a > b ? a : b;

    /// <summary>1 for zero and above.</summary>
    public static float Sign(float value) => value >= 0f ? 1f : -1f;

    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);
    public static float InverseLerp(float a, float b, float value) => a == b ? 0f : Clamp01((value - a) / (b - a));

    /// <summary>+0 equals −0, and NaN equals NaN.</summary>
    public static bool ExactlyEqual(float a, float b) => a == b || float.IsNaN(a) && float.IsNaN(b);

    /// <summary>0 for either zero, else the float's bits.</summary>
    public static int Hash(float value) => value == 0f ? 0 : BitConverter.SingleToInt32Bits(value);

    public static int Hash(float x, float y) => Hash(x) ^ Hash(y) << 2;
    public static int Hash(float x, float y, float z) => Hash(x, y) ^ Hash(z) >> 2;
    public static int Hash(float x, float y, float z, float w) => Hash(x, y, z) ^ Hash(w) >> 1;
}
