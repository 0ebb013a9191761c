using System.Runtime.InteropServices;

namespace Foundation;

/// <summary>Small additions to dictionaries.</summary>
public static class DictionaryExtension
{
    /// <summary>The value under the key, made and stored first when there is none.</summary>
    public static TValue GetOrAdd<TKey, TValue>(this Dictionary<TKey, TValue> map, TKey key)
        where TKey : notnull
        where TValue : class, new() => CollectionsMarshal.GetValueRefOrAddDefault(map, key, out _) ??= new TValue();
}
