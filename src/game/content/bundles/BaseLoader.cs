using System.Collections;

namespace Kest;

/// <summary>
/// The root of the bundle layer's work objects: advanced by the bundle manager each frame, and an enumerator whose
/// step answers true while the work is not done, so that a routine can wait on it.
/// </summary>
public abstract class BaseLoader : IEnumerator, IDisposable, IWaitable
{
    /// <summary>The creation number within the object's class, from 1.</summary>
    public int Sequence { get; internal set; }

    /// <summary>True while the object waits in its pool, between a dispose and the next hand-out.</summary>
    internal bool InPool { get; set; }

    public bool isDone => IsDone();

    public float progress => Progress();

    bool IWaitable.IsDone => IsDone();

    public virtual object? Current => null;

    public virtual bool MoveNext() => !IsDone();

    public virtual void Reset()
    {
    }

    public virtual void Dispose()
    {
    }

    public abstract void Update();

    public abstract bool IsDone();

    /// <summary>How far the work is, 0 to 1.</summary>
    public abstract float Progress();
}
