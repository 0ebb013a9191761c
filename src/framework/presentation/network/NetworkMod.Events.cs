namespace Foundation;

public sealed partial class NetworkMod
{
    /// <summary>A channel has connected.</summary>
    public sealed class ConnectedEventArgs : EventArgs<ConnectedEventArgs>
    {
        public INetworkChannel Channel { get; set; } = null!;
        public object? UserData { get; set; }

        public static ConnectedEventArgs Make(INetworkChannel channel, object? userData)
        {
            var args = Make();
            (args.Channel, args.UserData) = (channel, userData);
            return args;
        }
    }

    /// <summary>A channel has given up its socket.</summary>
    public sealed class ClosedEventArgs : EventArgs<ClosedEventArgs>
    {
        public INetworkChannel Channel { get; set; } = null!;

        public static ClosedEventArgs Make(INetworkChannel channel)
        {
            var args = Make();
            args.Channel = channel;
            return args;
        }
    }

    /// <summary>A heartbeat was sent while earlier ones were still unanswered.</summary>
    public sealed class MissHeartBeatEventArgs : EventArgs<MissHeartBeatEventArgs>
    {
        public INetworkChannel Channel { get; set; } = null!;
        public int MissCount { get; set; }

        public static MissHeartBeatEventArgs Make(INetworkChannel channel, int missCount)
        {
            var args = Make();
            (args.Channel, args.MissCount) = (channel, missCount);
            return args;
        }
    }

    /// <summary>Something has failed on a channel.</summary>
    public sealed class ErrorEventArgs : EventArgs<ErrorEventArgs>
    {
        public INetworkChannel Channel { get; set; } = null!;
        public NetworkErrorCode ErrorCode { get; set; }
        public string? Message { get; set; }

        public static ErrorEventArgs Make(INetworkChannel channel, NetworkErrorCode errorCode, string? message)
        {
            var args = Make();
            (args.Channel, args.ErrorCode, args.Message) = (channel, errorCode, message);
            return args;
        }
    }

    /// <summary>A channel's proxy has objected to what it received.</summary>
    public sealed class CustomErrorEventArgs : EventArgs<CustomErrorEventArgs>
    {
        public INetworkChannel Channel { get; set; } = null!;
        public object? ErrorData { get; set; }

        public static CustomErrorEventArgs Make(INetworkChannel channel, object? errorData)
        {
            var args = Make();
            (args.Channel, args.ErrorData) = (channel, errorData);
            return args;
        }
    }
}
