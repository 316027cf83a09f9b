namespace Quillmere.Framework.DataTable;

/// <summary>
/// Turns a loaded table asset into rows for the data-table service, which finds the helper on its own object. The
/// game supplies the one that knows its file formats.
/// </summary>
public abstract class DataTableHelperBase : FrameworkComponent
{
    /// <summary>Reads a loaded table asset into the table; false when it cannot.</summary>
    public abstract bool ReadData(DataTableBase dataTable, string dataTableAssetName, object dataTableAsset, object? userData);

    /// <summary>Reads a range of a byte array that holds a table file.</summary>
    public abstract bool ReadData(DataTableBase dataTable, string dataTableAssetName, byte[] dataTableBytes, int startIndex, int length,
        object? userData);

    /// <summary>Parses a text table into rows.</summary>
    public abstract bool ParseData(DataTableBase dataTable, string dataTableString, object? userData);

    /// <summary>Parses a binary table into rows.</summary>
    public abstract bool ParseData(DataTableBase dataTable, byte[] dataTableBytes, int startIndex, int length, object? userData);

    /// <summary>Lets go of a table asset once it has been read.</summary>
    public abstract void ReleaseDataAsset(DataTableBase dataTable, object dataTableAsset);
}
