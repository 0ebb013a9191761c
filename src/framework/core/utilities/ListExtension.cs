namespace Foundation;

/// <summary>Small additions to lists.</summary>
public static class ListExtension
{
    /// <summary>Removes and returns the last element; the list must not be empty.</summary>
    public static T RemoveLast<T>(this List<T> list)
    {
        var last = list[^1];
        list.RemoveAt(list.Count - 1);
        return last;
    }
}
