using Quillmere.Engine.Physics;

namespace Kest;

/// <summary>
/// Makes one interactive state of the scene: a tap on <see cref="TargetTrigger"/> selects it, and entering it plays
/// the listed animator states. It takes the next free id when it starts.
/// </summary>
public sealed class InteractiveStateRegister : Component
{
    /// <summary>The last id handed out; the first register gets 2.</summary>
    private static readonly PerRun<int> ms_GlobalStateID = new(() => (int)InteractiveState.Count);

    public Transform? OverrideTransform;

    public Collider? TargetTrigger;

    public List<InteractiveAnimations> Animations = [];

    private int m_StateID = -1;

    /// <summary>The id this register took when it started; -1 before.</summary>
    public int StateID => m_StateID;

    /// <summary>Switches every listed animator on or off; switching on also plays its state from the start.</summary>
    public void PlayAnimatorsState(bool enable)
    {
        foreach (InteractiveAnimations entry in Animations)
        {
            if (entry.TargetAnimation is not { IsAlive: true } animator)
                continue;
            animator.Enabled = enable;
            if (!enable)
                continue;
            animator.Play(entry.StateName, 0f);
            Logger.Log("Animator Play State({0})", entry.StateName);
        }
    }

    public void OnInteractiveStateChanged(int oldState, int newState)
    {
        if (newState == m_StateID)
            PlayAnimatorsState(true);
    }

    protected override void OnStarted()
    {
        m_StateID = ++ms_GlobalStateID.Value;
        var data = new InteractiveData
        {
            TargetTransform = OverrideTransform ?? Transform,
            Trigger = TargetTrigger,
            Animations = Animations,
            StateActionMapping = OnInteractiveStateChanged,
        };
        PlayAnimatorsState(false);
        OrderedDictionary<int, InteractiveData?> mapping = InteractiveManager.GetInstance().StateInteractiveDataMapping;
        InteractiveUtilities<int, InteractiveData?>.TrySetValue(mapping, m_StateID, data);
        // The first register of the run also stands for the idle state from then on.
        InteractiveUtilities<int, InteractiveData?>.TrySetNewValue(mapping, (int)InteractiveState.Idle, data);
    }

    protected override void OnDestroyed()
    {
        // Hidden as its scene loaded and gone before it was ever shown, it never started and took no id.
        if (m_StateID == -1)
            return;
        if (!InteractiveManager.GetInstance().StateInteractiveDataMapping.Remove(m_StateID))
            Logger.LogError("Remove InteractiveState({0}) failed.", m_StateID);
    }
}
