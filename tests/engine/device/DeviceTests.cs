/*
 * Starts worlds on a temporary folder with a settings.json in it and checks which values the game
 * takes and what it logs. A single bad value is named in the log and its default used, whereas a
 * file that cannot be read in one way stops the start with a StartupException. Messages are looked
 * up in Logged while the world runs, or in the folder's log.txt once that world has ended. The
 * names of the settings are held against the README's table, and the last tests cover the device's
 * id, links and language.
 */
using System.Globalization;

namespace Veloria.Tests.Engine;

public sealed class DeviceTests : WorldTest
{
    [Fact]
    public void Settings_overrule_the_device_and_a_bad_value_names_key_and_file()
    {
        using var folder = new TempFolder();
        // A comment and a trailing comma are accepted, and "carrier" is matched whatever its
        // letter case. The two bad values do not stop the good ones from counting.
        File.WriteAllText(folder["settings.json"], """
            { "reachability": "carrier", "platform": "toaster", // a comment
              "graphicsMemoryMB": 0, "gameServer": "http://127.0.0.1", }
            """);
        Restart(new WorldOptions { DataFolder = folder.Path });
        Step();

        Assert.Equal((Reachability.Carrier, DevicePlatform.AndroidPlayer), (Device.Reachability, Device.Platform));
        Assert.Equal(2048, Device.Facts.GraphicsMemoryMB);
        Assert.Equal(("http://127.0.0.1", 4), (Settings.Get("gameServer", ""), Settings.Get("absent", 4)));
        ExpectLogged($"{folder["settings.json"]}: \"platform\" must be one of AndroidPlayer");
        ExpectLogged($"{folder["settings.json"]}: \"graphicsMemoryMB\" must be a whole number from 1 to 16777216");

        // Restarting without options reads the same folder again. This time the file as a whole
        // cannot be parsed, so there is no single value to replace and the start fails.
        File.WriteAllText(folder["settings.json"], "{\n oops }");
        Assert.Contains("settings.json, line 2", Assert.Throws<StartupException>(() => Restart()).Message);
    }

    /// <summary>
    /// A misspelt key is reported with the known name closest to it. The null case puts a folder
    /// where the file should be, which is logged and does not stop the start.
    /// </summary>
    [Theory]
    [InlineData("""{ "advertSeconds": 99999999999 }""", "\"advertSeconds\" must be a number from 0 to 60; it is ignored.")]
    [InlineData("""{ "advertSeconds": "soon" }""", "\"advertSeconds\" must be a number from 0 to 60; it is ignored.")]
    [InlineData("""{ "advertSecond": 5 }""", "\"advertSecond\" is no setting and is ignored. Did you mean \"advertSeconds\"?")]
    [InlineData("""{ "AUDIOLATENCYMS": 40, "reachabilty": "None" }""", "Did you mean \"reachability\"?")]
    [InlineData("""{ "memoryMB": -1 }""", "\"memoryMB\" must be a whole number from 1 to 16777216; it is ignored.")]
    [InlineData("""{ "graphicsMemoryMB": 1e9 }""", "\"graphicsMemoryMB\" must be a whole number from 1 to 16777216")]
    [InlineData(null, "settings.json is a folder, where the game reads its settings from a file; the defaults")]
    public void A_setting_out_of_range_or_unknown_is_named_in_one_line_and_the_default_used(string? json, string logged)
    {
        using var folder = new TempFolder();
        if (json is null)
            Directory.CreateDirectory(folder["settings.json"]);
        else
            File.WriteAllText(folder["settings.json"], json);
        Restart(new WorldOptions { DataFolder = folder.Path });

        Assert.Equal(3f, Settings.Get("advertSeconds", 3f, min: 0f, max: 60f));
        Assert.Equal(Reachability.LocalNetwork, Device.Reachability);
        Assert.Equal((8192, 2048), (Device.Facts.MemoryMB, Device.Facts.GraphicsMemoryMB));
        Step();
        // Looked up after both the start and the reader have met the value, so a second report of
        // the same fault would fail here.
        Assert.Single(Logged, entry => entry.Message.Contains(logged));
        ExpectLogged(logged);
    }

    // Each key that has a range, just outside it on either side, with its range and what its reader falls back on.
    public static TheoryData<string, string, double, double, double> OutOfRange => new()
    {
        { "audioLatencyMs", "-1", 0, SettingsFile.MostAudioLatencyMs, 30 },
        { "audioLatencyMs", $"{SettingsFile.MostAudioLatencyMs + 1}", 0, SettingsFile.MostAudioLatencyMs, 30 },
        { "memoryMB", "0", 1, DeviceFacts.MostMemoryMB, 8192 },
        { "memoryMB", $"{DeviceFacts.MostMemoryMB + 1}", 1, DeviceFacts.MostMemoryMB, 8192 },
        { "graphicsMemoryMB", "-5", 1, DeviceFacts.MostMemoryMB, 2048 },
        { "advertSeconds", "-0.5", 0, SettingsFile.MostAdvertSeconds, 3 },
        { "advertSeconds", "60.5", 0, SettingsFile.MostAdvertSeconds, 3 },
    };

    /// <summary>
    /// The check as the game starts, before any reader has asked for the value: the engine reads neither the speakers'
    /// latency nor the advert's length, so only this check can have named them here.
    /// </summary>
    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void A_value_out_of_its_range_is_named_as_the_game_starts_and_the_default_taken(
        string key, string value, double min, double max, double fallback)
    {
        using var folder = new TempFolder();
        // With two dollar signs only double braces are filled in, and the single ones stay as
        // JSON.
        File.WriteAllText(folder["settings.json"], $$"""{ "{{key}}": {{value}} }""");
        Restart(new WorldOptions { DataFolder = folder.Path });
        Step();
        var named = $"{folder["settings.json"]}: \"{key}\" must be ";
        // The invariant culture keeps the numbers as the message writes them, whatever the
        // machine's language.
        var rule = string.Create(CultureInfo.InvariantCulture, $" from {min} to {max}; it is ignored.");
        Assert.Single(Logged, entry => entry.Message.StartsWith(named) && entry.Message.EndsWith(rule));

        // The two memory sizes are read through the device's facts, the others through Settings
        // with the fallback and range of the case.
        double read = key switch
        {
            "memoryMB" => Device.Facts.MemoryMB,
            "graphicsMemoryMB" => Device.Facts.GraphicsMemoryMB,
            _ => Settings.Get(key, fallback, min, max),
        };
        Assert.Equal(fallback, read);
        // Ends the world that used the folder. Its log has to hold the message once, although the
        // value has been read since the start.
        Restart(new WorldOptions());
        Assert.Single(File.ReadAllLines(folder["log.txt"]), line => line.Contains(named));
        ClearLog();
    }

    // A value of a kind that its reader does not take, for each key of the README's table.
    private static readonly Dictionary<string, string> WrongKinds = new()
    {
        ["audioLatencyMs"] = "\"30\"",
        ["contentServer"] = "5",
        ["language"] = "2",
        ["platform"] = "[]",
        ["reachability"] = "true",
        ["gameServer"] = "{}",
        ["testGameServer"] = "1",
        ["gameId"] = "\"7\"",
        ["memoryMB"] = "1.5",
        ["graphicsMemoryMB"] = "\"a lot\"",
        ["adverts"] = "\"yes\"",
        ["advertSeconds"] = "\"3\"",
        ["reportCollector"] = "false",
        ["feedbackPage"] = "[\"x\"]",
        ["feedbackCollector"] = "2",
        ["feedbackAppId"] = "\"app\"",
        ["supportMail"] = "3",
        ["termsPage"] = "4",
        ["privacyPage"] = "5",
        ["advertChoicesPage"] = "6",
        ["advertOptOutPage"] = "7",
        ["socialPage"] = "8",
        ["otherAppPage1"] = "9",
        ["otherAppPage2"] = "10",
        ["consentEnforced"] = "1",
        ["gamecommon_config"] = "{\"m_isOpenScreenPlugin\": 0}",
        ["storeKey"] = "12345678",
        ["storeVector"] = "90817263",
        ["adNetworkAppId"] = "11",
        ["adNetworkKey"] = "12",
        ["attributionKey"] = "13",
    };

    /// <summary>
    /// Gives one case for each key in the README. A key that WrongKinds lacks would make its case
    /// throw at the lookup.
    /// </summary>
    public static TheoryData<string> ReadmeKeys() => [.. ReadmeSettings()];

    /// <summary>
    /// A new setting has to go into the README's table, SettingsFile.Keys and WrongKinds alike, or
    /// this fails. Both sides are sorted, so the order in which they list the keys is free.
    /// </summary>
    [Fact]
    public void The_settings_are_those_of_the_readme()
    {
        Assert.Equal(ReadmeSettings().Order(), SettingsFile.Keys.Order());
        Assert.Equal(ReadmeSettings().Order(), WrongKinds.Keys.Order());
    }

    [Theory]
    [MemberData(nameof(ReadmeKeys))]
    public void A_value_of_the_wrong_kind_is_named_in_the_log_as_the_game_starts(string key)
    {
        using var folder = new TempFolder();
        // The value is put in as raw JSON, so the quotes and brackets in WrongKinds are part of
        // it.
        File.WriteAllText(folder["settings.json"], $$"""{ "{{key}}": {{WrongKinds[key]}} }""");
        Restart(new WorldOptions { DataFolder = folder.Path });
        // Nothing has asked for the value between the two starts, so the message has to come from
        // the start itself.
        Restart(new WorldOptions());

        var named = $"settings.json: \"{key}\" must be ";
        Assert.Single(File.ReadAllLines(folder["log.txt"]), line => line.Contains(named));
        ClearLog();
    }

    // The first column of the table under "Your data and settings": one key or several, each in backticks.
    private static IEnumerable<string> ReadmeSettings()
    {
        // Climbs from the build output to the folder that holds the solution. Run from outside
        // that tree, the climb reaches a null parent and throws.
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Veloria.slnx")))
            root = root.Parent!;
        // Goes to the heading, then to the table's header, skips that row and the rule beneath it,
        // and reads on to the first line that is not a row.
        var lines = File.ReadLines(Path.Combine(root.FullName, "README.md"))
            .SkipWhile(line => line != "## Your data and settings")
            .SkipWhile(line => !line.StartsWith("| Key"))
            .Skip(2)
            .TakeWhile(line => line.StartsWith('|'));
        // Cutting at backticks leaves the quoted text at the odd places: " `a`, `b` " gives " ",
        // "a", ", ", "b" and " ", of which 1 and 3 are kept.
        return lines.SelectMany(line => line.Split('|')[1].Split('`').Where((_, i) => i % 2 == 1));
    }

    /// <summary>
    /// Keys are matched without regard to case, so two spellings leave open which value counts. The
    /// file is refused for that just as for an exact repeat.
    /// </summary>
    [Theory]
    [InlineData("""{ "adverts": true, "Adverts": false }""", "\"adverts\" and \"Adverts\" are one key")]
    [InlineData("""{ "adverts": true, "adverts": false }""", "\"adverts\" is there twice; keep one of them.")]
    [InlineData("""{ "storeKey": "hidden-1", "StoreKey": "hidden-2" }""", "\"storeKey\" and \"StoreKey\" are one key")]
    [InlineData("[1]", "settings.json, line 1: not a valid JSON object.")]
    [InlineData("{\n oops }", "settings.json, line 2: not a valid JSON object.")]
    public void A_settings_file_that_cannot_be_taken_one_way_is_refused_and_the_log_says_why(string json, string refusal)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder["settings.json"], json);
        World.Dispose();

        Assert.Contains(refusal, Assert.Throws<StartupException>(() => Restart(new WorldOptions { DataFolder = folder.Path })).Message);
        Assert.Contains(refusal, File.ReadAllText(folder["log.txt"]));
        // This bears on the storeKey case: the message has to name the keys without printing their
        // values.
        Assert.DoesNotContain("hidden-", File.ReadAllText(folder["log.txt"]));
    }

    [Fact]
    public void A_real_machine_keeps_its_id_from_run_to_run()
    {
        using var folder = new TempFolder();
        // Both runs use one folder, so the second can find what the first left there. A single
        // distinct entry means that the ids are equal.
        string[] ids = [IdOfANewRun(), IdOfANewRun()];
        // The world has to end before the folder is removed at the close of the method.
        World.Dispose();

        Assert.Equal(32, Assert.Single(ids.Distinct()).Length);

        string IdOfANewRun()
        {
            Restart(new WorldOptions { DataFolder = folder.Path, Device = DeviceFacts.OfThisMachine() });
            return Device.Id;
        }
    }

    /// <summary>
    /// A space is escaped, and an escape that is already there is not escaped again. A file link, a
    /// path, an option and an empty text do not reach the opener.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/a b", "https://example.org/a%20b")]
    [InlineData("mailto:help@example.org?subject=Hi%20there", "mailto:help@example.org?subject=Hi%20there")]
    [InlineData("file:///bin/sh", null)]
    [InlineData("/bin/sh", null)]
    [InlineData("--help", null)]
    [InlineData("", null)]
    public void Only_web_and_mail_links_are_opened(string address, string? expected)
    {
        string? opened = null;
        // Takes the place of the real opener, so nothing is launched and a refused link leaves the
        // variable null.
        Device.Facts.LinkOpener = link => opened = link.AbsoluteUri;

        Device.OpenLink(address);

        Assert.Equal(expected, opened);
    }

    /// <summary>
    /// A locale may carry an encoding after the dot or come without one. C, which names no
    /// language, still has to give one.
    /// </summary>
    [Theory]
    [InlineData("C.UTF-8", 10)]
    [InlineData("de_AT.UTF-8", 15)]
    [InlineData("zh_TW", 41)]
    [InlineData("pt_BR", 42)]
    public void A_locale_gives_a_language(string locale, int language) =>
        Assert.Equal(language, (int)DeviceFacts.LanguageOf(locale));
}
