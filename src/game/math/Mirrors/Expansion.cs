namespace VertoExpansion;

/// <summary>
/// Converts between the engine's math values and the mirror library's, component for component and without
/// normalizing, clamping or reordering anything.
/// </summary>
public static class Expansion
{
    public static MyVector2 ToMyVector2(this Vector2 v) => new(v.X, v.Y);
    public static Vector2 ToVector2(this MyVector2 v) => new(v.x, v.y);
    public static MyVector3 ToMyVector3(this Vector3 v) => new(v.X, v.Y, v.Z);
    public static Vector3 ToVector3(this MyVector3 v) => new(v.x, v.y, v.z);
    public static MyVector4 ToMyVector4(this Vector4 v) => new(v.X, v.Y, v.Z, v.W);
    public static Vector4 ToVector4(this MyVector4 v) => new(v.x, v.y, v.z, v.w);
    public static MyQuaternion ToMyQuaternion(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);
    public static Quaternion ToQuaternion(this MyQuaternion q) => new(q.x, q.y, q.z, q.w);
    public static MyRect ToMyRect(this Rect r) => new(r.X, r.Y, r.Width, r.Height);
    public static Rect ToRect(this MyRect r) => new(r.x, r.y, r.width, r.height);
    public static MyColor ToMyColor(this Color c) => new(c.R, c.G, c.B, c.A);
    public static Color ToColor(this MyColor c) => new(c.r, c.g, c.b, c.a);
    public static MyColor32 ToMyColor32(this Color32 c) => new(c.R, c.G, c.B, c.A);
    public static Color32 ToColor32(this MyColor32 c) => new(c.r, c.g, c.b, c.a);
    public static MyBounds ToMyBounds(this Bounds b) => new(b.Center.ToMyVector3(), b.Size.ToMyVector3());
    public static Bounds ToBounds(this MyBounds b) => new(b.center.ToVector3(), b.size.ToVector3());

    // The engine's matrices act on row vectors, with a translation in their last row (M41..M43); the mirror acts on
    // column vectors, with it in its last column. Cell mRC is therefore the engine's M(C+1)(R+1): a translation keeps
    // its meaning, and mirror products read in the engine's order reversed.

    public static MyMatrix4x4 ToMyMatrix4x4(this Matrix4x4 m) => new(
        new MyVector4(m.M11, m.M12, m.M13, m.M14),
        new MyVector4(m.M21, m.M22, m.M23, m.M24),
        new MyVector4(m.M31, m.M32, m.M33, m.M34),
        new MyVector4(m.M41, m.M42, m.M43, m.M44));

    public static Matrix4x4 ToMatrix4x4(this MyMatrix4x4 m) => new(
        m.m00, m.m10, m.m20, m.m30,
        m.m01, m.m11, m.m21, m.m31,
        m.m02, m.m12, m.m22, m.m32,
        m.m03, m.m13, m.m23, m.m33);
}
