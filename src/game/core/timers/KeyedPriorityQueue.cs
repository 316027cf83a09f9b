/*
 * Keeps entries in a list laid out as a binary tree, where the children of position i sit at 2i
 * and 2i + 1 and never rank above their parent. Enqueue lifts a new entry from the end, while
 * Dequeue and Remove fill the gap with the last entry and move it to where it fits. Key lookups
 * scan the list, since the order follows priority alone. Changes of the head are reported through
 * FirstElementChanged after the heap is back in order. TimerHeap holds its own lock around its
 * calls to this queue.
 */
using System.Collections.ObjectModel;

namespace Kest;

/// <summary>
/// A binary heap of keyed entries with the highest priority at its head (with numbers, the smallest), whose entries
/// can also be found or removed by key. Positions are 1-based; position 0 holds a placeholder. Not thread-safe.
/// </summary>
public class KeyedPriorityQueue<K, V, P>
{
    private readonly List<HeapNode<K, V, P>> heap;
    private readonly IComparer<P> priorityComparer = Comparer<P>.Default;
    /// <summary>
    /// Overwrites vacated slots, so that the list does not keep removed keys and values alive.
    /// </summary>
    private readonly HeapNode<K, V, P> placeHolder = new(default!, default!, default!);
    private int size;

    public KeyedPriorityQueue()
    {
        heap = [placeHolder];
    }

    public event EventHandler<KeyedPriorityQueueHeadChangedEventArgs<V>>? FirstElementChanged;

    public int Count => size;

    /// <summary>
    /// A fresh copy on every read, in heap order: only the first element is sure to be in its
    /// priority place.
    /// </summary>
    public ReadOnlyCollection<V> Values => heap.Skip(1).Take(size).Select(node => node.Value).ToList().AsReadOnly();

    public ReadOnlyCollection<K> Keys => heap.Skip(1).Take(size).Select(node => node.Key).ToList().AsReadOnly();

    /// <summary>
    /// Keys are not checked for duplicates; lookups by key then find the entry nearest the front of
    /// the list.
    /// </summary>
    public void Enqueue(K key, V value, P priority)
    {
        V oldHead = size > 0 ? heap[1].Value : default!;
        size++;
        // Slots freed by removals stay in the list for reuse, so it grows only when position size
        // does not exist yet.
        if (size == heap.Count)
            heap.Add(placeHolder);
        heap[SiftUp(size, priority)] = new HeapNode<K, V, P>(key, value, priority);
        V newHead = heap[1].Value;
        if (!newHead!.Equals(oldHead))
            OnFirstElementChanged(oldHead, newHead);
    }

    public V Dequeue()
    {
        V result = default!;
        V newHead = default!;
        if (size > 0)
        {
            result = heap[1].Value;
            // The last entry takes the head's place and sinks: priorities 1, 3, 2, 7 become 7, 3,
            // 2 and then 2, 3, 7.
            heap[1] = heap[size];
            heap[size] = placeHolder;
            size--;
            SiftDown(1);
            if (size > 0)
                newHead = heap[1].Value;
        }
        OnFirstElementChanged(default!, newHead);
        return result;
    }

    public V Remove(K key)
    {
        if (size == 0)
            return default!;
        V oldHead = heap[1].Value;
        int index = IndexOf(key);
        if (index < 0)
            return default!;

        V result = heap[index].Value;
        heap[index] = heap[size];
        heap[size] = placeHolder;
        size--;
        // When the removed entry was the last one, nothing was moved and the order still holds.
        if (index <= size)
        {
            HeapNode<K, V, P> moved = heap[index];
            // The moved entry may come from another branch and outrank its new parent. With 1, 10,
            // 2, 11, 12, 3, removing 11 puts 3 below 10, so 3 must climb to position 2.
            if (index > 1 && IsHigher(moved.Priority, heap[index / 2].Priority))
                heap[SiftUp(index, moved.Priority)] = moved;
            else
                SiftDown(index);
        }

        V newHead = size > 0 ? heap[1].Value : default!;
        if (!oldHead!.Equals(newHead))
            OnFirstElementChanged(oldHead, newHead);
        return result;
    }

    public V Get(K key)
    {
        int index = IndexOf(key);
        return index < 0 ? default! : heap[index].Value;
    }

    public V Peek() => size > 0 ? heap[1].Value : default!;

    /// <summary>
    /// The first value, in pre-order from the head, that is at least as high as <paramref name="priority"/> and
    /// matches; a subtree whose root is lower is skipped whole.
    /// </summary>
    public V FindByPriority(P priority, Predicate<V> match) => size == 0 ? default! : Search(1, priority, match);

    public void Clear()
    {
        heap.Clear();
        heap.Add(placeHolder);
        size = 0;
    }

    /// <summary>Whether <paramref name="p1"/> ranks at or above <paramref name="p2"/>: ties count as higher.</summary>
    public virtual bool IsHigher(P p1, P p2) => priorityComparer.Compare(p1, p2) <= 0;

    private V Search(int i, P priority, Predicate<V> match)
    {
        // Nothing below can rank above this entry, so a root that is too low rules out its whole
        // subtree.
        if (!IsHigher(heap[i].Priority, priority))
            return default!;
        V value = heap[i].Value;
        if (value != null && match(value))
            return value;
        V found = 2 * i <= size ? Search(2 * i, priority, match) : default!;
        if (found != null)
            return found;
        return 2 * i + 1 <= size ? Search(2 * i + 1, priority, match) : default!;
    }

    /// <summary>Moves parents down from <paramref name="hole"/> until an entry of this priority fits there.</summary>
    private int SiftUp(int hole, P priority)
    {
        // Only parents are copied down; the caller must store its entry at the returned position.
        // An equal priority also climbs, so a newcomer passes parents it ties with.
        while (hole > 1 && IsHigher(priority, heap[hole / 2].Priority))
        {
            heap[hole] = heap[hole / 2];
            hole /= 2;
        }
        return hole;
    }

    private void SiftDown(int i)
    {
        while (true)
        {
            int best = i;
            if (2 * i <= size && IsHigher(heap[2 * i].Priority, heap[i].Priority))
                best = 2 * i;
            // Compared with the better of parent and left child, so the highest of the three moves
            // up.
            if (2 * i + 1 <= size && IsHigher(heap[2 * i + 1].Priority, heap[best].Priority))
                best = 2 * i + 1;
            if (best == i)
                return;
            (heap[i], heap[best]) = (heap[best], heap[i]);
            i = best;
        }
    }

    private int IndexOf(K key)
    {
        for (int i = 1; i <= size; i++)
        {
            if (heap[i].Key!.Equals(key))
                return i;
        }
        return -1;
    }

    private void OnFirstElementChanged(V oldFirstElement, V newFirstElement)
    {
        // References are compared by identity here, even where V overrides Equals.
        bool same = typeof(V).IsValueType
            ? EqualityComparer<V>.Default.Equals(oldFirstElement, newFirstElement)
            : ReferenceEquals(oldFirstElement, newFirstElement);
        if (!same)
            FirstElementChanged?.Invoke(this, new KeyedPriorityQueueHeadChangedEventArgs<V>(oldFirstElement, newFirstElement));
    }
}
