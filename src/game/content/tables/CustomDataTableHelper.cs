/*
 * Turns a loaded table asset into data rows, with the asset name's suffix choosing between the
 * binary and the text format. The ReadData overloads take an asset object or raw bytes and hand
 * the content to the table's ParseData; the ParseData overloads here walk lines or records and add
 * each as a row. Failures while parsing are logged and come back as false, and rows added before
 * the failure are not removed here.
 */
using System.Buffers.Binary;
using System.Text;
using Quillmere.Framework;
using Quillmere.Framework.DataTable;
using Quillmere.Framework.Resource;

namespace Kest;

/// <summary>Reads the game's table files, binary (".bytes") or text, into the framework's data tables.</summary>
public sealed class CustomDataTableHelper : DataTableHelperBase
{
    public static readonly string BytesAssetExtension = ".bytes";

    private ResourceComponent? m_ResourceComponent;

    protected override void OnStarted() => m_ResourceComponent = Framework.Get<ResourceComponent>();

    public override bool ReadData(DataTableBase dataTable, string dataTableAssetName, object dataTableAsset, object? userData)
    {
        // Only a TextAsset can supply the Bytes or Text used below; any other asset, null
        // included, is reported as a failed read.
        if (dataTableAsset is not TextAsset asset)
            return false;
        return IsBinary(dataTableAssetName)
            ? dataTable.ParseData(asset.Bytes, 0, asset.Bytes.Length, userData)
            : dataTable.ParseData(asset.Text, userData);
    }

    public override bool ReadData(DataTableBase dataTable, string dataTableAssetName, byte[] dataTableBytes, int startIndex, int length,
        object? userData) =>
        IsBinary(dataTableAssetName)
            ? dataTable.ParseData(dataTableBytes, startIndex, length, userData)
            : dataTable.ParseData(Encoding.UTF8.GetString(dataTableBytes, startIndex, length), userData);

    public override bool ParseData(DataTableBase dataTable, string dataTableString, object? userData)
    {
        try
        {
            int position = 0;
            while (dataTableString.ReadLine(ref position) is { } line)
            {
                // A line that starts with '#' is skipped, so it never becomes a row.
                if (line[0] == '#')
                    continue;
                if (!dataTable.AddDataRow(line, userData))
                    return false;
            }
            return true;
        }
        catch (Exception e)
        {
            Log.Warning($"Can not parse data table '{dataTable.Type.FullName}' with exception '{e.Message}'.");
            return false;
        }
    }

    /// <summary>
    /// Reads the record count at the start of the whole array, then that many records. The range is not used: a
    /// table file is always read whole.
    /// </summary>
    public override bool ParseData(DataTableBase dataTable, byte[] dataTableBytes, int startIndex, int length, object? userData)
    {
        try
        {
            int count = GetRecordCount(dataTableBytes, out int position);
            for (int i = 0; i < count; i++)
            {
                // A record that is not all there would be read as zeros: the file is cut short, not a row of defaults.
                if (!RecordFits(dataTableBytes, position))
                    throw new InvalidDataException($"record {i + 1} of {count} runs past the end of the file");
                // The table returns where the next record starts, so each step depends on the one
                // before it.
                position = dataTable.AddDataRow(dataTableBytes, position);
            }
            return true;
        }
        catch (Exception e)
        {
            Log.Warning($"Can not parse data table '{dataTable.Type.FullName}' with exception '{e.Message}'.");
            return false;
        }
    }

    /// <summary>
    /// Before OnStarted has set the resource component, this does nothing.
    /// </summary>
    public override void ReleaseDataAsset(DataTableBase dataTable, object dataTableAsset) => m_ResourceComponent?.UnloadAsset(dataTableAsset);

    /// <summary>
    /// The match is case-sensitive: a name ending in ".BYTES" is read as text.
    /// </summary>
    private static bool IsBinary(string dataTableAssetName) => dataTableAssetName.EndsWith(BytesAssetExtension, StringComparison.Ordinal);

    private static int GetRecordCount(byte[]? bytes, out int position)
    {
        // Fewer than four bytes give a count of 0, so the parse succeeds with no rows. Otherwise
        // the count is big-endian, 00 00 00 02 meaning 2, and the records start at offset 4.
        position = 0;
        if (bytes == null || bytes.Length < 4)
            return 0;
        position = 4;
        return BinaryPrimitives.ReadInt32BigEndian(bytes);
    }

    private static bool RecordFits(byte[] bytes, int position)
    {
        // The two-byte length must itself lie inside the array before it can be read.
        if (position < 0 || position > bytes.Length - 2)
            return false;
        short length = BinaryPrimitives.ReadInt16BigEndian(bytes.AsSpan(position));
        // The length is measured from the record's start, prefix included: at position 4 of a
        // 20-byte file, 16 fits and 17 does not.
        return position + length <= bytes.Length;
    }
}
