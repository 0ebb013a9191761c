namespace Veloria.Engine;

/// <summary>The channels of one animated object: each looked up once and shared by all of its clips.</summary>
internal sealed class Rig(Transform root)
{
    private const string AxisLetters = "xyzwrgba";

    private readonly Dictionary<(string Path, string Component, string Property), Channel?> _channels = [];
    private readonly Dictionary<Clip, Channel?[]> _bound = [];

    // Made ahead of the first pose, and taken into use only when a clip first asks for them: the rest value is
    // what the property holds at that moment, as it would be without the preparation.
    private readonly Dictionary<(string Path, string Component, string Property), Channel> _prepared = [];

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

    /// <summary>
    /// Makes the channels of a clip's tracks before it is first posed. Material tracks, which copy a material as
    /// they are made, and anything that the object lacks for now are left to the first pose.
    /// </summary>
    public void Prepare(Clip clip)
    {
        _bound.EnsureCapacity(_bound.Count + 1);
        _channels.EnsureCapacity(_channels.Count + _prepared.Count + clip.Tracks.Length);
        foreach (ClipTrack track in clip.Tracks)
        {
            string property = track.Property;
            if (property is [.., '.', var letter] && AxisLetters.Contains(letter))
                property = property[..^2];
            var key = (track.Path, track.Component, property);
            if (property.StartsWith(ChannelFactory.MaterialPrefix, StringComparison.Ordinal)
                || _channels.ContainsKey(key) || _prepared.ContainsKey(key) || root.Find(track.Path) is not { } node)
            {
                continue;
            }

            if (ChannelFactory.Create(node, track.Component, property) is { } channel)
                _prepared[key] = channel;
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
        else if (_prepared.Remove((path, component, property), out Channel? prepared))
        {
            channel = prepared;
            channel.Rest = channel.Read();
        }
        else if (root.Find(path) is { } node)
        {
            channel = ChannelFactory.Create(node, component, property);
            channel?.Rest = channel.Read();
        }

        return _channels[(path, component, property)] = channel;
    }
}
