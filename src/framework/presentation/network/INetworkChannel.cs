using System.Net;

namespace Foundation;

public enum IPFamily { Unknown = 0, IPv4 = 1, IPv6 = 2 }

public enum NetworkErrorCode
{
    AddressFamilyError, SocketError, SerializeError, DeserializePacketHeaderError, DeserializePacketError,
    ConnectError, SendError, ReceiveError,
}

/// <summary>A stream of packets over one socket. It throws nothing: every failure arrives as an event.</summary>
public interface INetworkChannel
{
    string Name { get; }

    /// <summary>Whether every received packet restarts the wait for the next heartbeat.</summary>
    bool ResetHeartBeatElapseSeconds { get; set; }

    /// <summary>In seconds; 0 or less switches the heartbeat off.</summary>
    float HeartBeatInterval { get; set; }

    IPFamily IPFamily { get; }
    bool Connected { get; }
    IPAddress? LocalIP { get; }
    int LocalPort { get; }
    IPAddress? RemoteIP { get; }
    int RemotePort { get; }
    int SendPacketCount { get; }
    int ReceivePacketCount { get; }
    int ReceiveBufferSize { get; set; }
    int SendBufferSize { get; set; }
    EventHandler<Packet>? PacketHandler { get; }

    /// <summary>A packet id has one handler, which runs on the main thread; a second is refused.</summary>
    void SubscribePacketHandler(IPacketHandler? handler);

    void Connect(IPAddress ip, int port, object? userData = null);

    /// <summary>Queues the packet, from any thread. One packet leaves in each frame.</summary>
    void Send<T>(T? packet) where T : Packet;

    /// <summary>Drops the socket and the waiting packets. The channel may connect again.</summary>
    void Close();
}
