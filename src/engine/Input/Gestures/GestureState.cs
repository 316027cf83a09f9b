namespace Quillmere.Engine.Input;

/// <summary>Where a gesture stands. A gesture reports each of Began, Executing and Ended to its listeners.</summary>
public enum GestureState
{
    /// <summary>Watching the fingers; nothing recognised yet.</summary>
    Possible,
    Began,
    Executing,
    Ended,

    /// <summary>Given up, or reset, until every finger has lifted.</summary>
    Failed,
}
