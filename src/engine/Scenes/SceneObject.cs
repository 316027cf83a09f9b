namespace Quillmere.Engine.Scenes;

/// <summary>
/// One object of a scene: a name, a place in the hierarchy (its <see cref="Transform"/>) and the components that
/// give it behaviour. It lives in exactly one scene; its children live in the same one.
/// </summary>
public sealed class SceneObject : EngineObject
{
    internal readonly List<Component> m_Components = new(4);
    private bool m_ActiveSelf = true;

    /// <summary>Creates an active object at the root of the active scene.</summary>
    public SceneObject(string name = "SceneObject") : this(name, rect: false) { }

    /// <param name="rect">Gives the object a <see cref="RectTransform"/>, as every interface object has.</param>
    public SceneObject(string name, bool rect, Scene? scene = null)
    {
        Name = name;
        Scene = scene ?? SceneSet.ActiveScene;
        Transform = rect ? new RectTransform() : new Transform();
        Transform.Attach(this);
        m_Components.Add(Transform);
        Scene.AddRoot(this);
        FrameLoop.Current?.Created(Transform);
        Census.Born(this);
    }

    public Transform Transform { get; }

    /// <summary>The transform as an interface rectangle, or null when the object is not an interface object.</summary>
    public RectTransform? RectTransform => Transform as RectTransform;

    public Scene Scene { get; internal set; }

    public int Layer { get; set; }

    public string Tag { get; set; } = "Untagged";

    public bool ActiveSelf => m_ActiveSelf;

    /// <summary>Active itself and under active parents.</summary>
    public bool ActiveInHierarchy { get; private set; } = true;

    public IReadOnlyList<Component> Components => m_Components;

    public void SetActive(bool active)
    {
        if (m_ActiveSelf == active || !IsAlive)
            return;
        m_ActiveSelf = active;
        RefreshActive();
    }

    /// <summary>Recomputes whether this subtree is active after a change of its own flag or its parent's.</summary>
    internal void RefreshActive()
    {
        bool now = m_ActiveSelf && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? true);
        if (now == ActiveInHierarchy)
            return;
        ActiveInHierarchy = now;
        FrameLoop? loop = FrameLoop.Current;
        if (now)
        {
            // Components wake before their children, as they would when the objects were made.
            foreach (Component c in m_Components.ToArray())
                loop?.Activated(c);
        }
        foreach (Transform child in Transform.Children.ToArray())
            child.SceneObject.RefreshActive();
        if (!now)
        {
            foreach (Component c in m_Components.ToArray())
                loop?.Deactivated(c);
        }
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract || typeof(Transform).IsAssignableFrom(type))
            throw new ArgumentException($"{type.Name} cannot be added as a component.", nameof(type));
        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    /// <summary>Adds a component made by a loader, which has already set its fields.</summary>
    internal Component AddComponent(Component component)
    {
        component.Attach(this);
        m_Components.Add(component);
        FrameLoop.Current?.Created(component);
        return component;
    }

    internal void RemoveComponent(Component component) => m_Components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        foreach (Component c in m_Components)
        {
            if (c.IsAlive && c is T found)
                return found;
        }
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (Component c in m_Components)
        {
            if (c.IsAlive && type.IsInstanceOfType(c))
                return c;
        }
        return null;
    }

    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component) where T : class =>
        (component = GetComponent<T>()) != null;

    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    public List<T> GetComponents<T>() where T : class
    {
        var found = new List<T>();
        foreach (Component c in m_Components)
        {
            if (c.IsAlive && c is T t)
                found.Add(t);
        }
        return found;
    }

    /// <summary>The first component of the type on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        if (GetComponent<T>() is { } own)
            return own;
        foreach (Transform child in Transform.Children)
        {
            if (child.SceneObject.GetComponentInChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Every component of the type on this object and below it, depth first, each object before its children.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    private void CollectInChildren<T>(List<T> found, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        foreach (Component c in m_Components)
        {
            if (c.IsAlive && c is T t)
                found.Add(t);
        }
        foreach (Transform child in Transform.Children)
            child.SceneObject.CollectInChildren(found, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (Transform? t = Transform; t != null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<T>() is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Moves the object, with its children, into the scene that lasts for the whole run.</summary>
    public void KeepAcrossScenes()
    {
        Transform root = Transform.Root;
        root.SceneObject.MoveToScene(SceneSet.Persistent);
    }

    internal void MoveToScene(Scene scene)
    {
        if (Scene == scene)
            return;
        if (Transform.Parent == null)
        {
            Scene.RemoveRoot(this);
            scene.AddRoot(this);
        }
        SetSceneRecursive(scene);
    }

    internal void SetSceneRecursive(Scene scene)
    {
        Scene = scene;
        foreach (Transform child in Transform.Children)
            child.SceneObject.SetSceneRecursive(scene);
    }

    /// <summary>The first active object with the name in any loaded scene, searching each hierarchy depth first.</summary>
    public static SceneObject? Find(string name)
    {
        foreach (Scene scene in SceneSet.Loaded)
        {
            foreach (SceneObject root in scene.Roots)
            {
                if (FindIn(root, name) is { } found)
                    return found;
            }
        }
        return null;
    }

    private static SceneObject? FindIn(SceneObject obj, string name)
    {
        if (!obj.IsAlive || !obj.ActiveInHierarchy)
            return null;
        if (obj.Name == name)
            return obj;
        foreach (Transform child in obj.Transform.Children)
        {
            if (FindIn(child.SceneObject, name) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>The first live component of the type in any loaded scene, active objects only.</summary>
    public static T? FindComponent<T>() where T : class
    {
        foreach (Scene scene in SceneSet.Loaded)
        {
            foreach (SceneObject root in scene.Roots)
            {
                if (root.IsAlive && root.GetComponentInChildren<T>() is { } found)
                    return found;
            }
        }
        return null;
    }

    private protected override void OnMarkedDestroyed()
    {
        foreach (Transform child in Transform.Children)
            Destroy(child.SceneObject);
        foreach (Component c in m_Components)
            Destroy(c);
    }

    internal override void CompleteDestruction()
    {
        Transform.DetachFromParentForDestruction();
        if (Transform.Parent == null)
            Scene.RemoveRoot(this);
    }
}
