using System.Collections.Concurrent;

namespace Foundation;

/// <summary>The module that keeps socket channels by name, ticks them, and reports what happens to them.</summary>
public sealed partial class NetworkMod : ModBase
{
    private const float DefaultHeartBeatSeconds = 30;

    private readonly Dictionary<string, Channel> _channels = [];

    // Handlers may create and destroy channels, so the tick walks a copy.
    private readonly List<Channel> _ticking = [];

    // The event module belongs to the main thread; reports from other threads wait here for the tick.
    private readonly ConcurrentQueue<Func<EventArgs>> _reports = [];
    private int _mainThreadId;

    public int ChannelCount => _channels.Count;

    public INetworkChannel[] Channels => [.. _channels.Values];

    public bool ContainsChannel(string? name) => GetChannel(name) is not null;

    public INetworkChannel? GetChannel(string? name) => _channels.GetValueOrDefault(name ?? "");

    public INetworkChannel? CreateChannel(string? name, INetworkChannelProxy? channelProxy)
    {
        if (channelProxy is null)
            Log.Error("Network channel proxy is invalid.");
        else if (channelProxy.PacketHeaderLength < 1)
            Log.Warning("Packet header length is invalid.");
        else if (ContainsChannel(name))
            Log.Warning($"Already exist network channel {name}.");
        else
            return _channels[name ?? ""] = new Channel(name, channelProxy, DefaultHeartBeatSeconds);
        return null;
    }

    public bool DestroyChannel(string? name)
    {
        if (!_channels.Remove(name ?? "", out var channel))
            return false;
        channel.Destroy();
        return true;
    }

    internal void OnChannelConnected(INetworkChannel channel, object? userData) =>
        Report(() => ConnectedEventArgs.Make(channel, userData));

    internal void OnChannelClosed(INetworkChannel channel) => Report(() => ClosedEventArgs.Make(channel));

    internal void OnChannelMissHeartBeat(INetworkChannel channel, int missCount) =>
        Report(() => MissHeartBeatEventArgs.Make(channel, missCount));

    internal void OnChannelError(INetworkChannel channel, NetworkErrorCode errorCode, string message) =>
        Report(() => ErrorEventArgs.Make(channel, errorCode, message));

    internal void OnChannelCustomError(INetworkChannel channel, object errorData) =>
        Report(() => CustomErrorEventArgs.Make(channel, errorData));

    protected override void OnCreate() => (Mod.Network, _mainThreadId) = (this, Environment.CurrentManagedThreadId);

    internal override void OnTick(float elapseSeconds, float realElapseSeconds)
    {
        FireReports();
        _ticking.Clear();
        _ticking.AddRange(_channels.Values);
        foreach (var channel in _ticking)
            channel.Tick(realElapseSeconds);
    }

    internal override void OnExit()
    {
        foreach (var channel in Channels)
            DestroyChannel(channel.Name);
    }

    private void Report(Func<EventArgs> makeEvent)
    {
        _reports.Enqueue(makeEvent);
        if (Environment.CurrentManagedThreadId == _mainThreadId)
            FireReports();
    }

    private void FireReports()
    {
        while (_reports.TryDequeue(out var makeEvent))
            Mod.Event.Fire(this, makeEvent());
    }
}
