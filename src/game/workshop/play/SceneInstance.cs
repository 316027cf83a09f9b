namespace Kest;

/// <summary>The one registered component of a type in the level scene, found or made on first use.</summary>
internal static class SceneInstance
{
    /// <summary>
    /// The registered instance while it lives; otherwise the first one among the loaded objects, which is then
    /// registered; otherwise a new object of the given name with the component, whose creation registers it.
    /// </summary>
    public static T Get<T>(PerRun<T?> slot, string objectName) where T : Component, new()
    {
        if (EngineObject.Exists(slot.Value))
            return slot.Value;
        if (SceneObject.FindComponent<T>() is { } found)
        {
            slot.Value = found;
            return found;
        }
        T made = new SceneObject(objectName).AddComponent<T>();
        if (!EngineObject.Exists(slot.Value))
            slot.Value = made;
        return slot.Value;
    }

    /// <summary>Registers a new instance; a second one destroys its own object and is refused.</summary>
    public static bool Register<T>(PerRun<T?> slot, T created) where T : Component
    {
        if (EngineObject.Exists(slot.Value) && !ReferenceEquals(slot.Value, created))
        {
            EngineObject.Destroy(created.SceneObject);
            return false;
        }
        slot.Value = created;
        return true;
    }

    /// <summary>Forgets a destroyed instance, but only when it is the registered one.</summary>
    public static void Forget<T>(PerRun<T?> slot, T destroyed) where T : Component
    {
        if (ReferenceEquals(slot.Value, destroyed))
            slot.Value = null;
    }
}
