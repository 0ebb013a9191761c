/*
 * Builds one XML element per language, each with the same font and its own texts laid over the
 * English ones.
 */
using System.Xml.Linq;

namespace Veloria.Tool;

/// <summary>Writes the start-up dictionary; a language that lacks a text takes the English one.</summary>
internal static class DictionaryBaker
{
    /// <summary>
    /// The first entry is the fallback for the others, so English must stay in front.
    /// </summary>
    private static readonly string[] Languages =
    [
        "English", "Chinese", "ChineseSimplified", "ChineseTraditional", "Dutch", "French", "German", "Italian",
        "Japanese", "Russian", "Spanish", "Korean",
    ];

    public static string ToXml(MapNode source)
    {
        string font = source.Allow(["font", .. Languages]).Need("font").Text;
        Node english = source.Need(Languages[0]);
        string[] keys = [.. english.Map.Entries.Select(entry => entry.Key)];
        // With five English texts and three French ones, French still gets five strings. A
        // language that is absent altogether is merged from English alone.
        return new XElement("Dictionaries", Languages.Select(language => new XElement(
            "Dictionary",
            new XAttribute("Language", language),
            new XAttribute("Font", font),
            MapNode.Merge(english, source[language] ?? english).Map.Allow(keys).Entries.Select(text =>
                new XElement("String", new XAttribute("Key", text.Key), new XAttribute("Value", text.Value.Text))))))
            .ToString(SaveOptions.DisableFormatting);
    }
}
