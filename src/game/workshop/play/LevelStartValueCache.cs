namespace Kest;

/// <summary>The start poses of the lathe: where the workpiece is set and where chisels appear.</summary>
public sealed class LevelStartValueCache : Component
{
    public Transform? targetSpawnTransform;
    public Transform? chiselSpawnTransform;

    /// <summary>The painter's brush at the start of every craft.</summary>
    public Texture? painterTexture;
}
