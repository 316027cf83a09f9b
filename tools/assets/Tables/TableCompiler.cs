/*
 * Compiles one CSV source into binary table bytes. Compile finds the row class from the file name,
 * reads the table against it, has LanguageCheck compare it with English, and only then lets Write
 * encode it. Write sends each cell through WriteCell to a single TableWriter, closing a record
 * after each row.
 */
using System.Reflection;
using Kest;
using Quillmere.AssetCompiler.Build;

namespace Quillmere.AssetCompiler.Tables;

/// <summary>Compiles a table source ("ExcelData/Name.csv") into the binary table that the row class "TableTool.Name"
/// reads.</summary>
public static class TableCompiler
{
    public static CompiledAsset Compile(string file, string packageSourcePath, CompileContext context)
    {
        string name = Path.GetFileNameWithoutExtension(file);
        Type rowType = DataTableExtension.RowType(DataTableExtension.DataRowClassPrefixName + name)
            ?? throw new CompileError(new Diagnostic(file, 1, 1, ErrorCodes.BadTable,
                $"No row class is named {name}, so nothing can read this table"
                + Trees.CloseNames.Hint(name, TableColumns.RowClassNames())));
        CsvTable table = CsvTable.Read(file, rowType);
        LanguageCheck.Run(file, packageSourcePath, table, context);
        // The output keeps the source's package path with a new extension: "ExcelData/Name.csv"
        // becomes "ExcelData/Name.bytes".
        return new CompiledAsset(Path.ChangeExtension(packageSourcePath, ".bytes"), "text", Write(file, table));
    }

    public static byte[] Write(string file, CsvTable table)
    {
        var writer = new TableWriter();
        foreach (CsvRow row in table.Rows)
        {
            // Cells go out in column order with no names or type tags, so the reader must take
            // them in this same order.
            for (int i = 0; i < table.Columns.Count; i++)
                WriteCell(writer, table.Columns[i], row.Cells[i]);
            // The length field is a signed short that counts its own two bytes, leaving at most
            // 32765 bytes for the cells.
            if (!writer.EndRecord())
                throw new CompileError(new Diagnostic(file, row.Line, 1, ErrorCodes.BadTable,
                    "The row is longer than a table record can be (32 KB)."));
        }
        return writer.ToArray();
    }

    private static void WriteCell(TableWriter writer, PropertyInfo column, object? value)
    {
        // Dispatches on the boxed value's runtime type. A null matches no typed case and falls to
        // default, where only a string column may be null and is written as an absent text.
        switch (value)
        {
            case int i: writer.Int(i); break;
            case float f: writer.Float(f); break;
            case short s: writer.Short(s); break;
            case long l: writer.Long(l); break;
            case double d: writer.Double(d); break;
            case bool b: writer.Bool(b); break;
            case DateTime t: writer.Date(t); break;
            default:
                if (column.PropertyType != typeof(string))
                    throw new InvalidOperationException($"{column.Name} has no value.");
                writer.Text((string?)value);
                break;
        }
    }
}
