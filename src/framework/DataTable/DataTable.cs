/*
 * Holds each parsed row twice, in a dictionary for lookup by id and in a list for the order of
 * adding. Both AddDataRow overloads make an empty row, let it parse itself and pass it to Keep,
 * which alone writes to the two collections.
 */
using System.Collections;

namespace Quillmere.Framework.DataTable;

/// <summary>A table whose rows are of type <typeparamref name="T"/>.</summary>
public sealed class DataTable<T> : DataTableBase, IEnumerable<T> where T : class, IDataRow, new()
{
    private readonly Dictionary<int, T> m_ById = new();
    private readonly List<T> m_Rows = [];

    internal DataTable(DataTableComponent owner) : base(owner, typeof(T))
    {
    }

    public override int Count => m_Rows.Count;

    public T? this[int id] => GetDataRow(id);

    public override int AddDataRow(byte[] bytes, int position)
    {
        var row = new T();
        int next = row.ParseDataRow(bytes, position);
        Keep(row);
        return next;
    }

    public override bool AddDataRow(string dataRowString, object? userData)
    {
        var row = new T();
        if (!row.ParseDataRow(dataRowString, userData))
            return false;
        Keep(row);
        return true;
    }

    /// <summary>
    /// The row must be parsed by now, since its Id becomes the key. TryAdd comes before the list is
    /// touched, so a duplicate id throws with both collections unchanged.
    /// </summary>
    private void Keep(T row)
    {
        if (!m_ById.TryAdd(row.Id, row))
            throw new InvalidOperationException($"The data table of {typeof(T).Name} already has a row with id {row.Id}.");
        m_Rows.Add(row);
    }

    public override bool HasDataRow(int id) => m_ById.ContainsKey(id);

    public new T? GetDataRow(int id) => m_ById.GetValueOrDefault(id);

    public override IEnumerable<IDataRow> GetAllDataRows() => m_Rows;

    /// <summary>Every row, in the order they were added.</summary>
    public IReadOnlyList<T> Rows => m_Rows;

    public IEnumerator<T> GetEnumerator() => m_Rows.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// Leads the base class's GetDataRow to the typed lookup that hides it here.
    /// </summary>
    private protected override IDataRow? FindRow(int id) => GetDataRow(id);
}
