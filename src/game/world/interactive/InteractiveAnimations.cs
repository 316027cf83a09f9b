using Quillmere.Engine.Motion;

namespace Kest;

/// <summary>An animator and the state it plays when its interactive state is entered.</summary>
public sealed class InteractiveAnimations
{
    public Animator? TargetAnimation;

    public string StateName = "";
}
