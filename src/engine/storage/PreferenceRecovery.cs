namespace Veloria.Engine;

/// <summary>What became of the stored preferences when a damaged file was found at the start.</summary>
public enum PreferenceRecovery
{
    /// <summary>The store was sound, or there was none.</summary>
    None,

    /// <summary>The store was damaged, and the last good copy took its place.</summary>
    Restored,

    /// <summary>No sound copy was left: only the values that could still be read were kept.</summary>
    Reset,

    /// <summary>
    /// The store is whole, but none of its records reads: they were written under other settings of the store. The
    /// files are left as they are, and the values live in memory only until the game ends.
    /// </summary>
    Foreign,
}
