using System.Buffers.Text;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Foundation;

/// <summary>The player's persistent records: preferences whose names and values are both encrypted.</summary>
public static class EncodeConfig
{
    // The cipher takes eight bytes each, so any other setting is refused in favour of the built-in one. An entry can
    // be read only with the values it was written with.
    private const int CipherBytes = 8;
    private const string CipherRule = " of eight bytes in UTF-8, such as eight plain letters or digits";

    // The cipher refuses a key that would leave its text as good as plain, which takes only control characters.
    private const string KeyRule =
        " of eight bytes in UTF-8 that the cipher takes, such as eight plain letters or digits";

    /// <summary>The settings that hold the cipher's key and vector.</summary>
    public const string KeySetting = "storeKey", VectorSetting = "storeVector";

    private static string Key => Settings.Get(KeySetting, "73916042", IsCipherKey, KeyRule);

    private static string Vector => Settings.Get(VectorSetting, "90817263", IsCipherSized, CipherRule);

    /// <summary>
    /// Checks the stored records before any is read (see <see cref="Preferences.Recover"/>). A store that holds
    /// records, but none under any of the <paramref name="landmarks"/>, was enciphered with another key or vector
    /// than those in force: it is no damage, is left as it is, and the log names the settings.
    /// </summary>
    /// <param name="landmarks">Names of records of which every store that the game has written holds some.</param>
    /// <param name="isPossible">
    /// Whether a record that reads whole, by its name and value, holds only what the game can have written; one that
    /// does not is damage like any other.
    /// </param>
    public static PreferenceRecovery Recover(
        IReadOnlyCollection<string> landmarks, Func<string, string, bool>? isPossible = null)
    {
        // Damage spares some names, while another key or vector changes every one.
        var stored = landmarks.Select(Encrypt).ToHashSet();
        Func<string, object, bool> isSound = isPossible is null
            ? IsSound
            : (name, value) => !HasRecordShape(name)
                || Whole(name, value) is var (key, text) && isPossible(key, text);
        var recovery = Preferences.Recover(isSound, IsRecord, values =>
            values.Keys.Any(HasRecordShape) && !values.Keys.Any(stored.Contains));
        if (recovery == PreferenceRecovery.Foreign)
        {
            Log.Warning($"The saved progress does not read with the {KeySetting} and {VectorSetting} that "
                + $"{SettingsFile.FileName} gives, or the built-in ones where it gives none: they are not those it "
                + "was saved with. Put those back, and it reads again.");
        }
        return recovery;
    }

    /// <summary>Stores a record; null is stored as the empty text.</summary>
    public static void setConfig(string key, string? values) =>
        Preferences.SetString(Encrypt(key), Encrypt(values ?? ""));

    /// <summary>Stores a record that is already in UTF-8.</summary>
    public static void setConfig(string key, ReadOnlySpan<byte> utf8Values) =>
        Preferences.SetString(Encrypt(key), SystemSafety.Utf8EncryptByDES(utf8Values, Key, Vector));

    /// <summary>The record, or the default when there is none. A damaged entry is logged and counts as none.</summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static string? getConfig(string key, string? defaultValue = "")
    {
        var name = Encrypt(key);
        if (!Preferences.Has(name))
            return defaultValue;
        var stored = Preferences.GetString(name, "");
        if (Base64.IsValid(stored)
            && SystemSafety.TryDecryptByDES(Convert.FromBase64String(stored), Key, Vector, out var value))
            return value;
        EngineLog.Info(SystemSafety.DecryptError + stored);
        return defaultValue;
    }

    /// <summary>
    /// Whether a stored preference, as the store holds it, reads back whole. One whose name has not the shape of a
    /// record's passes, being a plain setting; a record passes when its name decrypts to a name that encrypts back to
    /// it, and its value decrypts to clean text that parses if it is JSON.
    /// </summary>
    public static bool IsSound(string name, object stored) => !HasRecordShape(name) || Whole(name, stored) is not null;

    /// <summary>The name and value of a stored record that reads back whole; null when it does not.</summary>
    private static (string Key, string Value)? Whole(string name, object stored)
    {
        if (!TryKeyOf(name, out var key) || stored is not string text || !Base64.IsValid(text)
            || !SystemSafety.TryDecryptByDES(Convert.FromBase64String(text), Key, Vector, out var value)
            || value.Contains('\uFFFD'))
            return null;
        if (value is not ['{', ..] and not ['[', ..])
            return (key, value);
        try
        {
            using var parsed = JsonDocument.Parse(value);
            return (key, value);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Whether a stored preference's name is that of a record: the encryption of a name.</summary>
    public static bool IsRecord(string name) => HasRecordShape(name) && TryKeyOf(name, out _);

    // The key that a name of a record's shape is the encryption of, when its decryption encrypts back to it.
    private static bool TryKeyOf(string name, [NotNullWhen(true)] out string? key) =>
        SystemSafety.TryDecryptByDES(Convert.FromBase64String(name), Key, Vector, out key) && Encrypt(key) == name;

    // A record's name is Base64 of whole cipher blocks; a plain setting's name, such as "Setting.SoundMuted", never is.
    private static bool HasRecordShape(string name) =>
        Base64.IsValid(name, out var bytes) && bytes > 0 && bytes % CipherBytes == 0;

    public static void clearConfig(string key) => Preferences.Delete(Encrypt(key));

    public static void setInt(string key, int values) => setConfig(key, values.ToString(CultureInfo.InvariantCulture));

    public static int getInt(string key, int defaultValue = 0) =>
        int.TryParse(getConfig(key), CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    private static bool IsCipherSized(string text) => Encoding.UTF8.GetByteCount(text) == CipherBytes;

    private static bool IsCipherKey(string text) => IsCipherSized(text)
        && Encoding.UTF8.GetBytes(text) is var key && !DES.IsWeakKey(key) && !DES.IsSemiWeakKey(key);

    private static string Encrypt(string text)
    {
        // The cipher answers a missing input with one fixed text, under which all records would collide.
        ArgumentNullException.ThrowIfNull(text);
        return SystemSafety.StringEncryptByDES(text, Key, Vector);
    }
}
