namespace Quillmere.Engine.Rendering;

/// <summary>The named layers of scene objects, by number, for cameras' culling masks and ray casts.</summary>
public static class Layers
{
    private static readonly string[] s_Names = ["Default", "TransparentFX", "Ignore Raycast", "", "Water", "UI", "", "",
        "Targetable Object", "World", "Outline", "Lathe", "Item", "Ground", "Wall", ""];

    public const int Everything = ~0;

    /// <summary>The number of a layer by name, or -1 when no layer has it.</summary>
    public static int NameToLayer(string name) => name.Length == 0 ? -1 : Array.IndexOf(s_Names, name);

    public static string LayerToName(int layer) => (uint)layer < (uint)s_Names.Length ? s_Names[layer] : "";

    public static int Mask(params string[] names)
    {
        int mask = 0;
        foreach (string name in names)
        {
            int layer = NameToLayer(name);
            if (layer >= 0)
                mask |= 1 << layer;
        }
        return mask;
    }
}
