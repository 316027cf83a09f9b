/*
 * Provides 2D vector maths on a mutable struct: the instance methods Set, Scale and Normalize
 * change the value they are called on, while the static methods and operators return new values.
 * Lengths come from magnitude, on which Normalize, Distance and MoveTowards rest, and Angle and
 * ClampMagnitude work from the normalized copy. The SmoothDamp overloads all end in the one with
 * deltaTime, which widens its vectors to MyVector4, leaves the arithmetic to Damping and narrows
 * the answer again.
 */
using System.Globalization;

namespace VertoExpansion;

/// <summary>A 2D float vector of the mirror library; == is approximate and Equals exact.</summary>
public struct MyVector2
{
    /// <summary>
    /// Serves two tests: Normalize compares it with a length and == compares its square with a
    /// squared distance, so both limits are 0.00001 in plain length.
    /// </summary>
    public const float kEpsilon = 0.00001f;

    private static readonly MyVector2 zeroVector = new(0f, 0f);
    private static readonly MyVector2 oneVector = new(1f, 1f);
    private static readonly MyVector2 upVector = new(0f, 1f);
    private static readonly MyVector2 downVector = new(0f, -1f);
    private static readonly MyVector2 leftVector = new(-1f, 0f);
    private static readonly MyVector2 rightVector = new(1f, 0f);
    private static readonly MyVector2 positiveInfinityVector = new(float.PositiveInfinity, float.PositiveInfinity);
    private static readonly MyVector2 negativeInfinityVector = new(float.NegativeInfinity, float.NegativeInfinity);

    public float x;
    public float y;

    public MyVector2(float x, float y)
    {
        this.x = x;
        this.y = y;
    }

    public static MyVector2 zero => zeroVector;
    public static MyVector2 one => oneVector;
    public static MyVector2 up => upVector;
    public static MyVector2 down => downVector;
    public static MyVector2 left => leftVector;
    public static MyVector2 right => rightVector;
    public static MyVector2 positiveInfinity => positiveInfinityVector;
    public static MyVector2 negativeInfinity => negativeInfinityVector;

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => x,
            1 => y,
            _ => throw new IndexOutOfRangeException("Invalid Vector2 index!"),
        };
        set
        {
            switch (index)
            {
                case 0: x = value; break;
                case 1: y = value; break;
                default: throw new IndexOutOfRangeException("Invalid Vector2 index!");
            }
        }
    }

    public readonly float magnitude => MathF.Sqrt(x * x + y * y);
    public readonly float sqrMagnitude => x * x + y * y;

    public readonly MyVector2 normalized
    {
        get
        {
            // Normalize writes to its own instance, so the readonly getter runs it on a copy and
            // leaves this vector as it was.
            MyVector2 copy = this;
            copy.Normalize();
            return copy;
        }
    }

    public void Set(float newX, float newY)
    {
        x = newX;
        y = newY;
    }

    public void Normalize()
    {
        float length = magnitude;
        // The length test keeps a near-zero vector from being divided by almost nothing; it
        // becomes exactly zero instead. For (3, 4) the length is 5 and the result (0.6, 0.8).
        this = length > kEpsilon ? this / length : zero;
    }

    public void Scale(MyVector2 scale)
    {
        x *= scale.x;
        y *= scale.y;
    }

    public readonly float SqrMagnitude() => sqrMagnitude;

    public static MyVector2 Lerp(MyVector2 a, MyVector2 b, float t) => LerpUnclamped(a, b, MirrorMath.Clamp01(t));
    public static MyVector2 LerpUnclamped(MyVector2 a, MyVector2 b, float t) => new(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t);

    public static MyVector2 MoveTowards(MyVector2 current, MyVector2 target, float maxDistanceDelta)
    {
        MyVector2 toTarget = target - current;
        float distance = toTarget.magnitude;
        // Landing on target when the step covers the distance prevents overshoot. The separate
        // zero check matters for a negative step, which would otherwise divide zero by zero; with
        // distance left, a negative step moves away from target.
        return maxDistanceDelta >= distance || distance == 0f ? target : current + toTarget / distance * maxDistanceDelta;
    }

    public static MyVector2 Scale(MyVector2 a, MyVector2 b) => new(a.x * b.x, a.y * b.y);

    /// <summary>
    /// Expects inNormal to have length 1, since it is not normalized here and its length enters
    /// twice. (1, -1) against (0, 1) has dot -1, so (0, 2) is added and (1, 1) comes out.
    /// </summary>
    public static MyVector2 Reflect(MyVector2 inDirection, MyVector2 inNormal) =>
        -2f * Dot(inDirection, inNormal) * inNormal + inDirection;

    /// <summary>The left perpendicular.</summary>
    public static MyVector2 Perpendicular(MyVector2 inDirection) => new(-inDirection.y, inDirection.x);

    public static float Dot(MyVector2 lhs, MyVector2 rhs) => lhs.x * rhs.x + lhs.y * rhs.y;
    public static float Distance(MyVector2 a, MyVector2 b) => (a - b).magnitude;
    public static float SqrMagnitude(MyVector2 vector) => vector.sqrMagnitude;

    /// <summary>Degrees from 0 to 180; a vector too short to have a direction makes 90 with anything.</summary>
    public static float Angle(MyVector2 from, MyVector2 to) =>
        MathF.Acos(MirrorMath.Clamp(Dot(from.normalized, to.normalized), -1f, 1f)) * MirrorMath.Rad2Deg;

    /// <summary>Opposite vectors give +180.</summary>
    public static float SignedAngle(MyVector2 from, MyVector2 to)
    {
        // The sign is that of the 2D cross product: from (1, 0) to (0, 1) it is 1 * 1 - 0 * 0 = 1,
        // so counter-clockwise turns are positive when y points up.
        MyVector2 f = from.normalized;
        MyVector2 t = to.normalized;
        return Angle(from, to) * MirrorMath.Sign(f.x * t.y - f.y * t.x);
    }

    public static MyVector2 ClampMagnitude(MyVector2 vector, float maxLength) =>
        vector.sqrMagnitude > maxLength * maxLength ? vector.normalized * maxLength : vector;

    public static MyVector2 Min(MyVector2 lhs, MyVector2 rhs) => new(MirrorMath.Min(lhs.x, rhs.x), MirrorMath.Min(lhs.y, rhs.y));
    public static MyVector2 Max(MyVector2 lhs, MyVector2 rhs) => new(MirrorMath.Max(lhs.x, rhs.x), MirrorMath.Max(lhs.y, rhs.y));

    public static MyVector2 SmoothDamp(MyVector2 current, MyVector2 target, ref MyVector2 currentVelocity, float smoothTime) =>
        SmoothDamp(current, target, ref currentVelocity, smoothTime, float.PositiveInfinity, Quillmere.Engine.Time.DeltaTime);

    public static MyVector2 SmoothDamp(MyVector2 current, MyVector2 target, ref MyVector2 currentVelocity, float smoothTime,
        float maxSpeed) =>
        SmoothDamp(current, target, ref currentVelocity, smoothTime, maxSpeed, Quillmere.Engine.Time.DeltaTime);

    public static MyVector2 SmoothDamp(MyVector2 current, MyVector2 target, ref MyVector2 currentVelocity, float smoothTime,
        float maxSpeed, float deltaTime)
    {
        // A ref argument must match its parameter type exactly, so the velocity passes through a
        // MyVector4 local and is copied back after the call; without the copy the caller would
        // lose the state it carries into the next step.
        MyVector4 velocity = currentVelocity;
        MyVector4 result = Damping.SmoothDamp(current, target, ref velocity, smoothTime, maxSpeed, deltaTime);
        currentVelocity = velocity;
        return result;
    }

    public static MyVector2 operator +(MyVector2 a, MyVector2 b) => new(a.x + b.x, a.y + b.y);
    public static MyVector2 operator -(MyVector2 a, MyVector2 b) => new(a.x - b.x, a.y - b.y);
    public static MyVector2 operator -(MyVector2 a) => new(-a.x, -a.y);
    public static MyVector2 operator *(MyVector2 a, MyVector2 b) => new(a.x * b.x, a.y * b.y);
    public static MyVector2 operator /(MyVector2 a, MyVector2 b) => new(a.x / b.x, a.y / b.y);
    public static MyVector2 operator *(MyVector2 a, float d) => new(a.x * d, a.y * d);
    public static MyVector2 operator *(float d, MyVector2 a) => new(a.x * d, a.y * d);
    public static MyVector2 operator /(MyVector2 a, float d) => new(a.x / d, a.y / d);
    /// <summary>
    /// A gap of 0.000005 on one axis squares to 2.5e-11, below the limit of 1e-10, and counts as
    /// equal; a gap of 0.00002 squares to 4e-10 and does not.
    /// </summary>
    public static bool operator ==(MyVector2 lhs, MyVector2 rhs) => (lhs - rhs).sqrMagnitude < kEpsilon * kEpsilon;
    public static bool operator !=(MyVector2 lhs, MyVector2 rhs) => !(lhs == rhs);

    public static implicit operator MyVector2(MyVector3 v) => new(v.x, v.y);
    public static implicit operator MyVector3(MyVector2 v) => new(v.x, v.y, 0f);

    public override readonly bool Equals(object? other) =>
        other is MyVector2 v && MirrorMath.ExactlyEqual(x, v.x) && MirrorMath.ExactlyEqual(y, v.y);

    /// <summary>
    /// Hashes the components that Equals compares, so it pairs with Equals and not with ==: two
    /// vectors that == accepts may still be separate dictionary keys.
    /// </summary>
    public override readonly int GetHashCode() => MirrorMath.Hash(x, y);

    public override readonly string ToString() => string.Format(CultureInfo.CurrentCulture, "({0:F1}, {1:F1})", x, y);

    public readonly string ToString(string format) => string.Format(CultureInfo.CurrentCulture, "({0}, {1})",
        x.ToString(format, CultureInfo.CurrentCulture), y.ToString(format, CultureInfo.CurrentCulture));
}
