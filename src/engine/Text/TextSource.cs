using Quillmere.Engine.Maths;

namespace Quillmere.Engine.Text;

/// <summary>A text read for layout: its tags taken out, the colour they give each character, and the shaped result.</summary>
internal sealed record TextSource(ShapedText Shaped, Color?[] Colors)
{
    public static TextSource Read(string text, TextSettings settings)
    {
        // Returns of any kind end a line; a tab is drawn as a space, as the font has no glyph for it.
        text = text.Replace("\r\n", "\n").Replace('\r', '\n').Replace('\t', ' ');
        (string plain, Color?[] colors) = settings.RichText ? RichText.Parse(text) : (text, new Color?[text.Length]);
        return new TextSource(ShapedText.Shape(plain, settings.Font, settings.Direction), colors);
    }
}
