using Quillmere.Framework.Resource;

namespace Kest;

/// <summary>
/// The sprites a view has asked the framework for: each is remembered when it arrives and unloaded on
/// <see cref="Clear"/>; one that arrives after the view was cleared is unloaded at once and not shown.
/// </summary>
public sealed class LoadedSprites
{
    private readonly List<object> m_Loaded = [];
    private bool m_Cleared;

    /// <summary>Asks for the sprite at the path and hands it to <paramref name="show"/> when it arrives in time.</summary>
    public void Load(string path, Action<Sprite> show)
    {
        m_Cleared = false;
        GameEntry.Resource?.LoadAsset(path, typeof(Sprite), Constant.AssetPriority.Icon,
            new LoadAssetCallbacks((_, asset, _, _) =>
            {
                if (m_Cleared)
                {
                    GameEntry.Resource?.UnloadAsset(asset);
                    return;
                }
                m_Loaded.Add(asset);
                if (asset is Sprite sprite)
                    show(sprite);
            }));
    }

    public void Clear()
    {
        m_Cleared = true;
        foreach (object asset in m_Loaded)
            GameEntry.Resource?.UnloadAsset(asset);
        m_Loaded.Clear();
    }
}
