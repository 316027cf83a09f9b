using System.Text.RegularExpressions;
using Kest;
using Quillmere.AssetCompiler.Build;

namespace Quillmere.AssetCompiler.Tables;

/// <summary>
/// Refuses a language table that lacks a text the English table of its family has: no row, an empty cell or one of
/// blanks alone (which shows as nothing just the same).
/// </summary>
public static partial class LanguageCheck
{
    private const string English = "english";

    [GeneratedRegex("^(LanguageSplit|LGLevelNameSplit|LGLevelDesSplit)_(.+)$")]
    private static partial Regex LanguageTable();

    public static void Run(string file, string packageSourcePath, CsvTable table, CompileContext context)
    {
        Match m = LanguageTable().Match(Path.GetFileNameWithoutExtension(file));
        if (!m.Success || m.Groups[2].Value == English)
            return;
        string englishSource = Path.GetDirectoryName(packageSourcePath)!.Replace('\\', '/') + "/" + m.Groups[1].Value + "_"
            + English + ".csv";
        Dictionary<int, string> english = context.Shared("english:" + englishSource,
            () => EnglishTexts(context.SourceFile(englishSource)));
        Dictionary<int, CsvRow> rows = table.Rows.ToDictionary(r => (int)r.Cells[0]!);
        foreach (int id in english.Keys.Order())
        {
            if (!rows.TryGetValue(id, out CsvRow? row))
                throw Missing(file, 1, $"The table has no row for the text {id}, which English has (\"{english[id]}\").");
            if (string.IsNullOrWhiteSpace(row.Cells[1] as string))
                throw Missing(file, row.Line, $"The text {id} is empty, but English has it (\"{english[id]}\").");
        }
    }

    /// <summary>The English texts by id; none when there is no English table or it does not read (it reports that
    /// itself).</summary>
    private static Dictionary<int, string> EnglishTexts(string? file)
    {
        if (file == null || DataTableExtension.RowType(DataTableExtension.DataRowClassPrefixName
            + Path.GetFileNameWithoutExtension(file))
            is not { } rowType)
            return [];
        try
        {
            return CsvTable.Read(file, rowType).Rows.Where(r => r.Cells[1] is string { Length: > 0 })
                .ToDictionary(r => (int)r.Cells[0]!, r => (string)r.Cells[1]!);
        }
        catch (CompileError)
        {
            return [];
        }
    }

    private static CompileError Missing(string file, int line, string message) => new(new Diagnostic(file, line, 1,
        ErrorCodes.MissingText, message));
}
