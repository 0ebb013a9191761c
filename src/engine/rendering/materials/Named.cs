using System.Runtime.InteropServices;

namespace Veloria.Engine;

/// <summary>One entry of a short list of values that are looked up by name.</summary>
public struct Named<T>(string name, T value)
{
    public string Name = name;
    public T Value = value;
}

/// <summary>Treats a list of named values as a map, which unlike a dictionary can be stored.</summary>
internal static class NamedLists
{
    extension<T>(List<Named<T>> list)
    {
        public bool Has(string name) => list.Place(name) >= 0;

        public T Get(string name, T absent) => list.Place(name) is >= 0 and var place ? list[place].Value : absent;

        public void Set(string name, T value)
        {
            if (list.Place(name) is >= 0 and var place)
                list[place] = new Named<T>(name, value);
            else
                list.Add(new Named<T>(name, value));
        }

        private int Place(string name)
        {
            var entries = CollectionsMarshal.AsSpan(list);
            for (int i = 0; i < entries.Length; i++)
            {
                if (entries[i].Name == name)
                    return i;
            }

            return -1;
        }
    }

    public static void CopyFrom<T>(this List<T> list, List<T> source)
    {
        if (list == source)
            return;
        list.Clear();
        list.AddRange(source);
    }
}
