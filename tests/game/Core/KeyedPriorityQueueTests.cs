/*
 * Checks a priority queue whose entries can also be found and removed by key. The constructor
 * subscribes to head changes before any entry is added, so m_HeadChanges holds the reports in the
 * order they were raised. The example tests work on that shared queue, while the last test runs
 * random operations on a queue of its own and compares it with a plain list after each step.
 */
using CsCheck;
using Kest;

namespace Quillmere.Tests.Game.Core;

public sealed class KeyedPriorityQueueTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the queue and the recorded changes
    /// start out empty.
    /// </summary>
    private readonly KeyedPriorityQueue<string, string, int> m_Queue = new();
    private readonly List<(string? Old, string? New)> m_HeadChanges = [];

    public KeyedPriorityQueueTests()
    {
        m_Queue.FirstElementChanged += (_, e) => m_HeadChanges.Add((e.OldFirstElement, e.NewFirstElement));
    }

    [Fact]
    public void The_smallest_priority_comes_out_first()
    {
        m_Queue.Enqueue("a", "five", 5);
        m_Queue.Enqueue("b", "three", 3);
        m_Queue.Enqueue("c", "eight", 8);

        Assert.Equal("three", m_Queue.Peek());
        Assert.Equal(["three", "five", "eight"], [m_Queue.Dequeue(), m_Queue.Dequeue(), m_Queue.Dequeue()]);
        Assert.Null(m_Queue.Dequeue());
        Assert.Null(m_Queue.Peek());
    }

    /// <summary>
    /// Priority 9 queues up behind 5, so the second Enqueue leaves the head alone and adds no
    /// report. The third Dequeue runs on an empty queue.
    /// </summary>
    [Fact]
    public void Head_changes_are_reported_as_the_queue_tells_them()
    {
        m_Queue.Enqueue("a", "first", 5);
        m_Queue.Enqueue("b", "lower", 9);
        m_Queue.Dequeue();
        m_Queue.Dequeue();
        m_Queue.Dequeue();

        // Enqueue reports old and new; a dequeue that leaves a head reports no old one; emptying reports nothing.
        Assert.Equal([(null, "first"), (null, "lower")], m_HeadChanges);
    }

    [Fact]
    public void Removing_by_key_reports_a_new_head_and_ignores_absent_keys()
    {
        m_Queue.Enqueue("a", "A", 1);
        m_Queue.Enqueue("b", "B", 2);
        // Forget the report raised by the first Enqueue, so that only those from Remove are
        // compared below.
        m_HeadChanges.Clear();

        Assert.Null(m_Queue.Remove("missing"));
        Assert.Empty(m_HeadChanges);
        Assert.Equal("A", m_Queue.Remove("a"));
        Assert.Equal([("A", "B")], m_HeadChanges);
        Assert.Equal("B", m_Queue.Get("b"));
        Assert.Null(m_Queue.Get("a"));
    }

    [Fact]
    public void Removing_deep_in_the_heap_keeps_the_order()
    {
        // Heap by position: 1, 10, 2, 11, 12, 3, 4; removing 11 moves 4 under 10, where it must climb.
        int[] priorities = [1, 10, 2, 11, 12, 3, 4];
        foreach (int p in priorities)
            m_Queue.Enqueue("k" + p, "v" + p, p);

        m_Queue.Remove("k11");

        Assert.Equal(["v1", "v2", "v3", "v4", "v10", "v12"], Drain());
    }

    /// <summary>
    /// The first argument is the largest priority still looked at: with 10, the entries at 4 and 7
    /// qualify and the one at 12 does not, even when the predicate accepts it. With 3 nothing
    /// qualifies. When several match, the smallest priority wins.
    /// </summary>
    [Fact]
    public void Finding_by_priority_only_looks_at_high_enough_entries()
    {
        m_Queue.Enqueue("a", "A", 4);
        m_Queue.Enqueue("b", "B", 7);
        m_Queue.Enqueue("c", "C", 12);

        Assert.Equal("A", m_Queue.FindByPriority(10, _ => true));
        Assert.Equal("B", m_Queue.FindByPriority(10, v => v != "A"));
        Assert.Null(m_Queue.FindByPriority(10, v => v == "C"));
        Assert.Null(m_Queue.FindByPriority(3, _ => true));
    }

    [Fact]
    public void A_cleared_queue_works_as_a_new_one()
    {
        m_Queue.Enqueue("a", "A", 1);
        m_Queue.Clear();

        Assert.Equal(0, m_Queue.Count);
        Assert.Empty(m_Queue.Values);
        m_Queue.Enqueue("b", "B", 2);
        Assert.Equal(["b"], m_Queue.Keys);
        Assert.Equal("B", m_Queue.Dequeue());
    }

    [Fact]
    public void The_queue_agrees_with_a_sorted_list_under_any_operations()
    {
        // Each operation is a kind (0 and 1 add, 2 dequeues, 3 removes by key), a priority and a
        // key number. Priorities from 0 to 20 over as many as 60 operations make ties likely.
        var operation = Gen.Select(Gen.Int[0, 3], Gen.Int[0, 20], Gen.Int[0, 40]);
        operation.Array[0, 60].Sample(operations =>
        {
            var queue = new KeyedPriorityQueue<string, string, int>();
            var model = new List<(string Key, int Priority)>();
            int next = 0;
            foreach ((int kind, int priority, int pick) in operations)
            {
                switch (kind)
                {
                    case 0 or 1:
                        // The counter never goes back, so a key is not reused after its entry has
                        // left and each value names one model entry.
                        string key = "k" + next++;
                        queue.Enqueue(key, "v" + key, priority);
                        model.Add((key, priority));
                        break;
                    case 2:
                        string? head = queue.Dequeue();
                        if (model.Count == 0)
                        {
                            Assert.Null(head);
                            break;
                        }
                        // Entries of equal priority may come out in either order, so the model
                        // checks only that the one taken had the lowest priority, then drops that
                        // same entry.
                        int lowest = model.Min(e => e.Priority);
                        (string Key, int Priority) taken = Assert.Single(model, e => "v" + e.Key == head);
                        Assert.Equal(lowest, taken.Priority);
                        model.Remove(taken);
                        break;
                    default:
                        // The number may name a key that was never added or has already gone;
                        // Remove must then return null and change nothing.
                        string target = "k" + pick;
                        string? removed = queue.Remove(target);
                        Assert.Equal(model.Any(e => e.Key == target) ? "v" + target : null, removed);
                        model.RemoveAll(e => e.Key == target);
                        break;
                }
                Assert.Equal(model.Count, queue.Count);
                // Both sides are sorted because the order of Values is not part of what is
                // checked.
                Assert.Equal(model.Order().Select(e => "v" + e.Key).Order(), queue.Values.Order());
                if (model.Count > 0)
                    Assert.Equal(model.Min(e => e.Priority), model.Single(e => "v" + e.Key == queue.Peek()).Priority);
            }
        });
    }

    private List<string> Drain()
    {
        var values = new List<string>();
        while (m_Queue.Count > 0)
            values.Add(m_Queue.Dequeue());
        return values;
    }
}
