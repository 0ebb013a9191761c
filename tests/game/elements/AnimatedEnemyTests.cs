/*
 * Checks enemies and scenery that animate as the role comes near, is touched or starts a run.
 * Build makes an element from a record and a callback that adds the child objects it looks for;
 * RunTo then puts the role at a z position and updates the element. Events are fired directly
 * where a run or a grab sets things off. Many tests go through Revive, or ResetElement followed by
 * Initialize, because one-time triggers must survive the first and be armed again by the second.
 * FallingRole stands in as a role that records how it is set down and crashed.
 */
namespace Veloria.Tests.Game;

public sealed class AnimatedEnemyTests : ElementTest
{
    /// <summary>
    /// Shared by the tests of this class, so it should be treated as read-only; the state in play
    /// belongs to the animator.
    /// </summary>
    private static readonly StateMachine SpinMachine = new() { States = [new() { Name = "Idle" }, new() { Name = "Spin" }] };

    [Fact]
    public void A_state_machine_enemy_enters_its_state_once_the_role_is_near_on_every_placement()
    {
        var enemy = Build<AnimatorEnemy>(
            new AnimatorEnemy.ElementData { m_animationStateName = "Spin", m_enableDistance = true, m_begin = -5 },
            root => root.AddComponent<StateAnimator>(animator => animator.Machine = SpinMachine));
        var animator = enemy.GetComponent<StateAnimator>()!;

        // The second round runs on the same element after a reset, and fails if the one-time check
        // is not armed again.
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

    /// <summary>
    /// Begin distances are inclusive, as -8 and -6 show. The first case lies between the two, past
    /// -12 but short of -8, so the particles start and the clip does not.
    /// </summary>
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
        // Two updates are needed for the cases where a track has not begun: the first starts it
        // and the second, past the reset distance, stops it.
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
        // The effect loops, so it is stopped by hand; otherwise a second burst could not be told
        // from the first.
        effect.Stop();
        ornament.TriggerEnter(Role);
        Assert.False(effect.IsEmitting);

        // Reset and Initialize together bring the model back and let the next touch burst it
        // again.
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
            // With AutoPlay off, a playing clip can only be the element's doing.
            var player = new SceneObject("model", root.Transform).AddComponent<ClipPlayer>(p => p.AutoPlay = false);
            AddClips(player, "anim01", "anim02");
        });
        var player = enemy.GetComponentInChildren<ClipPlayer>()!;

        // Exactly at -10 the first entry is due, so the limit is inclusive.
        RunTo(-10, enemy);
        Assert.True(player.IsPlayingClip("anim01"));
        // The revive must carry over that the first entry has fired; the steps to -8 and -9 are
        // still past -10 and would play anim01 again otherwise.
        Revive(enemy);
        RunTo(-8, enemy);
        // Stopped by hand so that the checks below see a new start and not the old clip still
        // running.
        player.Stop();
        RunTo(-9, enemy);
        Assert.False(player.IsPlaying);
        RunTo(-5, enemy);
        Assert.True(player.IsPlayingClip("anim02"));
        player.Stop();
        // The third entry falls due here but names no clip the player has, and must leave the
        // player stopped.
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
            // The first pass creates the "begin" parent and the next two find it, so the three
            // markers share one parent under the names the element looks up.
            for (var i = 0; i < 3; i++)
                _ = new SceneObject($"b_point{i}", root.Transform.Find("begin") ?? new SceneObject("begin", root.Transform).Transform);
        });
        var player = enemy.GetComponent<ClipPlayer>()!;

        // The markers were moved to where the record says.
        Assert.Equal(4, enemy.Transform.Find("begin/b_point1")!.Position.Z);
        // The first marker lies at z 2: nothing plays at 1.9, and anim01 plays at exactly 2.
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
        // Assigned inside the build callback and read by Alpha, so Alpha must not be called before
        // Build has returned.
        SkinnedRenderer? wire = null;
        var enemy = Build<AnimEnemyPlayByEvnet>(null, root =>
        {
            AddClips(root.AddComponent<ClipPlayer>(p => p.AutoPlay = false), "anim01");
            // Gives a fade that is easy to reckon: alpha goes from 0.8 to 0 in two seconds, or 0.4
            // a second.
            root.GetComponent<ClipPlayer>()!.GetClip("anim01")!.Duration = 2;
            var line = new SceneObject("line", new SceneObject("model", root.Transform).Transform);
            var material = new Material();
            material.SetColor(AnimEnemyPlayByEvnet.MatColorParam, new(1, 0.5f, 0, 0.8f));
            wire = line.AddComponent<SkinnedRenderer>(r => r.SharedMaterial = material);
        });
        var state = enemy.GetComponent<ClipPlayer>()!["anim01"]!;
        // The clip runs at 1.2 times its speed and would end after 2 / 1.2 = 1.67 seconds. A fade
        // tied to that would leave 0.32 after one second, outside the tolerance around the
        // expected 0.4.
        Assert.Equal(1.2f, state.Speed, 0.001f);

        // Half the authored two seconds, then a revive there: the half alpha is back at once and fading goes on.
        Fade(1);
        Assert.Equal(0.4f, Alpha(), 0.02f);
        Revive(enemy);
        Assert.Equal(0.4f, Alpha(), 0.02f);
        // Makes 2.5 seconds in all, past the two of the fade, so the line must be at its end and
        // not below zero.
        Fade(1.5f);
        Assert.Equal(BaseElement.CommonState.End, enemy.commonState);
        Assert.InRange(Alpha(), 0, 0.02f);

        enemy.ResetElement();
        // A reset undoes both changes, the speed and the alpha; Initialize then applies the faster
        // speed again.
        Assert.Equal((1, 0.8f), (state.Speed, Alpha()));
        enemy.Initialize();
        Assert.Equal(1.2f, state.Speed, 0.001f);

        void Fade(float seconds)
        {
            // A part of a frame counts as a whole one, so the time may run over by less than a
            // frame, which the tolerances allow for.
            for (var frame = 0; frame < seconds / FrameSeconds; frame++)
            {
                // The world moves first, so that the update sees the new frame's time.
                Step();
                enemy.UpdateElement();
            }
        }

        float Alpha()
        {
            var block = new PropertyBlock();
            // The fade is written to the renderer's property block; the shared material just
            // supplies the starting colour.
            wire!.GetPropertyBlock(block);
            return block.GetColor(AnimEnemyPlayByEvnet.MatColorParam).A;
        }
    }

    [Fact]
    public void An_animal_runs_its_smoothed_path_only_when_a_forced_run_starts()
    {
        var alpaca = Build<AlpacaEnemy>(
            new AlpacaEnemy.EnemyData { PathPoints = [new(0, 0, 0), new(0, 0, 5), new(0, 0, 10)] }, _ => { });
        // Placed before the round trip below, because reading the record turns the local path into
        // world points: the last one is (2, 0, 30) + (0, 0, 10) = (2, 0, 40).
        alpaca.Transform.Position = new(2, 0, 30);
        alpaca.ReadBytes(alpaca.WriteBytes());
        Assert.Equal(46, alpaca.data.BezierPoints.Length);
        Assert.Equal(new Vector3(2, 0, 40), alpaca.data.BezierPoints[^1]);
        alpaca.Initialize();

        StartRun(GameStartEventArgs.GameStartType.Normal);
        // Updated once after a normal start to show that this kind of run leaves the animal
        // waiting.
        alpaca.UpdateElement();
        Assert.Equal(BaseElement.CommonState.None, alpaca.commonState);

        // Five units a second, at 50 updates a second.
        StartRun(GameStartEventArgs.GameStartType.ForceRun);
        // One update's worth of time: 5 * 0.02 = 0.1, which takes z from 30 to 30.1.
        World.Step(0.02f);
        alpaca.UpdateElement();
        Assert.Equal(30.1f, alpaca.Position.Z, 0.001f);
    }

    [Fact]
    public void An_enemy_shows_then_plays_a_frame_later_even_when_the_role_leaps_both_distances()
    {
        var enemy = Build<AnimEffectShowEnemy>(
            new AnimEffectShowEnemy.EnemyData { ShowDistance = -20, BeginDistance = -10, ResetDistance = 5 },
            WithClipAndEffect);
        // The model is hidden at first, so the search for the player has to include inactive
        // objects.
        var (model, player) = (enemy.Transform.Find("model")!.SceneObject, enemy.GetComponentInChildren<ClipPlayer>(true)!);
        Assert.False(model.IsActive);

        // At -8 both the show distance of -20 and the begin distance of -10 are passed, yet one
        // update shows the model and the next plays the clip.
        RunTo(-8, enemy);
        Assert.Equal((true, false), (model.IsActive, player.IsPlaying));
        RunTo(-8, enemy);
        Assert.True(player.IsPlaying);

        enemy.ResetElement();
        Assert.False(model.IsActive);
    }

    /// <summary>
    /// The role's state picks how its fall is ended: JumpDown through CallEndJump, NormalDrop
    /// through CallEndDrop, and Move has no fall to end. The crash has to come after that. With
    /// deaths off the role is not set down either.
    /// </summary>
    [Theory]
    [InlineData(BaseRole.BallState.JumpDown, false, "land|crash")]
    [InlineData(BaseRole.BallState.NormalDrop, false, "end drop|crash")]
    [InlineData(BaseRole.BallState.Move, false, "crash")]
    [InlineData(BaseRole.BallState.JumpDown, true, "")]
    public void A_falling_role_is_set_down_on_the_enemy_before_it_crashes(
        BaseRole.BallState state, bool deathsOff, string calls)
    {
        var role = new SceneObject("Faller").AddComponent<FallingRole>();
        role.CurrentState = state;
        var enemy = Build<SpecialDeathEnemy>(new SpecialDeathEnemy.EnemyData { DeltaY = 1.5f }, _ => { });
        enemy.Transform.Position = new(0, 2, 0);
        GameController.IfNotDeath = deathsOff;
        // IfNotDeath is static and would leak into other tests, so it is cleared even when the
        // call throws.
        try
        {
            enemy.TriggerEnter(role);
        }
        finally
        {
            GameController.IfNotDeath = false;
        }

        Assert.Equal(calls, string.Join('|', role.Calls));
        // The height is the enemy's 2 plus DeltaY 1.5; a role that was not set down keeps 0.
        Assert.Equal(calls.StartsWith("land") || calls.StartsWith("end") ? 3.5f : 0, role.SetDownAt);
    }

    [Fact]
    public void Scenery_starts_with_the_first_run_only_and_the_thiefs_grab_puts_its_effect_out()
    {
        var scenery = Build<StartAnimEnemy>(null, WithClipAndEffect);
        var (player, effect) = (scenery.GetComponentInChildren<ClipPlayer>()!, scenery.Transform.Find("effect")!.SceneObject);

        // An event made with true leaves the effect alone; the one made with false, at the end,
        // hides it.
        Mod.Event.FireNow(this, ThiefGrabTreasureEventArgs.Make(true));
        Assert.True(effect.IsActive);

        StartRun(GameStartEventArgs.GameStartType.Normal);
        Assert.True(player.IsPlaying);
        RunFor(1);
        var time = player["anim01"]!.Time;
        // A second start must not rewind the clip: its time has to stay where one second of
        // running left it.
        StartRun(GameStartEventArgs.GameStartType.Normal);
        Assert.Equal(time, player["anim01"]!.Time);

        Mod.Event.FireNow(this, ThiefGrabTreasureEventArgs.Make(false));
        Assert.False(effect.IsActive);
    }

    /// <summary>
    /// FireNow reaches the listeners before it returns, so callers can check the result without a
    /// step in between.
    /// </summary>
    private void StartRun(GameStartEventArgs.GameStartType type) =>
        Mod.Event.FireNow(this, GameStartEventArgs.Make(type));

    /// <summary>
    /// Builds the children many elements here expect, under the names the tests also look up.
    /// Nothing starts by itself, and the emitter loops, so emission once begun lasts until
    /// something stops it.
    /// </summary>
    private static void WithClipAndEffect(SceneObject root)
    {
        var model = new SceneObject("model", root.Transform);
        AddClips(model.AddComponent<ClipPlayer>(p => p.AutoPlay = false), "anim01");
        new SceneObject("effect", root.Transform).AddComponent<ParticleEmitter>(e => (e.PlayOnEnable, e.Loop) = (false, true));
    }

    /// <summary>A role that notes how elements end its fall and crash it.</summary>
    private sealed class FallingRole : BaseRole
    {
        public List<string> Calls { get; } = [];

        public float SetDownAt { get; private set; }

        /// <summary>
        /// The tuple assignment does two things in one expression: it stores the height and notes
        /// the call. Note returns a bool just so that it can stand in the tuple.
        /// </summary>
        public override void CallEndJump(float tileY, bool ifContinue = false) => (SetDownAt, _) = (tileY, Note("land"));

        public override void CallEndDrop(float tileY) => (SetDownAt, _) = (tileY, Note("end drop"));

        public override void SpecialCrashBall(Vector3 diePos, bool ifMoveCamera) => Note("crash");

        public override void RoleRegisterListener() { }

        public override void RoleUnregisterListener() { }

        public override void OnDestroyLocal() { }

        public override RebirthRoleData GetRebirthData(Transform rebirthBox) => new();

        private bool Note(string call)
        {
            Calls.Add(call);
            return true;
        }
    }
}
