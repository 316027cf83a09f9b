namespace Quillmere.Models;

/// <summary>One corner of a mesh: where it is, which way it faces, its linear colour and its texture coordinate.</summary>
public record struct Vertex(Vector3 Position, Vector3 Normal, Vector4 Color, Vector2 Uv);
