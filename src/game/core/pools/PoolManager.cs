namespace Kest;

/// <summary>
/// Keeps switched-off scene objects of a few effect kinds for reuse, first in first out, and makes new copies of
/// each kind's template when none is stored.
/// </summary>
public sealed class PoolManager : Singleton<PoolManager>
{
    private const string NoPool = "没有这个对象池！！！==";

    private readonly Dictionary<GameObjType, EngineObject?> m_Prefabs = [];

    public Dictionary<GameObjType, Queue<SceneObject>> PoolDic { get; } = [];

    /// <summary>Objects waiting in every store, gone ones included.</summary>
    internal int StoredCount => PoolDic.Values.Sum(static q => q.Count);

    /// <summary>A stored object of the kind, switched on again, or a new copy of its template.</summary>
    public SceneObject GetGameObject(GameObjType type)
    {
        if (!PoolDic.TryGetValue(type, out Queue<SceneObject>? queue))
        {
            queue = new Queue<SceneObject>();
            PoolDic[type] = queue;
        }
        // A stored object can have gone with its scene: it counts as absent.
        while (queue.TryDequeue(out SceneObject? stored))
        {
            if (!EngineObject.Exists(stored))
                continue;
            stored.SetActive(true);
            return stored;
        }
        return GetPrefab(type) switch
        {
            Template template => template.Instantiate(),
            SceneObject original => ObjectCloner.Clone(original),
            _ => throw new InvalidOperationException($"There is no template of {type} to copy."),
        };
    }

    /// <summary>
    /// Switches the object off and stores it. Only kinds already asked for have a store; an object stored already
    /// is refused, so that two users never get the same object.
    /// </summary>
    public void Recovery(GameObjType type, SceneObject g)
    {
        if (!PoolDic.TryGetValue(type, out Queue<SceneObject>? queue))
        {
            Logger.LogError(NoPool + type);
            return;
        }
        if (queue.Contains(g))
        {
            Logger.LogError(PoolMessages.ReleasedTwice);
            return;
        }
        g.SetActive(false);
        queue.Enqueue(g);
    }

    /// <summary>The template of a kind: a <see cref="Template"/> or a scene object to copy; null for an unknown kind.</summary>
    public EngineObject? GetPrefab(GameObjType type)
    {
        if (!m_Prefabs.TryGetValue(type, out EngineObject? prefab))
        {
            prefab = PrefabPath(type) is { } path ? LoadFromResources(path) : null;
            m_Prefabs[type] = prefab;
        }
        return prefab;
    }

    /// <summary>Gives a kind its template in place of the one from content.</summary>
    public void SetPrefab(GameObjType type, EngineObject prefab) => m_Prefabs[type] = prefab;

    public override void Dispose()
    {
    }

    private static string? PrefabPath(GameObjType type) => type switch
    {
        GameObjType.ScoreBuffPrefab => "Prefabs/ScoreBuffPrefab",
        GameObjType.ParticleSystem => "Prefabs/Particle System",
        _ => null,
    };

    private static Template? LoadFromResources(string path) =>
        ContentLibrary.Current?.Load<Template>(ContentLibrary.PackagePrefix + "Resources/" + path + ".template");
}
