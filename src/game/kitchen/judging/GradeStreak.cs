namespace Kest;

/// <summary>Counts how many times in a row the same grade was earned; any other grade starts a new run.</summary>
public sealed class GradeStreak
{
    private CookSliceResult m_Last = CookSliceResult.NONE;
    private int m_Count;

    public int Record(CookSliceResult grade)
    {
        m_Count = grade == m_Last ? m_Count + 1 : 1;
        m_Last = grade;
        return m_Count;
    }

    /// <summary>The current run of the grade, 0 when another grade came last.</summary>
    public int CountOf(CookSliceResult grade) => grade == m_Last ? m_Count : 0;

    public void Clear()
    {
        m_Last = CookSliceResult.NONE;
        m_Count = 0;
    }
}
