namespace Kest;

/// <summary>
/// Turns the children of the chisel tool group into one button per chisel of the lathe's table; pressing one
/// highlights it and puts its chisel on the lathe.
/// </summary>
public sealed class ChiselButtonGroup : Component
{
    public static readonly Color Dimmed = new(0.35f, 0.35f, 0.35f, 0.6f);
    public static readonly Color Highlighted = new(1f, 1f, 1f, 1f);

    public ChiselTable? chiselTabel;
    private bool m_IsInited;
    private readonly List<ChiselButtonData> chiselButtonDatas = [];

    public IReadOnlyList<ChiselButtonData> ButtonDatas => chiselButtonDatas;

    /// <summary>Builds the buttons once, from the lathe's chisel table.</summary>
    public void Init()
    {
        chiselTabel = PlaySystem.Instance.chiselTable;
        if (m_IsInited)
            return;
        if (chiselTabel is { } table)
        {
            ToolButtons.Build(Transform, table.Count, SelectButton, (child, i, layout) =>
            {
                ChiselInfo info = table.GetChiselInfoAtIndex(i);
                ToolButtons.ShowTexture(child, info.buttonTexture);
                return new ChiselButtonData(layout, info.prefab);
            }, chiselButtonDatas);
        }
        m_IsInited = true;
    }

    /// <summary>Highlights the button and hands its chisel to the turning state.</summary>
    public void SelectButton(int idx)
    {
        ToolButtons.Highlight(chiselButtonDatas, data => data.layoutImage, idx);
        SetChisel(chiselButtonDatas[idx].chiselPrefab);
    }

    public static void SetChisel(Template? template)
    {
        if (template != null && PlaySystem.Instance.GetState() is TurningState turning)
            turning.ReplaceChisel(template);
    }

    protected override void OnEnabled()
    {
        // A group without buttons has nothing to select.
        if (m_IsInited && chiselButtonDatas.Count > 0)
            SelectButton(0);
    }
}

/// <summary>One chisel button: the highlight behind its face and the chisel it puts on the lathe.</summary>
public readonly record struct ChiselButtonData(Image layoutImage, Template? chiselPrefab);
