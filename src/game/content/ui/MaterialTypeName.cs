namespace Kest;

/// <summary>The material family an interface image belongs to.</summary>
public enum MaterialTypeName
{
    NONE = 0,
    Common = 1,
    Menu = 2,
    LevelUI = 3,
}
