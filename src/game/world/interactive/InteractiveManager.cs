using Quillmere.Engine.Physics;

namespace Kest;

/// <summary>
/// The run's registry of interactive states, by id, and of the objects that animations want hidden this frame.
/// It outlives scenes, so ids keep counting up from one scene to the next.
/// </summary>
public sealed class InteractiveManager
{
    private static readonly PerRun<InteractiveManager?> s_Instance = new();

    /// <summary>The handler that registered last.</summary>
    public InteractiveHandler? MyInteractiveHandler;

    /// <summary>Entries in the order they were added, which is the order taps are matched in.</summary>
    public readonly OrderedDictionary<int, InteractiveData?> StateInteractiveDataMapping = [];

    /// <summary>Whether each object may be active; several requests for one object are ANDed until the late step.</summary>
    public readonly Dictionary<SceneObject, bool> AnimationPlayingHidenList = [];

    public static InteractiveManager GetInstance() => s_Instance.Value ??= new InteractiveManager();

    /// <summary>The state whose trigger is this collider, or -1; entries of registers that are gone are passed over.</summary>
    public int GetInteractiveStateByCollider(Collider? collider)
    {
        foreach ((int state, InteractiveData? data) in StateInteractiveDataMapping)
        {
            if (data != null && !data.IsLeftBehind && ReferenceEquals(data.Trigger, collider))
                return state;
        }
        return -1;
    }

    public void UpdateAnimationPlayingHidenList(SceneObject obj, bool active)
    {
        AnimationPlayingHidenList[obj] = AnimationPlayingHidenList.TryGetValue(obj, out bool earlier) ? earlier && active : active;
    }
}
