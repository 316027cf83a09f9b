namespace Kest;

/// <summary>The fixed ids of the interactive state; registered states take 2, 3, 4 … as their registers start.</summary>
public enum InteractiveState
{
    None = -1,
    Idle = 0,
    Count = 1,
}

/// <summary>Told when the scene's interactive state moves from one id to another.</summary>
public delegate void OnInteractiveStateChanged(int oldState, int newState);
