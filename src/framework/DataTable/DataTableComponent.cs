namespace Quillmere.Framework.DataTable;

/// <summary>
/// The framework's data-table service: one table per row type, created on demand and read through the
/// <see cref="DataTableHelperBase"/> that stands on the same object.
/// </summary>
public sealed class DataTableComponent : FrameworkComponent
{
    private readonly Dictionary<Type, DataTableBase> m_Tables = new();
    private DataTableHelperBase? m_Helper;

    /// <summary>The helper on this object; there must be one before a table is read.</summary>
    public DataTableHelperBase Helper => m_Helper ??= SceneObject.GetComponent<DataTableHelperBase>()
        ?? throw new InvalidOperationException("The data-table service has no helper on its object.");

    /// <summary>Creates the table for a row type named at run time.</summary>
    public DataTableBase CreateDataTable(Type dataRowType)
    {
        ArgumentNullException.ThrowIfNull(dataRowType);
        if (dataRowType.IsAbstract || !typeof(IDataRow).IsAssignableFrom(dataRowType) || dataRowType.GetConstructor(Type.EmptyTypes) == null)
            throw new ArgumentException($"{dataRowType.FullName} is not a data row type that can be made.", nameof(dataRowType));
        if (m_Tables.ContainsKey(dataRowType))
            throw new InvalidOperationException($"There is already a data table of {dataRowType.FullName}.");
        Type tableType = typeof(DataTable<>).MakeGenericType(dataRowType);
        var table = (DataTableBase)Activator.CreateInstance(tableType, System.Reflection.BindingFlags.Instance
            | System.Reflection.BindingFlags.NonPublic, null, [this], null)!;
        m_Tables[dataRowType] = table;
        return table;
    }

    public DataTable<T> CreateDataTable<T>() where T : class, IDataRow, new() => (DataTable<T>)CreateDataTable(typeof(T));

    public bool HasDataTable<T>() where T : class, IDataRow, new() => m_Tables.ContainsKey(typeof(T));

    public bool HasDataTable(Type dataRowType) => m_Tables.ContainsKey(dataRowType);

    public DataTable<T>? GetDataTable<T>() where T : class, IDataRow, new() => m_Tables.GetValueOrDefault(typeof(T)) as DataTable<T>;

    public DataTableBase? GetDataTable(Type dataRowType) => m_Tables.GetValueOrDefault(dataRowType);
}
