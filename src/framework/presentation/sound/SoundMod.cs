/*
 * Keeps the sound groups in a table by name and decides which listener is in use. OnInit makes a
 * child object for each configured group, routes it to a mixer group and registers it through
 * AddSoundGroup, then subscribes to scene loads so that the listener can follow the scene. OnExit
 * takes this down again. Changes of listener go through the AudioListener setter, which keeps the
 * module's own listener enabled only while it is the chosen one.
 */
namespace Foundation;

/// <summary>The module that loads sounds, plays them in named groups, and finds them again by their ids.</summary>
public sealed partial class SoundMod : ModBase
{
    public const int InvalidSoundId = -1;

    private const string MasterPath = "Master";

    /// <summary>A group as the launch scene configures it.</summary>
    public sealed class GroupInfo()
    {
        [Serialized] private string _name = "";
        [Serialized] private bool _avoidReplaced;
        [Serialized] private bool _mute;
        [Serialized] private float _volume = 1;
        [Serialized] private int _agentCount = 1;

        /// <summary>
        /// The call to this() is required: in a class with a primary constructor, the other
        /// constructors have to chain to it.
        /// </summary>
        public GroupInfo(
            string name, int agentCount = 1, float volume = 1, bool mute = false, bool avoidReplaced = false)
            : this() =>
            (_name, _agentCount, _volume, _mute, _avoidReplaced) = (name, agentCount, volume, mute, avoidReplaced);

        public string Name => _name;
        public bool AvoidReplaced => _avoidReplaced;
        public bool Mute => _mute;
        public float Volume => _volume;
        public int AgentCount => _agentCount;
    }

    [Serialized] private SoundMixer? _audioMixer = null;
    [Serialized] private GroupInfo[] _groupInfos = [];

    private readonly OrderedDictionary<string, SoundGroup> _soundGroups = [];
    private SoundListener? _audioListener;
    private SoundListener _defaultListener = null!;

    public SoundMixer? AudioMixer => _audioMixer;

    /// <summary>The listener of a loaded scene, or else the module's own.</summary>
    public SoundListener AudioListener
    {
        get
        {
            // Searches again when the remembered listener is missing or gone. The result is
            // assigned through the property and not the field, so that the module's own listener
            // is switched on or off to match.
            if (!_audioListener.Exists())
                AudioListener = FindSceneListener() ?? _defaultListener;
            return _audioListener!;
        }
        set
        {
            // The null check lets a listener be set before OnInit has found or made the module's
            // own.
            _defaultListener?.Enabled = value == _defaultListener;
            _audioListener = value;
        }
    }

    public int SoundGroupCount => _soundGroups.Count;

    /// <summary>
    /// A new array on each call, in the order in which the groups were added.
    /// </summary>
    public SoundGroup[] SoundGroups => [.. _soundGroups.Values];

    public bool HasSoundGroup(string? groupName) => GetSoundGroup(groupName) is not null;

    public SoundGroup? GetSoundGroup(string? groupName) =>
        Names.GivenOrWarn(groupName, "Sound group") ? _soundGroups.GetValueOrDefault(groupName) : null;

    public bool AddSoundGroup(
        SoundGroup? group, string? groupName, bool avoidReplaced, bool mute, float volume, int agentCount,
        MixerGroup? mixerGroup)
    {
        if (group is null)
        {
            Log.Warning("Sound group is invalid.");
            return false;
        }
        if (!Names.GivenOrWarn(groupName, "Sound group"))
            return false;
        if (agentCount < 1)
        {
            Log.Warning("Sound agent count less then 1");
            return false;
        }
        // A name that is already taken ends here, before Init, so the group that holds it keeps
        // its settings and the new one is not set up.
        if (!_soundGroups.TryAdd(groupName, group))
            return false;
        group.Init(groupName, mixerGroup, agentCount);
        (group.AvoidReplacedBySamePriority, group.Mute, group.Volume) = (avoidReplaced, mute, volume);
        return true;
    }

    protected override void OnCreate() => Mod.Sound = this;

    internal override void OnInit()
    {
        _loadCallbacks = new AssetLoadCallbacks(OnLoadSuccess, OnLoadFailure, OnLoadUpdate, OnLoadDependencyAsset);
        _defaultListener = SceneObject.GetOrAddComponent<SoundListener>();
        foreach (var info in _groupInfos.Where(info => Names.GivenOrWarn(info.Name, "Sound group")))
        {
            var group = new SceneObject($"Sound Group - {info.Name}", Transform).AddComponent<SoundGroup>();
            // A group named Music is routed to Master/Music if the mixer has it, and otherwise to
            // Master. Without a mixer both searches give null, and the group is added with no
            // output.
            var output = FindMixerGroup($"{MasterPath}/{info.Name}") ?? FindMixerGroup(MasterPath);
            if (!AddSoundGroup(group, info.Name, info.AvoidReplaced, info.Mute, info.Volume, info.AgentCount, output))
                Log.Warning($"Add sound group '{info.Name}' failure.");
        }
        Mod.Event.Subscribe(SceneMod.LoadSuccessEventArgs.EventId, OnSceneLoadSuccess);
    }

    internal override void OnTick(float elapseSeconds, float realElapseSeconds) { }

    internal override void OnExit()
    {
        // Takes the same id and handler as the subscription in OnInit, so that scene loads no
        // longer reach a module that is shutting down.
        Mod.Event.Unsubscribe(SceneMod.LoadSuccessEventArgs.EventId, OnSceneLoadSuccess);
        StopLoadedSounds();
        _soundGroups.Clear();
        StopLoadingSounds();
        foreach (var child in Transform.Children)
            child.SceneObject.Destroy();
    }

    private MixerGroup? FindMixerGroup(string path) => _audioMixer?.FindGroups(path).FirstOrDefault();

    /// <summary>
    /// The search can also return the module's own listener, so that one is skipped; null then
    /// means that the scenes have none.
    /// </summary>
    private SoundListener? FindSceneListener() =>
        Array.Find(Scenes.FindAll<SoundListener>(), listener => listener != _defaultListener);

    /// <summary>
    /// A scene's listener takes over even from one that still exists. With none found, the getter
    /// keeps the current listener or falls back to the module's own.
    /// </summary>
    private void OnSceneLoadSuccess(object? sender, EventArgs args) =>
        AudioListener = FindSceneListener() ?? AudioListener;
}
