using System.Collections;

namespace Quillmere.Engine;

/// <summary>Something a routine can wait on: it resumes once <see cref="IsDone"/> turns true.</summary>
public interface IWaitable
{
    bool IsDone { get; }
}

/// <summary>
/// A stepwise routine: an iterator that the frame loop resumes once each time what it yielded is satisfied.
/// It belongs to a component and ends when that component is switched off or destroyed.
/// </summary>
public sealed class Routine : IWaitable
{
    private readonly Stack<IEnumerator> m_Steps = new();

    internal Routine(Component owner, IEnumerator steps)
    {
        Owner = owner;
        m_Steps.Push(steps);
    }

    public Component Owner { get; }

    public bool IsRunning { get; private set; } = true;

    public bool IsDone => !IsRunning;

    internal Wait.Kind WaitKind;
    internal double WaitUntilTime;
    internal int WaitFrame;
    internal int WaitCount;
    internal Func<bool>? WaitCondition;
    internal IWaitable? WaitFor;

    public void Stop()
    {
        IsRunning = false;
        m_Steps.Clear();
    }

    /// <summary>Runs steps until the routine yields something that is not yet satisfied, or ends.</summary>
    internal void Step()
    {
        while (IsRunning)
        {
            if (m_Steps.Count == 0)
            {
                IsRunning = false;
                return;
            }
            IEnumerator top = m_Steps.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception(e);
                Stop();
                return;
            }
            // The step itself may have stopped this routine, for instance by switching its owner off.
            if (!IsRunning)
                return;
            if (!more)
            {
                m_Steps.Pop();
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                m_Steps.Push(nested);
                continue;
            }
            Wait.Schedule(this, top.Current);
            return;
        }
    }
}

/// <summary>Keeps the live routines and resumes each in the phase its wait belongs to.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> m_Live = new();

    public int Count => m_Live.Count(static r => r.IsRunning);

    public Routine Start(Component owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        if (!owner.IsActiveAndEnabled)
        {
            Log.Warning($"A routine was started on {owner.Name}, which is switched off.");
            routine.Stop();
            return routine;
        }
        m_Live.Add(routine);
        routine.Step();
        return routine;
    }

    public void StopAll(Component owner)
    {
        foreach (Routine r in m_Live)
        {
            if (r.Owner == owner)
                r.Stop();
        }
    }

    public void ResumeFrame() => Resume(Wait.Phase.Frame);

    public void ResumeFixedStep() => Resume(Wait.Phase.FixedStep);

    public void ResumeEndOfFrame() => Resume(Wait.Phase.EndOfFrame);

    private void Resume(Wait.Phase phase)
    {
        // Routines started during the walk take their first step at once and are not resumed again here.
        int count = m_Live.Count;
        for (int i = 0; i < count; i++)
        {
            Routine r = m_Live[i];
            if (r.IsRunning && Wait.IsDue(r, phase))
                r.Step();
        }
        m_Live.RemoveAll(static r => !r.IsRunning);
    }
}
