namespace Kest;

/// <summary>
/// The outline scene of the test panel: a tap on a piece's name draws the outline effect round that piece, and a
/// second tap takes it off.
/// </summary>
public sealed class OutlineDemo : Component
{
    public VertoOutlineFX? m_Effect;
    public VertoOutlineManager? m_Manager;
    public List<SceneObject> m_Pieces = [];
    public Text? m_Status;

    private readonly List<MeshRenderer> m_Outlined = [];
    private int m_Current = -1;

    public int Current => m_Current;

    protected override void OnStarted() => m_Manager?.Init(m_Effect);

    public void Toggle(int index)
    {
        m_Manager?.RemoveOutline();
        m_Outlined.Clear();
        if (index == m_Current || index < 0 || index >= m_Pieces.Count)
        {
            m_Current = -1;
            Say("Tap a name to outline its piece.");
            return;
        }
        m_Current = index;
        m_Outlined.AddRange(m_Pieces[index].GetComponentsInChildren<MeshRenderer>());
        m_Manager?.AddOutLine(m_Outlined);
        Say($"Outlined: {m_Pieces[index].Name}");
    }

    private void Say(string text)
    {
        if (m_Status != null)
            m_Status.Value = text;
    }
}
