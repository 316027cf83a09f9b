namespace Kest;

/// <summary>Small helpers on components and numbers.</summary>
public static class ComponentExtensions
{
    /// <summary>The component's transform when it is an interface rectangle, else none.</summary>
    public static RectTransform? rectTransform(this Component component) => component.Transform as RectTransform;

    /// <summary>Maps a value from one range onto another; an empty first range maps everything to its start.</summary>
    public static float Remap(this float value, float from1, float to1, float from2, float to2) =>
        to1 == from1 ? from2 : from2 + (value - from1) / (to1 - from1) * (to2 - from2);
}
