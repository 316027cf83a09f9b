namespace Quillmere.Engine.Motion;

/// <summary>The arithmetic a tweener needs of its value type.</summary>
internal abstract class ValueMath<T> where T : struct
{
    /// <summary>Not held to 0..1: Back and Elastic eases reach past the ends.</summary>
    public abstract T Lerp(T from, T to, float t);

    public abstract T Add(T value, T change);

    /// <summary>The change that <see cref="Add"/> applies to go from one value to another.</summary>
    public abstract T Change(T from, T to);

    /// <summary>How far apart two values are, for speed-based tweens: units, or degrees for rotations.</summary>
    public abstract float Distance(T from, T to);
}

internal sealed class FloatMath : ValueMath<float>
{
    public static readonly FloatMath Instance = new();

    public override float Lerp(float from, float to, float t) => from + (to - from) * t;
    public override float Add(float value, float change) => value + change;
    public override float Change(float from, float to) => to - from;
    public override float Distance(float from, float to) => MathF.Abs(to - from);
}

internal sealed class Vector2Math : ValueMath<Vector2>
{
    public static readonly Vector2Math Instance = new();

    public override Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * t;
    public override Vector2 Add(Vector2 value, Vector2 change) => value + change;
    public override Vector2 Change(Vector2 from, Vector2 to) => to - from;
    public override float Distance(Vector2 from, Vector2 to) => Vector2.Distance(from, to);
}

internal sealed class Vector3Math : ValueMath<Vector3>
{
    public static readonly Vector3Math Instance = new();

    public override Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * t;
    public override Vector3 Add(Vector3 value, Vector3 change) => value + change;
    public override Vector3 Change(Vector3 from, Vector3 to) => to - from;
    public override float Distance(Vector3 from, Vector3 to) => Vector3.Distance(from, to);
}

/// <summary>Rotations take the shortest way; a change is a turn applied after the value.</summary>
internal sealed class QuaternionMath : ValueMath<Quaternion>
{
    public static readonly QuaternionMath Instance = new();

    public override Quaternion Lerp(Quaternion from, Quaternion to, float t) => Quaternion.Slerp(from, to, t);
    public override Quaternion Add(Quaternion value, Quaternion change) => Quaternion.Normalize(change * value);
    public override Quaternion Change(Quaternion from, Quaternion to) => to * Quaternion.Inverse(from);
    public override float Distance(Quaternion from, Quaternion to) => Rotations.Angle(from, to);
}

internal sealed class ColorMath : ValueMath<Color>
{
    public static readonly ColorMath Instance = new();

    public override Color Lerp(Color from, Color to, float t) =>
        Color.FromVector(Vector4.Lerp(from.ToVector(), to.ToVector(), t));
    public override Color Add(Color value, Color change) => Color.FromVector(value.ToVector() + change.ToVector());
    public override Color Change(Color from, Color to) => Color.FromVector(to.ToVector() - from.ToVector());
    public override float Distance(Color from, Color to) => Vector4.Distance(from.ToVector(), to.ToVector());
}
