namespace Quillmere.AssetCompiler.Trees;

/// <summary>Finds the names nearest to a mistyped one, for a message that says what was probably meant.</summary>
public static class CloseNames
{
    public static IReadOnlyList<string> Of(string wanted, IEnumerable<string> names, int count = 4) =>
        names.Distinct(StringComparer.Ordinal)
            .Select(n => (Name: n, Distance: Distance(wanted.ToLowerInvariant(), n.ToLowerInvariant())))
            .Where(p => p.Distance <= Math.Max(2, wanted.Length / 3) || p.Name.Contains(wanted,
                StringComparison.OrdinalIgnoreCase))
            .OrderBy(p => p.Distance).ThenBy(p => p.Name, StringComparer.Ordinal)
            .Take(count).Select(p => p.Name).ToList();

    /// <summary>The end of a message: "; did you mean A or B?", or a full stop when nothing is close.</summary>
    public static string Hint(string wanted, IEnumerable<string> names)
    {
        IReadOnlyList<string> close = Of(wanted, names);
        return close.Count == 0 ? "." : $"; did you mean {string.Join(" or ", close)}?";
    }

    private static int Distance(string a, string b)
    {
        var row = new int[b.Length + 1];
        for (int j = 0; j <= b.Length; j++)
            row[j] = j;
        for (int i = 1; i <= a.Length; i++)
        {
            int diagonal = row[0];
            row[0] = i;
            for (int j = 1; j <= b.Length; j++)
            {
                int above = row[j];
                row[j] = Math.Min(Math.Min(row[j] + 1, row[j - 1] + 1), diagonal + (a[i - 1] == b[j - 1] ? 0 : 1));
                diagonal = above;
            }
        }
        return row[b.Length];
    }
}
