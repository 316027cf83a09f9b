namespace Kest;

/// <summary>One chisel of a level: its name, the picture on its button and the template put on the lathe.</summary>
public sealed class ChiselInfo
{
    public string name = "";
    public Texture? buttonTexture;
    public Template? prefab;
}

/// <summary>The chisels of a level, in button order.</summary>
public sealed class ChiselTable : Component
{
    public List<ChiselInfo> chiselInfos = [];

    public int Count => chiselInfos.Count;

    public ChiselInfo GetChiselInfoAtIndex(int idx) => chiselInfos[idx];

    public ChiselInfo? FindChiselInfoWithName(string name) => chiselInfos.Find(info => info.name == name);

    /// <summary>A table of the same entries that belongs to no object.</summary>
    public ChiselTable Copy() => new() { chiselInfos = [.. chiselInfos] };
}
