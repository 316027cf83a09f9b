namespace Kest;

/// <summary>Tints a background mesh with one colour per lathe level, when a lathe progress record is loaded.</summary>
public sealed class BackgroundColor : Component
{
    public const string ColorProperty = "_Color";

    [Serialized] private Color[] colorCache = [];

    protected override void OnStarted() => GUIEventDispatcher.Instance.RegisterEvent(GUIEventID.StartLevel, ChangeColor);

    public void ChangeColor(object? param)
    {
        // Without a progress record, or without colours, the background keeps the colour it has.
        if (LevelManager.Instance.PlayerData is not { } progress || colorCache.Length == 0)
            return;
        int i = (progress.levelIndex - 1) % colorCache.Length;
        if (i < 0)
            i += colorCache.Length;
        GetComponent<MeshRenderer>()?.Material?.SetColor(ColorProperty, colorCache[i]);
    }
}
