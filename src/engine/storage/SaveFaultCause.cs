namespace Veloria.Engine;

/// <summary>Why the store cannot be written, as far as a player can do something about it.</summary>
public enum SaveFaultCause
{
    None,

    /// <summary>The disk, or the user's share of it, has no room left.</summary>
    DiskFull,

    /// <summary>The data folder, or the disk that holds it, may not be written to.</summary>
    ReadOnly,

    /// <summary>Anything else, such as a folder that stands where a file of the store belongs.</summary>
    Other,

    /// <summary>The store on disk was written under other settings of the store, and is kept from being overwritten.</summary>
    ForeignStore,
}
