using System.Reflection;

namespace Quillmere.Engine.UI;

/// <summary>
/// A call set up in content: a method of a component that an interface event runs, by name. Content is checked
/// when it is compiled, so the method exists; at run time it is found once and kept.
/// </summary>
public sealed class BoundCall
{
    private MethodInfo? m_Method;
    private Type? m_MethodOwner;

    public Component? Target { get; set; }

    public string Method { get; set; } = "";

    /// <summary>An argument fixed in content, passed to a method that takes one instead of the event's own value.</summary>
    public object? Argument { get; set; }

    internal void Invoke(object? value, bool hasValue)
    {
        if (!EngineObject.Exists(Target) || Method.Length == 0)
            return;
        if (m_MethodOwner != Target.GetType())
        {
            m_Method = FindMethod(Target.GetType(), Method, hasValue ? value?.GetType() : null);
            m_MethodOwner = Target.GetType();
        }
        MethodInfo? method = m_Method;
        if (method == null)
        {
            Log.Error($"{Target.GetType().Name} has no method {Method} for an interface event.");
            return;
        }
        ParameterInfo[] parameters = method.GetParameters();
        object? argument = Argument ?? (parameters.Length == 1 && parameters[0].ParameterType == typeof(SceneObject) ? Target.SceneObject : value);
        method.Invoke(Target, parameters.Length == 0 ? [] : [argument]);
    }

    /// <summary>The method the call names: one taking the event's value, one taking an object, or one taking nothing.</summary>
    public static MethodInfo? FindMethod(Type type, string name, Type? valueType)
    {
        const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        MethodInfo? noArgument = null, anyArgument = null;
        for (Type? t = type; t != null; t = t.BaseType)
        {
            foreach (MethodInfo m in t.GetMethods(Flags))
            {
                if (m.Name != name || m.IsGenericMethodDefinition)
                    continue;
                ParameterInfo[] p = m.GetParameters();
                if (p.Length == 1 && valueType != null && p[0].ParameterType.IsAssignableFrom(valueType))
                    return m;
                if (p.Length == 0)
                    noArgument ??= m;
                else if (p.Length == 1)
                    anyArgument ??= m;
            }
        }
        // With no value to pass, a method that takes nothing is the one meant; otherwise one that takes a value.
        return valueType == null ? noArgument ?? anyArgument : anyArgument ?? noArgument;
    }
}

/// <summary>An interface event with calls bound in content and listeners added in code, run in that order.</summary>
public class UIEvent
{
    private Action? m_Listeners;

    public List<BoundCall> Calls { get; set; } = [];

    public void AddListener(Action listener) => m_Listeners += listener;

    public void RemoveListener(Action listener) => m_Listeners -= listener;

    public void RemoveAllListeners() => m_Listeners = null;

    public void Invoke()
    {
        foreach (BoundCall call in Calls)
            call.Invoke(null, false);
        m_Listeners?.Invoke();
    }
}

/// <summary>An interface event that carries a value, such as a toggle's state or a slider's position.</summary>
public class UIEvent<T>
{
    private Action<T>? m_Listeners;

    public List<BoundCall> Calls { get; set; } = [];

    public void AddListener(Action<T> listener) => m_Listeners += listener;

    public void RemoveListener(Action<T> listener) => m_Listeners -= listener;

    public void RemoveAllListeners() => m_Listeners = null;

    public void Invoke(T value)
    {
        foreach (BoundCall call in Calls)
            call.Invoke(value, true);
        m_Listeners?.Invoke(value);
    }
}
