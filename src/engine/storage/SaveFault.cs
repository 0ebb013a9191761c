namespace Veloria.Engine;

/// <summary>Why the store cannot be written: the system's own words, and what the player could do about it.</summary>
internal readonly record struct SaveFault(string Message, SaveFaultCause Cause);
