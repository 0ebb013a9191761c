using System.Diagnostics.CodeAnalysis;

namespace Veloria.Engine;

/// <summary>The player's persistent integers, floats and texts, under case-sensitive keys.</summary>
/// <remarks>A set is a memory write; the store reaches the disk by itself. A key holds one value of one kind.</remarks>
public static class Preferences
{
    private static PreferenceStore Store => World.Current.Preferences;

    public static bool Has(string key) => Store.Find(key) is not null;

    public static int GetInt(string key, int fallback = 0) => Store.Find(key) is int value ? value : fallback;

    public static float GetFloat(string key, float fallback = 0) => Store.Find(key) is float value ? value : fallback;

    [return: NotNullIfNotNull(nameof(fallback))]
    public static string? GetString(string key, string? fallback = "") => Store.Find(key) as string ?? fallback;

    public static void SetInt(string key, int value) => Store.Set(key, value);

    public static void SetFloat(string key, float value) => Store.Set(key, value);

    public static void SetString(string key, string? value) => Store.Set(key, value ?? "");

    public static void Delete(string key) => Store.Delete(key);

    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>
    /// Checks every stored value before the game reads any: a store with one that fails the check, or without one
    /// that its last good copy holds and that <paramref name="isKept"/> names, is damaged as a whole and gives way to
    /// that copy. Call it before anything is set, or hold the store until then (<see cref="HoldUntilRecovered"/>), so
    /// that no write can carry a damaged state over the good copy.
    /// </summary>
    /// <remarks>
    /// A store that <paramref name="isForeign"/> names, written under other settings of the store, is no damage: it
    /// and its copy are left as they are, and nothing is saved while this game runs.
    /// </remarks>
    /// <param name="isKept">Whether a value's name is one that only damage takes away once it has been written.</param>
    /// <param name="isForeign">Whether a whole store was written under other settings of the store.</param>
    public static PreferenceRecovery Recover(
        Func<string, object, bool> isSound, Func<string, bool> isKept,
        Func<IReadOnlyDictionary<string, object>, bool>? isForeign = null) =>
        Store.Recover(isSound, isKept, isForeign ?? (_ => false));

    /// <summary>
    /// Keeps every change in memory, off the disk, until <see cref="Recover"/> has checked the stored values: for a
    /// game whose check needs what it loads first. What is set meanwhile is kept over whichever copy the check chooses,
    /// and written without touching the good copy if the game quits before the check.
    /// </summary>
    public static void HoldUntilRecovered() => Store.HoldUntilRecovered();

    /// <summary>Why the store cannot reach the disk at the moment, in a sentence; null while it can.</summary>
    /// <remarks>The store keeps trying by itself.</remarks>
    public static string? SaveFault => Store.SaveFault;

    /// <summary>What the player could do about <see cref="SaveFault"/>.</summary>
    public static SaveFaultCause SaveFaultCause => Store.SaveFaultCause;

    /// <summary>Has the store written as soon as this frame ends, without the usual wait between writes.</summary>
    public static void Save() => Store.Hurry();
}
