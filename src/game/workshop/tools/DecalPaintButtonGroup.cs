namespace Kest;

/// <summary>One button per decal of the table; pressing one highlights it and makes its stamp the brush's.</summary>
public sealed class DecalPaintButtonGroup : ToolButtonGroup<DecalButtonData>
{
    public DecalTable? decalTable;

    public static void SetDecal(Texture? texture)
    {
        if (PlaySystem.Instance.GetState() is DecalPaintingState { painter: { } painter })
            painter.brushTexture = texture;
    }

    protected override Image LayoutOf(DecalButtonData data) => data.layoutImage;

    protected override void HandOn(DecalButtonData data) => SetDecal(data.texture);

    protected override void OnCreated()
    {
        if (decalTable is not { } table)
            return;
        Build(table.Count, (child, i, layout) =>
        {
            Texture? texture = table.GetDecalInfo(i).texture;
            ToolButtons.ShowTexture(child, texture);
            return new DecalButtonData(layout, texture);
        });
    }

    protected override void OnEnabled() => SelectFirst();
}

/// <summary>One decal button: the highlight behind its face and the stamp it gives the brush.</summary>
public readonly record struct DecalButtonData(Image layoutImage, Texture? texture);
