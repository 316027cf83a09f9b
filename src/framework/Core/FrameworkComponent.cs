namespace Quillmere.Framework;

/// <summary>
/// One service of the application framework, standing as a component on the start scene's entry object. Each
/// registers itself when it wakes, so that the game's entry can gather them all.
/// </summary>
public abstract class FrameworkComponent : Component
{
    protected override void OnCreated() => Framework.Register(this);

    protected override void OnDestroyed() => Framework.Unregister(this);
}

/// <summary>The framework services of the current run, by type.</summary>
public static class Framework
{
    private static readonly PerRun<Dictionary<Type, FrameworkComponent>> s_Components = new(() => new());

    public static T? Get<T>() where T : FrameworkComponent =>
        s_Components.Value.TryGetValue(typeof(T), out FrameworkComponent? c) && c.IsAlive ? (T)c : null;

    internal static void Register(FrameworkComponent component)
    {
        // A service counts under its own type and every framework base above it.
        for (Type? t = component.GetType(); t != null && t != typeof(FrameworkComponent); t = t.BaseType)
            s_Components.Value[t] = component;
    }

    internal static void Unregister(FrameworkComponent component)
    {
        foreach (Type t in s_Components.Value.Where(p => p.Value == component).Select(p => p.Key).ToList())
            s_Components.Value.Remove(t);
    }
}
