/*
 * Plays a two-second tone through SoundMod in two groups, "Pair" with two agents and "Solo" with
 * the default number. Play requests the tone, steps until it is no longer loading and returns the
 * agent that has it, or null if the group turned it away. The tests follow the agent's clip,
 * volume and playing state over time, and use the asset pool to see whether the tone was given
 * back.
 */
namespace Veloria.Tests.Framework;

public sealed class SoundModTests : ResourceTest
{
    public SoundModTests()
    {
        Add<SoundMod>(("_groupInfos", new SoundMod.GroupInfo[] { new("Pair", agentCount: 2), new("Solo") }));
        LaunchWith(("tone", TestSounds.Tone(440, seconds: 2)));
    }

    /// <summary>
    /// A hearable that reports its own position and running state, so a sound can follow it and end
    /// when it is switched off.
    /// </summary>
    public sealed class Carrier : Component, IHearable
    {
        public Vector3 Position => Transform.Position;
        public bool ActiveAndEnabled => IsRunning;
    }

    [Fact]
    public void A_packed_sound_plays_to_its_end_and_is_given_back()
    {
        // The sound starts at 0.5 of its 2 seconds: after 1 second it stands at 1.5, and after 0.6
        // more it has passed the end.
        var agent = Play("Solo", new() { Time = 0.5f })!;
        RunFor(1);
        Assert.True(agent.IsPlaying);
        // The first id is 0, which the idle agents of the earlier group must not answer to.
        Assert.Equal(1.5f, Mod.Sound.SoundTime(0), 0.05f);
        RunFor(0.6f);
        Assert.Null(agent.Clip);
        Assert.Equal(0, Mod.Resource.AssetPool.Count);
    }

    /// <summary>
    /// Among equal priorities the older sound gives way, otherwise the lowest one, and a newcomer
    /// of the same priority as that one still gets in. With 5, 5 and 4 the newcomer is less
    /// important than both and is refused.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 5, 0)]
    [InlineData(5, 3, 9, 1)]
    [InlineData(9, 5, 5, 1)]
    [InlineData(5, 5, 4, null)]
    public void The_least_important_or_oldest_sound_gives_way(int first, int second, int newcomer, int? displaced)
    {
        SoundAgent?[] agents = [Play("Pair", new() { Priority = first }), Play("Pair", new() { Priority = second })];
        Assert.Same(displaced is { } index ? agents[index] : null, Play("Pair", new() { Priority = newcomer }));
        // The tone is used twice and not three times, so the displaced or refused sound has given
        // its use back.
        Assert.Equal(2, Assert.Single(Mod.Resource.AssetPool.ObjectInfos).UseCount);
    }

    [Fact]
    public void A_sound_stopped_while_it_loads_never_starts()
    {
        Log.Level = LogLevel.Info;
        var started = Listen((SoundMod.PlaySuccessEventArgs e) => e.SoundId);
        // The id comes back before the tone is loaded, so the stop meets a pending request.
        // Loading still finishes, but the tone is released without a success event.
        Mod.Sound.StopSound(Mod.Sound.PlaySound("tone", "Solo"));
        Step(30);
        ExpectLogged("Release sound '0' on loading success.");
        Assert.Empty(started);
        Assert.Equal(0, Mod.Resource.AssetPool.Count);
    }

    [Fact]
    public void Volume_is_the_groups_times_the_sounds_and_survives_pauses()
    {
        var agent = Play("Solo", new() { VolumeInGroup = 0.8f, Loop = true })!;
        agent.Group.Volume = 0.5f;
        Mod.Sound.ResumeSound(agent.Id);
        // 0.8 of the sound times 0.5 of the group; resuming a sound that was not paused leaves the
        // product as it is.
        Assert.Equal(0.4f, agent.Volume, 1e-4f);

        Mod.Sound.PauseSound(agent.Id, fadeOutSeconds: 1);
        RunFor(0.5f);
        // Halfway through a fade of one second, half of 0.4 is left.
        Assert.Equal(0.2f, agent.Volume, 0.02f);
        RunFor(1);
        Assert.False(agent.IsPlaying);
        // A second pause while the volume has faded out must not replace the remembered volume, or
        // the resume would come back silent instead of at 0.4.
        Mod.Sound.PauseSound(agent.Id);
        Mod.Sound.ResumeSound(agent.Id);
        Assert.Equal((true, 0.4f), (agent.IsPlaying, agent.Volume));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_paused_agent_that_is_stopped_or_taken_recycles_again(bool stop)
    {
        var agent = Play("Solo", new())!;
        Mod.Sound.PauseSound(agent.Id);
        // Longer than the tone, yet the clip stays: a paused agent is not taken for one that has
        // finished.
        RunFor(3);
        Assert.NotNull(agent.Clip);
        if (stop)
            Mod.Sound.StopSound(agent.Id);
        else
            Assert.Same(agent, Play("Solo", new() { Priority = -1 }));
        // The pause must not outlast the stop or the new sound. Otherwise the agent would keep its
        // clip after these 3 seconds, as it did above.
        RunFor(3);
        Assert.Null(agent.Clip);
    }

    [Fact]
    public void A_sound_follows_its_carrier_and_ends_with_it()
    {
        var carrier = new SceneObject("carrier").AddComponent<Carrier>();
        var agent = Play("Solo", new(), carrier)!;
        carrier.Transform.Position = new Vector3(1, 2, 3);
        Step();
        AssertNear(carrier.Position, agent.Transform.Position);
        carrier.SceneObject.SetActive(false);
        Step();
        Assert.False(agent.IsPlaying);
    }

    /// <summary>
    /// Loading has ended either way when the wait is over; a refused sound has no agent under its
    /// id, so the result is null.
    /// </summary>
    private SoundAgent? Play(string group, PlaySoundParams playParams, IHearable? hearable = null)
    {
        var id = Mod.Sound.PlaySound("tone", group, playParams, hearable, userData: null);
        StepUntil(() => !Mod.Sound.IsLoadingSound(id));
        return Mod.Sound.GetSoundGroup(group)!.GetSoundAgent(id);
    }
}
