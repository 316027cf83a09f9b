namespace Kest;

/// <summary>Empties the caches of the pooled data structures after every scene load, for the whole run.</summary>
public sealed class CustomDataStructHelper : MonoSingleton<CustomDataStructHelper>
{
    private bool m_Hooked;

    public override void Init()
    {
        SceneSet.SceneLoaded += OnSceneLoaded;
        m_Hooked = true;
    }

    protected override void OnDestroyed()
    {
        if (m_Hooked)
            SceneSet.SceneLoaded -= OnSceneLoaded;
        m_Hooked = false;
    }

    private static void OnSceneLoaded(Scene scene) => Helper.Cleanup();
}
