/*
 * Runs scene loads and unloads by asset name and reports how they ended as events. LoadScene
 * reserves the name in m_Loading and hands the load to ResourceComponent; its success callback
 * moves the name to m_Loaded with the live scene and its asset, and its failure callback only
 * frees the name. UnloadScene works from the m_Loaded entry, so a name must have finished loading
 * before it can be unloaded. The caller's user data travels through the load and comes back in the
 * event.
 */
using Quillmere.Framework.Events;
using Quillmere.Framework.Resource;

namespace Quillmere.Framework.Scene;

public sealed class LoadSceneSuccessEventArgs : GameEventArgs<LoadSceneSuccessEventArgs>
{
    public string SceneAssetName { get; init; } = "";
    /// <summary>
    /// Seconds from the asset request to its callback; the time taken by SceneAsset.Load, which
    /// runs afterwards, is not in it.
    /// </summary>
    public float Duration { get; init; }
    public object? UserData { get; init; }
}

public sealed class LoadSceneFailureEventArgs : GameEventArgs<LoadSceneFailureEventArgs>
{
    public string SceneAssetName { get; init; } = "";
    public string ErrorMessage { get; init; } = "";
    public object? UserData { get; init; }
}

public sealed class LoadSceneUpdateEventArgs : GameEventArgs<LoadSceneUpdateEventArgs>
{
    public string SceneAssetName { get; init; } = "";
    public float Progress { get; init; }
    public object? UserData { get; init; }
}

public sealed class LoadSceneDependencyAssetEventArgs : GameEventArgs<LoadSceneDependencyAssetEventArgs>
{
    public string SceneAssetName { get; init; } = "";
    public string DependencyAssetName { get; init; } = "";
    public int LoadedCount { get; init; }
    public int TotalCount { get; init; }
    public object? UserData { get; init; }
}

public sealed class UnloadSceneSuccessEventArgs : GameEventArgs<UnloadSceneSuccessEventArgs>
{
    public string SceneAssetName { get; init; } = "";
    public object? UserData { get; init; }
}

/// <summary>
/// The framework's scene service: loads scenes additively beside the start scene, and unloads them wholly, so an
/// old scene's objects are all gone before the next scene's objects wake.
/// </summary>
public sealed class SceneComponent : FrameworkComponent
{
    /// <summary>
    /// The asset is kept beside its scene because UnloadAsset finds the load count by object
    /// reference, not by name.
    /// </summary>
    private readonly Dictionary<string, (Quillmere.Engine.Scenes.Scene Scene, SceneAsset Asset)> m_Loaded = new(StringComparer.Ordinal);
    private readonly HashSet<string> m_Loading = new(StringComparer.Ordinal);

    public string[] GetLoadedSceneAssetNames() => m_Loaded.Keys.ToArray();

    public void LoadScene(string sceneAssetName, object? userData = null) => LoadScene(sceneAssetName, 0, userData);

    public void LoadScene(string sceneAssetName, int priority, object? userData)
    {
        EventComponent? events = Framework.Get<EventComponent>();
        ResourceComponent? resources = Framework.Get<ResourceComponent>();
        // The order of the tests matters: a loaded name stops at the first one and never enters
        // m_Loading, while Add both detects a load under way and reserves the name.
        if (m_Loaded.ContainsKey(sceneAssetName) || !m_Loading.Add(sceneAssetName) || resources == null)
        {
            // A repeated request is reported as a failure with its own user data, while the
            // earlier load or the loaded scene goes on untouched.
            events?.Fire(this, new LoadSceneFailureEventArgs
            {
                SceneAssetName = sceneAssetName,
                ErrorMessage = resources == null ? "There is no resource service." : "The scene is loaded or loading already.",
                UserData = userData,
            });
            return;
        }
        resources.LoadAsset(sceneAssetName, typeof(SceneAsset), priority, new LoadAssetCallbacks(
            (name, asset, duration, data) =>
            {
                m_Loading.Remove(name);
                var sceneAsset = (SceneAsset)asset;
                m_Loaded[name] = (sceneAsset.Load(), sceneAsset);
                // Progress is reported once, as 1, after the scene is made and just before the
                // success event.
                events?.Fire(this, new LoadSceneUpdateEventArgs { SceneAssetName = name, Progress = 1f, UserData = data });
                events?.Fire(this, new LoadSceneSuccessEventArgs { SceneAssetName = name, Duration = duration, UserData = data });
            },
            (name, _, message, data) =>
            {
                m_Loading.Remove(name);
                Log.Error($"The scene {name} could not be loaded: {message}");
                events?.Fire(this, new LoadSceneFailureEventArgs { SceneAssetName = name, ErrorMessage = message, UserData = data });
            }), userData);
    }

    /// <summary>
    /// Destroys every object of a loaded scene at once, and gives back its asset: what the scene alone was made of
    /// (its models, pictures, tunes) goes with it.
    /// </summary>
    public void UnloadScene(string sceneAssetName, object? userData = null)
    {
        // A name that is unknown, still loading or already unloaded ends here, with no event.
        if (!m_Loaded.Remove(sceneAssetName, out (Quillmere.Engine.Scenes.Scene Scene, SceneAsset Asset) loaded))
            return;
        // The objects go before the asset is released, so nothing in the scene outlives the
        // content it was made from.
        SceneSet.Unload(loaded.Scene);
        Framework.Get<ResourceComponent>()?.UnloadAsset(loaded.Asset);
        Framework.Get<EventComponent>()?.Fire(this, new UnloadSceneSuccessEventArgs { SceneAssetName = sceneAssetName, UserData = userData });
    }
}
