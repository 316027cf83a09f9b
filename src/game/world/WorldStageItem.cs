namespace Kest;

/// <summary>A goods item standing in the workshop world.</summary>
public partial class WorldStageItem : KestEntity
{
    public WorldStageItemData? StageItemData { get; private set; }

    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        StageItemData = userData as WorldStageItemData;
        if (StageItemData == null)
            Logger.LogError("WorldItem is null");
    }
}
