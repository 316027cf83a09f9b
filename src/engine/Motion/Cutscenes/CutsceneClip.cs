namespace Quillmere.Engine.Motion;

/// <summary>One action of a <see cref="Cutscene"/>, from <see cref="StartTime"/> for <see cref="Length"/> seconds.</summary>
public abstract class CutsceneClip : Component
{
    /// <summary>Seconds from the cutscene's start.</summary>
    public float StartTime;

    /// <summary>The cutscene that plays the clip, once it has started.</summary>
    public Cutscene? Cutscene { get; internal set; }

    public virtual float Length => 0f;

    /// <summary>Seconds over which the clip blends in from what was before it.</summary>
    public virtual float BlendIn
    {
        get => 0f;
        set { }
    }

    /// <summary>A line that says what the clip does.</summary>
    public virtual string Info => GetType().Name;

    public virtual bool IsValid => true;

    public virtual void OnEnter() { }

    /// <summary>The clip at <paramref name="time"/> seconds from its start.</summary>
    public virtual void OnUpdate(float time) { }

    public virtual void OnExit() { }

    /// <summary>The cutscene has run back past the clip's start: undo what it did.</summary>
    public virtual void OnReverse() { }
}

/// <summary>A clip that acts on one scene object, its actor.</summary>
public abstract class ActorActionClip : CutsceneClip
{
    public SceneObject? Actor;

    public override bool IsValid => Actor is { IsAlive: true };

    /// <summary>The reference's point in the world.</summary>
    public Vector3 TransformPosition(PositionReference reference) => reference.Space switch
    {
        PositionSpace.Cutscene when Cutscene != null => Cutscene.Transform.TransformPoint(reference.Value),
        PositionSpace.ActorParent when Actor?.Transform.Parent is { } parent => parent.TransformPoint(reference.Value),
        _ => reference.Value,
    };
}

/// <summary>What a <see cref="PositionReference"/>'s value is measured from.</summary>
public enum PositionSpace
{
    World,

    /// <summary>The cutscene's own object.</summary>
    Cutscene,

    /// <summary>The actor's parent, or the world for an actor without one.</summary>
    ActorParent,
}

/// <summary>A position that a clip goes to or from, in the space it is written in.</summary>
public sealed class PositionReference
{
    public Vector3 Value;

    public PositionSpace Space;

    public override string ToString() => Space == PositionSpace.World ? $"{Value}" : $"{Value} ({Space})";
}
