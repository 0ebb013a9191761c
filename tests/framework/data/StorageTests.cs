/*
 * Checks what is kept on the player's device: EncodeConfig, which encrypts names and values into
 * Preferences, the recovery copy of the Preferences file, and the helpers for digests, RSA and
 * exclusive or. The encryption tests look at the raw entry under StoredName as well as at the
 * value read back, so both directions are held to fixed bytes. Restart stands for quitting and
 * launching again, with other settings or with the same data folder.
 */
using Foundation;
using static Veloria.Tests.Framework.Damage;

namespace Veloria.Tests.Framework;

public sealed class StorageTests : WorldTest
{
    // From `openssl enc -des-cbc -base64` with the default key and vector.
    private const string Name = "APPLAUNCHCOUNT", StoredName = "3p2d9+PB7mjtcuTdumlUoA==";

    /// <summary>
    /// DES works in blocks of eight bytes and pads the last one: "-5" fills one block, while the 13
    /// letters of the third case are 15 bytes in UTF-8 and fill two. Text that is not a number
    /// gives the default 7.
    /// </summary>
    [Theory]
    [InlineData("-5", "2ryeZr/aRkc=", -5)]
    [InlineData("", "Nj2YFFk+ZkI=", 7)]
    [InlineData("héllo wörld!!", "bWAJSjrx2OsIrQXveI962A==", 7)]
    public void A_record_is_stored_with_its_name_and_value_encrypted(string value, string stored, int number)
    {
        EncodeConfig.setConfig(Name, System.Text.Encoding.UTF8.GetBytes(value));
        Assert.Equal(stored, Preferences.GetString(StoredName));
        // The overloads for bytes and for text must store the same entry.
        EncodeConfig.setConfig(Name, value);
        Assert.Equal(stored, Preferences.GetString(StoredName));
        Assert.Equal((value, number), (EncodeConfig.getConfig(Name, "none"), EncodeConfig.getInt(Name, 7)));

        EncodeConfig.clearConfig(Name);
        Assert.Equal("none", EncodeConfig.getConfig(Name, "none"));
        Assert.Empty(Logged);
    }

    /// <summary>
    /// The entries fail at different stages: three bytes are no whole block, eight bytes are one
    /// but do not decrypt to a valid text, and the third is not Base64.
    /// </summary>
    [Theory]
    [InlineData("AAAA")]
    [InlineData("AAAAAAAAAAA=")]
    [InlineData("not Base64!")]
    [InlineData("")]
    public void A_damaged_entry_gives_the_default_and_is_left_alone(string stored)
    {
        Preferences.SetString(StoredName, stored);
        Assert.Equal(("none", 7), (EncodeConfig.getConfig(Name, "none"), EncodeConfig.getInt(Name, 7)));
        ExpectLogged("String Decrypt By DES is error!!!! : " + stored);
        // Reading must not delete or overwrite an entry it cannot decrypt.
        Assert.Equal(stored, Preferences.GetString(StoredName));
    }

    [Fact]
    public void The_key_comes_from_the_settings_and_a_bad_one_never_exposes_the_text()
    {
        Restart(new WorldOptions { Settings = new SettingsFile("""{ "storeKey": "12345678" }""") });
        EncodeConfig.setConfig("secret", "secret");
        Assert.Equal("secret", EncodeConfig.getConfig("secret"));
        Assert.False(Preferences.Has("secret") || Preferences.Has(StoredName));

        Assert.Throws<ArgumentException>(() => SystemSafety.StringEncryptByDES("secret", "short", "12345678"));
        // A null key gives a fixed error text, whereas a key of the wrong length throws; both log
        // the same message, hence the count of 2 below.
        Assert.Equal("DES加密出错", SystemSafety.StringEncryptByDES("secret", null, "12345678"));
        Assert.Equal(2, Logged.Count(entry => entry.Message == "String Encrypt By DES is error!!!! : "));
    }

    /// <summary>
    /// The key must be eight bytes, not eight letters: the umlauts take 16. The last two cases have
    /// the right length, but DES rejects weak and semi-weak keys. Their escapes are verbatim in C#
    /// and decoded by the JSON reader.
    /// </summary>
    [Theory]
    [InlineData("storeKey", "abc")]
    [InlineData("storeKey", "ÄÖÜäöüßé")]
    [InlineData("storeVector", "")]
    [InlineData("storeKey", @"\u0001\u0001\u0001\u0001\u0001\u0001\u0001\u0001")]
    [InlineData("storeKey", @"\u0000\u001f\u0000\u001f\u0000\u000e\u0000\u000e")]
    public void A_key_that_the_cipher_cannot_take_is_named_once_and_the_built_in_one_used(string setting, string value)
    {
        Restart(new WorldOptions { Settings = new SettingsFile($$"""{ "{{setting}}": "{{value}}" }""") });

        EncodeConfig.setConfig(Name, "-5");
        // The same bytes as under the built-in key and vector, which shows that the fallback was
        // used.
        Assert.Equal("2ryeZr/aRkc=", Preferences.GetString(StoredName));
        Assert.Equal(-5, EncodeConfig.getInt(Name));
        // Writing and reading both need the key, yet the faulty setting is reported once.
        Assert.Single(Logged);
        ExpectLogged($"settings.json: \"{setting}\" must be a text in quotes of eight bytes in UTF-8", LogKind.Error);
    }

    [Fact]
    public void A_game_that_quits_before_its_held_store_is_checked_keeps_what_it_set_and_leaves_the_good_copy()
    {
        using var folder = new TempFolder();
        var options = new WorldOptions { DataFolder = folder.Path };
        // Two launches set 1 and then 2. After the third launch the main file holds 2 and the good
        // copy is still one value behind, at 1.
        foreach (int volume in (int[])[1, 2])
        {
            Restart(options);
            Preferences.SetInt("volume", volume);
        }
        Restart(options);
        var good = File.ReadAllText(folder["prefs.json.good"]);
        Assert.Contains("\"volume\": 1", good);

        // The launch holds the store, sets a value, and quits before any check.
        Preferences.HoldUntilRecovered();
        Preferences.SetInt("volume", 3);
        Preferences.Save();
        Step();
        // Neither Save nor a step writes while the store is held, so 3 reaches the file only when
        // the game quits.
        Assert.Contains("\"volume\": 2", File.ReadAllText(folder["prefs.json"]));
        Restart(options);

        Assert.Equal(3, Preferences.GetInt("volume"));
        Assert.Equal(good, File.ReadAllText(folder["prefs.json.good"]));
    }

    [Fact]
    public void Digests_key_pairs_and_exclusive_or_work()
    {
        const string DigestOfAbc = "kAFQmDzST7DWlj99KOF/cg==";
        using var folder = new TempFolder();
        var path = folder["file"];
        Assert.Equal("", SystemSafety.PathEncryptToStringByMD5(path, 2));
        File.WriteAllText(path, "abc");
        Assert.Equal(DigestOfAbc, SystemSafety.PathEncryptToStringByMD5(path, 2));
        Assert.Equal(DigestOfAbc, SystemSafety.StringEncryptByMD5("abc"));

        Assert.Equal("é", SystemSafety.StringDecryptByRSA(SystemSafety.StringEncryptByRSA("é", "pair"), "pair"));

        Assert.Equal(Hex("111313"), EncryptUtility.GetXorBytes(Hex("101112"), [1, 2]));
        // Only the first 220 of the 300 bytes are changed; the source is all zeros, so the changed
        // ones can be counted as ones.
        Assert.Equal(220, EncryptUtility.GetQuickXorBytes(new byte[300], [1])!.Count(value => value == 1));
    }
}
