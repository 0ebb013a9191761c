/*
 * Loads data tables through the asset requests of the base module and holds at most one table for
 * each row type in _tables. Load either reports a held table at once or sends a request that
 * carries the row type and the caller's object in a LoadData. The load callbacks unpack that
 * object again, build the table through the private Create and fire the matching event. Get,
 * Contains and Remove then work on the dictionary alone.
 */
namespace Foundation;

/// <summary>The module that loads the read-only data tables and keeps one for each row class.</summary>
public sealed partial class DataTableMod : DataMod
{
    private readonly Dictionary<Type, IDataTable> _tables = [];

    public int Count => _tables.Count;

    /// <summary>
    /// Each read copies the values into a new array, so a caller may load or remove tables while
    /// walking it.
    /// </summary>
    public IDataTable[] DataTables => [.. _tables.Values];

    public void Load<T>(string assetName, object? userData = null) where T : class, IRecord =>
        Load(typeof(T), assetName, userData);

    /// <summary>Starts loading a table. One that is already held is reported as loaded straight away.</summary>
    public void Load(Type rowType, string assetName, object? userData = null)
    {
        if (_tables.ContainsKey(rowType))
            Fire(LoadSuccessEventArgs.Make(rowType, assetName, 0, userData));
        else
            Request(assetName, new LoadData(rowType, userData));
    }

    public bool Contains<T>() where T : class, IRecord => _tables.ContainsKey(typeof(T));

    /// <summary>
    /// The cast relies on the table stored under typeof(T) being an IDataTable&lt;T&gt;; a type
    /// with no table gives null.
    /// </summary>
    public IDataTable<T>? Get<T>() where T : class, IRecord => (IDataTable<T>?)Get(typeof(T));

    public IDataTable? Get(Type rowType) => _tables.GetValueOrDefault(rowType);

    /// <summary>Builds and keeps a table; null when the bytes are damaged or the table is already held.</summary>
    public IDataTable<T>? Create<T>(byte[]? bytes) where T : class, IRecord => (IDataTable<T>?)Create(typeof(T), bytes);

    public bool Remove<T>() where T : class, IRecord
    {
        if (!_tables.Remove(typeof(T), out var table))
            return false;
        // This acts on the table object itself, so it also reaches code that kept a reference from
        // Get.
        table.RemoveAll();
        return true;
    }

    /// <summary>
    /// Only the dictionary is emptied here; unlike Remove, this does not call RemoveAll on the
    /// tables.
    /// </summary>
    internal override void OnExit() => _tables.Clear();

    protected override void OnCreate() => Mod.DataTable = this;

    private protected override void OnLoadSuccess(string assetName, byte[]? bytes, float duration, object? userData)
    {
        // Requests from Load carry a LoadData, and the cast depends on that. The failure branches
        // below pass userData on still wrapped, because OnLoadFailure unwraps it itself; handing
        // it callerData would break its cast.
        var (type, callerData) = (LoadData)userData!;
        if (type is null)
            OnLoadFailure(assetName, $"{assetName} data record type is invalid.", userData);
        else if (Create(type, bytes) is null)
            OnLoadFailure(assetName, $"{type.FullName} create failure.", userData);
        else
            Fire(LoadSuccessEventArgs.Make(type, assetName, duration, callerData));
    }

    private protected override void OnLoadFailure(string assetName, string message, object? userData)
    {
        var (type, callerData) = (LoadData)userData!;
        Fire(LoadFailureEventArgs.Make(type, assetName, message, callerData));
    }

    private protected override void OnLoadUpdate(string assetName, float progress, object? userData)
    {
        var (type, callerData) = (LoadData)userData!;
        Fire(LoadUpdateEventArgs.Make(type, assetName, progress, callerData));
    }

    private protected override void OnLoadDependencyAsset(
        string assetName, string dependencyAssetName, int loadedCount, int totalCount, object? userData)
    {
        var (type, callerData) = (LoadData)userData!;
        Fire(LoadDependencyEventArgs.Make(type, assetName, dependencyAssetName, loadedCount, totalCount, callerData));
    }

    /// <summary>
    /// Null stands for a missing type, a type already held or bytes that ReadTable rejects. A held
    /// table is thus never replaced here: it must be removed first.
    /// </summary>
    private IDataTable? Create(Type? rowType, byte[]? bytes)
    {
        if (rowType is null)
            Log.Warning("Data record type is invalid.");
        else if (_tables.ContainsKey(rowType))
            Log.Warning($"Already exist data table '{rowType.FullName}'.");
        else if (ReadTable(rowType, bytes) is { } table)
            return _tables[rowType] = table;
        return null;
    }

    /// <summary>What travels with one request through the resource module.</summary>
    internal sealed record LoadData(Type? Type, object? UserData);
}
