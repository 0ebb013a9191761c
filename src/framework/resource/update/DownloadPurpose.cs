namespace Foundation;

/// <summary>What a download serves, which decides what its arrival and its failure lead to.</summary>
internal enum DownloadPurpose
{
    /// <summary>The content in force needs it, with nothing to fall back on: a failure is the player's to hear of.</summary>
    Needed,

    /// <summary>
    /// The downloaded list in force needs it: it is used as it comes, and its failure sets that list aside for the
    /// shipped content until a later start.
    /// </summary>
    InForceUpdate,

    /// <summary>Newer content waits for it: it is kept in its file, and is not used before that content takes effect.</summary>
    Newer,
}
