using Quillmere.Framework.Resource;

namespace Kest;

/// <summary>
/// Loads a sprite for a view that may be cleared before the load ends: a late load is released at once, any other is
/// kept in the view's list (to release when it clears) and, when it is a sprite, handed over.
/// </summary>
public static class SpriteLoads
{
    public static void LoadKept(string path, Func<bool> isCleared, List<object> kept, Action<Sprite> use) =>
        GameEntry.Resource?.LoadAsset(path, typeof(Sprite), Constant.AssetPriority.Icon, new LoadAssetCallbacks((_, asset, _, _) =>
        {
            if (isCleared())
            {
                GameEntry.Resource?.UnloadAsset(asset);
                return;
            }
            kept.Add(asset);
            if (asset is Sprite sprite)
                use(sprite);
        }));

    /// <summary>Releases every kept load and forgets them.</summary>
    public static void ReleaseAll(List<object> kept)
    {
        foreach (object asset in kept)
            GameEntry.Resource?.UnloadAsset(asset);
        kept.Clear();
    }
}
