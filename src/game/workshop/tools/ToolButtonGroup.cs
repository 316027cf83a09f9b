namespace Kest;

/// <summary>
/// What the chisel, colour and decal groups share: one button per entry of their table on the group's children,
/// and a press that highlights its button and hands its entry to the state that uses it.
/// </summary>
public abstract class ToolButtonGroup<T> : Component
{
    private readonly List<T> m_ButtonDatas = [];

    public IReadOnlyList<T> ButtonDatas => m_ButtonDatas;

    /// <summary>Highlights the button and hands its entry on.</summary>
    public void SelectButton(int idx)
    {
        ToolButtons.Highlight(m_ButtonDatas, LayoutOf, idx);
        HandOn(m_ButtonDatas[idx]);
    }

    protected abstract Image LayoutOf(T data);

    protected abstract void HandOn(T data);

    /// <summary>Makes the buttons of the first <paramref name="entries"/> children, each with the face its entry shows.</summary>
    protected void Build(int entries, Func<SceneObject, int, Image, T> make) =>
        ToolButtons.Build(Transform, entries, SelectButton, make, m_ButtonDatas);

    /// <summary>Selects the first button, when there is one: a group without buttons has nothing to select.</summary>
    protected void SelectFirst()
    {
        if (m_ButtonDatas.Count > 0)
            SelectButton(0);
    }
}
