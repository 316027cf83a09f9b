using Quillmere.Framework.Events;
using Quillmere.Framework.Resource;

namespace Quillmere.Framework.DataTable;

/// <summary>
/// A table of rows of one type, kept by id in the order they were added. It loads its asset through the resource
/// service and reads it through the helper of the data-table service that made it.
/// </summary>
public abstract class DataTableBase
{
    private readonly DataTableComponent m_Owner;

    private protected DataTableBase(DataTableComponent owner, Type rowType)
    {
        m_Owner = owner;
        Type = rowType;
    }

    /// <summary>The row type.</summary>
    public Type Type { get; }

    public abstract int Count { get; }

    /// <summary>
    /// Loads the table asset and reads it through the helper, then raises <see cref="LoadDataTableSuccessEventArgs"/>
    /// or <see cref="LoadDataTableFailureEventArgs"/> with <paramref name="userData"/>.
    /// </summary>
    public void ReadData(string dataTableAssetName, int priority, object? userData)
    {
        ResourceComponent? resources = Framework.Get<ResourceComponent>();
        if (resources == null)
        {
            Fail(dataTableAssetName, "There is no resource service to load the data table.", userData);
            return;
        }
        resources.LoadAsset(dataTableAssetName, priority, new LoadAssetCallbacks(OnLoaded, OnNotLoaded), userData);
    }

    private void OnLoaded(string dataTableAssetName, object asset, float duration, object? userData)
    {
        DataTableHelperBase helper = m_Owner.Helper;
        try
        {
            if (helper.ReadData(this, dataTableAssetName, asset, userData))
                Fire(new LoadDataTableSuccessEventArgs(dataTableAssetName, userData));
            else
                Fail(dataTableAssetName, $"Load data table failure in data table helper, asset name '{dataTableAssetName}'.", userData);
        }
        finally
        {
            helper.ReleaseDataAsset(this, asset);
        }
    }

    private void OnNotLoaded(string dataTableAssetName, LoadResourceStatus status, string errorMessage, object? userData) =>
        Fail(dataTableAssetName, $"Load data table '{dataTableAssetName}' failure, status '{status}', error message '{errorMessage}'.",
            userData);

    private static void Fail(string dataTableAssetName, string message, object? userData)
    {
        Log.Warning(message);
        Fire(new LoadDataTableFailureEventArgs(dataTableAssetName, message, userData));
    }

    private static void Fire(GameEventArgs args) => Framework.Get<EventComponent>()?.Fire(null, args);

    /// <summary>Parses a text table through the helper.</summary>
    public bool ParseData(string dataTableString, object? userData = null) => m_Owner.Helper.ParseData(this, dataTableString, userData);

    /// <summary>Parses a whole binary table through the helper.</summary>
    public bool ParseData(byte[] dataTableBytes, object? userData = null) =>
        m_Owner.Helper.ParseData(this, dataTableBytes, 0, dataTableBytes.Length, userData);

    /// <summary>Parses a range of a binary table through the helper.</summary>
    public bool ParseData(byte[] dataTableBytes, int startIndex, int length, object? userData = null) =>
        m_Owner.Helper.ParseData(this, dataTableBytes, startIndex, length, userData);

    /// <summary>
    /// Makes a row from the record at <paramref name="position"/> and keeps it; returns where the next record starts.
    /// A row whose id the table already holds is refused with an exception.
    /// </summary>
    public abstract int AddDataRow(byte[] bytes, int position);

    /// <summary>Makes a row from a line of text and keeps it; false when the row refuses the line.</summary>
    public abstract bool AddDataRow(string dataRowString, object? userData);

    public abstract bool HasDataRow(int id);

    public IDataRow? GetDataRow(int id) => FindRow(id);

    private protected abstract IDataRow? FindRow(int id);

    /// <summary>Every row, in the order they were added.</summary>
    public abstract IEnumerable<IDataRow> GetAllDataRows();
}
