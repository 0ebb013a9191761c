using System.Diagnostics.CodeAnalysis;

namespace Veloria.Engine;

/// <summary>What the optional <c>settings.json</c> of the data folder says, looked up by key.</summary>
public static class Settings
{
    /// <inheritdoc cref="SettingsFile.Get"/>
    [return: NotNullIfNotNull(nameof(fallback))]
    public static T? Get<T>(string key, T? fallback) => World.Current.Settings.Get(key, fallback);

    /// <inheritdoc cref="SettingsFile.Get{T}(string, T, T, T)"/>
    public static T Get<T>(string key, T fallback, T min, T max) where T : struct, System.Numerics.INumber<T> =>
        World.Current.Settings.Get(key, fallback, min, max);

    /// <inheritdoc cref="SettingsFile.Get{T}(string, T, Func{T, bool}, string)"/>
    public static T Get<T>(string key, T fallback, Func<T, bool> isAllowed, string rule) where T : notnull =>
        World.Current.Settings.Get(key, fallback, isAllowed, rule);
}
