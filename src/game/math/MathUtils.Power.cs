namespace Kest;

public static partial class MathUtils
{
    /// <summary>
    /// <paramref name="value"/> multiplied by itself <paramref name="power"/> times, left to right; a negative power
    /// gives the reciprocal. The count is taken as unsigned, so even int.MinValue ends.
    /// </summary>
    public static float Power(float value, int power) =>
        power < 0 ? 1f / RepeatedProduct(value, (uint)-(long)power) : RepeatedProduct(value, (uint)power);

    private static float RepeatedProduct(float value, uint count)
    {
        float product = 1f;
        for (uint done = 1; done <= count; done++)
        {
            product *= value;
            // Zero, infinity and NaN stay what they are: only the sign can still change, by the parity of what is left.
            if (product == 0f || !float.IsFinite(product))
                return value < 0f && ((count - done) & 1) == 1 ? -product : product;
            if (product == 1f && value == 1f)
                return 1f;
            if (value == -1f)
                return (count & 1) == 1 ? -1f : 1f;
        }
        return product;
    }

    /// <summary>The product wraps in 32 bits; a negative power goes through <see cref="Power(float, int)"/>.</summary>
    public static float PowerInt(int value, int power)
    {
        if (power < 0)
            return 1f / RepeatedProduct(value, (uint)-(long)power);

        // Wrapping multiplication is associative, so squaring gives the same bits as the long product.
        int result = 1;
        int factor = value;
        for (uint left = (uint)power; left != 0; left >>= 1)
        {
            if ((left & 1) == 1)
                result = unchecked(result * factor);
            factor = unchecked(factor * factor);
        }
        return result;
    }

    public static float Squared(float value) => value * value;
    public static float SquaredInt(int value) => unchecked(value * value);
}
