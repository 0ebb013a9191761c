/*
 * Renames the short keys to shader property names and files each underscored property under the
 * list for its type, leaving other keys as they are.
 */
namespace Veloria.Tool;

/// <summary>Sorts a material's `color`, `texture` and `_Property` keys into its typed lists.</summary>
internal static class MaterialShorthands
{
    public static MapNode Spell(MapNode material)
    {
        var entries = new List<Entry>();
        foreach (Entry written in material.Entries)
        {
            string key = written.Key switch { "color" => "_Color", "texture" => "_MainTex", var other => other };
            Entry entry = written with { Key = key };
            if (key.StartsWith('_'))
                entry = new Entry(ListFor(entry), MapNode.Of(key, entry.Value), entry.Place);
            MapNode.Put(entries, entry);
        }

        return material with { All = entries };
    }

    /// <summary>
    /// The first match wins: '_TintColor' with four numbers is a colour, while '_MainTex_ST' with
    /// four numbers is a vector.
    /// </summary>
    private static string ListFor(Entry property) =>
        property.Key.Contains("Color", StringComparison.OrdinalIgnoreCase) ? "colors"
        : property.Key.EndsWith("Tex", StringComparison.Ordinal) ? "textures"
        : property.Value is ListNode ? "vectors"
        : "floats";
}
