using Jitter2.LinearMath;

namespace Quillmere.Engine.Physics;

/// <summary>Moves vectors, rotations and boxes between the engine's types and the solver's, which share one space.</summary>
internal static class SolverMath
{
    public static JVector ToSolver(this Vector3 v) => new(v.X, v.Y, v.Z);

    public static Vector3 ToEngine(this JVector v) => new(v.X, v.Y, v.Z);

    public static JQuaternion ToSolver(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static Quaternion ToEngine(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static Bounds ToEngine(this JBoundingBox box) => Bounds.FromCorners(box.Min.ToEngine(), box.Max.ToEngine());

    /// <summary>
    /// The linear part of an engine matrix as a solver matrix. Engine matrices act on row vectors, the solver's on
    /// column vectors, so the rows become columns.
    /// </summary>
    public static JMatrix LinearPart(in Matrix4x4 m)
    {
        var x = new JVector(m.M11, m.M12, m.M13);
        var y = new JVector(m.M21, m.M22, m.M23);
        var z = new JVector(m.M31, m.M32, m.M33);
        return JMatrix.FromColumns(in x, in y, in z);
    }

    /// <summary>A rotation and translation without scale.</summary>
    public static Matrix4x4 Pose(Vector3 position, Quaternion rotation) =>
        Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);

    public static bool NearlyEqual(in Matrix4x4 a, in Matrix4x4 b, float tolerance = 1e-4f)
    {
        for (int row = 0; row < 4; row++)
        {
            for (int column = 0; column < 4; column++)
            {
                if (MathF.Abs(a[row, column] - b[row, column]) > tolerance)
                    return false;
            }
        }
        return true;
    }
}
