namespace Veloria.Engine;

/// <summary>The channels of one animated object: each looked up once and shared by all of its clips.</summary>
internal sealed class Rig(Transform root)
{
    private const string AxisLetters = "xyzwrgba";

    private readonly Dictionary<(string Path, string Component, string Property), Channel?> _channels = [];
    private readonly Dictionary<Clip, Channel?[]> _bound = [];

    // A player poses one clip frame after frame, so the last one asked for spares the lookup.
    private Clip? _lastClip;
    private Channel?[] _lastChannels = [];

    /// <summary>The channel of each track of a clip; none where the object lacks what the track names.</summary>
    public Channel?[] Bind(Clip clip)
    {
        if (ReferenceEquals(clip, _lastClip))
            return _lastChannels;
        _lastChannels = BindAnew(clip);
        _lastClip = clip;
        return _lastChannels;
    }

    private Channel?[] BindAnew(Clip clip)
    {
        if (_bound.TryGetValue(clip, out Channel?[]? channels))
            return channels;

        channels = new Channel?[clip.Tracks.Length];
        for (int i = 0; i < channels.Length; i++)
        {
            ClipTrack track = clip.Tracks[i];
            channels[i] = Find(track.Path, track.Component, track.Property);
            if (channels[i] is null)
                EngineLog.Warning($"Clip '{clip.Name}' finds no '{track.Property}' at '{track.Path}'.", root);
        }

        return _bound[clip] = channels;
    }

    /// <summary>Sets the clip's pose at a time, or with a weight below 1 goes that far from the fade's start.</summary>
    public void Pose(Clip clip, float time, float weight = 1)
    {
        Channel?[] channels = Bind(clip);
        for (int i = 0; i < channels.Length; i++)
        {
            ClipTrack track = clip.Tracks[i];
            if (channels[i] is not { } channel || track.Keys.Length == 0)
                continue;

            Vector4 value = Keyframes.Sample<ClipKey>(track.Keys, time, channel.IsFlag ? KeyEase.Hold : track.Ease);
            channel.Blend(track.Relative ? channel.Rest + value : value, weight);
        }
    }

    public Channel? Find(string path, string component, string property)
    {
        if (_channels.TryGetValue((path, component, property), out Channel? channel))
            return channel;

        if (property is [.., '.', var letter] && AxisLetters.Contains(letter))
        {
            int axis = AxisLetters.IndexOf(letter) % 4;
            if (Find(path, component, property[..^2]) is { } whole)
                channel = new AxisChannel(whole, axis) { Rest = new(whole.Rest[axis]) };
        }
        else if (root.Find(path) is { } node)
        {
            channel = ChannelFactory.Create(node, component, property);
            channel?.Rest = channel.Read();
        }

        return _channels[(path, component, property)] = channel;
    }
}
