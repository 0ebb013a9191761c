namespace Foundation;

/// <summary>Operations on a table of combined handlers by event id, which never holds an empty entry.</summary>
internal static class HandlerTable
{
    /// <summary>Removes the handler's last occurrence under the id.</summary>
    public static void RemoveHandler<T>(this Dictionary<int, T> table, int id, T? handler) where T : Delegate
    {
        if (Delegate.Remove(table.GetValueOrDefault(id), handler) is T rest)
            table[id] = rest;
        else
            table.Remove(id);
    }
}
