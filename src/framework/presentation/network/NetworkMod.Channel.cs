using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Threading;

namespace Foundation;

public sealed partial class NetworkMod
{
    /// <summary>A channel over a stream socket: its life from connect to close, and its work in each frame.</summary>
    public sealed partial class Channel : INetworkChannel, IDisposable
    {
        /// <summary>All that ends with one socket, so that its late completions cannot touch the next.</summary>
        private sealed class Connection(Socket socket)
        {
            public readonly Socket Socket = socket;
            public readonly ConcurrentQueue<Packet> Outgoing = [];
            public readonly ConcurrentQueue<Packet> Incoming = [];
            public readonly HeartBeatState HeartBeat = new();
            public volatile bool IsActive;
            public volatile bool IsSending;
            public volatile bool HasPeerEnded;
        }

        private readonly Lock _closeLock = new();
        private readonly EventPool<Packet> _receivePackets = new(EventMode.Default);
        private readonly INetworkChannelProxy _channelProxy;
        private volatile Connection? _connection;
        private bool _disposed;

        public Channel(string? name, INetworkChannelProxy channelProxy, float heartBeatInterval)
        {
            (Name, HeartBeatInterval, _channelProxy) = (name ?? "", heartBeatInterval, channelProxy);
            channelProxy.Init(this);
        }

        public string Name { get; }
        public bool ResetHeartBeatElapseSeconds { get; set; }
        public float HeartBeatInterval { get; set; }
        public IPFamily IPFamily { get; set; }

        public bool Connected => Ask(socket => socket.Connected);
        public IPAddress? LocalIP => LocalEnd?.Address;
        public int LocalPort => LocalEnd?.Port ?? 0;
        public IPAddress? RemoteIP => RemoteEnd?.Address;
        public int RemotePort => RemoteEnd?.Port ?? 0;
        public int SendPacketCount => _connection?.Outgoing.Count ?? 0;
        public int ReceivePacketCount => _connection?.Incoming.Count ?? 0;
        public EventHandler<Packet>? PacketHandler => _receivePackets.Handler;

        public int ReceiveBufferSize
        {
            get => Ask(socket => socket.ReceiveBufferSize);
            set => Ask(socket => socket.ReceiveBufferSize = value);
        }

        public int SendBufferSize
        {
            get => Ask(socket => socket.SendBufferSize);
            set => Ask(socket => socket.SendBufferSize = value);
        }

        private IPEndPoint? LocalEnd => Ask(socket => socket.LocalEndPoint as IPEndPoint);

        private IPEndPoint? RemoteEnd => Ask(socket => socket.Connected ? socket.RemoteEndPoint as IPEndPoint : null);

        public void SubscribePacketHandler(IPacketHandler? handler)
        {
            if (handler is null)
                Log.Warning("Packet handler is invalid.");
            else
                _receivePackets.Subscribe(handler.Id, handler.Action);
        }

        public void Connect(IPAddress ip, int port, object? userData = null)
        {
            Close();
            var family = ip.AddressFamily;
            if (family is not (AddressFamily.InterNetwork or AddressFamily.InterNetworkV6))
            {
                ReportError(NetworkErrorCode.AddressFamilyError, $"Not supported address family {family}");
                return;
            }

            IPFamily = family == AddressFamily.InterNetwork ? IPFamily.IPv4 : IPFamily.IPv6;
            try
            {
                var connection = new Connection(new Socket(family, SocketType.Stream, ProtocolType.Tcp));
                _connection = connection;
                _ = ConnectAndReceive(connection, ip, port, userData);
            }
            catch (SocketException)
            {
                ReportError(NetworkErrorCode.SocketError, "Initialize network channel failure.");
            }
        }

        public void Send<T>(T? packet) where T : Packet
        {
            if (_connection is not { } connection)
                ReportError(NetworkErrorCode.SocketError, "You must connect first.");
            else if (packet is null)
                ReportError(NetworkErrorCode.SendError, "Packet is invalid.");
            else
                connection.Outgoing.Enqueue(packet);
        }

        public void Close()
        {
            lock (_closeLock)
            {
                if (_connection is not { } connection)
                    return;
                _connection = null;
                connection.IsActive = false;
                try
                {
                    connection.Socket.Shutdown(SocketShutdown.Both);
                }
                catch (SocketException)
                {
                    // It had never connected, or the peer has reset it: there is nobody left to tell.
                }
                connection.Socket.Close();
                Mod.Network?.OnChannelClosed(this);
            }
        }

        public void Dispose()
        {
            if (!_disposed)
                Close();
            _disposed = true;
        }

        internal void Destroy()
        {
            Close();
            _receivePackets.Destroy();
            _channelProxy.Destroy();
        }

        internal void Tick(float realElapseSeconds)
        {
            if (_connection is not { } connection)
                return;
            // Read before the dispatch, so that all that the peer sent before it hung up is handled before the close.
            var hasPeerEnded = connection.HasPeerEnded;
            if (connection.IsActive && !hasPeerEnded)
                ProcessSend(connection);
            for (var due = connection.Incoming.Count; due > 0 && connection.IsActive; due--)
            {
                if (connection.Incoming.TryDequeue(out var packet))
                    _receivePackets.FireNow(this, packet);
            }

            if (hasPeerEnded && connection == _connection)
                Close();
            else if (connection.IsActive && HeartBeatInterval > 0)
                KeepHeartBeat(connection.HeartBeat, realElapseSeconds);
        }

        private void KeepHeartBeat(HeartBeatState heartBeat, float seconds)
        {
            var isDue = heartBeat.IsDue(seconds, HeartBeatInterval, out var missed);
            if (isDue && _channelProxy.SendHeartBeat() && missed > 0)
                Mod.Network?.OnChannelMissHeartBeat(this, missed);
        }

        /// <summary>Asks the socket, if there is one, without letting another thread close it meanwhile.</summary>
        private T? Ask<T>(Func<Socket, T> question)
        {
            lock (_closeLock)
                return _connection is { } connection ? question(connection.Socket) : default;
        }

        private void ReportError(NetworkErrorCode code, string message) =>
            Mod.Network?.OnChannelError(this, code, message);
    }
}
