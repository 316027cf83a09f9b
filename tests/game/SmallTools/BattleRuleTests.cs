/*
 * Covers two battle rules in AIUtility: how two camps stand to each other, and how attack and
 * defence become lost hit points. GetRelation is checked on pairs, and GetCamps on the reverse
 * question of which camps stand in a given relation to one camp. The damage rows concentrate on
 * signs and on integer overflow.
 */
using Kest;

namespace Quillmere.Tests.Game.SmallTools;

public sealed class BattleRuleTests : RunTest
{
    /// <summary>
    /// Unknown outranks sameness: two Unknown camps are Unknown to each other, not Friendly.
    /// </summary>
    [Theory]
    [InlineData(CampType.Neutral2, CampType.Neutral, RelationType.Hostile)]
    [InlineData(CampType.Neutral, CampType.Neutral2, RelationType.Hostile)]
    [InlineData(CampType.Enemy2, CampType.Player, RelationType.Hostile)]
    [InlineData(CampType.Player2, CampType.Player2, RelationType.Friendly)]
    [InlineData(CampType.Neutral2, CampType.Enemy, RelationType.Neutral)]
    [InlineData(CampType.Unknown, CampType.Player, RelationType.Unknown)]
    [InlineData(CampType.Unknown, CampType.Unknown, RelationType.Unknown)]
    public void A_pair_of_sides_has_one_relation_whichever_comes_first(CampType a, CampType b, RelationType relation) =>
        Assert.Equal(relation, AIUtility.GetRelation(a, b));

    [Theory]
    [InlineData(CampType.Player, RelationType.Hostile, new[] { CampType.Enemy, CampType.Player2, CampType.Enemy2 })]
    [InlineData(CampType.Player, RelationType.Unknown, new[] { CampType.Unknown })]
    [InlineData(CampType.Neutral, RelationType.Neutral,
        new[] { CampType.Player, CampType.Enemy, CampType.Neutral, CampType.Player2, CampType.Enemy2 })]
    [InlineData(CampType.Unknown, RelationType.Unknown,
        new[] { CampType.Unknown, CampType.Player, CampType.Enemy, CampType.Neutral, CampType.Player2, CampType.Enemy2,
            CampType.Neutral2 })]
    public void The_sides_in_a_relation_come_in_declaration_order_and_are_kept(
        CampType camp, RelationType relation, CampType[] expected)
    {
        CampType[] first = AIUtility.GetCamps(camp, relation);

        Assert.Equal(expected, first);
        // A repeated call hands back the same array, so a caller that writes into it changes what
        // later callers see.
        Assert.Same(first, AIUtility.GetCamps(camp, relation));
    }

    /// <summary>
    /// 10 against 5 is 100 / 15, cut down to 6. A negative defence yields the full 10, not 100 / 7.
    /// The square of 46341 no longer fits an int, and in the last row neither does the sum, so the
    /// arithmetic needs a wider type.
    /// </summary>
    [Theory]
    [InlineData(10, 5, 6)]
    [InlineData(10, -3, 10)]
    [InlineData(0, 5, 0)]
    [InlineData(-4, 2, 0)]
    [InlineData(7, 0, 7)]
    [InlineData(50000, 0, 50000)]
    [InlineData(46341, 1, 46340)]
    [InlineData(int.MaxValue, int.MaxValue, 1073741823)]
    public void Damage_is_the_attack_squared_over_attack_and_defence_even_for_large_attacks(int attack, int defense, int hp) =>
        Assert.Equal(hp, AIUtility.CalcDamageHP(attack, defense));
}
