namespace Foundation;

/// <summary>A message of a channel. A received one goes back to the reference pool once it has been handled.</summary>
public abstract class Packet : EventArgs
{
    // A packet's id is fixed by the protocol rather than by its class, and it clears its own fields in OnRecycle.
    private protected sealed override void ClearFields() { }
}

/// <summary>The part of fixed length that comes before each packet's body.</summary>
public interface IPacketHeader
{
    /// <summary>The length of the body in bytes; 0 or less means that there is none.</summary>
    int PacketLength { get; }
}

/// <summary>Receives the packets of one id.</summary>
public interface IPacketHandler
{
    int Id { get; }

    void Action(object? sender, Packet packet);
}
