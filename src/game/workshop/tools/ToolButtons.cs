namespace Kest;

/// <summary>The parts of a tool button: its own image is the highlight, its first child's image the face.</summary>
internal static class ToolButtons
{
    /// <summary>The highlight of a button not chosen: a dim, see-through grey.</summary>
    public static readonly Color Dimmed = new(0.35f, 0.35f, 0.35f, 0.6f);

    public static readonly Color Highlighted = new(1f, 1f, 1f, 1f);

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

    /// <summary>Dims every button's highlight, then lights the chosen one; an index outside the buttons is an error.</summary>
    public static void Highlight<T>(IReadOnlyList<T> buttons, Func<T, Image> layout, int index)
    {
        foreach (T button in buttons)
            layout(button).Color = Dimmed;
        layout(buttons[index]).Color = Highlighted;
    }

    /// <summary>
    /// Makes one button of each child of the group, up to the number of entries, with the face each entry shows;
    /// a child without a highlight image makes no button.
    /// </summary>
    public static void Build<T>(Transform group, int entries, Action<int> select, Func<SceneObject, int, Image, T> make, List<T> into)
    {
        int n = Math.Min(group.Children.Count, entries);
        for (int i = 0; i < n; i++)
        {
            SceneObject child = group.Children[i].SceneObject;
            if (Bind(child, i, select) is { } layout)
                into.Add(make(child, i, layout));
        }
    }

    /// <summary>Shows the whole texture on the face, pivoted at its centre.</summary>
    public static void ShowTexture(SceneObject child, Texture? texture)
    {
        if (texture != null && Face(child) is { } face)
            face.Sprite = new Sprite(texture, new Rect(0f, 0f, texture.Width, texture.Height), new Vector2(0.5f, 0.5f));
    }
}
