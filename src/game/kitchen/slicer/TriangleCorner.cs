namespace SliceFramework;

/// <summary>One corner of a <see cref="Triangle"/> with all its attributes, as the split hands them on.</summary>
internal readonly record struct TriangleCorner(Vector3 Position, Vector2 Uv, Vector3 Normal, Vector4 Tangent, Vector4 Color);
