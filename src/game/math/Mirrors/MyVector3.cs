/*
 * Provides 3D vector maths on a mutable struct, including the products that need a third axis.
 * Normalizing runs through the static Normalize, which both the instance method and the normalized
 * property call. Angles run through RadiansBetween, whose result Angle turns into degrees and
 * SignedAngle then signs by means of Cross and an axis. The shorter SmoothDamp overloads fill in
 * an unlimited speed or the engine's frame time, and the longest passes the work to Damping in
 * MyVector4 form.
 */
using System.Globalization;

namespace VertoExpansion;

/// <summary>A 3D float vector of the mirror library; == is approximate and Equals exact.</summary>
public struct MyVector3
{
    public const float kEpsilon = 0.00001f;

    private static readonly MyVector3 zeroVector = new(0f, 0f, 0f);
    private static readonly MyVector3 oneVector = new(1f, 1f, 1f);
    private static readonly MyVector3 upVector = new(0f, 1f, 0f);
    private static readonly MyVector3 downVector = new(0f, -1f, 0f);
    private static readonly MyVector3 leftVector = new(-1f, 0f, 0f);
    private static readonly MyVector3 rightVector = new(1f, 0f, 0f);
    private static readonly MyVector3 forwardVector = new(0f, 0f, 1f);
    private static readonly MyVector3 backVector = new(0f, 0f, -1f);
    private static readonly MyVector3 positiveInfinityVector = new(float.PositiveInfinity, float.PositiveInfinity,
        float.PositiveInfinity);
    private static readonly MyVector3 negativeInfinityVector = new(float.NegativeInfinity, float.NegativeInfinity,
        float.NegativeInfinity);

    public float x;
    public float y;
    public float z;

    public MyVector3(float x, float y, float z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }

    public MyVector3(float x, float y) : this(x, y, 0f) { }

    /// <summary>
    /// MyVector3 is a struct, so each read hands out a copy and a caller that changes it cannot
    /// alter the shared constant.
    /// </summary>
    public static MyVector3 zero => zeroVector;
    public static MyVector3 one => oneVector;
    public static MyVector3 up => upVector;
    public static MyVector3 down => downVector;
    public static MyVector3 left => leftVector;
    public static MyVector3 right => rightVector;
    public static MyVector3 forward => forwardVector;
    public static MyVector3 back => backVector;
    /// <summary>
    /// Another name for forward; both read the same field.
    /// </summary>
    public static MyVector3 fwd => forwardVector;
    public static MyVector3 positiveInfinity => positiveInfinityVector;
    public static MyVector3 negativeInfinity => negativeInfinityVector;

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => x,
            1 => y,
            2 => z,
            _ => throw new IndexOutOfRangeException("Invalid Vector3 index!"),
        };
        set
        {
            switch (index)
            {
                case 0: x = value; break;
                case 1: y = value; break;
                case 2: z = value; break;
                default: throw new IndexOutOfRangeException("Invalid Vector3 index!");
            }
        }
    }

    public readonly float magnitude => MathF.Sqrt(x * x + y * y + z * z);
    public readonly float sqrMagnitude => x * x + y * y + z * z;
    public readonly MyVector3 normalized => Normalize(this);

    public void Set(float newX, float newY, float newZ)
    {
        x = newX;
        y = newY;
        z = newZ;
    }

    public void Normalize() => this = Normalize(this);

    public void Scale(MyVector3 scale)
    {
        x *= scale.x;
        y *= scale.y;
        z *= scale.z;
    }

    public static MyVector3 Normalize(MyVector3 value)
    {
        float length = Magnitude(value);
        // A NaN length fails the comparison as well and so yields zero. (0, 3, 4) has length 5 and
        // becomes (0, 0.6, 0.8).
        return length > kEpsilon ? value / length : zero;
    }

    public static float Magnitude(MyVector3 vector) => vector.magnitude;
    public static float SqrMagnitude(MyVector3 vector) => vector.sqrMagnitude;

    public static MyVector3 Lerp(MyVector3 a, MyVector3 b, float t) => LerpUnclamped(a, b, MirrorMath.Clamp01(t));

    public static MyVector3 LerpUnclamped(MyVector3 a, MyVector3 b, float t) =>
        new(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t, a.z + (b.z - a.z) * t);

    public static MyVector3 MoveTowards(MyVector3 current, MyVector3 target, float maxDistanceDelta)
    {
        MyVector3 toTarget = target - current;
        float distance = toTarget.magnitude;
        // The offset is brought to length 1 and then to the step: from the origin to (0, 3, 4), a
        // step of 2 gives (0, 1.2, 1.6). A step of 5 or more returns target itself, free of
        // rounding error.
        return maxDistanceDelta >= distance || distance == 0f ? target : current + toTarget / distance * maxDistanceDelta;
    }

    public static MyVector3 Scale(MyVector3 a, MyVector3 b) => new(a.x * b.x, a.y * b.y, a.z * b.z);

    /// <summary>
    /// The order of the arguments matters, because swapping them negates the result. Right (1, 0,
    /// 0) crossed with up (0, 1, 0) gives forward (0, 0, 1); parallel vectors give zero.
    /// </summary>
    public static MyVector3 Cross(MyVector3 lhs, MyVector3 rhs) =>
        new(lhs.y * rhs.z - lhs.z * rhs.y, lhs.z * rhs.x - lhs.x * rhs.z, lhs.x * rhs.y - lhs.y * rhs.x);

    public static MyVector3 Reflect(MyVector3 inDirection, MyVector3 inNormal) =>
        -2f * Dot(inNormal, inDirection) * inNormal + inDirection;

    public static float Dot(MyVector3 lhs, MyVector3 rhs) => lhs.x * rhs.x + lhs.y * rhs.y + lhs.z * rhs.z;
    public static float Distance(MyVector3 a, MyVector3 b) => (a - b).magnitude;

    /// <summary>The zero vector for a normal too short to measure along.</summary>
    public static MyVector3 Project(MyVector3 vector, MyVector3 onNormal)
    {
        float square = Dot(onNormal, onNormal);
        // The division below is by the squared length, so onNormal need not be normalized, but a
        // zero one would give NaN without this exit.
        if (square < MirrorMath.SmallestFloat)
            return zero;
        float dot = Dot(vector, onNormal);
        // For (3, 4, 0) on (2, 0, 0), dot is 6 and square is 4, so x becomes 6 * 2 / 4 = 3 and the
        // result is (3, 0, 0).
        return new MyVector3(dot * onNormal.x / square, dot * onNormal.y / square, dot * onNormal.z / square);
    }

    /// <summary>
    /// Removes the part along the normal and keeps the rest: (3, 4, 0) with normal (0, 1, 0) leaves
    /// (3, 0, 0). A normal too short for Project takes nothing away, so vector comes back
    /// unchanged.
    /// </summary>
    public static MyVector3 ProjectOnPlane(MyVector3 vector, MyVector3 planeNormal) => vector - Project(vector, planeNormal);

    /// <summary>Degrees from 0 to 180; a vector too short to have a direction makes 90 with anything.</summary>
    public static float Angle(MyVector3 from, MyVector3 to) => RadiansBetween(from, to) * MirrorMath.Rad2Deg;

    /// <summary>Opposite vectors give +180.</summary>
    public static float SignedAngle(MyVector3 from, MyVector3 to, MyVector3 axis) =>
        Angle(from, to) * MirrorMath.Sign(Dot(axis, Cross(from.normalized, to.normalized)));

    /// <summary>
    /// Answers in radians: perpendicular vectors give about 1.5708 here and 90 from Angle.
    /// </summary>
    [Obsolete("Use Angle, which answers in degrees.")]
    public static float AngleBetween(MyVector3 from, MyVector3 to) => RadiansBetween(from, to);

    /// <summary>
    /// Takes its arguments in the reverse order of ProjectOnPlane: the normal first, then the
    /// vector to flatten.
    /// </summary>
    [Obsolete("Use ProjectOnPlane.")]
    public static MyVector3 Exclude(MyVector3 excludeThis, MyVector3 fromThat) => ProjectOnPlane(fromThat, excludeThis);

    /// <summary>
    /// Rounding can push the dot product of two unit vectors slightly past 1 or -1, where Acos
    /// returns NaN, hence the clamp.
    /// </summary>
    private static float RadiansBetween(MyVector3 from, MyVector3 to) =>
        MathF.Acos(MirrorMath.Clamp(Dot(from.normalized, to.normalized), -1f, 1f));

    /// <summary>
    /// Comparing squares spares vectors within the limit a square root. (0, 3, 4) with maxLength 2
    /// has 25 &gt; 4 and becomes (0, 1.2, 1.6).
    /// </summary>
    public static MyVector3 ClampMagnitude(MyVector3 vector, float maxLength) =>
        vector.sqrMagnitude > maxLength * maxLength ? vector.normalized * maxLength : vector;

    /// <summary>
    /// Chooses per component, so the result may be neither input: (1, 5, 0) and (2, 3, 0) give (1,
    /// 3, 0).
    /// </summary>
    public static MyVector3 Min(MyVector3 lhs, MyVector3 rhs) =>
        new(MirrorMath.Min(lhs.x, rhs.x), MirrorMath.Min(lhs.y, rhs.y), MirrorMath.Min(lhs.z, rhs.z));

    public static MyVector3 Max(MyVector3 lhs, MyVector3 rhs) =>
        new(MirrorMath.Max(lhs.x, rhs.x), MirrorMath.Max(lhs.y, rhs.y), MirrorMath.Max(lhs.z, rhs.z));

    public static MyVector3 SmoothDamp(MyVector3 current, MyVector3 target, ref MyVector3 currentVelocity, float smoothTime) =>
        SmoothDamp(current, target, ref currentVelocity, smoothTime, float.PositiveInfinity, Quillmere.Engine.Time.DeltaTime);

    public static MyVector3 SmoothDamp(MyVector3 current, MyVector3 target, ref MyVector3 currentVelocity, float smoothTime,
        float maxSpeed) =>
        SmoothDamp(current, target, ref currentVelocity, smoothTime, maxSpeed, Quillmere.Engine.Time.DeltaTime);

    public static MyVector3 SmoothDamp(MyVector3 current, MyVector3 target, ref MyVector3 currentVelocity, float smoothTime,
        float maxSpeed, float deltaTime)
    {
        MyVector4 velocity = currentVelocity;
        MyVector4 result = Damping.SmoothDamp(current, target, ref velocity, smoothTime, maxSpeed, deltaTime);
        currentVelocity = velocity;
        return result;
    }

    public static MyVector3 operator +(MyVector3 a, MyVector3 b) => new(a.x + b.x, a.y + b.y, a.z + b.z);
    public static MyVector3 operator -(MyVector3 a, MyVector3 b) => new(a.x - b.x, a.y - b.y, a.z - b.z);
    public static MyVector3 operator -(MyVector3 a) => new(-a.x, -a.y, -a.z);
    public static MyVector3 operator *(MyVector3 a, float d) => new(a.x * d, a.y * d, a.z * d);
    public static MyVector3 operator *(float d, MyVector3 a) => new(a.x * d, a.y * d, a.z * d);
    /// <summary>
    /// Float division does not throw: a zero d gives infinities, or NaN where the component is zero
    /// too.
    /// </summary>
    public static MyVector3 operator /(MyVector3 a, float d) => new(a.x / d, a.y / d, a.z / d);
    /// <summary>
    /// The tolerance applies to the whole distance and not to each axis: gaps of 0.000008 on two
    /// axes sum to 1.28e-10, above the limit of 1e-10, though either alone would pass.
    /// </summary>
    public static bool operator ==(MyVector3 lhs, MyVector3 rhs) => (lhs - rhs).sqrMagnitude < kEpsilon * kEpsilon;
    public static bool operator !=(MyVector3 lhs, MyVector3 rhs) => !(lhs == rhs);

    public override readonly bool Equals(object? other) =>
        other is MyVector3 v && MirrorMath.ExactlyEqual(x, v.x) && MirrorMath.ExactlyEqual(y,
            v.y) && MirrorMath.ExactlyEqual(z, v.z);

    public override readonly int GetHashCode() => MirrorMath.Hash(x, y, z);

    /// <summary>
    /// Rounds to one decimal and uses the current culture's separator, so the text suits display
    /// and not storage: 0.04 prints as 0.0.
    /// </summary>
    public override readonly string ToString() => string.Format(CultureInfo.CurrentCulture, "({0:F1}, {1:F1}, {2:F1})", x, y, z);

    public readonly string ToString(string format) => string.Format(CultureInfo.CurrentCulture, "({0}, {1}, {2})",
        x.ToString(format, CultureInfo.CurrentCulture), y.ToString(format, CultureInfo.CurrentCulture),
        z.ToString(format, CultureInfo.CurrentCulture));
}
