namespace Kest;

/// <summary>How two sides stand to each other.</summary>
public enum RelationType : byte
{
    Unknown = 0,
    Friendly = 1,
    Neutral = 2,
    Hostile = 3,
}
