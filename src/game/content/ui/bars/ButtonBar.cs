namespace Kest;

/// <summary>A bar of items of which at most one is selected; it also remembers which items are marked finished.</summary>
public sealed class ButtonBar : Component
{
    /// <summary>The items in order: an item's index is its place here.</summary>
    public List<ButtonBarBaseItem> m_BarList = [];

    private int m_currentSelectedIndex = -1;
    private Action<int>? m_SelectCallBack;
    private readonly List<int> m_FinishIndes = [];

    public int CurrentSelectedIndex => m_currentSelectedIndex;

    /// <summary>The indexes marked finished, in the order they were marked.</summary>
    public IReadOnlyList<int> FinishIndes => m_FinishIndes;

    public void Init(Action<int>? callBack)
    {
        for (int i = 0; i < m_BarList.Count; i++)
            m_BarList[i].Init(i, this);
        m_SelectCallBack = callBack;
    }

    public void SetItemSelected(int index)
    {
        if (index < 0 || index >= m_BarList.Count || index == m_currentSelectedIndex)
            return;
        if (m_currentSelectedIndex >= 0)
            m_BarList[m_currentSelectedIndex].SetSelectState(ButtonBarState.Common);
        m_currentSelectedIndex = index;
        m_BarList[index].SetSelectState(ButtonBarState.Selected);
        m_SelectCallBack?.Invoke(index);
    }

    /// <param name="finishState">1 marks the item finished, any other value unmarks it.</param>
    public void SetItemFinishState(int index, int finishState)
    {
        if (index < 0 || index >= m_BarList.Count)
            return;
        m_FinishIndes.RemoveAll(i => i == index);
        if (finishState == 1)
            m_FinishIndes.Add(index);
        m_BarList[index].SetFinishState(finishState);
    }

    /// <summary>Unbinds every item and forgets the selection; the finished marks stay.</summary>
    public void Reset()
    {
        foreach (ButtonBarBaseItem item in m_BarList)
            item.Reset();
        m_SelectCallBack = null;
        m_currentSelectedIndex = -1;
    }
}
