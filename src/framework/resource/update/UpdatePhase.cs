namespace Foundation;

/// <summary>Where the update of a start stands, whatever newer content's own state.</summary>
internal enum UpdatePhase
{
    /// <summary>The start's own bundle check runs: its end tells what it found, and what is to be fetched.</summary>
    Checking,

    /// <summary>The check has ended: the update fetches what it found lacking, or has ended.</summary>
    Updating,

    /// <summary>
    /// The bundles are checked again while the update is under way, by a list that has just taken effect or been set
    /// aside: the end of that check ends the update, or fetches what that list lacks.
    /// </summary>
    Settling,
}
