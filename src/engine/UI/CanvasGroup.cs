namespace Quillmere.Engine.UI;

/// <summary>Fades and switches off the pointer for a whole interface subtree at once.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Stops the groups above from affecting this subtree.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>The product of the alphas of the enabled groups on an object and above it.</summary>
    public static float AlphaAt(Transform t) => Walk(t).Alpha;

    public static bool InteractableAt(Transform t) => Walk(t).Interactable;

    public static bool BlocksRaycastsAt(Transform t) => Walk(t).Blocks;

    private static (float Alpha, bool Interactable, bool Blocks) Walk(Transform start)
    {
        float alpha = 1f;
        bool interactable = true, blocks = true;
        for (Transform? t = start; t != null; t = t.Parent)
        {
            IReadOnlyList<Component> components = t.SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is not CanvasGroup g || !g.IsActiveAndEnabled)
                    continue;
                alpha *= g.Alpha;
                interactable &= g.Interactable;
                blocks &= g.BlocksRaycasts;
                if (g.IgnoreParentGroups)
                    return (alpha, interactable, blocks);
            }
        }
        return (alpha, interactable, blocks);
    }
}

/// <summary>Marks a canvas whose graphics take pointer input.</summary>
public sealed class GraphicRaycaster : Component
{
}

/// <summary>Clips the graphics below it to its rectangle.</summary>
public sealed class RectMask : Component
{
}
