using Quillmere.Engine.Motion;

namespace Tarnwick;

/// <summary>One pose of the kitchen camera and how the camera glides into it.</summary>
public sealed class CameraState
{
    /// <summary>Local position of the camera object.</summary>
    public Vector3 position;

    /// <summary>Local Euler angles, in degrees.</summary>
    public Vector3 rotation;

    /// <summary>Vertical field of view, in degrees.</summary>
    public float fov = 40f;

    /// <summary>Seconds of the glide to this pose.</summary>
    public float duration;

    public Ease ease;
}
