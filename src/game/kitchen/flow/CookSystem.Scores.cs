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
        get => Stored(static level => level.LevelSliceScore, m_SliceScore);
        set => Store(value, static (level, v) => level.LevelSliceScore = v, ref m_SliceScore);
    }

    /// <summary>The score of the baking step; a negative value is ignored.</summary>
    public int BakeScore
    {
        get => Stored(static level => level.LevelBakeScore, m_BakeScore);
        set => Store(value, static (level, v) => level.LevelBakeScore = v, ref m_BakeScore);
    }

    public int GetSliceScoreByResult(CookSliceResult result, int sequnceCount) => CookScore.Points(result, sequnceCount);

    public int GetBakeScoreByResult(CookSliceResult result, int sequnceCount) => CookScore.Points(result, sequnceCount);

    public int ComputerSliceStarCount() => CookScore.Stars(SliceScore, SliceTotalScore);

    public int ComputerBakeStarCount() => CookScore.Stars(BakeScore, BakeTotalScore);

    /// <summary>The score that a panel of the kind shows.</summary>
    public int ScoreOf(CookScoreKind kind) => kind == CookScoreKind.Bake ? BakeScore : SliceScore;

    /// <summary>The stars that a panel of the kind shows.</summary>
    public int StarsOf(CookScoreKind kind) => kind == CookScoreKind.Bake ? ComputerBakeStarCount() : ComputerSliceStarCount();

    private static int Stored(Func<LevelData, int> read, int inMemory) =>
        CookWorldManager.Instance.CurrentLevelData is { } level ? read(level) : inMemory;

    private static void Store(int value, Action<LevelData, int> write, ref int inMemory)
    {
        if (value < 0)
            return;
        if (CookWorldManager.Instance.CurrentLevelData is { } level)
            write(level, value);
        inMemory = value;
    }
}
