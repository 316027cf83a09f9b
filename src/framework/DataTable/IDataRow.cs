namespace Quillmere.Framework.DataTable;

/// <summary>One row of a data table, kept by its integer id; it reads itself from a record or a line of text.</summary>
public interface IDataRow
{
    int Id { get; }

    /// <summary>Reads the row from one line of a text table; false refuses the line.</summary>
    bool ParseDataRow(string dataRowString, object? userData);

    /// <summary>Reads the row from a range of bytes; false refuses it.</summary>
    bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData);

    /// <summary>Reads the record that starts at <paramref name="position"/> and returns where the next one starts.</summary>
    int ParseDataRow(byte[] bytes, int position);
}
