using Kest;

// Both scores live in the level's data as soon as a level is loaded, so the stored score is always the running score
// of the latest step of its kind, never a best.
public sealed partial class CookSystem
{
    private int m_SliceScore;
    private int m_BakeScore;

    /// <summary>Best reachable score of the current slice-type step.</summary>
    public int SliceTotalScore { get; set; }

    /// <summary>Judged items after which the current lane step ends.</summary>
    public int TotalSliceRateItemCount { get; set; }

    /// <summary>Best reachable score of the baking step.</summary>
    public int BakeTotalScore { get; set; }

    /// <summary>The score shared by the slicing, cake-making and decorating steps; a negative value is ignored.</summary>
    public int SliceScore
    {
        get => CookWorldManager.Instance.CurrentLevelData is { } level ? level.LevelSliceScore : m_SliceScore;
        set
        {
            if (value < 0)
                return;
            if (CookWorldManager.Instance.CurrentLevelData is { } level)
                level.LevelSliceScore = value;
            m_SliceScore = value;
        }
    }

    /// <summary>The score of the baking step; a negative value is ignored.</summary>
    public int BakeScore
    {
        get => CookWorldManager.Instance.CurrentLevelData is { } level ? level.LevelBakeScore : m_BakeScore;
        set
        {
            if (value < 0)
                return;
            if (CookWorldManager.Instance.CurrentLevelData is { } level)
                level.LevelBakeScore = value;
            m_BakeScore = value;
        }
    }

    public int GetSliceScoreByResult(CookSliceResult result, int sequnceCount) => CookScore.Points(result, sequnceCount);

    public int GetBakeScoreByResult(CookSliceResult result, int sequnceCount) => CookScore.Points(result, sequnceCount);

    public int ComputerSliceStarCount() => CookScore.Stars(SliceScore, SliceTotalScore);

    public int ComputerBakeStarCount() => CookScore.Stars(BakeScore, BakeTotalScore);

    /// <summary>The score that a panel of the kind shows.</summary>
    public int ScoreOf(CookScoreKind kind) => kind == CookScoreKind.Bake ? BakeScore : SliceScore;

    /// <summary>The stars that a panel of the kind shows.</summary>
    public int StarsOf(CookScoreKind kind) => kind == CookScoreKind.Bake ? ComputerBakeStarCount() : ComputerSliceStarCount();
}
