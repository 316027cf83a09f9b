namespace Kest;

/// <summary>An object with its own byte codec.</summary>
public interface IReadWriteBytes
{
    void ReadBytes(byte[] bytes);

    byte[] WriteBytes();
}
