using System.Text;
using Quillmere.Engine.Maths;

namespace Quillmere.Engine.Text;

/// <summary>
/// Reads the one markup that labels understand, <c>&lt;color=#RRGGBB&gt;…&lt;/color&gt;</c> (or #RRGGBBAA, or a colour
/// name), nested to any depth. Anything else that looks like a tag is ordinary text.
/// </summary>
internal static class RichText
{
    private static readonly Dictionary<string, Color> s_Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["red"] = new(1f, 0f, 0f),
        ["green"] = new(0f, 0.5f, 0f),
        ["lime"] = new(0f, 1f, 0f),
        ["blue"] = new(0f, 0f, 1f),
        ["yellow"] = new(1f, 0.92f, 0.016f),
        ["cyan"] = new(0f, 1f, 1f),
        ["magenta"] = new(1f, 0f, 1f),
        ["orange"] = new(1f, 0.65f, 0f),
        ["purple"] = new(0.5f, 0f, 0.5f),
        ["grey"] = new(0.5f, 0.5f, 0.5f),
        ["gray"] = new(0.5f, 0.5f, 0.5f),
    };

    /// <summary>The text without its tags, and for each character left the colour a tag gave it, if any.</summary>
    public static (string Plain, Color?[] Colors) Parse(string text)
    {
        var plain = new StringBuilder(text.Length);
        var colors = new List<Color?>(text.Length);
        var open = new Stack<Color>();
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryReadTag(text.AsSpan(i), out int length, out Color? opened))
            {
                if (opened is { } color)
                    open.Push(color);
                else
                    open.TryPop(out _);
                i += length;
                continue;
            }
            plain.Append(text[i]);
            colors.Add(open.Count > 0 ? open.Peek() : null);
            i++;
        }
        return (plain.ToString(), colors.ToArray());
    }

    /// <summary>Reads an opening colour tag (giving its colour) or a closing one (giving null).</summary>
    private static bool TryReadTag(ReadOnlySpan<char> text, out int length, out Color? opened)
    {
        length = 0;
        opened = null;
        int end = text.IndexOf('>');
        if (end < 0)
            return false;
        ReadOnlySpan<char> inside = text[1..end];
        length = end + 1;
        if (inside.Equals("/color", StringComparison.OrdinalIgnoreCase))
            return true;
        if (!inside.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
            return false;

        ReadOnlySpan<char> value = inside["color=".Length..].Trim('"');
        if (Color.TryParse(value, out Color parsed) || s_Names.TryGetValue(value.ToString(), out parsed))
        {
            opened = parsed;
            return true;
        }
        return false;
    }
}
