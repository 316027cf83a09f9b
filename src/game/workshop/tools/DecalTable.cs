/*
 * Holds the decal stamps in an ordered list, which DecalPaintButtonGroup reads by child index to
 * set both a button's face and its brush texture.
 */
namespace Kest;

/// <summary>One decal stamp.</summary>
public sealed class DecalInfo
{
    public string name = "";
    public Texture? texture;
}

/// <summary>The decal stamps, in button order.</summary>
public sealed class DecalTable : Component
{
    public List<DecalInfo> decalInfoList = [];

    public int Count => decalInfoList.Count;

    public DecalInfo GetDecalInfo(int idx) => decalInfoList[idx];

    public DecalInfo? FindDecalWithName(string name) => decalInfoList.Find(info => info.name == name);
}
