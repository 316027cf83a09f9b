namespace Kest;

/// <summary>
/// The base of the game's managers that live as components: reached through <see cref="Instance"/>, found in the
/// loaded scenes or made on first use under the persistent root object "Boot", and kept for the whole run.
/// </summary>
public abstract class MonoSingleton<T> : Component where T : MonoSingleton<T>
{
    private static readonly PerRun<T?> mInstance = new();

    public static T Instance
    {
        get
        {
            if (EngineObject.Exists(mInstance.Value))
                return mInstance.Value;
            if (SceneObject.FindComponent<T>() is { } found)
            {
                mInstance.Value = found;
                return found;
            }
            var obj = new SceneObject(typeof(T).Name);
            // Adding the component runs its creation step, which registers it and makes it persistent.
            mInstance.Value = (T)obj.AddComponent(typeof(T));
            SceneObject boot = SceneObject.Find("Boot") ?? MakeBoot();
            obj.Transform.SetParent(boot.Transform);
            return mInstance.Value;
        }
    }

    private static SceneObject MakeBoot()
    {
        var boot = new SceneObject("Boot");
        boot.KeepAcrossScenes();
        return boot;
    }

    /// <summary>Does nothing: reading <see cref="Instance"/> to call it makes the manager at a chosen moment.</summary>
    public void Startup() { }

    public virtual void Init() { }

    public virtual void Dispose() { }

    public void DestroySelf()
    {
        Dispose();
        mInstance.Value = null;
        EngineObject.Destroy(SceneObject);
    }

    protected override void OnCreated()
    {
        if (!EngineObject.Exists(mInstance.Value))
            mInstance.Value = (T)this;
        SceneObject.KeepAcrossScenes();
        Init();
    }
}

/// <summary>The base of the game's plain managers: made on first use with their parameterless constructor.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    private static readonly PerRun<T?> m_instance = new();

    public static T Instance
    {
        get
        {
            if (m_instance.Value == null)
            {
                var created = new T();
                m_instance.Value = created;
                created.Init();
            }
            return m_instance.Value;
        }
    }

    /// <summary>Forgets the instance, without disposing it; the next <see cref="Instance"/> makes a new one.</summary>
    public static void Release()
    {
        if (m_instance.Value != null)
            m_instance.Value = null;
    }

    public virtual void Init() { }

    public abstract void Dispose();
}
