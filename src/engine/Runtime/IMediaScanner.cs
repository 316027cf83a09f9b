namespace Quillmere.Engine;

/// <summary>The phone's picture gallery, which learns of new files only when told; a desktop has none.</summary>
public interface IMediaScanner
{
    /// <summary>Has the gallery index the file at an absolute path. A failure of the platform is thrown.</summary>
    void ScanFile(string path);
}
