namespace Quillmere.Engine.Assets;

/// <summary>A piece of loaded content: a texture, a model, a sound, a text, a template of objects.</summary>
public abstract class Asset : EngineObject
{
    /// <summary>The full path the asset was loaded from, or "" for one made at run time.</summary>
    public string Path { get; init; } = "";
}

/// <summary>A text or binary file as it stands in a bundle: tables, configuration, scripts.</summary>
public sealed class TextAsset(byte[] bytes) : Asset
{
    private string? m_Text;

    public byte[] Bytes { get; } = bytes;

    /// <summary>The bytes read as UTF-8, with a leading byte-order mark dropped.</summary>
    public string Text => m_Text ??= System.Text.Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    public static TextAsset FromText(string text, string path = "") =>
        new(System.Text.Encoding.UTF8.GetBytes(text)) { Path = path, Name = System.IO.Path.GetFileNameWithoutExtension(path) };
}
