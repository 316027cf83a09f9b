/*
 * Checks that a table written as CSV survives compilation and comes back through its row class.
 * The theory runs once per row class name, and reflection supplies the columns, so no table is
 * spelled out by hand. Each run builds a two-row CSV, compiles it, then parses the bytes row by
 * row and compares every property with the cell it came from.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.Reflection;
using Quillmere.AssetCompiler.Build;
using Quillmere.AssetCompiler.Tables;
using TableTool;

namespace Quillmere.Tests.Tools;

public sealed class TableRoundTripTests : IDisposable
{
    private readonly Workspace m_Work = new();

    public void Dispose() => m_Work.Dispose();

    public static TheoryData<string> RowClasses => new(TableColumns.RowClassNames().Order(StringComparer.Ordinal));

    [Theory]
    [MemberData(nameof(RowClasses))]
    public void A_table_source_reads_back_through_its_row_class(string name)
    {
        Type rowType = typeof(LocalBean).Assembly.GetType("TableTool." + name)!;
        IReadOnlyList<PropertyInfo> columns = TableColumns.Of(rowType);
        // Row 1 gives every text; row 2 leaves its texts empty, which is an absent text.
        string Cell(PropertyInfo p, int row, int column) => p.PropertyType == typeof(string)
            ? (row == 1 ? $"t{column}, \"é\"" : "")
            : p.PropertyType == typeof(float) ? (row * 10 + column + 0.25f).ToString(CultureInfo.InvariantCulture)
            : (row * 10 + column).ToString(CultureInfo.InvariantCulture);
        // Only a cell with a comma is quoted, with its inner quotes doubled: t2, "é" becomes "t2,
        // ""é""". Numbers and empty cells stay bare.
        string Quote(string cell) => cell.Contains(',') ? "\"" + cell.Replace("\"", "\"\"") + "\"" : cell;
        string csv = string.Join(",", columns.Select(c => c.Name)) + "\n"
            + string.Concat(new[] { 1, 2 }.Select(row => string.Join(",", columns.Select((c, i) => Quote(Cell(c, row, i))))
                + "\n"));
        string source = "ExcelData/" + name + ".csv";
        string file = m_Work.Write(source, csv);

        CompiledAsset table = TableCompiler.Compile(file, source, new CompileContext([], new Dictionary<string, string>()));

        Assert.Equal("ExcelData/" + name + ".bytes", table.PackagePath);
        Assert.Equal(2, BinaryPrimitives.ReadInt32BigEndian(table.Bytes));
        // The rows start after the four-byte row count. Parse takes a row's start and returns
        // where the next one starts, so rows must be read in order.
        int position = 4;
        foreach (int row in new[] { 1, 2 })
        {
            var parsed = (LocalBean)Activator.CreateInstance(rowType)!;
            position = parsed.Parse(table.Bytes, position);
            for (int i = 0; i < columns.Count; i++)
            {
                string expected = Cell(columns[i], row, i);
                object? value = columns[i].GetValue(parsed);
                Assert.Equal(expected.Length == 0 ? null : expected,
                    value is float f ? f.ToString(CultureInfo.InvariantCulture) : value?.ToString());
            }
        }
        // Ending exactly at the length shows that no bytes are left over after the second row.
        Assert.Equal(table.Bytes.Length, position);
    }
}
