namespace Kest;

/// <summary>The points of a judgement, the best score a step can reach, and the stars a score earns.</summary>
public static class CookScore
{
    public const int PerfectPoints = 60;
    public const int GreatPoints = 45;
    public const int GoodPoints = 30;

    /// <summary>Added once when the same grade comes twice or more in a row.</summary>
    public const int StreakBonus = 15;

    /// <param name="sequnceCount">1 when the grade repeats the one before, else 0.</param>
    public static int Points(CookSliceResult result, int sequnceCount) => result switch
    {
        CookSliceResult.PERFECT => PerfectPoints + StreakBonus * sequnceCount,
        CookSliceResult.GREAT => GreatPoints + StreakBonus * sequnceCount,
        CookSliceResult.GOOD => GoodPoints + StreakBonus * sequnceCount,
        _ => 0,
    };

    /// <summary>What a caller passes as the streak argument of <see cref="Points"/> for a grade's run length.</summary>
    public static int BonusCount(int streakCount) => streakCount >= 2 ? 1 : 0;

    /// <summary>All PERFECT in a row: 60 for the first item, 75 for each further one.</summary>
    public static int BestScore(int itemCount) => itemCount * (PerfectPoints + StreakBonus) - StreakBonus;

    public static int Stars(int score, int total)
    {
        // A step with nothing to judge earns nothing, rather than the three stars that 0 / 0 would give.
        float ratio = total > 0 ? (float)score / total : 0f;
        return ratio < 0.1f ? 0 : ratio < 0.4f ? 1 : ratio < 0.7f ? 2 : 3;
    }
}
