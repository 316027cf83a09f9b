using System.Globalization;
using System.Text;
using HarfBuzzSharp;

namespace Quillmere.Engine.Text;

/// <summary>A stretch of one paragraph drawn with one face in one direction, shaped as a whole.</summary>
internal sealed record ShapedRun(int Start, int End, byte Level, FontFace Face, ShapedGlyph[] Glyphs);

/// <summary>A paragraph (text between line feeds) with its own direction and its runs in reading order.</summary>
internal sealed record ShapedParagraph(int Start, int End, byte BaseLevel, List<ShapedRun> Runs);

/// <summary>
/// Text split into paragraphs and runs and shaped once, at no particular size: every measure is in ems, so laying
/// it out at another size, as the best-fit search does, needs no shaping again.
/// </summary>
internal sealed class ShapedText
{
    private ShapedText(string text, float[] advances, bool[] clusterStarts, List<ShapedParagraph> paragraphs)
    {
        Text = text;
        Advances = advances;
        ClusterStarts = clusterStarts;
        Paragraphs = paragraphs;
    }

    public string Text { get; }

    /// <summary>For each character, the advance of the glyphs whose cluster begins there, in ems.</summary>
    public float[] Advances { get; }

    /// <summary>Whether a glyph cluster begins at each character: a line may only break there.</summary>
    public bool[] ClusterStarts { get; }

    public List<ShapedParagraph> Paragraphs { get; }

    public static ShapedText Shape(string text, Font font, TextDirection direction)
    {
        var advances = new float[text.Length];
        var clusterStarts = new bool[text.Length];
        var paragraphs = new List<ShapedParagraph>();
        var levels = new byte[text.Length];
        int start = 0;
        while (start <= text.Length)
        {
            int feed = text.IndexOf('\n', start);
            int end = feed < 0 ? text.Length : feed;
            byte baseLevel = Bidi.Resolve(text.AsSpan(start, end - start), direction, levels.AsSpan(start, end - start));
            List<ShapedRun> runs = Itemize(text, start, end, levels, font);
            foreach (ShapedRun run in runs)
            {
                foreach (ShapedGlyph glyph in run.Glyphs)
                {
                    advances[glyph.Cluster] += glyph.Advance;
                    clusterStarts[glyph.Cluster] = true;
                }
            }
            paragraphs.Add(new ShapedParagraph(start, end, baseLevel, runs));
            start = end + 1;
        }
        return new ShapedText(text, advances, clusterStarts, paragraphs);
    }

    /// <summary>Splits a paragraph where the level, the face or the script changes, and shapes each piece.</summary>
    private static List<ShapedRun> Itemize(string text, int start, int end, byte[] levels, Font font)
    {
        var runs = new List<ShapedRun>();
        string? language = CjkLanguage(text.AsSpan(start, end - start));
        int runStart = start;
        FontFace? runFace = null;
        Script runScript = Script.Common;
        int i = start;
        while (i < end)
        {
            Rune.DecodeFromUtf16(text.AsSpan(i, end - i), out Rune rune, out int units);
            int codepoint = rune.Value;
            Script script = UnicodeFunctions.Default.GetScript(codepoint);
            // Kana and kanji are written together and shaped alike; one run holds both.
            if (script == Script.Hiragana || script == Script.Katakana)
                script = Script.Han;
            bool scriptless = script == Script.Common || script == Script.Inherited || script == Script.Unknown;
            FontFace face = ChooseFace(font, codepoint, script, runFace, language);

            bool split = runFace != null && (levels[i] != levels[runStart] || face != runFace
                || (!scriptless && runScript != Script.Common && script != runScript));
            if (split)
            {
                runs.Add(ShapeRun(text, runStart, i, levels[runStart], runFace!, runScript, language));
                runStart = i;
                runScript = Script.Common;
            }
            runFace = face;
            if (!scriptless)
                runScript = script;
            i += units;
        }
        if (runFace != null)
            runs.Add(ShapeRun(text, runStart, end, levels[runStart], runFace, runScript, language));
        return runs;
    }

    private static ShapedRun ShapeRun(string text, int start, int end, byte level, FontFace face, Script script,
        string? language)
    {
        bool rightToLeft = (level & 1) == 1;
        bool cjk = script == Script.Han || script == Script.Hangul;
        return new ShapedRun(start, end, level, face,
            face.Shape(text, start, end - start, rightToLeft, script, cjk ? language : null));
    }

    /// <summary>
    /// Spaces, marks and punctuation stay with the face of the run they are in when it has them, so a Chinese full stop
    /// or an Arabic comma does not break a run in two.
    /// </summary>
    private static FontFace ChooseFace(Font font, int codepoint, Script script, FontFace? current, string? language)
    {
        if (current != null && current.HasGlyph(codepoint))
        {
            UnicodeCategory category = CharUnicodeInfo.GetUnicodeCategory(codepoint);
            if (category is UnicodeCategory.SpaceSeparator or UnicodeCategory.Control or UnicodeCategory.Format
                || script == Script.Inherited || (script == Script.Common && current != font.Primary))
                return current;
        }
        bool cjk = script == Script.Han || script == Script.Hangul;
        return font.FaceFor(codepoint, script, cjk ? language : null);
    }

    /// <summary>
    /// Kana mark a paragraph as Japanese and hangul as Korean; other ideographs are read in the interface's language
    /// when that is Chinese or Japanese, and as simplified Chinese otherwise.
    /// </summary>
    private static string? CjkLanguage(ReadOnlySpan<char> paragraph)
    {
        bool han = false;
        foreach (char c in paragraph)
        {
            if (c is >= '\u3040' and <= '\u30FF')
                return "ja";
            if (c is >= '\uAC00' and <= '\uD7AF' or >= '\u1100' and <= '\u11FF' or >= '\u3130' and <= '\u318F')
                return "ko";
            han |= c is >= '\u3400' and <= '\u9FFF';
        }
        if (!han)
            return null;
        return TextLayout.Language is { } tag && (tag.StartsWith("zh", StringComparison.Ordinal) || tag == "ja") ? tag : "zh-Hans";
    }
}
