namespace Kest;

/// <summary>
/// Turns the children of the chisel tool group into one button per chisel of the lathe's table; pressing one
/// highlights it and puts its chisel on the lathe.
/// </summary>
public sealed class ChiselButtonGroup : ToolButtonGroup<ChiselButtonData>
{
    public static readonly Color Dimmed = ToolButtons.Dimmed;
    public static readonly Color Highlighted = ToolButtons.Highlighted;

    public ChiselTable? chiselTabel;
    private bool m_IsInited;

    /// <summary>Builds the buttons once, from the lathe's chisel table.</summary>
    public void Init()
    {
        chiselTabel = PlaySystem.Instance.chiselTable;
        if (m_IsInited)
            return;
        if (chiselTabel is { } table)
        {
            Build(table.Count, (child, i, layout) =>
            {
                ChiselInfo info = table.GetChiselInfoAtIndex(i);
                ToolButtons.ShowTexture(child, info.buttonTexture);
                return new ChiselButtonData(layout, info.prefab);
            });
        }
        m_IsInited = true;
    }

    public static void SetChisel(Template? template)
    {
        if (template != null && PlaySystem.Instance.GetState() is TurningState turning)
            turning.ReplaceChisel(template);
    }

    protected override Image LayoutOf(ChiselButtonData data) => data.layoutImage;

    protected override void HandOn(ChiselButtonData data) => SetChisel(data.chiselPrefab);

    protected override void OnEnabled()
    {
        if (m_IsInited)
            SelectFirst();
    }
}

/// <summary>One chisel button: the highlight behind its face and the chisel it puts on the lathe.</summary>
public readonly record struct ChiselButtonData(Image layoutImage, Template? chiselPrefab);
