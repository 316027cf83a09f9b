using System.Text.Json;
using Quillmere.Framework;

namespace Kest;

/// <summary>Keeps the Lua source assets by full asset path; the Lua layer's module loader reads only from here.</summary>
public sealed class LuaComponent : FrameworkComponent
{
    private readonly Dictionary<string, TextAsset> m_luaAssetsMap = new(StringComparer.Ordinal);

    /// <summary>The asset paths of every Lua source to preload; empty until <see cref="InitAssetConfig"/>.</summary>
    public List<string> LuaAssetsConfig { get; private set; } = [];

    /// <summary>Reads the list of Lua assets, a JSON array of asset paths.</summary>
    public void InitAssetConfig(string config)
    {
        try
        {
            LuaAssetsConfig = JsonSerializer.Deserialize<List<string>>(config) ?? [];
        }
        catch (JsonException e)
        {
            Logger.LogError("The list of Lua assets cannot be read: {0}", e.Message);
            LuaAssetsConfig = [];
        }
    }

    /// <summary>Keeps a Lua source under its name; a name kept already keeps its first asset.</summary>
    public void AddLuaAssets(string assetName, TextAsset asset) => m_luaAssetsMap.TryAdd(assetName, asset);

    public TextAsset? GetLuaAsset(string assetName) => m_luaAssetsMap.GetValueOrDefault(assetName);
}
