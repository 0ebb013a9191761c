/*
 * Checks the companions that follow, mirror or dance with the role, the thief with the treasure
 * chest, and the obstacles that react to them. Some tests drive an element by hand, calling
 * TriggerEnter and RunTo and reading its state. The obstacle tests instead add volumes and let
 * Step find the overlap, with Mover making the bodies that touch. Role keeps a list of the calls
 * made on it and a Crashed callback, through which the effects on the role are seen.
 */
using Foundation;
using VL2;

namespace Veloria.Tests.Game;

public sealed class CoupleTests : ElementTest
{
    [Fact]
    public void A_follower_walks_the_role_steps_behind_it_and_after_the_detach_walks_out_what_it_has()
    {
        var follower = Place<CoupleFollowTrigger>(new CoupleFollowTrigger.TriggerData { BeginDistance = 1.5f }, "role");
        var model = follower.m_couple!;
        Assert.False(model.IsActive);

        follower.TriggerEnter(Role);
        Assert.True(model.IsActive);
        // Three steps of recording, the last of which reaches the start distance; the follower then keeps three behind.
        foreach (var z in (float[])[0.5f, 1, 1.5f])
            RunTo(z, follower);
        Assert.Equal(CoupleFollowTrigger.FollowState.Following, follower.m_state);
        Assert.Equal(Vector3.Zero, follower.Position);
        // The new 2 goes in at the back and the oldest step, 0.5, comes out, so the follower
        // trails by three updates and not by a fixed distance.
        RunTo(2, follower);
        Assert.Equal(0.5f, follower.Position.Z);
        RunTo(2.5f, follower);
        Assert.Equal(1, follower.Position.Z);

        // Saved now, a revive stands it on its oldest step as many times as it had steps.
        Revive(follower);
        // Before the revive the stored steps were 1.5, 2 and 2.5; the oldest now fills the three
        // places.
        Assert.Equal(3, follower.m_cacheRolePosition.Count);
        Assert.All(follower.m_cacheRolePosition, step => Assert.Equal(1.5f, step.Z));

        follower.TriggerEnter(Role);
        Mod.Event.FireNow(this, CoupleDetachEventArgs.Make());
        // After the detach the role's 9 is not recorded. Three updates use up the three stored
        // steps of 1.5, and the fourth finds none left and ends the follow.
        for (var step = 0; step < 3; step++)
            RunTo(9, follower);
        Assert.Equal(1.5f, follower.Position.Z);
        Assert.True(model.IsActive);
        RunTo(9, follower);
        Assert.Equal(CoupleFollowTrigger.FollowState.EndFollow, follower.m_state);
        Assert.False(model.IsActive);
    }

    [Fact]
    public void A_mirror_dancer_starts_only_once_the_role_is_nearer_than_its_distance_and_mirrors_the_road()
    {
        var dancer = Place<CoupleMirrorDancer>(new CoupleMirrorDancer.TriggerData { BeginDistance = 3 }, "model");
        dancer.coupleAnimator = dancer.Transform.Require("model").SceneObject.AddComponent<StateAnimator>();
        // Exactly three away, which is not yet near enough: this distance is exclusive, so the
        // dancer starts at -2.9 and not at -3.
        Role.Transform.Position = new(4, 1, -3);

        dancer.UpdateElement();
        Assert.Equal(CoupleMirrorDancer.DancerState.None, dancer.CurrentState);
        RunTo(-2.9f, dancer);
        Assert.Equal(CoupleMirrorDancer.DancerState.BeginMirror, dancer.CurrentState);
        Assert.Same(dancer, Role.CurrentDancer);

        RunTo(-2, dancer);
        // Height and z are the role's own, while x goes from 4 to 17, as mirrored about x 10.5.
        Assert.Equal(new Vector3(17, 1, -2), dancer.Position);

        // Ending a held dance while only mirroring is a level's mistake; the dancer is let go all the same.
        dancer.OnDanceTogether((int)CoupleDanceType.EndCombineDance);
        ExpectLogged("Mirroring can not trigger EndCombined");
        // The role lets go of the dancer within the call itself, before the update that precedes
        // the check for End.
        Assert.Null(Role.CurrentDancer);
        dancer.UpdateElement();
        Assert.Equal(CoupleMirrorDancer.DancerState.End, dancer.CurrentState);
        Assert.Equal(0, dancer.coupleAnimator.Speed);
    }

    [Fact]
    public void A_dance_line_fires_once_and_a_mark_sends_its_cue_once_to_whichever_companion_comes_first()
    {
        var line = Place<DanceTogetherTrigger>(new DanceTogetherTrigger.TriggerData { DanceType = CoupleDanceType.CombineDance });
        var dancer = Place<CoupleMirrorDancer>(new CoupleMirrorDancer.TriggerData(), "model");
        // Set by hand, since the dance line reaches the dancer through the role.
        Role.CurrentDancer = dancer;
        line.TriggerEnter(Role);
        // The second touch must do nothing, so the role is told to hold the dancer once.
        line.TriggerEnter(Role);
        Assert.Equal(CoupleMirrorDancer.DancerState.Combined, dancer.CurrentState);
        Assert.Equal(["hold dancer"], Role.Calls);

        var mark = Place<CoupleAnimatorTrigger>(new CoupleAnimatorTrigger.TriggerData
        {
            animType = CoupleThiefAnim.JumpBetween,
            receiver = CoupleAnimReceiverType.eFollower,
        });
        List<(int, CoupleAnimReceiverType)> cues = [];
        Mod.Event.Subscribe(CoupleThiefAnimEventArgs.EventId, (_, e) =>
        {
            if (e is CoupleThiefAnimEventArgs cue)
                cues.Add((cue.AnimType, cue.Receiver));
        });
        mark.TriggerEnter(Role);
        // After the role's touch the cue is asked for twice more. None has arrived before the
        // step, as the event waits for it, and then there is exactly one.
        mark.SendCue();
        mark.SendCue();
        Assert.Empty(cues);
        Step();
        Assert.Equal([((int)CoupleThiefAnim.JumpBetween, CoupleAnimReceiverType.eFollower)], cues);
    }

    /// <summary>
    /// Settling happens when the next segment arrives and goes by the previous one. If the chest
    /// belongs to the couple and the thief lacks it, the role loses it to the thief; if it belongs
    /// to the role and the thief has it, the role gains it. In the other cases it is already in
    /// place and the role is not called.
    /// </summary>
    [Theory]
    [InlineData(TreasureBelongType.Couple, false, "lose chest", true)]
    [InlineData(TreasureBelongType.Couple, true, "", true)]
    [InlineData(TreasureBelongType.Role, true, "gain chest", false)]
    [InlineData(TreasureBelongType.Role, false, "", false)]
    [InlineData(TreasureBelongType.None, false, "", false)]
    public void A_new_segment_settles_the_chest_as_the_last_one_wanted(
        TreasureBelongType last, bool thiefHeld, string roleCall, bool thiefHolds)
    {
        var thief = new SceneObject("Thief").AddComponent<CoupleThief>();
        thief.Initialize(Vector3.Zero);
        thief.SetPathMoveData(Segment(last));
        thief.IfHaveTreasureChest = thiefHeld;
        // Drops whatever the first segment and the setup noted, so that just the change of segment
        // is judged.
        Role.Calls.Clear();

        thief.SetPathMoveData(Segment(TreasureBelongType.None));

        Assert.Equal(roleCall is "" ? [] : [roleCall], Role.Calls);
        Assert.Equal(thiefHolds, thief.IfHaveTreasureChest);
        // The thief is dizzy just in the case where the chest was taken from it.
        Assert.Equal(!thiefHolds && thiefHeld, thief.IfDizziness);
        Assert.True(thief.IfNewRound);
    }

    [Fact]
    public void The_thief_refuses_states_it_has_none_of()
    {
        var thief = new SceneObject("Thief").AddComponent<CoupleThief>();
        thief.Initialize(Vector3.Zero);
        thief.CouplePlayAnim(CoupleThiefAnim.Pass_2, 0);
        ExpectLogged("Donot play anim state:Pass_2");
        thief.CouplePlayAnim(CoupleThiefAnim.MoveBegin, 0);
        ExpectLogged("Donot play anim state:MoveBegin");
    }

    [Fact]
    public void An_obstacle_crashes_the_role_but_not_a_companion_that_runs_into_it()
    {
        var enemy = Place<NormalEnemy>();
        enemy.SceneObject.AddComponent<BoxVolume>();
        var crashes = 0;
        Role.Crashed = () => crashes++;
        // The two movers differ in their layer, which decides whether the touch counts.
        var companion = Mover("Companion", Layers.Default);
        var role = Mover("Role's body", Layers.Ball);

        companion.Transform.Position = Vector3.Zero;
        Step();
        Assert.Equal(0, crashes);
        // The companion still stands in the obstacle, so a count of one also shows that it adds no
        // crash of its own.
        role.Transform.Position = Vector3.Zero;
        Step();
        Assert.Equal(1, crashes);
    }

    [Fact]
    public void The_chest_obstacle_and_the_timed_particle_obstacle_crash_the_role_when_the_companion_runs_into_them()
    {
        // Kept as functions so that each enemy is placed in its own round and does not meet the
        // companion of the other.
        Func<BaseEnemy>[] placings = [() => Place<AnimParticleEnemy>(), () => Place<AnimEnemyProByCouple>()];
        foreach (var place in placings)
        {
            var enemy = place();
            enemy.SceneObject.AddComponent<BoxVolume>();
            var crashes = 0;
            Role.Crashed = () => crashes++;
            var companion = Mover("Companion", Layers.Default);
            // Runs a step with the companion still away, so that the move below is a fresh
            // contact.
            Step();

            companion.Transform.Position = enemy.Position;
            Step();
            // The type name is given as the message because the loop would otherwise not tell
            // which enemy failed.
            Assert.True(crashes == 1, enemy.GetType().Name);
            // Both bodies are switched off, or they would still be touching in the next round at
            // the same place.
            enemy.SceneObject.SetActive(false);
            companion.SetActive(false);
        }
    }

    private static SceneObject Mover(string name, int layer)
    {
        var mover = new SceneObject(name) { Layer = layer };
        // Starts well away from the obstacles, so contact begins when a test moves it.
        mover.Transform.Position = new(0, 0, -20);
        mover.AddComponent<BoxVolume>().IsMover = true;
        return mover;
    }

    /// <summary>
    /// A fixed ten-unit path on which just the owner of the chest varies.
    /// </summary>
    private static CouplePathMoveData Segment(TreasureBelongType belong) =>
        new([new(0, 0, 0), new(0, 0, 10)], null, null, null, false, belong, 1);
}
