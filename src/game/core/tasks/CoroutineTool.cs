namespace Kest;

/// <summary>A persistent component that only hosts routines of code that has no component of its own.</summary>
public sealed class CoroutineTool : MonoSingleton<CoroutineTool>
{
}
