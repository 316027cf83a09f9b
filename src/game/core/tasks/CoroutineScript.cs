using System.Collections;

namespace Kest;

/// <summary>The host of one routine channel, a component of the persistent object "CoroutineManager".</summary>
public sealed class CoroutineScript : Component
{
    public CoroutineManagerType m_type;

    public void CreateCoroutine(CoroutineManagerType type, IEnumerator routine)
    {
        m_type = type;
        StartRoutine(routine);
    }

    /// <summary>Stops every routine of the channel and removes its host.</summary>
    public void DestroyCoroutine()
    {
        StopAllRoutines();
        EngineObject.Destroy(this);
    }
}
