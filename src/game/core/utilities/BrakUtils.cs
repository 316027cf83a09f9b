namespace Kest;

/// <summary>
/// Small conversions and utilities, and the debug sinks to which the launcher, the bundle code and the file operations
/// pass their progress and errors. The sinks discard what they are given.
/// </summary>
public static partial class BrakUtils
{
    /// <summary>A vector kept in doubles, for formats that write doubles.</summary>
    public sealed class Vector3Obj
    {
        public double x;
        public double y;
        public double z;

        public void SetVector(Vector3 vector)
        {
            x = vector.X;
            y = vector.Y;
            z = vector.Z;
        }

        public Vector3 GetVector() => new((float)x, (float)y, (float)z);
    }

    /// <summary>A rotation kept in doubles, for formats that write doubles.</summary>
    public sealed class QuaternionObj
    {
        public double x;
        public double y;
        public double z;
        public double w;
    }
}
