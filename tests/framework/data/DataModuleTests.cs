/*
 * Checks the settings, configuration, data table and localization modules, mostly without loading
 * a real asset. Tests call a module's LoadCallbacks.Success directly, as if an asset had arrived,
 * or pass text straight to Parse. Load results come back as events that are delivered at the next
 * Step, so the lists made by Listen are compared only after it. The constructor adds the modules
 * and launches them before each test case.
 */
using Foundation;
using static Veloria.Tests.Framework.Damage;
using SampleRow = Veloria.Tests.Framework.TableTests.SampleRow;

namespace Veloria.Tests.Framework;

public sealed class DataModuleTests : ResourceTest
{
    private const string Dictionary = """
        <Dictionaries>
          <Dictionary Language="English" Font="plain"><String Key="a" Value="one {0}" /></Dictionary>
          <Dictionary Language="French" Font="fancy"><String Key="a" Value="un &amp; {0}" /></Dictionary>
        </Dictionaries>
        """;

    public DataModuleTests()
    {
        Add<SettingMod>();
        Add<ConfigMod>();
        Add<DataTableMod>();
        Add<LocalizationMod>();
        Launch();
    }

    [Fact]
    public void A_table_load_reports_success_only_when_a_table_was_made()
    {
        var failures = Listen((DataTableMod.LoadFailureEventArgs args) => (args.Message, args.UserData));
        var successes = Listen((DataTableMod.LoadSuccessEventArgs args) => (args.Duration, args.UserData));
        // Plays the part of the resource loader: 2 is the reported duration, and the caller number
        // travels in LoadData to come back as UserData.
        void Arrive(string hex, int caller) => Mod.DataTable.LoadCallbacks.Success!(
            "table", new TextAsset(Hex(hex)), 2, new DataTableMod.LoadData(typeof(SampleRow), caller));

        Arrive("000000", 1);
        ExpectLogged("Bytes is too small");
        Assert.Null(Mod.DataTable.Get<SampleRow>());
        // One row of 14 bytes, its own two length bytes included: id 5, two empty strings of
        // length 2 and the float 1.
        Arrive("00000001 000E 00000005 0002 0002 3F800000", 2);
        Arrive("00000000", 3);
        ExpectLogged("Already exist data table");
        // The table exists already, so this load succeeds without an asset and reports a duration
        // of 0.
        Mod.DataTable.Load<SampleRow>("table", 4);
        // Nothing has arrived yet, as the events wait for the next step.
        Assert.Empty(successes);

        Step();
        var message = $"{typeof(SampleRow).FullName} create failure.";
        Assert.Equal([(message, 1), (message, 3)], failures);
        Assert.Equal([(2, 2), (0, 4)], successes);
        Assert.Equal(1, Mod.DataTable.Get<SampleRow>()![5]!.Volume);
    }

    [Fact]
    public void Each_text_module_reports_through_its_own_events()
    {
        var configs = Listen((ConfigMod.LoadFailureEventArgs args) => args.Message);
        var failures = Listen((LocalizationMod.LoadFailureEventArgs args) => args.Message);
        var successes = Listen((LocalizationMod.LoadSuccessEventArgs args) => args.AssetName);
        Mod.Config.LoadCallbacks.Success!("c", new TextAsset("one column"), 0, null);
        Mod.Localization.LoadCallbacks.Success!("d", new object(), 0, null);
        // The byte order mark in front must not stop the XML from being parsed.
        Mod.Localization.LoadCallbacks.Success!("e", new TextAsset('\uFEFF' + Dictionary), 0, null);

        Step();
        Assert.Equal(["Config asset 'c' parse failure."], configs);
        Assert.Equal(["Dictionary asset 'd' is invalid."], failures);
        Assert.Equal(["e"], successes);
    }

    /// <summary>
    /// A line has four columns parted by tabs, the second being the name and the fourth the value;
    /// CR, LF and CRLF all end a line. In the third case the repeated a is refused and its first
    /// value 1 stays. In the fourth the second line fails and ends the parse, so c is not added and
    /// the count is 1.
    /// </summary>
    [Theory]
    [InlineData("# note\n\n  \r\n", true, 0)]
    [InlineData("x\ta\t\t1\rx\ta\t\t2\r\nx\tb\t\t3\n", true, 2)]
    [InlineData("x\ta\t\t1\nx\tb\t\t2\nx\ta\t\t3", false, 2)]
    [InlineData("x\ta\t\t1\n\tb\tnote\t2\nx\tc\t\t3", false, 1)]
    public void A_configuration_fails_on_a_wrong_column_count_or_a_last_duplicate(string text, bool parsed, int count)
    {
        Assert.Equal((parsed, count), (Mod.Config.Parse(text), Mod.Config.Count));
        Assert.Equal(count > 0 ? 1 : 5, Mod.Config.GetInt("a", 5));
    }

    [Fact]
    public void A_configuration_value_reads_as_every_kind()
    {
        var config = Mod.Config;
        config.Parse("x\tflag\t\tTRUE\nx\tspeed\t\t1.5");
        // A default stands in only for a missing name: "TRUE" read as an integer gives 0, not 9,
        // and "1.5" read as a flag gives false, not true.
        Assert.Equal((true, 0, "TRUE"), (config.GetBool("flag"), config.GetInt("flag", 9), config.GetString("flag")));
        Assert.Equal((false, 1.5f), (config.GetBool("speed", true), config.GetFloat("speed")));
    }

    [Theory]
    [InlineData(SystemLanguage.Unknown, "", "plain", "one 5")]
    [InlineData(SystemLanguage.French, "", "fancy", "un & 5")]
    [InlineData(SystemLanguage.English, "French", "fancy", "un & 5")]
    public void Texts_are_in_the_chosen_language_or_else_the_devices(
        SystemLanguage device, string chosen, string font, string text)
    {
        Device.Facts.Language = device;
        Mod.Setting.SetString(SettingKey.Language, chosen);
        // OnInit picks the language, so the device and the setting must be prepared before it, and
        // Parse, which takes only the matching dictionary, must follow it. An unknown device
        // language falls back to English.
        Mod.Localization.OnInit();
        Assert.True(Mod.Localization.Parse(Dictionary));
        Assert.Equal((font, text), (Mod.Localization.FontName, Mod.Localization.Get("a", 5)));
    }

    [Fact]
    public void Faulty_dictionaries_and_lookups_say_what_is_wrong()
    {
        var texts = Mod.Localization;
        texts.Parse(Dictionary);
        Assert.Equal(("one {0}", "<NoKey>b"), (texts.Get("a"), texts.Get("b", 1)));
        // With arguments given, even an empty array, the text is formatted; {0} then has no value,
        // and the error text is returned instead of an exception.
        Assert.StartsWith("<Error>a,one {0},", texts.Get("a", []));

        // A second parse adds to the texts already held, so the same key collides.
        Assert.False(texts.Parse(Dictionary));
        ExpectLogged("Can not add raw string with key 'a'");
        Assert.False(texts.Parse("<Other />"));
        Assert.False(texts.Parse("""<!DOCTYPE Dictionaries [<!ENTITY e "x">]><Dictionaries />"""));
        ExpectLogged("Can not parse dictionary");
    }

    [Fact]
    public void Settings_keep_flags_as_integers_and_objects_as_json()
    {
        Mod.Setting.SetInt("flag", 5);
        Mod.Setting.SetObject("spot", new Spot { X = 3 });
        // A nonzero integer other than 1 also reads as true.
        Assert.True(Mod.Setting.GetBool("flag") && Mod.Setting.GetBool("missing", true));
        Assert.Equal(3, Mod.Setting.GetObject<Spot>("spot").X);
        Assert.Equal(4, Mod.Setting.GetObject("missing", new Spot { X = 4 }).X);
    }

    private struct Spot
    {
        public int X;
    }
}
