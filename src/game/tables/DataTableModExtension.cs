namespace VL2;

/// <summary>Reaches a table by its row class alone, since the asset is named after it.</summary>
public static class DataTableModExtension
{
    /// <summary>The table if it is held; otherwise null, and its load begins. A load event always follows.</summary>
    public static IDataTable<T>? LoadOrGet<T>(this DataTableMod dataTable, object? userData = null)
        where T : class, IRecord
    {
        dataTable.Load<T>(AssetUtility.GetDataTableAsset(typeof(T).Name), userData);
        return dataTable.Get<T>();
    }
}
