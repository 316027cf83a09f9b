using HarfBuzzSharp;
using Quillmere.Engine.Assets;
using SkiaSharp;

namespace Quillmere.Engine.Text;

/// <summary>
/// A font for the interface: the game's own typeface; the fonts shipped beside it for the scripts it lacks
/// (<see cref="AddShippedFallback"/>); and last the system typefaces, for any character none of those draw, found
/// once per script and language and then kept.
/// </summary>
public sealed class Font : Asset
{
    private static readonly PerRun<List<Font>> s_Shipped = new(() => []);

    private readonly FontFace m_Primary;
    private readonly Dictionary<(Script, string?), FontFace> m_ByScript = [];
    private readonly Dictionary<int, FontFace?> m_ByCharacter = [];
    private readonly Dictionary<string, FontFace> m_Fallbacks = [];

    private Font(FontFace primary) => m_Primary = primary;

    public SKTypeface Typeface => m_Primary.Typeface;

    /// <summary>The system typefaces found so far for characters the font lacks.</summary>
    public IEnumerable<SKTypeface> Fallbacks => m_Fallbacks.Values.Select(face => face.Typeface);

    internal FontFace Primary => m_Primary;

    /// <summary>
    /// Makes a font that ships with the game one that every font turns to, in the order added, for the characters it
    /// lacks, before any system typeface: so Chinese or Arabic reads the same on every machine, and reads at all on one
    /// without such typefaces. A shipped font that has been unloaded is passed over.
    /// </summary>
    public static void AddShippedFallback(Font font)
    {
        ArgumentNullException.ThrowIfNull(font);
        if (!s_Shipped.Value.Contains(font))
            s_Shipped.Value.Add(font);
    }

    /// <summary>Whether this font or a shipped fallback draws the character, without asking the system.</summary>
    public bool Draws(int codepoint) => m_Primary.HasGlyph(codepoint) || ShippedFaceFor(codepoint) != null;

    /// <summary>Reads a TrueType or OpenType file.</summary>
    public static Font FromBytes(byte[] bytes, string path = "")
    {
        FontFace face;
        try
        {
            face = FontFace.FromBytes(bytes);
        }
        catch (InvalidDataException)
        {
            throw new InvalidDataException($"{(path.Length > 0 ? path : "The font")} is not a TrueType or OpenType font.");
        }
        return new Font(face) { Path = path, Name = System.IO.Path.GetFileNameWithoutExtension(path) };
    }

    /// <summary>
    /// The face that draws a character: this font's own when it has the glyph, else a system fallback, else this font
    /// (which then draws its missing-glyph box). <paramref name="language"/> is a BCP 47 tag that picks between
    /// regional forms, as Chinese and Japanese draw some shared ideographs differently.
    /// </summary>
    internal FontFace FaceFor(int codepoint, Script script, string? language)
    {
        if (m_Primary.HasGlyph(codepoint))
            return m_Primary;
        if (ShippedFaceFor(codepoint) is { } shipped)
            return shipped;

        if (m_ByScript.TryGetValue((script, language), out FontFace? byScript) && byScript.HasGlyph(codepoint))
            return byScript;
        if (m_ByCharacter.TryGetValue(codepoint, out FontFace? byCharacter))
            return byCharacter ?? m_Primary;

        FontFace? found = Match(codepoint, language);
        m_ByCharacter[codepoint] = found;
        if (found != null)
            m_ByScript.TryAdd((script, language), found);
        return found ?? m_Primary;
    }

    private FontFace? ShippedFaceFor(int codepoint)
    {
        foreach (Font font in s_Shipped.Value)
        {
            if (font != this && font.IsAlive && font.m_Primary.HasGlyph(codepoint))
                return font.m_Primary;
        }
        return null;
    }

    private FontFace? Match(int codepoint, string? language)
    {
        string[]? languages = language == null ? null : [language];
        SKTypeface? typeface = SKFontManager.Default.MatchCharacter(null, SKFontStyle.Normal, languages, codepoint);
        if (typeface == null)
            return null;

        string key = $"{typeface.FamilyName}/{typeface.FontStyle.Weight}/{typeface.FontStyle.Slant}";
        if (m_Fallbacks.TryGetValue(key, out FontFace? known))
        {
            typeface.Dispose();
            return known.HasGlyph(codepoint) ? known : null;
        }

        var face = FontFace.FromTypeface(typeface);
        if (!face.HasGlyph(codepoint))
        {
            face.Dispose();
            return null;
        }
        m_Fallbacks[key] = face;
        return face;
    }

    internal override void CompleteDestruction()
    {
        foreach (FontFace face in m_Fallbacks.Values)
            face.Dispose();
        m_Fallbacks.Clear();
        m_ByScript.Clear();
        m_ByCharacter.Clear();
        m_Primary.Dispose();
    }
}
