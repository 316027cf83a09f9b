namespace Kest;

/// <summary>One button per decal of the table; pressing one highlights it and makes its stamp the brush's.</summary>
public sealed class DecalPaintButtonGroup : Component
{
    public DecalTable? decalTable;
    private readonly List<DecalButtonData> decalButtonDatas = [];

    public IReadOnlyList<DecalButtonData> ButtonDatas => decalButtonDatas;

    /// <summary>Highlights the button and, in decal painting, makes its decal the brush's stamp.</summary>
    public void SelectButton(int idx)
    {
        ToolButtons.Highlight(decalButtonDatas, data => data.layoutImage, idx);
        SetDecal(decalButtonDatas[idx].texture);
    }

    public static void SetDecal(Texture? texture)
    {
        if (PlaySystem.Instance.GetState() is DecalPaintingState { painter: { } painter })
            painter.brushTexture = texture;
    }

    protected override void OnCreated()
    {
        if (decalTable is not { } table)
            return;
        ToolButtons.Build(Transform, table.Count, SelectButton, (child, i, layout) =>
        {
            Texture? texture = table.GetDecalInfo(i).texture;
            ToolButtons.ShowTexture(child, texture);
            return new DecalButtonData(layout, texture);
        }, decalButtonDatas);
    }

    protected override void OnEnabled()
    {
        if (decalButtonDatas.Count > 0)
            SelectButton(0);
    }
}

/// <summary>One decal button: the highlight behind its face and the stamp it gives the brush.</summary>
public readonly record struct DecalButtonData(Image layoutImage, Texture? texture);
