namespace Kest;

/// <summary>
/// Scores judgements for a panel or step: keeps its streak, adds each judgement's points with the streak bonus to
/// its kitchen score at once, and says how long the grade's run now is.
/// </summary>
public sealed class GradeKeeper(CookScoreKind kind)
{
    private readonly GradeStreak m_Streak = new();

    public CookScoreKind Kind => kind;

    /// <summary>Starts a fresh streak, as every panel does when it is shown.</summary>
    public void Clear() => m_Streak.Clear();

    public int CountOf(CookSliceResult grade) => m_Streak.CountOf(grade);

    public GradeJudgement Judge(CookSliceResult grade)
    {
        int count = m_Streak.Record(grade);
        int points = CookScore.Points(grade, CookScore.BonusCount(count));
        CookSystem system = CookSystem.Instance;
        if (kind == CookScoreKind.Bake)
            system.BakeScore += points;
        else
            system.SliceScore += points;
        return new GradeJudgement(grade, count, points);
    }
}

/// <summary>One scored judgement: its grade, how many times in a row that grade has now come, and its points.</summary>
public readonly record struct GradeJudgement(CookSliceResult Grade, int Count, int Points);
