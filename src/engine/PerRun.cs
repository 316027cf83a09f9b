namespace Quillmere.Engine;

/// <summary>
/// The one way to keep changing state in a static: the value is forgotten when a run ends, so a restart and a test
/// both get a fresh game. Declare it as <c>static readonly</c>.
/// </summary>
/// <param name="create">Makes the value on its first use in each run; without it the value starts as its default.</param>
public sealed class PerRun<T>(Func<T>? create = null) : PerRun
{
    private readonly Lock m_Lock = new();
    private T m_Value = default!;
    private volatile bool m_InUse;

    public ref T Value
    {
        get
        {
            if (!m_InUse)
                Begin();
            return ref m_Value;
        }
    }

    private void Begin()
    {
        lock (m_Lock)
        {
            if (m_InUse)
                return;
            if (create != null)
                m_Value = create();
            Remember();
            m_InUse = true;
        }
    }

    private protected override void Forget()
    {
        m_InUse = false;
        m_Value = default!;
    }
}

/// <summary>Knows every <see cref="PerRun{T}"/> that the current run has touched.</summary>
public abstract class PerRun
{
    private static readonly System.Collections.Concurrent.ConcurrentQueue<PerRun> s_InUse = new();

    internal static void ForgetAll()
    {
        while (s_InUse.TryDequeue(out PerRun? cell))
            cell.Forget();
    }

    private protected void Remember() => s_InUse.Enqueue(this);

    private protected abstract void Forget();
}
