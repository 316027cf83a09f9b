/*
 * Reads a CSV table into typed rows, using a row class as the schema. Read takes the expected
 * columns from TableColumns, compares the header with them, then converts each record cell by cell
 * through Cell. The first problem ends the read with a CompileError that carries a line and, where
 * it can be worked out, a column. A returned table therefore has full-width rows with unique ids.
 */
using System.Globalization;
using System.Reflection;
using CsvHelper;
using Quillmere.AssetCompiler.Build;

namespace Quillmere.AssetCompiler.Tables;

/// <summary>One row of a table source: the line it starts on and its cells as values of their columns' types.</summary>
public sealed record CsvRow(int Line, object?[] Cells);

/// <summary>A table source read against its row class: the header must name the class's columns, in order.</summary>
public sealed class CsvTable
{
    /// <summary>
    /// Private so that Read is the only way to get a table, which keeps the guarantees callers rely
    /// on.
    /// </summary>
    private CsvTable(IReadOnlyList<PropertyInfo> columns, List<CsvRow> rows)
    {
        Columns = columns;
        Rows = rows;
    }

    public IReadOnlyList<PropertyInfo> Columns { get; }

    public IReadOnlyList<CsvRow> Rows { get; }

    public static CsvTable Read(string file, Type rowType)
    {
        IReadOnlyList<PropertyInfo> columns = TableColumns.Of(rowType);
        var rows = new List<CsvRow>();
        // Maps each id to the line that first used it, so a duplicate can name both places.
        var ids = new Dictionary<int, int>();
        try
        {
            using CsvReader csv = CsvReader.FromFile(file, new CsvReaderOptions { TrackLineNumbers = true, HasHeader = true });
            string[] header = [.. csv.Headers];
            string[] wanted = columns.Select(c => c.Name).ToArray();
            // Order matters as much as spelling: cells are matched to columns by position, and the
            // binary table written from them stores no column names.
            if (!header.SequenceEqual(wanted, StringComparer.Ordinal))
            {
                throw Error(file, 1, 1, $"The columns of {rowType.Name} are {string.Join(",", wanted)}, in that order; "
                    + (header.Length == 0 ? "the table has no header." : $"this header has {string.Join(",", header)}."));
            }
            while (csv.Read())
            {
                int line = (int)csv.LineNumber;
                if (csv.FieldCount != columns.Count)
                    throw Error(file, line, 1,
                        $"The row has {csv.FieldCount} cells where the table has {columns.Count} columns.");
                // The raw text serves only to locate cells for error messages; the values come
                // from the parsed fields.
                string raw = System.Text.Encoding.UTF8.GetString(csv.RawRecord);
                var cells = new object?[columns.Count];
                for (int i = 0; i < columns.Count; i++)
                    cells[i] = Cell(file, line, CellColumn(raw, i), columns[i], csv.GetString(i));
                // The first column has to be an int, as the unboxing cast accepts nothing else.
                // LanguageCheck keys its dictionaries on this id and depends on the uniqueness
                // enforced here.
                int id = (int)cells[0]!;
                if (ids.TryGetValue(id, out int first))
                    throw Error(file, line, 1, $"The id {id} is already the id of the row on line {first}.");
                ids[id] = line;
                rows.Add(new CsvRow(line, cells));
            }
        }
        catch (CsvFormatException e)
        {
            // Format errors are reported at the top of the file, with just the first line of the
            // reader's message.
            throw Error(file, 1, 1, $"The table cannot be read: {e.Message.Split('\n')[0]}");
        }
        return new CsvTable(columns, rows);
    }

    private static object? Cell(string file, int line, int column, PropertyInfo property, string text)
    {
        Type type = property.PropertyType;
        // Only a string cell may be empty, and it becomes null. For the other types empty text
        // fails to parse and is an error, so null never appears in their columns.
        if (type == typeof(string))
            return text.Length == 0 ? null : text;
        // The invariant culture makes "1.5" parse alike on every machine.
        CultureInfo c = CultureInfo.InvariantCulture;
        bool ok;
        object? value;
        if (type == typeof(int)) { ok = int.TryParse(text, NumberStyles.Integer, c, out int v); value = v; }
        else if (type == typeof(float)) { ok = float.TryParse(text, NumberStyles.Float, c, out float v); value = v; }
        else if (type == typeof(short)) { ok = short.TryParse(text, NumberStyles.Integer, c, out short v); value = v; }
        else if (type == typeof(long)) { ok = long.TryParse(text, NumberStyles.Integer, c, out long v); value = v; }
        else if (type == typeof(double)) { ok = double.TryParse(text, NumberStyles.Float, c, out double v); value = v; }
        else if (type == typeof(bool)) { ok = text is "true" or "false" or "1" or "0"; value = text is "true" or "1"; }
        else if (type == typeof(DateTime))
        {
            // RoundtripKind keeps a "Z" time in UTC instead of converting it to local time, which
            // matters because TableWriter.Date uses the ticks as they stand.
            ok = DateTime.TryParse(text, c, DateTimeStyles.RoundtripKind,
            out DateTime v); value = v;
        }
        else throw Error(file, line, column, $"The column {property.Name} is a {type.Name}, which a table cannot hold.");
        return ok ? value : throw Error(file, line, column, $"\"{text}\" is not a {type.Name} for the column {property.Name}.");
    }

    /// <summary>The character column where a cell starts, counted on a line without quotes; 1 when it cannot be told.</summary>
    private static int CellColumn(string raw, int cell)
    {
        // A quoted cell may contain commas, so counting them would mislead.
        if (raw.Contains('"'))
            return 1;
        int column = 1;
        // Steps past as many commas as there are cells before this one: in "12,abc,5", cell 2
        // starts after the second comma, at column 8.
        for (int i = 0, seen = 0; i < raw.Length && seen < cell; i++)
        {
            column++;
            if (raw[i] == ',')
                seen++;
        }
        return column;
    }

    private static CompileError Error(string file, int line, int column, string message) =>
        new(new Diagnostic(file, line, column, ErrorCodes.BadTable, message));
}
