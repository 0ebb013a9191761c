using System.IO;
using System.Net;
using System.Net.Sockets;
using System.Threading.Tasks;
using Transfer = System.Threading.Tasks.Task;

namespace Foundation;

public sealed partial class NetworkMod
{
    // What follows an await here runs on a worker thread.
    public sealed partial class Channel
    {
        public const int DefaultBufferLength = 8192;

        private async Transfer ConnectAndReceive(Connection connection, IPAddress ip, int port, object? userData)
        {
            try
            {
                // Yields even when it connects at once, or a talkative peer could hold up the main thread.
                await connection.Socket.ConnectAsync(ip, port).ConfigureAwait(ConfigureAwaitOptions.ForceYielding);
            }
            catch (Exception exception)
            {
                Fail(connection, NetworkErrorCode.ConnectError, exception.Message);
                return;
            }

            lock (_closeLock)
            {
                if (connection != _connection)
                    return;
                connection.IsActive = true;
                Mod.Network?.OnChannelConnected(this, userData);
            }

            try
            {
                await Receive(connection).ConfigureAwait(false);
            }
            catch (EndOfStreamException)
            {
                connection.HasPeerEnded = true;
            }
            catch (Exception exception)
            {
                Fail(connection, NetworkErrorCode.ReceiveError, exception.Message);
            }
        }

        private async Transfer Receive(Connection connection)
        {
            var part = new MemoryStream(DefaultBufferLength);
            while (connection == _connection)
            {
                await ReceivePart(connection.Socket, part, _channelProxy.PacketHeaderLength).ConfigureAwait(false);
                if (ProcessPacketHeader(connection, part) is not { } header)
                    return;
                await ReceivePart(connection.Socket, part, Math.Max(header.PacketLength, 0)).ConfigureAwait(false);
                if (!ProcessPacket(connection, header, part))
                    return;
            }
        }

        /// <summary>Leaves exactly that many bytes in the buffer, and never reads past them.</summary>
        private static async ValueTask ReceivePart(Socket socket, MemoryStream part, int length)
        {
            part.SetLength(length);
            part.Position = 0;
            for (var missing = part.GetBuffer().AsMemory(0, length); !missing.IsEmpty;)
            {
                var count = await socket.ReceiveAsync(missing).ConfigureAwait(false);
                missing = count > 0 ? missing[count..] : throw new EndOfStreamException();
            }
        }

        private IPacketHeader? ProcessPacketHeader(Connection connection, Stream bytes)
        {
            try
            {
                var header = _channelProxy.DeserializePacketHeader(bytes, out var errorData);
                if (errorData is not null)
                    Mod.Network?.OnChannelCustomError(this, errorData);
                if (header is null)
                    ReportError(NetworkErrorCode.DeserializePacketHeaderError, "Packet header is invalid.");
                return header;
            }
            catch (Exception exception)
            {
                Fail(connection, NetworkErrorCode.DeserializePacketHeaderError, exception.ToString());
                return null;
            }
        }

        private bool ProcessPacket(Connection connection, IPacketHeader header, Stream bytes)
        {
            connection.HeartBeat.Reset(ResetHeartBeatElapseSeconds);
            try
            {
                var packet = _channelProxy.DeserializePacket(header, bytes, out var errorData);
                if (errorData is not null)
                    Mod.Network?.OnChannelCustomError(this, errorData);
                else if (packet is not null)
                    connection.Incoming.Enqueue(packet);
                return errorData is null;
            }
            catch (Exception exception)
            {
                Fail(connection, NetworkErrorCode.DeserializePacketError, exception.ToString());
                return false;
            }
        }

        private void ProcessSend(Connection connection)
        {
            if (connection.IsSending || !connection.Outgoing.TryDequeue(out var packet))
                return;
            try
            {
                if (_channelProxy.Serialize(packet) is { Length: > 0 } bytes)
                    _ = SendWhole(connection, bytes);
                else
                    ReportError(NetworkErrorCode.SerializeError, "Serialized packet is invalid.");
            }
            catch (Exception exception)
            {
                Fail(connection, NetworkErrorCode.SerializeError, exception.ToString());
            }
        }

        private async Transfer SendWhole(Connection connection, ReadOnlyMemory<byte> bytes)
        {
            connection.IsSending = true;
            try
            {
                while (!bytes.IsEmpty)
                    bytes = bytes[await connection.Socket.SendAsync(bytes).ConfigureAwait(false)..];
                connection.IsSending = false;
            }
            catch (Exception exception)
            {
                Fail(connection, NetworkErrorCode.SendError, exception.Message);
            }
        }

        /// <summary>Ends the connection's use. One that was closed meanwhile fails as expected, and silently.</summary>
        private void Fail(Connection connection, NetworkErrorCode code, string message)
        {
            lock (_closeLock)
            {
                connection.IsActive = false;
                if (connection == _connection)
                    ReportError(code, message);
            }
        }
    }
}
