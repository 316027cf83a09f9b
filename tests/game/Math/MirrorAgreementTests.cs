/*
 * Feeds random vectors, rotations and matrices to both the mirror types and System.Numerics and
 * compares the results. Each sample is built as an engine value, converted with the ToMy
 * extensions, calculated on both sides, and converted back for Close, which allows a relative
 * error. The generators are shared static fields, and their narrow ranges keep float error within
 * the tolerances. Plain conversions do no rounding, so those are compared exactly.
 */
using CsCheck;
using VertoExpansion;

namespace Quillmere.Tests.Game.Math;

/// <summary>The mirror types against the engine's System.Numerics types, wherever the two mean the same.</summary>
public class MirrorAgreementTests
{
    private const float Tolerance = 2e-3f;

    private static readonly Gen<float> Component = Gen.Float[-10f, 10f];
    private static readonly Gen<Vector2> AnyVector2 = Gen.Select(Component, Component, (x, y) => new Vector2(x, y));
    private static readonly Gen<Vector3> AnyVector3 = Gen.Select(Component, Component, Component, (x, y, z) =>
        new Vector3(x, y, z));

    private static readonly Gen<Vector4> AnyVector4 =
        Gen.Select(Component, Component, Component, Component, (x, y, z, w) => new Vector4(x, y, z, w));

    /// <summary>
    /// Four components near zero have no usable direction, and normalizing them would magnify
    /// rounding error, so such samples are dropped.
    /// </summary>
    private static readonly Gen<Quaternion> AnyRotation =
        AnyVector4.Where(v => v.Length() > 0.1f).Select(v => Quaternion.Normalize(new Quaternion(v.X, v.Y, v.Z, v.W)));

    /// <summary>
    /// The entries are unrestricted, so a matrix need not be invertible, nor have a fourth column
    /// of 0, 0, 0, 1.
    /// </summary>
    private static readonly Gen<Matrix4x4> AnyMatrix = Gen.Select(AnyVector4, AnyVector4, AnyVector4, AnyVector4,
        (a, b, c, d) => new Matrix4x4(a.X, a.Y, a.Z, a.W, b.X, b.Y, b.Z, b.W, c.X, c.Y, c.Z, c.W, d.X, d.Y, d.Z, d.W));

    [Fact]
    public void Vector3_arithmetic_agrees() =>
        Gen.Select(AnyVector3, AnyVector3, Gen.Float[-2f, 2f]).Sample((a, b, t) =>
        {
            MyVector3 ma = a.ToMyVector3(), mb = b.ToMyVector3();
            Close(Vector3.Dot(a, b), MyVector3.Dot(ma, mb));
            Close(Vector3.Cross(a, b), MyVector3.Cross(ma, mb).ToVector3());
            Close(a + b, (ma + mb).ToVector3());
            Close(a - b, (ma - mb).ToVector3());
            Close(a * t, (ma * t).ToVector3());
            Close(a.Length(), ma.magnitude);
            Close(a.LengthSquared(), ma.sqrMagnitude);
            Close(Vector3.Distance(a, b), MyVector3.Distance(ma, mb));
            Close(Vector3.Min(a, b), MyVector3.Min(ma, mb).ToVector3());
            Close(Vector3.Max(a, b), MyVector3.Max(ma, mb).ToVector3());
            // The engine's Lerp does not clamp, so its twin is LerpUnclamped, with t reaching from
            // -2 to 2. For the clamping Lerp, t is clamped by hand on the engine's side.
            Close(Vector3.Lerp(a, b, t), MyVector3.LerpUnclamped(ma, mb, t).ToVector3());
            Close(Vector3.Lerp(a, b, System.Math.Clamp(t, 0f, 1f)), MyVector3.Lerp(ma, mb, t).ToVector3());
            // b is not of unit length, so the subtracted term can reach 2 * 300 * 10 = 6000.
            // Cancelling numbers of that size leaves a larger error, hence the wider tolerance.
            Close(Vector3.Reflect(a, b), MyVector3.Reflect(ma, mb).ToVector3(), 1e-2f);
            // The mirror turns very short vectors into zero while the engine divides by their
            // length, so the two agree just for longer ones.
            if (a.Length() > 0.01f)
                Close(Vector3.Normalize(a), ma.normalized.ToVector3());
        });

    [Fact]
    public void Vector2_and_vector4_arithmetic_agrees() =>
        Gen.Select(AnyVector2, AnyVector2, AnyVector4, AnyVector4).Sample((a, b, c, d) =>
        {
            MyVector2 ma = a.ToMyVector2(), mb = b.ToMyVector2();
            Close(Vector2.Dot(a, b), MyVector2.Dot(ma, mb));
            Close(a * b, (ma * mb).ToVector2());
            Close(Vector2.Distance(a, b), MyVector2.Distance(ma, mb));
            Close(Vector2.Reflect(a, b), MyVector2.Reflect(ma, mb).ToVector2(), 1e-2f);
            Close(Vector2.Max(a, b), MyVector2.Max(ma, mb).ToVector2());
            MyVector4 mc = c.ToMyVector4(), md = d.ToMyVector4();
            Close(Vector4.Dot(c, d), MyVector4.Dot(mc, md));
            Close(c.Length(), mc.magnitude);
            Close(Vector4.Distance(c, d), MyVector4.Distance(mc, md));
            Close(Vector4.Min(c, d), MyVector4.Min(mc, md).ToVector4());
            Close(c - d, (mc - md).ToVector4());
        });

    [Fact]
    public void Angles_between_vectors_agree_with_the_dot_product() =>
        Gen.Select(AnyVector3, AnyVector3).Where((a, b) => a.Length() > 0.1f && b.Length() > 0.1f).Sample((a, b) =>
        {
            // Rounding can push the cosine slightly past 1, for which Acos returns NaN.
            float cosine = System.Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f);
            // The mirror answers in degrees. Near 0 and 180 a tiny error in the cosine becomes a
            // much larger one in the angle, so the tolerance is wider.
            Close(MathF.Acos(cosine) * 180f / MathF.PI, MyVector3.Angle(a.ToMyVector3(), b.ToMyVector3()), 0.05f);
            // The projection is b scaled by (a·b) / (b·b), which needs no unit vector.
            float along = Vector3.Dot(a, b) / Vector3.Dot(b, b);
            Close(b * along, MyVector3.Project(a.ToMyVector3(), b.ToMyVector3()).ToVector3());
        });

    [Fact]
    public void Quaternion_products_rotations_and_angles_agree() =>
        Gen.Select(AnyRotation, AnyRotation, AnyVector3).Sample((p, q, v) =>
        {
            MyQuaternion mp = p.ToMyQuaternion(), mq = q.ToMyQuaternion();
            // The factors keep their order here, unlike in the matrix test. The components are
            // compared with their signs, so a product that came out negated would fail although it
            // is the same rotation.
            Close(AsVector(p * q), AsVector((mp * mq).ToQuaternion()));
            Close(Vector3.Transform(v, p), (mp * v.ToMyVector3()).ToVector3());
            Close(Quaternion.Dot(p, q), MyQuaternion.Dot(mp, mq));
            Close(Rotations.Angle(p, q), MyQuaternion.Angle(mp, mq), 0.1f);
        });

    [Fact]
    public void Matrix_products_and_transforms_agree_once_the_layout_is_turned() =>
        Gen.Select(AnyMatrix, AnyMatrix, AnyVector3).Sample((a, b, v) =>
        {
            MyMatrix4x4 ma = a.ToMyMatrix4x4(), mb = b.ToMyMatrix4x4();
            // The engine transforms row vectors: the mirror's a·b is the engine's b·a.
            Close(b * a, (ma * mb).ToMatrix4x4(), 0.05f);
            // Both sides leave out the fourth component and do not divide by it, so the arbitrary
            // matrices are usable here.
            Close(Vector3.Transform(v, a), ma.MultiplyPoint3x4(v.ToMyVector3()).ToVector3(), 0.01f);
            // Directions ignore the translation part.
            Close(Vector3.TransformNormal(v, a), ma.MultiplyVector(v.ToMyVector3()).ToVector3(), 0.01f);
            Close(Vector4.Transform(new Vector4(v, 1f), a), (ma * new Vector4(v, 1f).ToMyVector4()).ToVector4(), 0.01f);
            // Turning the layout there and back moves entries without calculating, so exact
            // equality is fair.
            Assert.Equal(a, ma.ToMatrix4x4());
        });

    [Fact]
    public void Elementary_transforms_agree() =>
        Gen.Select(AnyVector3, AnyRotation, AnyVector3).Sample((v, q, p) =>
        {
            Close(Matrix4x4.CreateTranslation(v), MyMatrix4x4.Translate(v.ToMyVector3()).ToMatrix4x4());
            Close(Matrix4x4.CreateScale(v), MyMatrix4x4.Scale(v.ToMyVector3()).ToMatrix4x4());
            Close(Matrix4x4.CreateFromQuaternion(q), MyMatrix4x4.Rotate(q.ToMyQuaternion()).ToMatrix4x4());
            // A translation leaves W at 1, so the division below cannot meet zero. MultiplyPoint
            // is compared on such matrices because it does divide.
            Vector4 projected = Vector4.Transform(new Vector4(p, 1f), Matrix4x4.CreateTranslation(v));
            Close(new Vector3(projected.X, projected.Y, projected.Z) / projected.W,
                MyMatrix4x4.Translate(v.ToMyVector3()).MultiplyPoint(p.ToMyVector3()).ToVector3());
        });

    [Fact]
    public void Conversions_copy_every_component_unchanged() =>
        Gen.Select(AnyVector4, AnyVector3, Gen.Byte.Array[4]).Sample((v, c, bytes) =>
        {
            // The components go in unnormalized, so a conversion that normalized on the way would
            // be caught.
            var quaternion = new Quaternion(v.X, v.Y, v.Z, v.W);
            Assert.Equal(quaternion, quaternion.ToMyQuaternion().ToQuaternion());
            Assert.Equal(v, v.ToMyVector4().ToVector4());
            var rect = new Rect(v.X, v.Y, v.Z, v.W);
            Assert.Equal(rect, rect.ToMyRect().ToRect());
            var color = new Color(v.X, v.Y, v.Z, v.W);
            Assert.Equal(color, color.ToMyColor().ToColor());
            var color32 = new Color32(bytes[0], bytes[1], bytes[2], bytes[3]);
            Assert.Equal(color32, color32.ToMyColor32().ToColor32());
            // Halving and doubling are exact away from the ends of the float range, which subnormal sizes are not.
            var bounds = new Bounds(c, Vector3.Max(Vector3.Abs(new Vector3(v.X, v.Y, v.Z)), new Vector3(1e-30f)));
            Assert.Equal(bounds, bounds.ToMyBounds().ToBounds());
        });

    private static Vector4 AsVector(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    /// <summary>
    /// The allowance grows with the expected value but does not shrink below the tolerance itself:
    /// by default 200 allows 0.4, and both 1 and 0.1 allow 0.002. A NaN on either side fails, since
    /// its comparison is false.
    /// </summary>
    private static void Close(float expected, float actual, float tolerance = Tolerance) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance * MathF.Max(1f, MathF.Abs(expected)),
            $"{expected} against {actual}");

    /// <summary>
    /// The shorter vectors are padded with equal zeros, which pass trivially, so one component loop
    /// serves them.
    /// </summary>
    private static void Close(Vector2 expected, Vector2 actual, float tolerance = Tolerance) =>
        Close(new Vector4(expected, 0f, 0f), new Vector4(actual, 0f, 0f), tolerance);

    private static void Close(Vector3 expected, Vector3 actual, float tolerance = Tolerance) =>
        Close(new Vector4(expected, 0f), new Vector4(actual, 0f), tolerance);

    /// <summary>
    /// Each component is measured against its own size, not the vector's length, so a small
    /// component beside a large one still has to be close.
    /// </summary>
    private static void Close(Vector4 expected, Vector4 actual, float tolerance = Tolerance)
    {
        for (int i = 0; i < 4; i++)
            Close(expected[i], actual[i], tolerance);
    }

    private static void Close(Matrix4x4 expected, Matrix4x4 actual, float tolerance = Tolerance)
    {
        for (int row = 0; row < 4; row++)
            for (int column = 0; column < 4; column++)
                Close(expected[row, column], actual[row, column], tolerance);
    }
}
