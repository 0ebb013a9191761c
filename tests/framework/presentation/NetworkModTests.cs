/*
 * Tests a network channel against a real TCP socket on the loopback address. The constructor
 * launches the module, subscribes to its events, starts the listener and connects, after which
 * _channel is the module's end and _peer the test's end. Protocol turns lines into bytes and back,
 * and Heard collects what arrives. Since the bytes cross real sockets, the tests wait for a result
 * with WaitUntil before they compare it.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading;

namespace Veloria.Tests.Framework;

public sealed class NetworkModTests : ModuleTest
{
    /// <summary>
    /// Port 0 lets the system pick a free port; the number is known only after Start and is read
    /// from LocalEndpoint in Connect.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Protocol _protocol = new();
    private readonly INetworkChannel _channel;
    private readonly List<object?> _connected;
    private readonly List<string> _closed;
    private readonly List<NetworkErrorCode> _errors;
    /// <summary>
    /// Null until the first Connect has accepted a socket.
    /// </summary>
    private Socket _peer = null!;

    public NetworkModTests()
    {
        Add<NetworkMod>();
        Launch();
        // The events are subscribed to before Connect, which waits for the connected event and
        // would not end without it.
        _connected = Listen((NetworkMod.ConnectedEventArgs e) => e.UserData);
        _closed = Listen((NetworkMod.ClosedEventArgs e) => e.Channel.Name);
        _errors = Listen((NetworkMod.ErrorEventArgs e) => e.ErrorCode);
        _channel = Mod.Network.CreateChannel("chat", _protocol)!;
        _listener.Start();
        Connect();
    }

    public override void Dispose()
    {
        // The channel is closed while the launched module still stands; the base class is torn
        // down last.
        _channel.Close();
        _peer.Dispose();
        _listener.Dispose();
        base.Dispose();
    }

    private sealed class Line : Packet
    {
        public string Text = "";

        public override int Id => 1;

        /// <summary>
        /// Lines are acquired from a pool, so the text is cleared to keep it out of the next use.
        /// </summary>
        protected override void OnRecycle() => Text = "";
    }

    /// <summary>
    /// PacketLength counts the body only, not the two digits of the header itself.
    /// </summary>
    private sealed record Header(int PacketLength) : IPacketHeader;

    /// <summary>Lines of text, each after its length in two decimal digits.</summary>
    private sealed class Protocol : INetworkChannelProxy, IPacketHandler
    {
        private INetworkChannel _channel = null!;

        public List<string> Heard { get; } = [];
        public int Id => 1;
        public int PacketHeaderLength => 2;

        /// <summary>
        /// The proxy is its own packet handler, so received lines end up in Action and from there
        /// in Heard.
        /// </summary>
        public void Init(INetworkChannel channel) => (_channel = channel).SubscribePacketHandler(this);

        public void Action(object? sender, Packet packet) => Heard.Add(((Line)packet).Text);

        public bool SendHeartBeat()
        {
            _channel.Send(new Line { Text = "beat" });
            return true;
        }

        /// <summary>
        /// An empty text yields no bytes, and that is how the tests provoke a serialize error.
        /// Otherwise "three" becomes "05three"; the format sets a minimum of two digits, so longer
        /// texts get a longer number.
        /// </summary>
        public byte[] Serialize(Packet packet) =>
            ((Line)packet).Text is var text and not "" ? Encoding.ASCII.GetBytes($"{text.Length:00}{text}") : [];

        public IPacketHeader? DeserializePacketHeader(Stream stream, out object? errorData)
        {
            errorData = null;
            // The stream must hold just the header, as it is read to its end. Text that is no
            // number makes int.Parse throw, which a test uses to break the connection.
            return new Header(int.Parse(new StreamReader(stream).ReadToEnd()));
        }

        public Packet? DeserializePacket(IPacketHeader header, Stream stream, out object? errorData)
        {
            errorData = null;
            var line = Mod.Reference.Acquire<Line>();
            line.Text = new StreamReader(stream).ReadToEnd();
            return line;
        }

        public void Destroy() { }
    }

    [Fact]
    public void Packets_arrive_whole_and_in_order_wherever_the_stream_is_split()
    {
        // Reads as 05 "hello", 00 with no body, -1 that is likewise heard as an empty line, and 03
        // "abc". The loop cuts it at each inner position, so headers and bodies are both torn
        // apart.
        const string Stream = "05hello00-103abc";
        for (var split = 1; split < Stream.Length; split++)
        {
            _protocol.Heard.Clear();
            PeerSends(Stream[..split]);
            // Gives the first piece time to arrive alone; otherwise both could be read as one.
            Thread.Sleep(5);
            PeerSends(Stream[split..]);
            WaitUntil(() => _protocol.Heard.Count >= 4);
            Assert.Equal(["hello", "", "", "abc"], _protocol.Heard);
        }
    }

    [Fact]
    public void An_unsendable_packet_costs_only_itself()
    {
        foreach (var text in new[] { "one", "", "three" })
            _channel.Send(new Line { Text = text });
        AssertPeerGets("03one05three");
        Assert.Equal([NetworkErrorCode.SerializeError], _errors);
    }

    /// <summary>
    /// Three beats go out in 91 seconds but only two misses are reported, since the first beat has
    /// no unanswered one before it.
    /// </summary>
    [Fact]
    public void Unanswered_heartbeats_are_counted_until_any_packet_arrives()
    {
        var missed = Listen((NetworkMod.MissHeartBeatEventArgs e) => e.MissCount);
        RunFor(91);
        AssertPeerGets("04beat04beat04beat");
        Assert.Equal([1, 2], missed);

        // An ordinary line is enough to reset the count, so the next miss is reported as 1 and not
        // as 3.
        PeerSends("02hi");
        WaitUntil(() => _protocol.Heard.Count > 0);
        RunFor(60);
        Assert.Equal([1, 2, 1], missed);
    }

    [Fact]
    public void The_last_words_of_a_peer_are_heard_before_the_close()
    {
        PeerSends("03bye");
        _peer.Close();
        // Lets the line and the close both arrive before the channel is stepped, so the line has
        // to be delivered although the end is already there.
        Thread.Sleep(20);
        WaitUntil(() => _closed.Count > 0);
        // The extra steps would bring out a second close event, which the comparison with a single
        // "chat" rejects.
        Step(5);
        Assert.Equal(["bye"], _protocol.Heard);
        Assert.Equal(["chat"], _closed);
        Assert.False(_channel.Connected);
    }

    [Fact]
    public void A_channel_that_failed_or_was_closed_in_mid_send_connects_again()
    {
        // Far more than the sockets' buffers hold, so the send is still under way at the close.
        _channel.Send(new Line { Text = new string('x', 16 << 20) });
        Step();
        // No number can be parsed from this, so the header fails while the large send is still
        // unfinished.
        PeerSends("??");
        WaitUntil(() => _errors.Count > 0);

        Connect();
        _channel.Send(new Line { Text = "again" });
        // The new peer must get exactly this line: nothing left over from the broken send may
        // enter the new connection.
        AssertPeerGets("05again");
        Assert.Equal([NetworkErrorCode.DeserializePacketHeaderError], _errors);
    }

    [Fact]
    public void Failures_to_connect_and_to_send_arrive_as_events()
    {
        // Read before the close, so that the later attempt goes to a port where nobody listens any
        // more.
        var port = _channel.RemotePort;
        _channel.Close();
        // The line is empty, yet the error is SocketError and not SerializeError: the closed
        // channel is noticed before the packet is serialized.
        _channel.Send(new Line());
        _listener.Stop();
        _channel.Connect(IPAddress.Loopback, port);
        WaitUntil(() => _errors.Count > 1);
        Assert.Equal([NetworkErrorCode.SocketError, NetworkErrorCode.ConnectError], _errors);
    }

    private void Connect()
    {
        // Clearing the list keeps the entry of an earlier connection from ending the wait below
        // too soon.
        _connected.Clear();
        _channel.Connect(IPAddress.Loopback, ((IPEndPoint)_listener.LocalEndpoint).Port, this);
        _peer?.Dispose();
        // AcceptSocket blocks until a client comes, so the channel's connect has to be started
        // first.
        _peer = _listener.AcceptSocket();
        // Small pieces are sent at once instead of being gathered, which the split test relies on.
        _peer.NoDelay = true;
        WaitUntil(() => _connected.Contains(this));
    }

    private void PeerSends(string text) => _peer.Send(Encoding.ASCII.GetBytes(text));

    private void AssertPeerGets(string expected)
    {
        WaitUntil(() => _peer.Available >= expected.Length);
        // Reads whatever has arrived, not just the expected length, so surplus bytes make the
        // comparison fail.
        var bytes = new byte[_peer.Available];
        Assert.Equal(expected, Encoding.ASCII.GetString(bytes, 0, _peer.Receive(bytes)));
    }
}
