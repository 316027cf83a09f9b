namespace Quillmere.Framework.Events;

/// <summary>The base of every framework event: each kind has its own id.</summary>
public abstract class GameEventArgs : EventArgs
{
    public abstract int Id { get; }
}

/// <summary>Gives each framework event type a stable id of its own.</summary>
public abstract class GameEventArgs<TSelf> : GameEventArgs where TSelf : GameEventArgs<TSelf>
{
    public static readonly int EventId = typeof(TSelf).FullName!.GetHashCode(StringComparison.Ordinal);

    public override int Id => EventId;
}
