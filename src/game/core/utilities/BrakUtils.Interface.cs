namespace Kest;

public static partial class BrakUtils
{
    private const string UnderlineName = "Underline";

    /// <summary>Gives the image its sprite's size, shrunk to the height, keeping the aspect, when taller than that.</summary>
    public static void setImageSize(Image image, float height = 267f)
    {
        image.SetNativeSize();
        if (image.RectTransform is not { } rect || rect.SizeDelta.Y <= height)
            return;
        Vector2 size = rect.SizeDelta;
        rect.SizeDelta = new Vector2(size.X * height / size.Y, height);
    }

    /// <summary>
    /// Underlines a label with a copy of it, named "Underline", laid over it and moved down by the offset, whose
    /// text is as many underscores as span the label's text.
    /// </summary>
    public static void AddTextLine(Text text, float yOffset = -20f)
    {
        SceneObject copy = ObjectCloner.Clone(text.SceneObject, text.Transform);
        copy.Name = UnderlineName;
        copy.Transform.LocalScale = Vector3.One;
        if (copy.RectTransform is { } rect)
        {
            rect.Stretch();
            rect.AnchoredPosition = new Vector2(0f, yOffset);
        }
        Text line = copy.GetComponent<Text>()!;
        float width = text.PreferredWidth;
        line.Value = "_";
        float underscore = line.PreferredWidth;
        int more = underscore > 0f ? (int)MathF.Round(width / underscore, MidpointRounding.ToEven) : 0;
        line.Value = new string('_', 1 + more);
    }
}
