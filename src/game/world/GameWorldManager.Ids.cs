namespace Kest;

public sealed partial class GameWorldManager
{
    /// <summary>The first entity id of a level's world.</summary>
    public static int GenerateEntityIdByLevelId(int levelId) => levelId * 1000;

    /// <summary>The next world entity id: the level's first id + 1, + 2 and so on, shared by both show operations.</summary>
    public int GenerateEntityId() => ++m_WorldSerialBeginId.Value;
}
