namespace Quillmere.Engine.Motion;

/// <summary>How a tween to Euler angles turns.</summary>
public enum RotateMode
{
    /// <summary>The shortest way to the rotation the angles make; never more than half a turn.</summary>
    Shortest,

    /// <summary>Each angle moves as a number, so 0 to 720 makes two whole turns.</summary>
    ByAngles,
}
