namespace Quillmere.Engine.Motion;

/// <summary>How a tween begins its next loop.</summary>
public enum LoopKind
{
    /// <summary>From the start again.</summary>
    Restart,

    /// <summary>Back and forth: every second loop runs from the end to the start.</summary>
    Yoyo,

    /// <summary>Each loop goes on from where the last ended, by the same change. A sequence restarts instead.</summary>
    Incremental,
}
