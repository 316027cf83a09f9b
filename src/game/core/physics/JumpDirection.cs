namespace Kest;

/// <summary>Which way a jump runs along its axis.</summary>
public enum JumpDirection
{
    forward = 0,
    backward = 1,
}
