namespace Kest;

/// <summary>One entry of a <see cref="KeyedPriorityQueue{K, V, P}"/>.</summary>
public record struct HeapNode<K, V, P>(K Key, V Value, P Priority);

/// <summary>The head of a <see cref="KeyedPriorityQueue{K, V, P}"/> before and after a change.</summary>
public sealed class KeyedPriorityQueueHeadChangedEventArgs<V>(V oldFirstElement, V newFirstElement) : EventArgs
{
    public V OldFirstElement { get; } = oldFirstElement;

    public V NewFirstElement { get; } = newFirstElement;
}
