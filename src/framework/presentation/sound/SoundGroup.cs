namespace Foundation;

/// <summary>A named channel of sound with its own mute and volume, and a fixed number of agents to play on.</summary>
public sealed class SoundGroup : Component
{
    private readonly List<SoundAgent> _agents = [];

    /// <summary>The name that the module knows the group by; its scene object has a longer one.</summary>
    public new string Name { get; set; } = "";

    /// <summary>Despite its name, setting this lets a new sound displace a playing one of any priority.</summary>
    public bool AvoidReplacedBySamePriority { get; set; }

    public MixerGroup? MixerGroup { get; private set; }

    public int AgentCount => _agents.Count;

    /// <summary>A change overwrites each sound's own flag, so that music started muted can be heard.</summary>
    public bool Mute
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            foreach (var agent in _agents)
                agent.MuteInGroup = value;
        }
    }

    public float Volume
    {
        get;
        set
        {
            if (MathF.Abs(field - value) <= float.Epsilon)
                return;
            field = value;
            foreach (var agent in _agents)
                agent.ApplyVolume();
        }
    }

    public void Init(string? name, MixerGroup? mixerGroup, int agentCount)
    {
        if (!Names.GivenOrError(name, "Sound group"))
            return;
        if (agentCount < 1)
        {
            Log.Error("Agent count needs least one.");
            return;
        }

        (Name, MixerGroup) = (name, mixerGroup);
        for (var count = 0; count < agentCount; count++)
        {
            var agent = new SceneObject("Sound Agent", Transform).AddComponent<SoundAgent>();
            agent.Init(this);
            agent.MixerGroup = mixerGroup;
            _agents.Add(agent);
        }
    }

    public SoundAgent? GetSoundAgent(int id)
    {
        foreach (var agent in _agents)
        {
            if (agent.Carries(id))
                return agent;
        }
        return null;
    }

    /// <summary>Starts the sound; null when no agent gives way to it, or when the asset is no sound.</summary>
    public SoundAgent? PlaySound(int id, object? asset, PlaySoundParams playParams)
    {
        if (asset is not Sound sound || ChooseAgent(playParams.Priority) is not { } agent)
            return null;
        agent.Start(id, sound, playParams);
        return agent;
    }

    public bool StopSound(int id, float fadeOutSeconds, out float time)
    {
        var agent = GetSoundAgent(id);
        agent?.Stop(fadeOutSeconds);
        time = agent?.Time ?? 0;
        return agent is not null;
    }

    public bool PauseSound(int id, float fadeOutSeconds, out float time)
    {
        var agent = GetSoundAgent(id);
        agent?.Pause(fadeOutSeconds);
        time = agent?.Time ?? 0;
        return agent is not null;
    }

    public bool ResumeSound(int id, float fadeInSeconds)
    {
        var agent = GetSoundAgent(id);
        agent?.Resume(fadeInSeconds);
        return agent is not null;
    }

    public void StopLoadedSounds(float fadeOutSeconds = 0)
    {
        foreach (var agent in _agents.Where(agent => agent.IsPlaying))
            agent.Stop(fadeOutSeconds);
    }

    /// <summary>The first agent that is silent; else the least important, or the oldest among equals.</summary>
    private SoundAgent? ChooseAgent(int priority)
    {
        SoundAgent? candidate = null;
        foreach (var agent in _agents)
        {
            if (!agent.IsPlaying)
                return agent;
            if (agent.Priority < priority)
            {
                if (candidate is null || agent.Priority < candidate.Priority)
                    candidate = agent;
            }
            else if (AvoidReplacedBySamePriority || agent.Priority == priority)
            {
                if (candidate is null || agent.SetAssetTime < candidate.SetAssetTime)
                    candidate = agent;
            }
        }
        return candidate;
    }
}
