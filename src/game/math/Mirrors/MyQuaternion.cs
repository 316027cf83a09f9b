/*
 * Represents a rotation as four floats, combines rotations with the Hamilton product and turns
 * vectors by way of RotationMatrix. Angle and == rest on the dot product, which for unit
 * quaternions is the cosine of half the angle between them, so they expect unit length from the
 * caller. Equals and the hash code instead work on the exact components.
 */
using System.Globalization;

namespace VertoExpansion;

/// <summary>A rotation of the mirror library in the order x, y, z, w (w the scalar part); never normalized.</summary>
public struct MyQuaternion
{
    /// <summary>
    /// Tolerance on the dot product: for unit quaternions 1 − 0.000001 corresponds to about 0.16
    /// degrees, and a pair whose dot lies above that counts as equal and as 0 apart in Angle.
    /// </summary>
    public const float kEpsilon = 0.000001f;

    /// <summary>
    /// The scalar part must be 1; a default MyQuaternion is all zeros and is not this value.
    /// </summary>
    private static readonly MyQuaternion identityQuaternion = new(0f, 0f, 0f, 1f);

    public float x;
    public float y;
    public float z;
    public float w;

    public MyQuaternion(float x, float y, float z, float w)
    {
        this.x = x;
        this.y = y;
        this.z = z;
        this.w = w;
    }

    public static MyQuaternion identity => identityQuaternion;

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => x,
            1 => y,
            2 => z,
            3 => w,
            _ => throw new IndexOutOfRangeException("Invalid Quaternion index!"),
        };
        set
        {
            switch (index)
            {
                case 0: x = value; break;
                case 1: y = value; break;
                case 2: z = value; break;
                case 3: w = value; break;
                default: throw new IndexOutOfRangeException("Invalid Quaternion index!");
            }
        }
    }

    public void Set(float newX, float newY, float newZ, float newW)
    {
        x = newX;
        y = newY;
        z = newZ;
        w = newW;
    }

    public static float Dot(MyQuaternion a, MyQuaternion b) => a.x * b.x + a.y * b.y + a.z * b.z + a.w * b.w;

    /// <summary>Degrees between two rotations, 0 to 180; q and −q count as one rotation.</summary>
    public static float Angle(MyQuaternion a, MyQuaternion b)
    {
        float dot = Dot(a, b);
        // The absolute value makes q and −q agree, and Min keeps a dot rounded above 1 from
        // turning Acos into NaN. Acos gives half the angle, hence the doubling: a dot of 0.7071 is
        // 45 degrees there and 90 in the result.
        return IsEqualUsingDot(dot) ? 0f : MathF.Acos(MirrorMath.Min(MathF.Abs(dot), 1f)) * 2f * MirrorMath.Rad2Deg;
    }

    /// <summary>The Hamilton product: <paramref name="rhs"/> turns first.</summary>
    public static MyQuaternion operator *(MyQuaternion lhs, MyQuaternion rhs) => new(
        lhs.x * rhs.w + lhs.w * rhs.x + lhs.y * rhs.z - lhs.z * rhs.y,
        lhs.y * rhs.w + lhs.w * rhs.y + lhs.z * rhs.x - lhs.x * rhs.z,
        lhs.z * rhs.w + lhs.w * rhs.z + lhs.x * rhs.y - lhs.y * rhs.x,
        lhs.w * rhs.w - lhs.x * rhs.x - lhs.y * rhs.y - lhs.z * rhs.z);

    public static MyVector3 operator *(MyQuaternion rotation, MyVector3 point) => RotationMatrix.Of(rotation).Apply(point);

    /// <summary>
    /// The sign counts here, unlike in Angle: a unit q and its −q have dot −1 and are unequal.
    /// </summary>
    public static bool operator ==(MyQuaternion lhs, MyQuaternion rhs) => IsEqualUsingDot(Dot(lhs, rhs));
    public static bool operator !=(MyQuaternion lhs, MyQuaternion rhs) => !(lhs == rhs);

    private static bool IsEqualUsingDot(float dot) => dot > 1f - kEpsilon;

    // Wraps each Euler angle (degrees) by one turn into −0.005729578..359.99426.
    private static MyVector3 Internal_MakePositive(MyVector3 euler)
    {
        const float negativeFlip = -0.0001f * MirrorMath.Rad2Deg;
        const float positiveFlip = 360f + negativeFlip;
        for (int axis = 0; axis < 3; axis++)
        {
            if (euler[axis] < negativeFlip)
                euler[axis] += 360f;
            else if (euler[axis] > positiveFlip)
                euler[axis] -= 360f;
        }
        return euler;
    }

    /// <summary>
    /// There is no tolerance here: quaternions that == accepts as nearly equal can differ by this
    /// test and in their hash.
    /// </summary>
    public override readonly bool Equals(object? other) =>
        other is MyQuaternion q && MirrorMath.ExactlyEqual(x, q.x) && MirrorMath.ExactlyEqual(y, q.y)
        && MirrorMath.ExactlyEqual(z, q.z) && MirrorMath.ExactlyEqual(w, q.w);

    public override readonly int GetHashCode() => MirrorMath.Hash(x, y, z, w);

    public override readonly string ToString() =>
        string.Format(CultureInfo.CurrentCulture, "({0:F1}, {1:F1}, {2:F1}, {3:F1})", x, y, z, w);

    public readonly string ToString(string format) => string.Format(CultureInfo.CurrentCulture, "({0}, {1}, {2}, {3})",
        x.ToString(format, CultureInfo.CurrentCulture), y.ToString(format, CultureInfo.CurrentCulture),
        z.ToString(format, CultureInfo.CurrentCulture), w.ToString(format, CultureInfo.CurrentCulture));
}
