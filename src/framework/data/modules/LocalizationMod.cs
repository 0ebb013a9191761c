using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.IO;
using System.Xml;
using System.Xml.Linq;

namespace Foundation;

/// <summary>Decides the language, and holds the keyed texts of the start-up screens and dialogs.</summary>
public sealed class LocalizationMod : TextMod<LocalizationMod>
{
    private static readonly SystemLanguage[] _supportedLanguage =
    [
        SystemLanguage.English, SystemLanguage.Chinese, SystemLanguage.ChineseSimplified,
        SystemLanguage.ChineseTraditional, SystemLanguage.Dutch, SystemLanguage.French, SystemLanguage.German,
        SystemLanguage.Italian, SystemLanguage.Japanese, SystemLanguage.Russian, SystemLanguage.Spanish,
        SystemLanguage.Korean,
    ];

    private readonly Dictionary<string, string> _dictionaries = [];

    public SystemLanguage Language { get; set; } = SystemLanguage.English;

    public SystemLanguage OsLanguage => Device.Language;

    public string? FontName { get; private set; }

    public int Count => _dictionaries.Count;

    /// <summary>Adds the current language's texts from XML: Dictionaries, Dictionary, String.</summary>
    public override bool Parse(string? text)
    {
        try
        {
            using var reader = XmlReader.Create(new StringReader(text ?? ""));
            var root = XElement.Load(reader);
            return root.Name == "Dictionaries" && root.Elements("Dictionary")
                .Where(dictionary => (string?)dictionary.Attribute("Language") == Language.ToString())
                .All(AddDictionary);
        }
        catch (XmlException error)
        {
            Log.Warning($"Can not parse dictionary '{text}' with exception '{error.Message}\n{error.StackTrace}'.");
            return false;
        }
    }

    /// <summary>Adds a text, unless its key is empty or taken.</summary>
    public bool Add(string? key, string? value)
    {
        if (!string.IsNullOrEmpty(key))
            return _dictionaries.TryAdd(key, value ?? "");
        Log.Warning("The key is invalid.");
        return false;
    }

    public bool Contains([NotNullWhen(true)] string? key) => RequireKey(key) && _dictionaries.ContainsKey(key);

    public bool Remove(string? key) => Contains(key) && _dictionaries.Remove(key);

    public void RemoveAll() => _dictionaries.Clear();

    /// <summary>The text as written; a marker with the key when there is none, and null for an empty key.</summary>
    public string? Get(string? key) => RequireKey(key) ? _dictionaries.GetValueOrDefault(key) ?? $"<NoKey>{key}" : null;

    public string? Get(string? key, params object?[] args)
    {
        if (key is null || !_dictionaries.TryGetValue(key, out var format))
            return Get(key);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, args);
        }
        catch (Exception error) when (error is FormatException or ArgumentNullException)
        {
            return string.Join(',', [$"<Error>{key}", format, .. args ?? [], error.Message]);
        }
    }

    internal override void OnInit()
    {
        base.OnInit();
        var wanted = Mod.Core.Exists() && Mod.Core.EditorMode
            ? Mod.Core.EditorLanguage
            : ChosenLanguage() ?? OsLanguage;
        Language = LanguageIsSupported(wanted) ? wanted : SystemLanguage.English;
    }

    protected override void OnCreate() => Mod.Localization = this;

    private protected override string DescribeFailure(string assetName, string? text) =>
        $"Dictionary asset '{assetName}' {(text is null ? "is invalid" : "parse failure")}.";

    // The language screen stores the choice and quits, so it has to take effect here.
    private static SystemLanguage? ChosenLanguage() =>
        Enum.TryParse(Preferences.GetString(SettingKey.Language, ""), out SystemLanguage chosen) ? chosen : null;

    private static bool LanguageIsSupported(SystemLanguage language) => _supportedLanguage.Contains(language);

    private static bool RequireKey([NotNullWhen(true)] string? key)
    {
        if (!string.IsNullOrEmpty(key))
            return true;
        Log.Error("Key is invalid.");
        return false;
    }

    private bool AddDictionary(XElement dictionary)
    {
        FontName = (string?)dictionary.Attribute("Font");
        if (string.IsNullOrEmpty(FontName))
            Log.Warning("Default font name is invalid.");
        foreach (var entry in dictionary.Elements("String"))
        {
            var key = (string?)entry.Attribute("Key");
            if (Add(key, (string?)entry.Attribute("Value")))
                continue;
            Log.Warning($"Can not add raw string with key '{key}' which may be invalid or duplicate.");
            return false;
        }

        return true;
    }
}
