namespace Vostrel;

/// <summary>A named game event of <see cref="Events"/>, whatever its payload.</summary>
public abstract class IEvent
{
    public readonly string name;

    protected IEvent(string name)
    {
        this.name = name;
    }

    /// <summary>Callbacks subscribed now.</summary>
    internal abstract int SubscriberCount { get; }

    /// <summary>Reports a callback subscribed a second time. The subscription still goes ahead.</summary>
    public void ThrowSubscribeException() =>
        Quillmere.Engine.Log.Exception(new InvalidOperationException("Event duplicate subscription detected: " + name));
}
