namespace Kest;

/// <summary>A place holder in scenes that were built to look at animators; it does nothing.</summary>
public sealed class DebugAnimatorInfo : Component
{
}
