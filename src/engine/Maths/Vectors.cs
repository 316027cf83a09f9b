namespace Quillmere.Engine.Maths;

/// <summary>The directions of our left-handed space, and vector operations that are safe on a zero length.</summary>
public static class Vectors
{
    private const float ShortestDirection = 1e-5f;

    extension(Vector3 v)
    {
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Forward => Vector3.UnitZ;

        public Vector2 XY => new(v.X, v.Y);

        /// <summary>The direction of the vector, or zero when it is too short to have one.</summary>
        public Vector3 Normalized => v.Length() is > ShortestDirection and var length ? v / length : Vector3.Zero;
    }

    extension(Vector2 v)
    {
        /// <summary>The direction of the vector, or zero when it is too short to have one.</summary>
        public Vector2 Normalized => v.Length() is > ShortestDirection and var length ? v / length : Vector2.Zero;

    }
}
