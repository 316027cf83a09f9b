namespace Quillmere.Engine;

/// <summary>One camera of the device, as its platform lists it.</summary>
public readonly record struct CameraDeviceInfo(string Name, bool IsFrontFacing);

/// <summary>The device's cameras and the player's leave to use them; a desktop has none.</summary>
public interface ICameraDevices
{
    /// <summary>Asks the player for the camera; the answer comes in a later frame.</summary>
    IPermissionRequest RequestPermission();

    IReadOnlyList<CameraDeviceInfo> Devices { get; }

    /// <summary>A feed of one camera, asking for a picture size and rate that the camera may round to its own.</summary>
    ICameraFeed Open(string deviceName, int requestedWidth, int requestedHeight, int requestedFps);
}

/// <summary>A pending answer to a permission request.</summary>
public interface IPermissionRequest : IWaitable
{
    bool Granted { get; }
}

/// <summary>The live picture of one camera, written into a texture while it plays.</summary>
public interface ICameraFeed
{
    Texture Texture { get; }

    bool IsPlaying { get; }

    /// <summary>The picture arrives upside down and must be flipped vertically to show.</summary>
    bool VerticallyMirrored { get; }

    /// <summary>Degrees clockwise by which the picture must be turned to stand upright.</summary>
    int RotationAngle { get; }

    void Play();

    void Stop();
}
