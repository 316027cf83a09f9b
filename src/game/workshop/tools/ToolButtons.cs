namespace Kest;

/// <summary>The parts of a tool button: its own image is the highlight, its first child's image the face.</summary>
internal static class ToolButtons
{
    /// <summary>Binds the button's click to the selection of its index; its highlight image, or none when it lacks one.</summary>
    public static Image? Bind(SceneObject child, int index, Action<int> select)
    {
        if (child.GetComponent<Image>() is not { } layout)
            return null;
        child.GetComponent<Button>()?.OnClick.AddListener(() => select(index));
        return layout;
    }

    public static Image? Face(SceneObject child) =>
        child.Transform.Children.Count > 0 ? child.Transform.Children[0].SceneObject.GetComponent<Image>() : null;

    /// <summary>Shows the whole texture on the face, pivoted at its centre.</summary>
    public static void ShowTexture(SceneObject child, Texture? texture)
    {
        if (texture != null && Face(child) is { } face)
            face.Sprite = new Sprite(texture, new Rect(0f, 0f, texture.Width, texture.Height), new Vector2(0.5f, 0.5f));
    }
}
