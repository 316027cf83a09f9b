namespace My.Core;

/// <summary>
/// The component singleton of the task library: made on first use under the shared root "__Singleton__", in an
/// object named after the type framed by two underscores. It never searches the scene for one already there.
/// </summary>
public abstract class MonoSingleton<T> : Component where T : MonoSingleton<T>
{
    private static readonly string goName = string.Format(System.Globalization.CultureInfo.InvariantCulture, "__{0}__", typeof(T).Name);
    private static readonly PerRun<T?> instance = new();

    public static T Instance
    {
        get
        {
            if (EngineObject.Exists(instance.Value))
                return instance.Value;
            var obj = new SceneObject(goName);
            obj.Transform.SetParent(RootTransform, keepWorldPose: false);
            instance.Value = (T)obj.AddComponent(typeof(T));
            return instance.Value;
        }
    }

    /// <summary>The transform of the root object "__Singleton__", shared by every type of this base.</summary>
    public static Transform RootTransform => SingletonRoot.Transform;
}

/// <summary>The root shared by every task-library singleton.</summary>
internal static class SingletonRoot
{
    private static readonly PerRun<Transform?> rootTransform = new();

    public static Transform Transform
    {
        get
        {
            if (EngineObject.Exists(rootTransform.Value))
                return rootTransform.Value;
            SceneObject root = SceneObject.Find("__Singleton__") ?? MakeRoot();
            rootTransform.Value = root.Transform;
            return root.Transform;
        }
    }

    private static SceneObject MakeRoot()
    {
        var root = new SceneObject("__Singleton__");
        root.KeepAcrossScenes();
        return root;
    }
}

/// <summary>The plain singleton of the task library, made under a lock; making a second one is refused.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    private static readonly PerRun<T?> instance = new();
    private static readonly object lockHelper = new();

    protected Singleton()
    {
        if (instance.Value != null)
            throw new InvalidOperationException("Can't create singleton instance more than once.");
    }

    public static T Instance
    {
        get
        {
            if (instance.Value != null)
                return instance.Value;
            lock (lockHelper)
            {
                instance.Value ??= new T();
            }
            return instance.Value;
        }
    }
}
