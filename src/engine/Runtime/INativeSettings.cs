namespace Quillmere.Engine;

/// <summary>Text settings that a phone build carries natively, read by key (the outside services' ids and keys).</summary>
public interface INativeSettings
{
    bool IsContainedKey(string key);

    string? GetStringObject(string key);
}
