using Kest;

/// <summary>A grade pop-up: the grade's word picture and, from a run of two on, the run's length.</summary>
public sealed class SliceResultController : Component
{
    /// <summary>The run's length.</summary>
    public Text? m_Number;

    /// <summary>Shown together with the length.</summary>
    public SceneObject? m_xObj;

    /// <summary>One picture per grade, by the grade's value: MISS, GOOD, GREAT, PERFECT.</summary>
    public List<SceneObject> m_ResultList = [];

    public void SetData(int resultCount, CookSliceResult result)
    {
        bool showCount = resultCount > 1;
        m_Number?.SceneObject.SetActive(showCount);
        m_xObj?.SetActive(showCount);
        if (m_Number != null)
            m_Number.Value = resultCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        for (int i = 0; i < m_ResultList.Count; i++)
            m_ResultList[i].SetActive(i == (int)result);
    }
}
