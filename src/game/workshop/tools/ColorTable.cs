/*
 * Holds the paint colours in an ordered list, which ColorPaintButtonGroup reads by child index, so
 * reordering entries changes which button gives the painter which colour.
 */
namespace Kest;

/// <summary>One paint colour.</summary>
public sealed class ColorInfo
{
    public string name = "";
    public Color color = new(1f, 1f, 1f, 1f);
}

/// <summary>The paint colours, in button order.</summary>
public sealed class ColorTable : Component
{
    public List<ColorInfo> colorInfoList = [];

    public int Count => colorInfoList.Count;

    public ColorInfo GetColorInfo(int idx) => colorInfoList[idx];

    public ColorInfo? FindColorWithName(string name) => colorInfoList.Find(info => info.name == name);
}
