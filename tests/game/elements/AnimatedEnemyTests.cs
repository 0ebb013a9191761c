namespace Veloria.Tests.Game;

public sealed class AnimatedEnemyTests : ElementTest
{
    private static readonly StateMachine SpinMachine = new() { States = [new() { Name = "Idle" }, new() { Name = "Spin" }] };

    [Fact]
    public void A_state_machine_enemy_enters_its_state_once_the_role_is_near_on_every_placement()
    {
        var enemy = Build<AnimatorEnemy>(
            new AnimatorEnemy.ElementData { m_animationStateName = "Spin", m_enableDistance = true, m_begin = -5 },
            root => root.AddComponent<StateAnimator>(animator => animator.Machine = SpinMachine));
        var animator = enemy.GetComponent<StateAnimator>()!;

        for (var placement = 0; placement < 2; placement++)
        {
            // Far off at first: the check waits for the role instead of being spent on it.
            RunTo(-20, enemy);
            Assert.True(animator.CurrentState.IsName("Idle"));
            RunTo(-3, enemy);
            Assert.True(animator.CurrentState.IsName("Spin"));

            // Entered once: going back to rest, it stays there.
            animator.Play("Idle");
            RunTo(-1, enemy);
            Assert.True(animator.CurrentState.IsName("Idle"));

            enemy.ResetElement();
            enemy.Initialize();
        }
    }

    [Theory]
    [InlineData(-12, -8, -10, false, true)]
    [InlineData(-12, -8, -8, true, true)]
    [InlineData(-6, -6, -6, true, true)]
    [InlineData(-6, -6, -7, false, false)]
    [InlineData(-6, -6, 5, true, true)]
    public void A_clip_and_its_particles_keep_tracks_of_their_own(
        float effectBegin, float clipBegin, float roleZ, bool clipPlays, bool particlesPlay)
    {
        var enemy = Build<AnimParticleEnemy>(new AnimParticleEnemy.EnemyData
        {
            AnimBeginDistance = clipBegin,
            AnimResetDistance = 4,
            EffBeginDistance = effectBegin,
            EffResetDistance = 4,
        }, WithClipAndEffect);

        // One leap past both resets in a single update starts each track; only the next stops it.
        RunTo(roleZ, enemy);

        var (player, effect) = (enemy.GetComponentInChildren<ClipPlayer>()!, enemy.GetComponentInChildren<ParticleEmitter>()!);
        Assert.Equal((clipPlays, particlesPlay), (player.IsPlaying, effect.IsEmitting));
        RunTo(10, enemy);
        RunTo(10, enemy);
        Assert.Equal((false, false), (player.IsPlaying, effect.IsEmitting));
    }

    [Fact]
    public void A_touch_bursts_an_ornament_once_until_it_is_placed_again()
    {
        var ornament = Build<AnimParticleEffect>(null, WithClipAndEffect);
        var (model, effect) = (ornament.Transform.Find("model")!, ornament.GetComponentInChildren<ParticleEmitter>()!);

        ornament.TriggerEnter(Role);
        Assert.Equal((false, true), (model.SceneObject.IsActive, effect.IsEmitting));
        effect.Stop();
        ornament.TriggerEnter(Role);
        Assert.False(effect.IsEmitting);

        ornament.ResetElement();
        ornament.Initialize();
        Assert.True(model.SceneObject.IsActive);
        ornament.TriggerEnter(Role);
        Assert.True(effect.IsEmitting);
    }

    [Fact]
    public void Distance_entries_fire_once_each_and_a_revive_remembers_which_have()
    {
        var played = new List<string>();
        var enemy = Build<AnimDistanceEnemy>(new AnimDistanceEnemy.Data
        {
            distanceDatas =
            [
                new() { distance = -10, playData = new() { animName = "anim01" } },
                new() { distance = -5, playData = new() { animName = "anim02" } },
                new() { distance = -1, playData = new() { animName = "", effectObjIndex = 3 } },
            ],
        }, root =>
        {
            var player = new SceneObject("model", root.Transform).AddComponent<ClipPlayer>(p => p.AutoPlay = false);
            AddClips(player, "anim01", "anim02");
        });
        var player = enemy.GetComponentInChildren<ClipPlayer>()!;

        RunTo(-10, enemy);
        Assert.True(player.IsPlayingClip("anim01"));
        Revive(enemy);
        RunTo(-8, enemy);
        player.Stop();
        RunTo(-9, enemy);
        Assert.False(player.IsPlaying);
        RunTo(-5, enemy);
        Assert.True(player.IsPlayingClip("anim02"));
        player.Stop();
        RunTo(0, enemy);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void Three_clips_play_in_turn_as_the_role_passes_their_markers()
    {
        var enemy = Build<AnimThreeEnemy>(new AnimThreeEnemy.EnemyData
        {
            TriggerPoints = [new(0, 0, 2), new(0, 0, 4), new(0, 0, 6)],
            BeginDistances = [1, 0, 1],
        }, root =>
        {
            var player = root.AddComponent<ClipPlayer>(p => p.AutoPlay = false);
            AddClips(player, "anim01", "anim02", "anim03");
            for (var i = 0; i < 3; i++)
                _ = new SceneObject($"b_point{i}", root.Transform.Find("begin") ?? new SceneObject("begin", root.Transform).Transform);
        });
        var player = enemy.GetComponent<ClipPlayer>()!;

        // The markers were moved to where the record says.
        Assert.Equal(4, enemy.Transform.Find("begin/b_point1")!.Position.Z);
        RunTo(1.9f, enemy);
        Assert.False(player.IsPlaying);
        RunTo(2, enemy);
        Assert.True(player.IsPlayingClip("anim01"));

        // With no railway the run counts as forward, so the backward stage waits however far the role goes.
        RunTo(30, enemy);
        Assert.Equal(AnimThreeEnemy.EnemyState.Backward, enemy.currentState);
    }

    [Fact]
    public void A_line_fades_over_the_clips_authored_length_while_the_clip_runs_faster()
    {
        var enemy = Build<AnimEnemyPlayByEvnet>(null, root =>
        {
            AddClips(root.AddComponent<ClipPlayer>(p => p.AutoPlay = false), "anim01");
            root.GetComponent<ClipPlayer>()!.GetClip("anim01")!.Duration = 2;
            var line = new SceneObject("line", new SceneObject("model", root.Transform).Transform);
            line.AddComponent<SkinnedRenderer>(r => r.SharedMaterial = new() { });
        });
        var state = enemy.GetComponent<ClipPlayer>()!["anim01"]!;
        Assert.Equal(1.2f, state.Speed, 0.001f);

        RunFor(1);
        enemy.UpdateElement();
        var halfway = enemy.RebirthWriteByteData();
        Revive(enemy);
        Assert.Equal(BaseElement.CommonState.None, enemy.commonState);
        Assert.Equal(1.2f, state.Speed, 0.001f);

        enemy.ResetElement();
        Assert.Equal(1, state.Speed);
        enemy.Initialize();
        Assert.Equal(1.2f, state.Speed, 0.001f);
        Assert.NotEmpty(halfway!);
    }

    private static void WithClipAndEffect(SceneObject root)
    {
        var model = new SceneObject("model", root.Transform);
        AddClips(model.AddComponent<ClipPlayer>(p => p.AutoPlay = false), "anim01");
        new SceneObject("effect", root.Transform).AddComponent<ParticleEmitter>(e => (e.PlayOnEnable, e.Loop) = (false, true));
    }

    /// <summary>Minute-long clips, the first of them the default.</summary>
    private static void AddClips(ClipPlayer player, params string[] names)
    {
        foreach (var name in names)
            player.AddClip(new() { Name = name, Duration = 60 }, name);
        player.DefaultClip = player.GetClip(names[0]);
    }

    /// <summary>An element at the origin whose children are made before it is first initialised.</summary>
    private static T Build<T>(object? record, Action<SceneObject> furnish) where T : BaseElement, new()
    {
        var root = new SceneObject(typeof(T).Name);
        furnish(root);
        var element = root.AddComponent<T>();
        element.SetDefaultValue(record is null ? null : [record]);
        element.ReadBytes(element.Record.WriteBytes());
        element.Initialize();
        element.LateInitialize();
        return element;
    }
}
