namespace Kest;

/// <summary>The kinds of scene object that <see cref="PoolManager"/> keeps for reuse.</summary>
public enum GameObjType
{
    ScoreBuffPrefab = 0,
    ParticleSystem = 1,
}
