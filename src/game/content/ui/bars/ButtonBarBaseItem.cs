namespace Kest;

/// <summary>
/// The base of an item of a <see cref="ButtonBar"/>: its button selects it in the bar, and derived items draw the
/// selected, common and finished looks.
/// </summary>
public abstract class ButtonBarBaseItem : Component
{
    public Button? m_button;

    protected int m_Index;
    protected ButtonBarState m_State = ButtonBarState.NONE;
    protected ButtonBar? m_Parant;

    public int Index => m_Index;

    public ButtonBarState State => m_State;

    public ButtonBar? Parant => m_Parant;

    public virtual void Init(int index, ButtonBar bar)
    {
        m_Index = index;
        m_Parant = bar;
        SetSelectState(ButtonBarState.Common);
        m_button?.OnClick.AddListener(OnClick);
    }

    public abstract void SetSelectState(ButtonBarState state);

    /// <param name="state">1 for finished, any other value for not finished.</param>
    public abstract void SetFinishState(int state);

    public void Reset()
    {
        m_Index = -1;
        m_State = ButtonBarState.NONE;
        m_button?.OnClick.RemoveAllListeners();
        m_Parant = null;
    }

    private void OnClick() => m_Parant?.SetItemSelected(m_Index);
}
