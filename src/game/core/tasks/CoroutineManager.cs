/*
 * Keeps one CoroutineScript component per channel index on a shared host object, and starts each
 * routine on its channel's component. The host is made on first need and made again if it has been
 * destroyed. Stopping a channel drops its entry and destroys its component, so the next routine
 * for that index gets a new one.
 */
using System.Collections;

namespace Kest;

/// <summary>Runs routines on numbered channels of one persistent object, so that a channel can be stopped whole.</summary>
public static class CoroutineManager
{
    private const string HostName = "CoroutineManager";

    private static readonly PerRun<SceneObject?> m_target = new();
    private static readonly PerRun<Dictionary<CoroutineManagerType, CoroutineScript>> m_dic = new(() => []);

    public static void CreateCoroutine(CoroutineManagerType index, IEnumerator routine)
    {
        if (!EngineObject.Exists(m_target.Value))
        {
            var host = new SceneObject(HostName);
            host.KeepAcrossScenes();
            m_target.Value = host;
        }
        Dictionary<CoroutineManagerType, CoroutineScript> dic = m_dic.Value;
        // An entry can outlast its component, for example when the host was destroyed, so a script
        // that no longer exists is replaced like a missing one.
        if (!dic.TryGetValue(index, out CoroutineScript? script) || !EngineObject.Exists(script))
        {
            script = m_target.Value.AddComponent<CoroutineScript>();
            dic[index] = script;
        }
        script.CreateCoroutine(index, routine);
    }

    /// <summary>
    /// An index with no entry is passed over silently.
    /// </summary>
    public static void DestroyCoroutine(CoroutineManagerType index)
    {
        if (m_dic.Value.Remove(index, out CoroutineScript? script) && EngineObject.Exists(script))
            script.DestroyCoroutine();
    }

    public static void DestroyCoroutine(IEnumerable<CoroutineManagerType> indexs)
    {
        foreach (CoroutineManagerType index in indexs)
            DestroyCoroutine(index);
    }

    public static void DestroyAllCoroutine()
    {
        foreach (CoroutineScript script in m_dic.Value.Values)
        {
            if (EngineObject.Exists(script))
                script.DestroyCoroutine();
        }
        m_dic.Value.Clear();
    }
}
