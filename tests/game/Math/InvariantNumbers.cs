using System.Globalization;

namespace Quillmere.Tests.Game.Math;

/// <summary>Runs a test class under the invariant culture, so that number texts read with a point.</summary>
public abstract class InvariantNumbers : IDisposable
{
    private readonly CultureInfo m_Previous = CultureInfo.CurrentCulture;

    protected InvariantNumbers() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    public void Dispose()
    {
        CultureInfo.CurrentCulture = m_Previous;
        GC.SuppressFinalize(this);
    }
}
