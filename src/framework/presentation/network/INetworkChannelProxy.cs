using System.IO;

namespace Foundation;

/// <summary>The protocol of a channel: it turns packets into bytes and back, and sends the heartbeat.</summary>
/// <remarks>The two deserialising calls run on a worker thread. They may use the reference pool.</remarks>
public interface INetworkChannelProxy
{
    int PacketHeaderLength { get; }

    void Init(INetworkChannel channel);

    /// <summary>Tells whether a heartbeat was sent.</summary>
    bool SendHeartBeat();

    /// <summary>The whole packet, header included.</summary>
    byte[]? Serialize(Packet packet);

    /// <summary>The channel makes room for whatever length the header gives, so refuse an absurd one here.</summary>
    IPacketHeader? DeserializePacketHeader(Stream stream, out object? errorData);

    Packet? DeserializePacket(IPacketHeader header, Stream stream, out object? errorData);

    void Destroy();
}
