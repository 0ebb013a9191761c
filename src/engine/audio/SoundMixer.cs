namespace Veloria.Engine;

/// <summary>A tree of groups, named by path, through which sources can be routed to share a volume.</summary>
public sealed class SoundMixer : Asset
{
    public MixerGroup[] Groups = [];

    /// <summary>The group at a path such as "Master/Music", and those below it, the group itself first.</summary>
    public MixerGroup[] FindGroups(string path)
    {
        foreach (var group in Groups)
            group.Parent = Groups.Where(other => group.IsBelow(other.Path)).MaxBy(other => other.Path.Length);
        var found = Groups.Where(group => group.Path == path || group.IsBelow(path));
        return [.. found.OrderBy(group => group.Path.Length)];
    }
}

/// <summary>One group of a <see cref="SoundMixer"/>; its volume also applies to the groups below it.</summary>
public sealed class MixerGroup
{
    public string Path = "Master";
    public float Volume = 1;

    internal MixerGroup? Parent { get; set; }

    internal float Gain => Volume * (Parent?.Gain ?? 1);

    internal bool IsBelow(string path) => Path.StartsWith(path + "/", StringComparison.Ordinal);
}
