using Quillmere.Engine.Physics;

namespace Kest;

/// <summary>What the registry knows of one interactive state: its object, the trigger that selects it, its animations.</summary>
public sealed class InteractiveData
{
    /// <summary>Kept for the scene's own use; nothing here reads it.</summary>
    public Transform? TargetTransform;

    public Collider? Trigger;

    public List<InteractiveAnimations> Animations = [];

    public OnInteractiveStateChanged? StateActionMapping;

    /// <summary>
    /// True once the component that registered the state is gone (destroyed, or left behind with an earlier scene):
    /// its entry is then passed over rather than called.
    /// </summary>
    internal bool IsLeftBehind => StateActionMapping?.Target is EngineObject { IsAlive: false };
}
