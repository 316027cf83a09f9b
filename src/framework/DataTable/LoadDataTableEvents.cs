using Quillmere.Framework.Events;

namespace Quillmere.Framework.DataTable;

/// <summary>Raised when a table asset has loaded and its rows are in the table.</summary>
public sealed class LoadDataTableSuccessEventArgs(string dataTableAssetName, object? userData)
    : GameEventArgs<LoadDataTableSuccessEventArgs>
{
    public string DataTableAssetName { get; } = dataTableAssetName;

    public object? UserData { get; } = userData;
}

/// <summary>Raised when a table asset could not be loaded or read.</summary>
public sealed class LoadDataTableFailureEventArgs(string dataTableAssetName, string errorMessage, object? userData)
    : GameEventArgs<LoadDataTableFailureEventArgs>
{
    public string DataTableAssetName { get; } = dataTableAssetName;

    public string ErrorMessage { get; } = errorMessage;

    public object? UserData { get; } = userData;
}
