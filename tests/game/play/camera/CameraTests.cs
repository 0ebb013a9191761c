/*
 * Tests the camera rig on the bare level: how it follows the role, drifts after a run, bends the
 * world, plays clips, follows a path and shakes. A test enters the level, sets the rig or a
 * trigger going by a direct call, lets time pass and reads transforms or states. Where a snapshot
 * is tested, it is taken, the rig is reset and the snapshot is put back, so that what is read
 * afterwards can't be a leftover.
 */
namespace Veloria.Tests.Game;

public sealed class CameraTests : BareLevelTest
{
    /// <summary>
    /// The role stands 2 units to the right of the centre. The default scaler lets the rig follow
    /// by three quarters of that, -1 by all of it and 1 not at all.
    /// </summary>
    [Theory]
    [InlineData(CameraMover.DEFAULT_TARGET_SCALER, 1.5f)]
    [InlineData(-1, 2)]
    [InlineData(1, 0)]
    public void The_rig_shows_a_share_of_the_roles_offset(float scaler, float expected)
    {
        EnterLevel();
        Rig.ResetInputParam(scaler);
        Role.SetPositionX(CentreX + 2);
        Rig.CameraUpdate();
        Assert.Equal(CentreX + expected, Rig.Transform.Position.X, tolerance: 1e-4f);
    }

    /// <param name="distance">
    /// The rig sets off at 0.13 units (after a win) or 0.2 (after a crash) in a 60th of a second, and slows evenly to rest
    /// over 2 s; so in the first second it makes three quarters of 7.8 or 12 units.
    /// </param>
    [Theory]
    [InlineData(true, 30, 5.85f)]
    [InlineData(true, 60, 5.85f)]
    [InlineData(true, 144, 5.85f)]
    [InlineData(false, 30, 9f)]
    [InlineData(false, 144, 9f)]
    public void The_rig_drifts_as_far_at_any_frame_rate_after_a_win_or_a_crash(bool won, int fps, float distance)
    {
        EnterLevel();
        PressStart();
        float start = Rig.Transform.Position.Z;
        if (won)
        {
            Rig.ChangeStateToWinStop();
        }
        else
        {
            Role.IsInvincible = false;
            Role.CrashBall();
        }

        // As many frames as the rate, each 1/fps long, make one second at any rate.
        for (int frame = 0; frame < fps; frame++)
            World.Step(1f / fps);
        Assert.Equal(distance, Rig.Transform.Position.Z - start, tolerance: 0.2f);
    }

    [Fact]
    public void A_bend_blends_to_its_target_and_a_snapshot_holds_it_half_way()
    {
        EnterLevel();
        var bend = Rig.SceneObject.AddComponent<WorldBend>();
        Rig.EnableCurvedWorld = true;
        // The bend component was added after the level had been entered, so the rig is initialised
        // once more with it in place.
        Rig.Initialize();
        PressStart();
        // The first and third components of the target are what ends up in SizeX and SizeY, as the
        // last assertion shows.
        Rig.PlayCurvedBend(new(10, 0, -4, 0), duration: 2, time: 0);
        RunFor(1);

        IOriginRebirth piece = Rig;
        byte[]? saved = piece.GetOriginRebirthBsonData();
        Rig.ResetController();
        Assert.Equal(0, bend.SizeX);
        piece.SetOriginRebirthBsonData(saved);
        // One of the two seconds had passed at the snapshot, so X is half way to 10. The remaining
        // second fits into the 1.1 s below, after which the target is met exactly.
        Assert.Equal(5, bend.SizeX, tolerance: 0.1f);
        RunFor(1.1f);
        Assert.Equal((10, -4), (bend.SizeX, bend.SizeY));
    }

    [Fact]
    public void A_snapshot_gives_each_effect_its_own_state_although_others_have_no_emitter()
    {
        EnterLevel();
        var root = new SceneObject("effectRoot", Rig.Transform).Transform;
        // This child without an emitter comes first, so a snapshot that mixed up the positions of
        // children and of emitters would hand snow's state to the wrong effect.
        _ = new SceneObject("bare", root);
        var rain = new SceneObject("rain", root).AddComponent<ParticleEmitter>();
        var snow = new SceneObject("snow", root).AddComponent<ParticleEmitter>();
        Rig.Initialize();
        Rig.StopAllParticles();
        Rig.PlayEffectByData([new() { name = "snow", isShow = true }]);

        IOriginRebirth piece = Rig;
        byte[]? saved = piece.GetOriginRebirthBsonData();
        Rig.ResetController();
        piece.SetOriginRebirthBsonData(saved);
        Assert.Equal((false, true), (rain.IsPlaying, snow.IsPlaying));
    }

    [Fact]
    public void A_pooled_trigger_plays_the_clip_of_its_present_record_but_not_during_a_revive()
    {
        // The clips have to be supplied before EnterLevel. At 5 s they are long enough to be still
        // playing when Touch asks for their name.
        foreach (string name in (string[])["swoop", "rise"])
            Supply(RigClip.PathOf(name), new Clip { Name = name, Duration = 5 });
        EnterLevel();
        var trigger = new SceneObject("Trigger").AddComponent<CameraAnimTrigger>();
        Assert.Equal(["swoop", "rise"], [Touch("swoop"), Touch("rise")]);

        // Putting back a snapshot brings the rig into its revive, during which a touched trigger
        // must leave the rig without a clip.
        Rig.Restore(Rig.Capture());
        Assert.Equal("", Touch("swoop"));

        // Sends the same trigger through one round of pooled use with a new record. The name is
        // read before ResetElement, which ends the round.
        string Touch(string name)
        {
            trigger.data.TriggerPath = name;
            trigger.Initialize();
            trigger.TriggerEnter(Role);
            CameraController.TryGetCurrentAnimInfo(Rig.GetComponent<ClipPlayer>(), out string playing, out _);
            trigger.ResetElement();
            return playing;
        }
    }

    [Fact]
    public void A_pooled_fragment_gate_plays_the_clip_of_its_present_record_and_one_without_a_clip_says_so()
    {
        foreach (string name in (string[])["swoop", "rise"])
            Supply(RigClip.PathOf(name), new Clip { Name = name, Duration = 5 });
        EnterLevel();
        var gate = new SceneObject("Gate").AddComponent<CameraAnimAsFragementTrigger>();
        // No clip was supplied for "missing", so nothing plays and the error names the scene
        // object, "Gate".
        Assert.Equal(["swoop", "rise", ""], [Touch("swoop"), Touch("rise"), Touch("missing")]);
        ExpectLogged("CameraAnimTrigger has no anim!!!==Gate", LogKind.Error);

        string Touch(string name)
        {
            // The distances are so wide that the role is within them wherever it stands on the 60
            // rows.
            gate.m_data = new() { m_triggerPath = name, m_beginDistance = -1000, m_resetDistance = 1000 };
            gate.Initialize();
            gate.UpdateElement();
            gate.TriggerEnter(Role);
            CameraController.TryGetCurrentAnimInfo(Rig.GetComponent<ClipPlayer>(), out string playing, out _);
            gate.ResetElement();
            return playing;
        }
    }

    [Fact]
    public void A_camera_path_leads_the_camera_to_its_end_and_hands_it_back()
    {
        EnterLevel();
        PressStart();
        var trigger = new SceneObject("Trigger").AddComponent<PathToMoveByCameraTrigger>();
        trigger.m_animationClip = new() { Name = "still" };
        // The path begins at the camera's own local position (0, 4, -3) and rises to (0, 7, -3).
        Vector3[] controls = [.. Enumerable.Range(0, 4).Select(i => new Vector3(0, 4 + i, -3))];
        trigger.m_data = new() { m_speed = 1, m_isLocalSpace = true };
        trigger.m_data.m_pathData = new() { m_positions = controls, m_smooth = 10 };
        trigger.Initialize();
        trigger.TriggerEnter(Role);
        Assert.Equal(CameraController.CameraState.PATHTOMOVE, Rig.m_cameraState);

        // The 3 units are covered within this second although m_speed is 1, so that value isn't in
        // units a second.
        RunFor(1);
        Assert.Equal(CameraController.CameraState.NORMAL, Rig.m_cameraState);
        AssertNear(controls[^1], Rig.m_Camera.LocalPosition);
    }

    /// <summary>
    /// A shake of strength 1 climbs and falls at up to 0.5 units in a 60th of a second, 7 times over 1 s; so the camera
    /// dips 2 x 30 / (2 pi x 7) = 1.36 units below where it was, and is back there at the end.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_shake_dips_the_camera_as_deep_at_any_frame_rate(int fps)
    {
        EnterLevel();
        var lens = Rig.m_Camera;
        // A game that runs at a rate has run at it for a while.
        for (int frame = 0; frame < fps; frame++)
            World.Step(1f / fps);

        float start = lens.LocalPosition.Y, deepest = 0;
        CameraShake.ShakeCamera(1);
        // Runs for 1.2 s, longer than the shake of 1 s, so the last position is the one at rest.
        for (int frame = 0; frame < 1.2f * fps; frame++)
        {
            World.Step(1f / fps);
            deepest = MathF.Min(deepest, lens.LocalPosition.Y - start);
        }

        Assert.Equal(-1.36f, deepest, tolerance: 0.08f);
        Assert.Equal(start, lens.LocalPosition.Y, tolerance: 0.01f);
    }

    [Fact]
    public void A_shake_lasts_as_long_as_it_is_strong_and_a_reset_makes_room_for_a_weak_one()
    {
        EnterLevel();
        CameraShake.ShakeCamera(0.5f);
        Step(2);
        // This stronger shake comes while the first is running and must be ignored: had it taken
        // over, it would still have 0.1 s to go when isShaking is read.
        CameraShake.ShakeCamera(0.6f);
        RunFor(0.5f);
        Assert.False(CameraShake.isShaking);

        CameraShake.ShakeCamera(0.9f);
        CameraShake.ResetShakeCamra();
        // Without the reset, the running shake of 0.9 would stand in the way of this one.
        CameraShake.ShakeCamera(0.1f);
        Assert.True(CameraShake.isShaking);
    }
}
