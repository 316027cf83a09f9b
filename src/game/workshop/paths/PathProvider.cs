namespace Kest;

/// <summary>Holds a curved path set in the scene, with the samples per span meant for it.</summary>
public sealed class PathProvider : Component
{
    public ClipPath clipPath = new();

    public int segment = 10;
}
