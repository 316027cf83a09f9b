/// <summary>A marker on a timing lane: its number in the run and whom to tell when it is used up.</summary>
public sealed class CookSliceUIItem : Component
{
    private int m_Id = -1;
    private Action<CookSliceUIItem>? m_CallBack;

    /// <summary>The marker's number, -1 while it waits in the pool.</summary>
    public int Id => m_Id;

    /// <summary>Whom the marker tells when it is used up; none while it waits in the pool.</summary>
    public Action<CookSliceUIItem>? CallBack => m_CallBack;

    public void Init(int id, Action<CookSliceUIItem> callback)
    {
        m_Id = id;
        m_CallBack = callback;
    }

    public void Clear()
    {
        m_Id = -1;
        m_CallBack = null;
    }
}
