namespace Quillmere.Engine.Content;

/// <summary>Gives a tree being built the assets it refers to; they must be loaded already.</summary>
public interface IAssetResolver
{
    /// <summary>The asset at a full path (and sub-asset name), as the wanted type, or null when it is not there.</summary>
    object? Resolve(string path, string? subName, Type wanted);
}
