namespace Kest;

/// <summary>The workshop world's manager.</summary>
public sealed partial class GameWorldManager
{
    /// <summary>The first entity id of a level's world.</summary>
    public static int GenerateEntityIdByLevelId(int levelId) => levelId * 1000;
}
