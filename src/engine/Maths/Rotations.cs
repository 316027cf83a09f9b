namespace Quillmere.Engine.Maths;

/// <summary>
/// Rotations in degrees. Euler angles apply z, then x, then y. In a product <c>a * b</c>, b turns first.
/// </summary>
public static class Rotations
{
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * Scalar.DegToRad, x * Scalar.DegToRad, z * Scalar.DegToRad);

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
        axis.Normalized is var unit && unit != Vector3.Zero
            ? Quaternion.CreateFromAxisAngle(unit, degrees * Scalar.DegToRad)
            : Quaternion.Identity;

    /// <summary>The rotation whose +z is <paramref name="forward"/> and whose +y leans towards <paramref name="up"/>.</summary>
    public static Quaternion Look(Vector3 forward, Vector3? up = null)
    {
        Vector3 z = forward.Normalized;
        if (z == Vector3.Zero)
            return Quaternion.Identity;

        Vector3 x = Vector3.Cross(up ?? Vector3.Up, z).Normalized;
        if (x == Vector3.Zero)
            return FromTo(Vector3.Forward, z);

        Vector3 y = Vector3.Cross(z, x);
        return Quaternion.CreateFromRotationMatrix(new(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1));
    }

    /// <summary>The shortest rotation that turns one direction into another.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        from = from.Normalized;
        to = to.Normalized;
        float cosine = Vector3.Dot(from, to);
        if (cosine > -0.999999f)
            return Quaternion.Normalize(new Quaternion(Vector3.Cross(from, to), 1f + cosine));

        return AngleAxis(180f, Vector3.Cross(from, MathF.Abs(from.X) < 0.9f ? Vector3.Right : Vector3.Up));
    }

    /// <summary>The angle between two rotations, in degrees.</summary>
    public static float Angle(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1f)) * Scalar.RadToDeg;

    extension(Quaternion q)
    {
        public Vector3 Rotate(Vector3 v) => Vector3.Transform(v, q);

        /// <summary>Each angle in 0..360, with x in 0..90 or 270..360.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                var m = Matrix4x4.CreateFromQuaternion(q);
                float cosPitch = MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33);
                float pitch = MathF.Atan2(-m.M32, cosPitch);

                // Looking straight up or down, yaw and roll are one turn: call it all yaw.
                return cosPitch < 1e-4f
                    ? new(Wrapped(pitch), Wrapped(MathF.Atan2(-m.M13, m.M11)), 0f)
                    : new(Wrapped(pitch), Wrapped(MathF.Atan2(m.M31, m.M33)), Wrapped(MathF.Atan2(m.M12, m.M22)));
            }
        }
    }

    // Rounding noise just under zero stays zero instead of becoming 360.
    private static float Wrapped(float radians) =>
        radians < -1e-6f ? radians * Scalar.RadToDeg + 360f : MathF.Max(radians, 0f) * Scalar.RadToDeg;
}
