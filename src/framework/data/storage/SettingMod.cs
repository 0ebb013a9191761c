/*
 * Gives typed access to plain settings by passing each call on to the shared Preferences store,
 * holding no values itself. Bools are stored as ints and objects as JSON text, so a key has to be
 * read as the kind it was written as. OnCreate publishes the instance as Mod.Setting.
 */
namespace Foundation;

/// <summary>The module for plain settings, kept unencrypted in the preferences.</summary>
public sealed class SettingMod : ModBase
{
    public void Save() => Preferences.Save();

    public bool Contains(string key) => Preferences.Has(key);

    public void Remove(string key) => Preferences.Delete(key);

    /// <summary>Deletes every preference, the player's encrypted records included.</summary>
    public void RemoveAll() => Preferences.DeleteAll();

    /// <summary>
    /// Any stored number but 0 reads as true.
    /// </summary>
    public bool GetBool(string key, bool defaultValue = false) => GetInt(key, defaultValue ? 1 : 0) != 0;

    public void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public int GetInt(string key, int defaultValue = 0) => Preferences.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => Preferences.SetInt(key, value);

    public float GetFloat(string key, float defaultValue = 0) => Preferences.GetFloat(key, defaultValue);

    public void SetFloat(string key, float value) => Preferences.SetFloat(key, value);

    public string GetString(string key, string defaultValue = "") => Preferences.GetString(key, defaultValue);

    public void SetString(string key, string value) => Preferences.SetString(key, value);

    /// <summary>
    /// A missing key and a stored empty text look the same here, and both give the default.
    /// </summary>
    public object? GetObject(Type type, string key, object? defaultObj = null) =>
        GetString(key) is { Length: > 0 } json ? Json.ToObject(type, json) : defaultObj;

    public T? GetObject<T>(string key, T? defaultObj = default) =>
        GetString(key) is { Length: > 0 } json ? Json.ToObject<T>(json) : defaultObj;

    public void SetObject(string key, object obj) => SetString(key, Json.ToJson(obj) ?? "");

    /// <summary>
    /// The cast picks the non-generic overload; without it the call would bind to this method again
    /// and recurse without end.
    /// </summary>
    public void SetObject<T>(string key, T obj) where T : notnull => SetObject(key, (object)obj);

    internal override void OnTick(float elapseSeconds, float realElapseSeconds)
    {
    }

    protected override void OnCreate() => Mod.Setting = this;
}
