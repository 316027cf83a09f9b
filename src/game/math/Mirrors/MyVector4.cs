/*
 * Provides 4D vector maths and serves as the common form of the smaller vectors. Its implicit
 * conversions widen MyVector2 and MyVector3 by filling the extra components with zero, and narrow
 * again by dropping them; the SmoothDamp methods of both types rely on this to share one Damping
 * routine. Dot underlies the lengths here: magnitude and sqrMagnitude apply it to the vector
 * itself, and Normalize, Distance and MoveTowards build on magnitude.
 */
using System.Globalization;

namespace VertoExpansion;

/// <summary>A 4D float vector of the mirror library; == is approximate and Equals exact.</summary>
public struct MyVector4
{
    public const float kEpsilon = 0.00001f;

    private static readonly MyVector4 zeroVector = new(0f, 0f, 0f, 0f);
    private static readonly MyVector4 oneVector = new(1f, 1f, 1f, 1f);

    private static readonly MyVector4 positiveInfinityVector =
        new(float.PositiveInfinity, float.PositiveInfinity, float.PositiveInfinity, float.PositiveInfinity);

    private static readonly MyVector4 negativeInfinityVector =
        new(float.NegativeInfinity, float.NegativeInfinity, float.NegativeInfinity, float.NegativeInfinity);

    public float x;
    public float y;
    public float z;
    public float w;

    public MyVector4(float x, float y, float z, float w)
    {
        this.x = x;
        this.y = y;
        this.z = z;
        this.w = w;
    }

    /// <summary>
    /// Fills w with 0, in line with the conversion from MyVector3.
    /// </summary>
    public MyVector4(float x, float y, float z) : this(x, y, z, 0f) { }

    public MyVector4(float x, float y) : this(x, y, 0f, 0f) { }

    public static MyVector4 zero => zeroVector;
    public static MyVector4 one => oneVector;
    public static MyVector4 positiveInfinity => positiveInfinityVector;
    public static MyVector4 negativeInfinity => negativeInfinityVector;

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => x,
            1 => y,
            2 => z,
            3 => w,
            _ => throw new IndexOutOfRangeException("Invalid Vector4 index!"),
        };
        set
        {
            switch (index)
            {
                case 0: x = value; break;
                case 1: y = value; break;
                case 2: z = value; break;
                case 3: w = value; break;
                default: throw new IndexOutOfRangeException("Invalid Vector4 index!");
            }
        }
    }

    /// <summary>
    /// The dot product of a vector with itself is the sum of its squares: (1, 1, 1, 1) gives 4 and
    /// so a length of 2.
    /// </summary>
    public readonly float magnitude => MathF.Sqrt(Dot(this, this));
    public readonly float sqrMagnitude => Dot(this, this);
    public readonly MyVector4 normalized => Normalize(this);

    public void Set(float newX, float newY, float newZ, float newW)
    {
        x = newX;
        y = newY;
        z = newZ;
        w = newW;
    }

    public void Normalize() => this = Normalize(this);

    public void Scale(MyVector4 scale)
    {
        x *= scale.x;
        y *= scale.y;
        z *= scale.z;
        w *= scale.w;
    }

    public readonly float SqrMagnitude() => sqrMagnitude;

    public static MyVector4 Normalize(MyVector4 value)
    {
        float length = Magnitude(value);
        // Divides all four components, w included, by the 4D length; (0, 0, 3, 4) becomes (0, 0,
        // 0.6, 0.8). Lengths up to kEpsilon give zero, so callers can get a result whose length is
        // not 1.
        return length > kEpsilon ? value / length : zero;
    }

    public static float Magnitude(MyVector4 vector) => vector.magnitude;
    public static float SqrMagnitude(MyVector4 vector) => vector.sqrMagnitude;

    public static MyVector4 Lerp(MyVector4 a, MyVector4 b, float t) => LerpUnclamped(a, b, MirrorMath.Clamp01(t));

    /// <summary>
    /// Uses t as given, so values outside 0 to 1 extrapolate: with x going from 0 to 10, t = 1.5
    /// gives 15.
    /// </summary>
    public static MyVector4 LerpUnclamped(MyVector4 a, MyVector4 b, float t) =>
        new(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t, a.z + (b.z - a.z) * t, a.w + (b.w - a.w) * t);

    public static MyVector4 MoveTowards(MyVector4 current, MyVector4 target, float maxDistanceDelta)
    {
        MyVector4 toTarget = target - current;
        float distance = toTarget.magnitude;
        // The zero check stops a negative step from dividing zero by zero when current is already
        // at target.
        return maxDistanceDelta >= distance || distance == 0f ? target : current + toTarget / distance * maxDistanceDelta;
    }

    public static MyVector4 Scale(MyVector4 a, MyVector4 b) => new(a.x * b.x, a.y * b.y, a.z * b.z, a.w * b.w);
    public static float Dot(MyVector4 a, MyVector4 b) => a.x * b.x + a.y * b.y + a.z * b.z + a.w * b.w;

    /// <summary>Unguarded: a zero <paramref name="b"/> gives NaN components.</summary>
    public static MyVector4 Project(MyVector4 a, MyVector4 b)
    {
        float dot = Dot(a, b);
        float square = Dot(b, b);
        // Dividing by the squared length makes the result independent of how long b is: (2, 3, 0,
        // 0) on (4, 0, 0, 0) has dot 8 and square 16, so x is 8 * 4 / 16 = 2.
        return new MyVector4(dot * b.x / square, dot * b.y / square, dot * b.z / square, dot * b.w / square);
    }

    public static float Distance(MyVector4 a, MyVector4 b) => Magnitude(a - b);

    public static MyVector4 Min(MyVector4 lhs, MyVector4 rhs) =>
        new(MirrorMath.Min(lhs.x, rhs.x), MirrorMath.Min(lhs.y, rhs.y), MirrorMath.Min(lhs.z, rhs.z), MirrorMath.Min(lhs.w,
            rhs.w));

    public static MyVector4 Max(MyVector4 lhs, MyVector4 rhs) =>
        new(MirrorMath.Max(lhs.x, rhs.x), MirrorMath.Max(lhs.y, rhs.y), MirrorMath.Max(lhs.z, rhs.z), MirrorMath.Max(lhs.w,
            rhs.w));

    public static MyVector4 operator +(MyVector4 a, MyVector4 b) => new(a.x + b.x, a.y + b.y, a.z + b.z, a.w + b.w);
    public static MyVector4 operator -(MyVector4 a, MyVector4 b) => new(a.x - b.x, a.y - b.y, a.z - b.z, a.w - b.w);
    public static MyVector4 operator -(MyVector4 a) => new(-a.x, -a.y, -a.z, -a.w);
    public static MyVector4 operator *(MyVector4 a, float d) => new(a.x * d, a.y * d, a.z * d, a.w * d);
    public static MyVector4 operator *(float d, MyVector4 a) => new(a.x * d, a.y * d, a.z * d, a.w * d);
    public static MyVector4 operator /(MyVector4 a, float d) => new(a.x / d, a.y / d, a.z / d, a.w / d);
    /// <summary>
    /// The w component counts too: vectors that differ only in w, by 1 for example, are unequal
    /// here yet become equal once narrowed to MyVector3.
    /// </summary>
    public static bool operator ==(MyVector4 lhs, MyVector4 rhs) => (lhs - rhs).sqrMagnitude < kEpsilon * kEpsilon;
    public static bool operator !=(MyVector4 lhs, MyVector4 rhs) => !(lhs == rhs);

    public static implicit operator MyVector4(MyVector3 v) => new(v.x, v.y, v.z, 0f);
    /// <summary>
    /// Drops w without dividing by it, so a caller holding homogeneous coordinates must divide
    /// first. Being implicit, the loss happens without a cast at the call.
    /// </summary>
    public static implicit operator MyVector3(MyVector4 v) => new(v.x, v.y, v.z);
    /// <summary>
    /// The zeros in z and w add nothing to a length or dot product, so a 2D value keeps its
    /// magnitude in 4D form.
    /// </summary>
    public static implicit operator MyVector4(MyVector2 v) => new(v.x, v.y, 0f, 0f);
    public static implicit operator MyVector2(MyVector4 v) => new(v.x, v.y);

    /// <summary>
    /// The type test rejects null and also a boxed MyVector2 or MyVector3, because pattern matching
    /// does not apply the implicit conversions.
    /// </summary>
    public override readonly bool Equals(object? other) =>
        other is MyVector4 v && MirrorMath.ExactlyEqual(x, v.x) && MirrorMath.ExactlyEqual(y, v.y)
        && MirrorMath.ExactlyEqual(z, v.z) && MirrorMath.ExactlyEqual(w, v.w);

    public override readonly int GetHashCode() => MirrorMath.Hash(x, y, z, w);

    public override readonly string ToString() =>
        string.Format(CultureInfo.CurrentCulture, "({0:F1}, {1:F1}, {2:F1}, {3:F1})", x, y, z, w);

    /// <summary>
    /// Formats each component before joining them, so one format string serves all four: F3 turns
    /// 1.5 into 1.500 under a culture with a decimal point.
    /// </summary>
    public readonly string ToString(string format) => string.Format(CultureInfo.CurrentCulture, "({0}, {1}, {2}, {3})",
        x.ToString(format, CultureInfo.CurrentCulture), y.ToString(format, CultureInfo.CurrentCulture),
        z.ToString(format, CultureInfo.CurrentCulture), w.ToString(format, CultureInfo.CurrentCulture));
}
