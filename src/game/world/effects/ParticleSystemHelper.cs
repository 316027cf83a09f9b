using System.Collections;
using Quillmere.Engine.Particles;

namespace Kest;

/// <summary>
/// Holds an effect made of particle systems: a one-shot effect removes its object once every system has stopped,
/// and the systems can be put in drawing order together.
/// </summary>
public sealed class ParticleSystemHelper : Component
{
    public bool IsLoop;

    public bool IsFree;

    private ParticleSystem[] particleSystems = [];

    /// <summary>What draws the effect: its particle systems, which carry their own drawing order.</summary>
    private ParticleSystem[]? renderers;

    private bool isNeedCheckFinish;
    private bool allStopped;

    /// <summary>Gives the effect's systems the drawing orders i + 1, i + 2, … in hierarchy order.</summary>
    public void SetOrderInLayer(int i)
    {
        if (renderers == null)
            return;
        for (int j = 0; j < renderers.Length; j++)
        {
            if (EngineObject.Exists(renderers[j]))
                renderers[j].SortingOrder = i + j + 1;
        }
    }

    protected override void OnCreated()
    {
        particleSystems = [.. GetComponentsInChildren<ParticleSystem>(includeInactive: true)];
        renderers = particleSystems;
    }

    protected override void OnEnabled()
    {
        IsFree = false;
        if (!IsLoop)
            StartRoutine(CheckFinish());
    }

    protected override void OnDisabled() => IsFree = true;

    private IEnumerator CheckFinish()
    {
        isNeedCheckFinish = true;
        yield return null;
        while (isNeedCheckFinish)
        {
            allStopped = true;
            foreach (ParticleSystem system in particleSystems)
                allStopped &= !EngineObject.Exists(system) || system.IsStopped;
            if (allStopped)
            {
                isNeedCheckFinish = false;
                EngineObject.Destroy(SceneObject);
                yield break;
            }
            yield return null;
        }
    }
}
