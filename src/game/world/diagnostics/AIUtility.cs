namespace Kest;

/// <summary>The relations between the sides of a battle, and its distance and damage rules.</summary>
public static class AIUtility
{
    private static readonly Dictionary<CampPair, RelationType> s_CampPairToRelation = new()
    {
        [new(CampType.Player, CampType.Player)] = RelationType.Friendly,
        [new(CampType.Player, CampType.Enemy)] = RelationType.Hostile,
        [new(CampType.Player, CampType.Neutral)] = RelationType.Neutral,
        [new(CampType.Player, CampType.Player2)] = RelationType.Hostile,
        [new(CampType.Player, CampType.Enemy2)] = RelationType.Hostile,
        [new(CampType.Player, CampType.Neutral2)] = RelationType.Neutral,
        [new(CampType.Enemy, CampType.Enemy)] = RelationType.Friendly,
        [new(CampType.Enemy, CampType.Neutral)] = RelationType.Neutral,
        [new(CampType.Enemy, CampType.Player2)] = RelationType.Hostile,
        [new(CampType.Enemy, CampType.Enemy2)] = RelationType.Hostile,
        [new(CampType.Enemy, CampType.Neutral2)] = RelationType.Neutral,
        [new(CampType.Neutral, CampType.Neutral)] = RelationType.Neutral,
        [new(CampType.Neutral, CampType.Player2)] = RelationType.Neutral,
        [new(CampType.Neutral, CampType.Enemy2)] = RelationType.Neutral,
        [new(CampType.Neutral, CampType.Neutral2)] = RelationType.Hostile,
        [new(CampType.Player2, CampType.Player2)] = RelationType.Friendly,
        [new(CampType.Player2, CampType.Enemy2)] = RelationType.Hostile,
        [new(CampType.Player2, CampType.Neutral2)] = RelationType.Neutral,
        [new(CampType.Enemy2, CampType.Enemy2)] = RelationType.Friendly,
        [new(CampType.Enemy2, CampType.Neutral2)] = RelationType.Neutral,
        [new(CampType.Neutral2, CampType.Neutral2)] = RelationType.Neutral,
    };

    private static readonly PerRun<Dictionary<(CampType, RelationType), CampType[]>> s_CampAndRelationToCamps = new(() => []);

    public static RelationType GetRelation(CampType first, CampType second) =>
        s_CampPairToRelation.GetValueOrDefault(new CampPair(first, second), RelationType.Unknown);

    /// <summary>Every side, in declaration order, that stands in the relation to a side; the same array each time.</summary>
    public static CampType[] GetCamps(CampType camp, RelationType relation)
    {
        Dictionary<(CampType, RelationType), CampType[]> cache = s_CampAndRelationToCamps.Value;
        if (!cache.TryGetValue((camp, relation), out CampType[]? camps))
            cache[(camp, relation)] = camps = [.. Enum.GetValues<CampType>().Where(c => GetRelation(camp, c) == relation)];
        return camps;
    }

    public static float GetDistance(KestEntity from, KestEntity to) =>
        Vector3.Distance(from.CachedTransform!.Position, to.CachedTransform!.Position);

    /// <summary>
    /// attack² / (attack + defence), truncated, with a negative defence counted as none; worked in 64 bits, since the
    /// square of an attack above 46,340 passes the range of an int.
    /// </summary>
    public static int CalcDamageHP(int attack, int defense)
    {
        if (attack <= 0)
            return 0;
        long a = attack;
        return (int)(a * a / (a + Math.Max(defense, 0)));
    }
}
