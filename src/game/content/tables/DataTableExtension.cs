using System.Globalization;
using Quillmere.Framework.DataTable;
using TableTool;

namespace Kest;

/// <summary>Starts the loads of the game's data tables, and reads the engine's value types from table text.</summary>
public static class DataTableExtension
{
    public const string DataRowClassPrefixName = "TableTool.";

    /// <summary>Load priority of data tables.</summary>
    private const int DataTablePriority = 100;

    /// <summary>
    /// Creates the table whose row class is named <paramref name="dataTableName"/> and starts loading its asset; an
    /// empty or unknown name does nothing.
    /// </summary>
    public static void LoadDataTable(this DataTableComponent dataTableComponent, string? dataTableName, string dataTableAssetName,
        object? userData)
    {
        if (string.IsNullOrEmpty(dataTableName))
            return;
        if (RowType(DataRowClassPrefixName + dataTableName) is not { } rowType)
            return;
        DataTableBase table = dataTableComponent.CreateDataTable(rowType);
        table.ReadData(dataTableAssetName, DataTablePriority, userData);
    }

    /// <summary>The row class of a full name, when it is one.</summary>
    public static Type? RowType(string fullName) =>
        typeof(LocalBean).Assembly.GetType(fullName, throwOnError: false) is { IsAbstract: false } type
        && typeof(LocalBean).IsAssignableFrom(type) ? type : null;

    public static Color32 ParseColor32(string value)
    {
        string[] parts = Split(value, 4);
        return new Color32(byte.Parse(parts[0], CultureInfo.InvariantCulture), byte.Parse(parts[1], CultureInfo.InvariantCulture),
            byte.Parse(parts[2], CultureInfo.InvariantCulture), byte.Parse(parts[3], CultureInfo.InvariantCulture));
    }

    public static Color ParseColor(string value)
    {
        float[] f = Floats(value, 4);
        return new Color(f[0], f[1], f[2], f[3]);
    }

    public static Quaternion ParseQuaternion(string value)
    {
        float[] f = Floats(value, 4);
        return new Quaternion(f[0], f[1], f[2], f[3]);
    }

    public static Rect ParseRect(string value)
    {
        float[] f = Floats(value, 4);
        return new Rect(f[0], f[1], f[2], f[3]);
    }

    public static Vector2 ParseVector2(string value)
    {
        float[] f = Floats(value, 2);
        return new Vector2(f[0], f[1]);
    }

    public static Vector3 ParseVector3(string value)
    {
        float[] f = Floats(value, 3);
        return new Vector3(f[0], f[1], f[2]);
    }

    public static Vector4 ParseVector4(string value)
    {
        float[] f = Floats(value, 4);
        return new Vector4(f[0], f[1], f[2], f[3]);
    }

    /// <summary>The first <paramref name="count"/> comma-separated parts; extra parts are ignored.</summary>
    private static string[] Split(string value, int count)
    {
        string[] parts = value.Split(',');
        if (parts.Length < count)
            throw new FormatException($"'{value}' has {parts.Length} parts where {count} are needed.");
        return parts[..count];
    }

    private static float[] Floats(string value, int count) =>
        Split(value, count).Select(p => float.Parse(p, NumberStyles.Float, CultureInfo.InvariantCulture)).ToArray();
}
