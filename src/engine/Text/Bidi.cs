using System.Buffers;
using System.Globalization;
using System.Text;

namespace Quillmere.Engine.Text;

/// <summary>Which way a paragraph runs; <see cref="Auto"/> takes the way of its first letter that has one.</summary>
public enum TextDirection
{
    Auto,
    LeftToRight,
    RightToLeft,
}

/// <summary>
/// Bidirectional ordering of one paragraph, simplified from the Unicode algorithm: strong letters set direction;
/// numbers, with the separators and signs inside and around them, run left to right and stay with the letters
/// around them; neutrals between two runs of the same direction take it and otherwise take the paragraph's.
/// Left out: explicit embeddings, overrides and isolates (their marks count as neutrals), bracket pairs, and the
/// difference between a number that follows Arabic letters and one that follows Hebrew ones (both read left to right).
/// The left-to-right and right-to-left marks (U+200E, U+200F) do work, as invisible strong letters.
/// </summary>
internal static class Bidi
{
    private enum Kind : byte
    {
        L,
        R,
        Al,
        En,
        An,
        Es,
        Cs,
        Et,
        Nsm,
        Ws,
        On,
    }

    /// <summary>Fills one level per UTF-16 unit (even is left to right) and returns the paragraph's own level.</summary>
    public static byte Resolve(ReadOnlySpan<char> paragraph, TextDirection direction, Span<byte> levels)
    {
        int n = paragraph.Length;
        var kinds = new Kind[n];
        for (int i = 0; i < n; i++)
        {
            bool whole = Rune.DecodeFromUtf16(paragraph[i..], out Rune rune, out _) == OperationStatus.Done;
            kinds[i] = char.IsLowSurrogate(paragraph[i]) && i > 0 ? Kind.Nsm : Classify(whole ? rune.Value : paragraph[i]);
        }

        byte baseLevel = direction switch
        {
            TextDirection.LeftToRight => 0,
            TextDirection.RightToLeft => 1,
            _ => FirstStrongIsRight(kinds) ? (byte)1 : (byte)0,
        };
        Kind sos = baseLevel == 1 ? Kind.R : Kind.L;

        ResolveWeak(kinds, sos);
        ResolveNeutral(kinds, sos);

        for (int i = 0; i < n; i++)
        {
            Kind k = kinds[i];
            levels[i] = (byte)(baseLevel == 0
                ? k switch { Kind.R => 1, Kind.En or Kind.An => 2, _ => 0 }
                : k switch { Kind.L or Kind.En or Kind.An => 2, _ => 1 });
        }
        return baseLevel;
    }

    /// <summary>
    /// Puts items into visual order: from the highest level down to the lowest odd one, every stretch at that level
    /// or above is reversed. The items keep their inner order; a right-to-left item is already reversed inside.
    /// </summary>
    public static void Reorder<T>(List<T> items, Func<T, byte> level)
    {
        if (items.Count < 2)
            return;
        byte highest = 0, lowest = byte.MaxValue;
        for (int i = 0; i < items.Count; i++)
        {
            highest = Math.Max(highest, level(items[i]));
            lowest = Math.Min(lowest, level(items[i]));
        }
        byte lowestOdd = (byte)(lowest | 1);
        for (int target = highest; target >= lowestOdd; target--)
        {
            int i = 0;
            while (i < items.Count)
            {
                if (level(items[i]) < target)
                {
                    i++;
                    continue;
                }
                int start = i;
                while (i < items.Count && level(items[i]) >= target)
                    i++;
                items.Reverse(start, i - start);
            }
        }
    }

    private static bool FirstStrongIsRight(Kind[] kinds)
    {
        foreach (Kind k in kinds)
        {
            if (k == Kind.L)
                return false;
            if (k is Kind.R or Kind.Al)
                return true;
        }
        return false;
    }

    private static void ResolveWeak(Kind[] kinds, Kind sos)
    {
        int n = kinds.Length;
        // A mark takes the kind of what it sits on.
        for (int i = 0; i < n; i++)
        {
            if (kinds[i] == Kind.Nsm)
                kinds[i] = i == 0 ? sos : kinds[i - 1];
        }

        // Digits after Arabic letters are Arabic numbers; after that Arabic letters count as right to left.
        Kind lastStrong = sos;
        for (int i = 0; i < n; i++)
        {
            Kind k = kinds[i];
            if (k is Kind.L or Kind.R or Kind.Al)
                lastStrong = k;
            else if (k == Kind.En && lastStrong == Kind.Al)
                kinds[i] = Kind.An;
        }
        for (int i = 0; i < n; i++)
        {
            if (kinds[i] == Kind.Al)
                kinds[i] = Kind.R;
        }

        // One separator between two numbers of a kind belongs to them: 1,000 and 3.5 and 2-3.
        for (int i = 1; i < n - 1; i++)
        {
            Kind before = kinds[i - 1], after = kinds[i + 1];
            if (kinds[i] == Kind.Es && before == Kind.En && after == Kind.En)
                kinds[i] = Kind.En;
            else if (kinds[i] == Kind.Cs && before == after && before is Kind.En or Kind.An)
                kinds[i] = before;
        }

        // Signs next to a number belong to it: $5, 50%.
        for (int i = 0; i < n; i++)
        {
            if (kinds[i] != Kind.Et)
                continue;
            int end = i;
            while (end < n && kinds[end] == Kind.Et)
                end++;
            bool byNumber = (i > 0 && kinds[i - 1] == Kind.En) || (end < n && kinds[end] == Kind.En);
            for (int j = i; j < end; j++)
                kinds[j] = byNumber ? Kind.En : Kind.On;
            i = end - 1;
        }
        for (int i = 0; i < n; i++)
        {
            if (kinds[i] is Kind.Es or Kind.Cs or Kind.Et)
                kinds[i] = Kind.On;
        }

        // European digits in a left-to-right context are simply left-to-right letters.
        lastStrong = sos;
        for (int i = 0; i < n; i++)
        {
            if (kinds[i] is Kind.L or Kind.R)
                lastStrong = kinds[i];
            else if (kinds[i] == Kind.En && lastStrong == Kind.L)
                kinds[i] = Kind.L;
        }
    }

    private static void ResolveNeutral(Kind[] kinds, Kind sos)
    {
        int n = kinds.Length;
        for (int i = 0; i < n; i++)
        {
            if (kinds[i] is not (Kind.Ws or Kind.On))
                continue;
            int end = i;
            while (end < n && kinds[end] is Kind.Ws or Kind.On)
                end++;
            Kind before = i == 0 ? sos : Direction(kinds[i - 1]);
            Kind after = end == n ? sos : Direction(kinds[end]);
            Kind resolved = before == after ? before : sos;
            for (int j = i; j < end; j++)
                kinds[j] = resolved;
            i = end - 1;
        }
    }

    /// <summary>Numbers count as right to left when neutrals look at their neighbours.</summary>
    private static Kind Direction(Kind k) => k == Kind.L ? Kind.L : Kind.R;

    private static Kind Classify(int c)
    {
        switch (c)
        {
            case 0x200E:
                return Kind.L;
            case 0x200F:
                return Kind.R;
            case '+' or '-' or 0x2212:
                return Kind.Es;
            case ',' or '.' or ':' or '/' or 0x00A0 or 0x060C:
                return Kind.Cs;
            case '#' or '%' or 0x00B0 or 0x2030 or 0x066A:
                return Kind.Et;
            case '\t':
                return Kind.Ws;
            case >= 0x0660 and <= 0x0669 or 0x066B or 0x066C or >= 0x0600 and <= 0x0605:
                return Kind.An;
            case >= 0x06F0 and <= 0x06F9:
                return Kind.En;
        }

        UnicodeCategory category = CharUnicodeInfo.GetUnicodeCategory(c);
        if (category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark)
            return Kind.Nsm;
        if (IsArabicBlock(c))
            return Kind.Al;
        if (IsHebrewBlock(c))
            return Kind.R;
        return category switch
        {
            UnicodeCategory.DecimalDigitNumber => Kind.En,
            UnicodeCategory.SpaceSeparator => Kind.Ws,
            UnicodeCategory.CurrencySymbol => Kind.Et,
            UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter or UnicodeCategory.TitlecaseLetter
                or UnicodeCategory.ModifierLetter or UnicodeCategory.OtherLetter or UnicodeCategory.SpacingCombiningMark
                or UnicodeCategory.LetterNumber or UnicodeCategory.OtherNumber => Kind.L,
            _ => Kind.On,
        };
    }

    private static bool IsArabicBlock(int c) =>
        c is >= 0x0600 and <= 0x07BF or >= 0x0860 and <= 0x08FF or >= 0xFB50 and <= 0xFDFF or >= 0xFE70 and <= 0xFEFF;

    /// <summary>Hebrew and the other right-to-left alphabets near it: N'Ko, Samaritan, Mandaic.</summary>
    private static bool IsHebrewBlock(int c) =>
        c is >= 0x0590 and <= 0x05FF or >= 0x07C0 and <= 0x085F or >= 0xFB1D and <= 0xFB4F;
}
