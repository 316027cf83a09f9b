namespace Quillmere.Engine.Motion;

public enum ParameterKind
{
    Float,
    Int,
    Bool,

    /// <summary>A bool that a transition using it sets back to false.</summary>
    Trigger,
}

/// <summary>A named value of an animator that transitions test.</summary>
public sealed class AnimatorParameter
{
    public string Name { get; set; } = "";

    public ParameterKind Kind { get; set; }

    /// <summary>The starting value: a float, an int, or 0 and 1 for false and true.</summary>
    public float Default { get; set; }
}

public enum ConditionMode
{
    /// <summary>The bool or trigger is set.</summary>
    If,
    IfNot,
    Greater,
    Less,
    Equals,
    NotEqual,
}

/// <summary>One test of a parameter; a transition goes when all of its conditions hold.</summary>
public sealed class AnimatorCondition
{
    public string Parameter { get; set; } = "";

    public ConditionMode Mode { get; set; }

    public float Threshold { get; set; }
}

/// <summary>A way from one state to another.</summary>
public sealed class AnimatorTransition
{
    /// <summary>The state it leads to.</summary>
    public string To { get; set; } = "";

    /// <summary>Waits until the state has played to <see cref="ExitTime"/> before the conditions count.</summary>
    public bool HasExitTime { get; set; }

    /// <summary>A normalised time: 1 is the end of the state's clip.</summary>
    public float ExitTime { get; set; } = 1f;

    /// <summary>Seconds over which the two states blend.</summary>
    public float Duration { get; set; }

    /// <summary>Where the next state begins, as a normalised time.</summary>
    public float Offset { get; set; }

    public List<AnimatorCondition> Conditions { get; set; } = [];
}

/// <summary>One state of an animator: a clip that plays, the ways out of it and the behaviours told about it.</summary>
public sealed class AnimatorState
{
    public string Name { get; set; } = "";

    public MotionClip? Clip { get; set; }

    /// <summary>How fast the clip plays.</summary>
    public float Speed { get; set; } = 1f;

    public List<AnimatorTransition> Transitions { get; set; } = [];

    public List<StateBehaviour> Behaviours { get; set; } = [];

    /// <summary>A stable number for a state name, the same in every run.</summary>
    public static int HashOf(string name)
    {
        unchecked
        {
            uint hash = 2166136261;
            foreach (char c in name)
                hash = (hash ^ c) * 16777619;
            return (int)hash;
        }
    }
}

/// <summary>The states, parameters and transitions that an <see cref="Animator"/> runs. Data, shared by many animators.</summary>
public sealed class AnimatorController
{
    public string Name { get; set; } = "";

    public List<AnimatorParameter> Parameters { get; set; } = [];

    public List<AnimatorState> States { get; set; } = [];

    /// <summary>The state an animator enters first; the first state when empty.</summary>
    public string DefaultState { get; set; } = "";

    /// <summary>Transitions that may leave any state.</summary>
    public List<AnimatorTransition> AnyState { get; set; } = [];

    public AnimatorState? FindState(string name) => States.Find(s => s.Name == name);
}

/// <summary>Where an animator stands in one of its states.</summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float Length, bool Loop, float Speed)
{
    /// <summary>The stable number of the state's name.</summary>
    public int NameHash => AnimatorState.HashOf(Name);

    public bool IsName(string name) => Name == name;
}

/// <summary>
/// Code told when an animator enters, stays in and leaves a state. Behaviours are data on the state, shared by
/// every animator that runs it: keep per-animator state out of their fields.
/// </summary>
public abstract class StateBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo state) { }

    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo state) { }

    public virtual void OnStateExit(Animator animator, AnimatorStateInfo state) { }
}
