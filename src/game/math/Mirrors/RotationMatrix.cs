/*
 * Expands a quaternion once into a 3x3 matrix through Of, so that Apply can turn many points with
 * nine multiplications each.
 */
namespace VertoExpansion;

/// <summary>The nine coefficients with which a quaternion, normalized or not, turns a point.</summary>
internal readonly struct RotationMatrix
{
    public readonly float M00, M01, M02, M10, M11, M12, M20, M21, M22;

    private RotationMatrix(MyQuaternion q)
    {
        float x2 = q.x * 2f;
        float y2 = q.y * 2f;
        float z2 = q.z * 2f;
        float xx = q.x * x2;
        float yy = q.y * y2;
        float zz = q.z * z2;
        float xy = q.x * y2;
        float xz = q.x * z2;
        float yz = q.y * z2;
        float wx = q.w * x2;
        float wy = q.w * y2;
        float wz = q.w * z2;

        // Nothing is normalized beforehand. A quarter turn about z (z and w about 0.7071) makes zz
        // and wz 1, so M00 is 0 and M10 is 1, and (1, 0, 0) turns into (0, 1, 0).
        M00 = 1f - (yy + zz);
        M01 = xy - wz;
        M02 = xz + wy;
        M10 = xy + wz;
        M11 = 1f - (xx + zz);
        M12 = yz - wx;
        M20 = xz - wy;
        M21 = yz + wx;
        M22 = 1f - (xx + yy);
    }

    public static RotationMatrix Of(MyQuaternion rotation) => new(rotation);

    public MyVector3 Apply(MyVector3 p) => new(
        M00 * p.x + M01 * p.y + M02 * p.z,
        M10 * p.x + M11 * p.y + M12 * p.z,
        M20 * p.x + M21 * p.y + M22 * p.z);
}
