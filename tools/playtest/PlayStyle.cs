namespace Quillmere.Playtest;

/// <summary>How a scripted player plays a level's steps.</summary>
internal enum PlayStyle
{
    /// <summary>Watches the screen's objects and presses exactly when and where the best grade lies.</summary>
    Perfect,

    /// <summary>Presses only what it must to get on: start, continue and finish buttons.</summary>
    Idle,

    /// <summary>Presses, holds and drags at random moments and places, from the run's seed.</summary>
    Random,
}
