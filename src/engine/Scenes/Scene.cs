namespace Quillmere.Engine.Scenes;

/// <summary>A set of object hierarchies that load and unload together.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> m_Roots = new();

    internal Scene(string name, bool persistent = false)
    {
        Name = name;
        IsPersistent = persistent;
    }

    public string Name { get; }

    /// <summary>The scene of objects that outlive every scene change.</summary>
    public bool IsPersistent { get; }

    public bool IsLoaded { get; internal set; } = true;

    public IReadOnlyList<SceneObject> Roots => m_Roots;

    internal void AddRoot(SceneObject obj) => m_Roots.Add(obj);

    internal void RemoveRoot(SceneObject obj) => m_Roots.Remove(obj);

    public override string ToString() => Name;
}

/// <summary>The scenes of the run: the persistent one, the loaded ones and the one that new objects join.</summary>
public static class SceneSet
{
    private static readonly PerRun<State> s_State = new(() => new State());

    public static Scene Persistent => s_State.Value.Persistent;

    /// <summary>Where new objects go. Loading a scene makes it active; unloading it falls back to the one before.</summary>
    public static Scene ActiveScene
    {
        get => s_State.Value.Active;
        set => s_State.Value.Active = value.IsLoaded ? value : throw new ArgumentException("The scene is not loaded.");
    }

    /// <summary>Every loaded scene, the persistent one first.</summary>
    public static IReadOnlyList<Scene> Loaded => s_State.Value.Loaded;

    public static Scene? Find(string name) => s_State.Value.Loaded.Find(s => s.Name == name);

    /// <summary>Adds an empty scene and makes it the active one.</summary>
    public static Scene Create(string name)
    {
        State state = s_State.Value;
        var scene = new Scene(name);
        state.Loaded.Add(scene);
        state.Active = scene;
        return scene;
    }

    /// <summary>Destroys every object of the scene at once, with all their hooks, and forgets it.</summary>
    public static void Unload(Scene scene)
    {
        State state = s_State.Value;
        if (scene.IsPersistent || !state.Loaded.Contains(scene))
            return;
        foreach (SceneObject root in scene.Roots.ToArray())
            EngineObject.Destroy(root);
        FrameLoop.Current?.FlushDestroyed();
        scene.IsLoaded = false;
        state.Loaded.Remove(scene);
        if (state.Active == scene)
            state.Active = state.Loaded[^1];
        state.Unloaded?.Invoke(scene);
    }

    /// <summary>Raised after a scene has been loaded from content, once all its objects are built.</summary>
    public static event Action<Scene>? SceneLoaded
    {
        add => s_State.Value.LoadedFromContent += value;
        remove => s_State.Value.LoadedFromContent -= value;
    }

    internal static void RaiseLoaded(Scene scene) => s_State.Value.LoadedFromContent?.Invoke(scene);

    /// <summary>Raised after a scene's objects are gone.</summary>
    public static event Action<Scene>? SceneUnloaded
    {
        add => s_State.Value.Unloaded += value;
        remove => s_State.Value.Unloaded -= value;
    }

    private sealed class State
    {
        public readonly Scene Persistent;
        public readonly List<Scene> Loaded;
        public Scene Active;
        public Action<Scene>? Unloaded;
        public Action<Scene>? LoadedFromContent;

        public State()
        {
            Persistent = new Scene("Persistent", persistent: true);
            var start = new Scene("Start");
            Loaded = [Persistent, start];
            Active = start;
        }
    }
}
