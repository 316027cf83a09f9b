namespace Quillmere.Engine.Scenes;

/// <summary>
/// Anything the engine owns and can destroy: scene objects, components and assets. A destroyed object counts as
/// absent at once: <see cref="IsAlive"/> turns false and <see cref="Exists"/> treats it like null.
/// </summary>
public abstract class EngineObject
{
    private string m_Name = "";

    public string Name
    {
        get => m_Name;
        set => m_Name = value ?? "";
    }

    public bool IsAlive { get; private set; } = true;

    /// <summary>True for a live object; false for null and for a destroyed one.</summary>
    public static bool Exists([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] EngineObject? obj) => obj is { IsAlive: true };

    /// <summary>Destroys the object at the end of the frame; from now on it counts as absent.</summary>
    public static void Destroy(EngineObject? obj)
    {
        if (!Exists(obj))
            return;
        obj.MarkDestroyed();
    }

    /// <summary>Destroys the object at once, within the current call.</summary>
    public static void DestroyNow(EngineObject? obj)
    {
        if (!Exists(obj))
            return;
        // Outside a running game, marking completes the destruction already; inside one, the queue is flushed now.
        obj.MarkDestroyed();
        FrameLoop.Current?.FlushDestroyed();
    }

    private protected void MarkDestroyed()
    {
        if (!IsAlive)
            return;
        IsAlive = false;
        OnMarkedDestroyed();
        if (FrameLoop.Current is { } frames)
            frames.QueueDestruction(this);
        else
            CompleteDestruction();
    }

    /// <summary>Runs at once when the object is destroyed, before its hooks are called.</summary>
    private protected virtual void OnMarkedDestroyed() { }

    /// <summary>Runs in the frame's destruction phase: the object gives back what it holds.</summary>
    internal virtual void CompleteDestruction() { }

    public override string ToString() => $"{Name} ({GetType().Name})";
}
