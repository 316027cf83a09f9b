namespace Quillmere.Models;

public sealed partial class Mesh
{
    /// <summary>Applies <paramref name="matrix"/> (row-vector order) to positions and, by its inverse transpose, to
    /// normals.</summary>
    public Mesh Transform(Matrix4x4 matrix)
    {
        Matrix4x4.Invert(matrix, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        Map(vertex => vertex with
        {
            Position = Vector3.Transform(vertex.Position, matrix),
            Normal = Vector3.Normalize(Vector3.TransformNormal(vertex.Normal, normalMatrix)),
        });
        // A mirroring matrix turns every triangle inside out unless its winding is reversed too.
        if (matrix.GetDeterminant() < 0)
            FlipWinding();
        return this;
    }

    public Mesh Translate(float x, float y, float z) => Transform(Matrix4x4.CreateTranslation(x, y, z));

    public Mesh Translate(Vector3 offset) => Transform(Matrix4x4.CreateTranslation(offset));

    public Mesh Scale(float factor) => Transform(Matrix4x4.CreateScale(factor));

    public Mesh Scale(float x, float y, float z) => Transform(Matrix4x4.CreateScale(x, y, z));

    /// <summary>Rotates about the x axis by <paramref name="degrees"/>, taking +y toward +z.</summary>
    public Mesh RotateX(float degrees) => Transform(Matrix4x4.CreateRotationX(Radians(degrees)));

    /// <summary>Rotates about the y axis by <paramref name="degrees"/>, taking +z toward +x.</summary>
    public Mesh RotateY(float degrees) => Transform(Matrix4x4.CreateRotationY(Radians(degrees)));

    /// <summary>Rotates about the z axis by <paramref name="degrees"/>, taking +x toward +y.</summary>
    public Mesh RotateZ(float degrees) => Transform(Matrix4x4.CreateRotationZ(Radians(degrees)));

    internal static float Radians(float degrees) => degrees * MathF.PI / 180f;
}
