/*
 * Takes requests to play sounds, and stops, pauses, resumes and times them by id. PlaySound enters
 * the id in _loadingSounds and starts the load; the callbacks later hand the clip to the group,
 * which picks an agent. From then on the id is looked up among the agents of the groups. For
 * requests with KeepsTime, _playheads holds a running position that stands in for the agent during
 * the load.
 */
namespace Foundation;

public sealed partial class SoundMod
{
    /// <summary>One request to play a sound, which travels with the load of its clip.</summary>
    private sealed record LoadData(
        int Id, IHearable? Hearable, SoundGroup Group, PlaySoundParams Params, object? UserData);

    private readonly PendingLoads _loadingSounds = new();
    private readonly Dictionary<int, SilentPlayhead> _playheads = [];
    private AssetLoadCallbacks _loadCallbacks;
    private int _nextId;

    public int[] LoadingSoundIds => _loadingSounds.Ids;

    public bool IsLoadingSound(int soundId) => _loadingSounds.Contains(soundId);

    public int PlaySound(string assetName, string? groupName, object? userData = null) =>
        PlaySound(assetName, groupName, playParams: null, hearable: null, userData);

    public int PlaySound(string assetName, string? groupName, PlaySoundParams? playParams, object? userData = null) =>
        PlaySound(assetName, groupName, playParams, hearable: null, userData);

    /// <summary>Asks for a sound and gives its id, or <see cref="InvalidSoundId"/>; it starts once loaded.</summary>
    public int PlaySound(
        string assetName, string? groupName, PlaySoundParams? playParams, IHearable? hearable, object? userData)
    {
        // A rejected request spends its id too, so the ids in use can have gaps.
        var id = _nextId++;
        var group = GetSoundGroup(groupName);
        // This covers a missing group and one without agents, such as a group whose Init refused
        // its arguments. The caller learns of it from the returned id alone, as no event is fired.
        if (group is not { AgentCount: > 0 })
        {
            Log.Error($"Sound group '{groupName}' is {(group is null ? "not exist" : "have no sound agent")}.");
            return InvalidSoundId;
        }
        // The id and the playhead are entered before the load is asked for, so that a callback
        // coming within LoadAsset would find them.
        _loadingSounds.Add(id, assetName);
        if (playParams is { KeepsTime: true })
            _playheads[id] = new(playParams.Time);
        var request = new LoadData(id, hearable, group, playParams ?? new(), userData);
        Mod.Resource.LoadAsset(assetName, _loadCallbacks, request);
        return id;
    }

    /// <summary>Stops the sound, also one that is still loading, and tells how many seconds it had played.</summary>
    public float StopSound(int soundId, float fadeOutSeconds = 0)
    {
        // A cancelled sound has played nothing, hence 0. Its clip, if it still arrives, is
        // released in OnLoadSuccess.
        if (_loadingSounds.Cancel(soundId) || FindAgent(soundId) is not { } agent)
            return 0;
        agent.Group.StopSound(soundId, fadeOutSeconds, out var time);
        return time;
    }

    public void StopLoadedSounds(float fadeOutSeconds = 0)
    {
        foreach (var group in _soundGroups.Values)
            group.StopLoadedSounds(fadeOutSeconds);
    }

    public void StopLoadingSounds() => _loadingSounds.CancelAll();

    /// <summary>Pauses a sound that has started, and tells how many seconds it had played.</summary>
    public float PauseSound(int soundId, float fadeOutSeconds = 0)
    {
        // A loading sound has a playhead only with KeepsTime. Without one, the search below finds
        // no agent, warns and leaves the time at 0.
        if (PlayheadOf(soundId) is { } playhead)
        {
            playhead.IsPaused = true;
            return playhead.Time;
        }
        var time = 0f;
        FindAgentOrWarn(soundId)?.Group.PauseSound(soundId, fadeOutSeconds, out time);
        return time;
    }

    public void ResumeSound(int soundId, float fadeInSeconds = 0)
    {
        if (PlayheadOf(soundId) is { } playhead)
            playhead.IsPaused = false;
        else
            FindAgentOrWarn(soundId)?.Group.ResumeSound(soundId, fadeInSeconds);
    }

    /// <summary>The sound's position in seconds, or 0. The group only says where to look first.</summary>
    public float SoundTime(int soundId, string? groupName = null) =>
        (_soundGroups.GetValueOrDefault(groupName ?? "")?.GetSoundAgent(soundId) ?? FindAgent(soundId))?.Time
        ?? PlayheadOf(soundId)?.Time ?? 0;

    /// <summary>
    /// Cancelling does not remove the playhead, which stays until the load answers, so the id must
    /// also still be loading.
    /// </summary>
    private SilentPlayhead? PlayheadOf(int soundId) =>
        IsLoadingSound(soundId) ? _playheads.GetValueOrDefault(soundId) : null;

    /// <summary>
    /// An agent keeps its id after its sound ends, so this can also find a sound that is over,
    /// until the agent starts another.
    /// </summary>
    private SoundAgent? FindAgent(int soundId)
    {
        foreach (var group in _soundGroups.Values)
        {
            if (group.GetSoundAgent(soundId) is { } agent)
                return agent;
        }
        return null;
    }

    private SoundAgent? FindAgentOrWarn(int soundId)
    {
        var agent = FindAgent(soundId);
        if (agent is null)
            Log.Warning($"Can not find sound '{soundId}'.");
        return agent;
    }

    private void OnLoadSuccess(string assetName, object asset, float duration, object? userData)
    {
        var (id, hearable, group, playParams, callerData) = (LoadData)userData!;
        // Taken out before the cancel check, so that a cancelled request leaves no entry behind.
        // With a Time of 10 and an unpaused load of 2 seconds, the sound starts at 12.
        if (_playheads.Remove(id, out var playhead))
            playParams.Time = playhead.Time;
        // False means that the request was cancelled. No agent will own the clip, so it is
        // released here.
        if (!_loadingSounds.Finish(id))
        {
            Log.Info($"Release sound '{id}' on loading success.");
            Mod.Resource.UnloadAsset(asset);
        }
        else if (group.PlaySound(id, asset, playParams) is { } agent)
        {
            // Setting no hearable would recycle the agent and cut off the sound just started.
            if (hearable is not null)
                agent.Hearable = hearable;
            // The id no longer counts as loading, so PauseSound now reaches the agent instead of
            // the playhead.
            if (playhead is { IsPaused: true })
                PauseSound(id);
            Mod.Event.Fire(this, PlaySuccessEventArgs.Make(id, assetName, agent, hearable, duration, callerData));
        }
        else
        {
            // An agent that takes a clip unloads it in Recycle, but here none took it.
            Mod.Resource.UnloadAsset(asset);
            OnLoadFailure(assetName, $"Sound group '{group.Name}' play sound '{assetName}' failure.", userData);
        }
    }

    private void OnLoadFailure(string assetName, string message, object? userData)
    {
        var (id, _, group, playParams, callerData) = (LoadData)userData!;
        // This also runs after a refusal by the group, when OnLoadSuccess has already cleared both
        // entries.
        _loadingSounds.Finish(id);
        _playheads.Remove(id);
        Mod.Event.Fire(this, PlayFailureEventArgs.Make(id, assetName, group.Name, playParams, message, callerData));
    }

    private void OnLoadUpdate(string assetName, float progress, object? userData)
    {
        var (id, _, group, playParams, callerData) = (LoadData)userData!;
        Mod.Event.Fire(this, PlayUpdateEventArgs.Make(id, assetName, group.Name, playParams, progress, callerData));
    }

    private void OnLoadDependencyAsset(string assetName, string dependency, int loaded, int total, object? userData)
    {
        var (id, _, group, playParams, callerData) = (LoadData)userData!;
        Mod.Event.Fire(this, PlayDependencyEventArgs.Make(
            id, assetName, group.Name, playParams, dependency, loaded, total, callerData));
    }
}
