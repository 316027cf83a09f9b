namespace Kest;

/// <summary>The passes of turning: the outside of the spinning piece, a quarter turn, then its whole cross-section.</summary>
public enum TurningStep
{
    Turing_Out = 0,
    Turing_Rotate = 1,
    Turing_In = 2,
    Turing_Count = 3,
}
