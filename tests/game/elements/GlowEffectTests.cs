/*
 * Checks elements that glow, emit particles or play clips as the role nears or touches them. Build
 * makes the named child nodes before the element is initialised, because the element looks them up
 * then. RunTo changes the role's distance and updates the element once, while Step, RunFor and
 * FadeFor let time pass. The outcome is read from emitters, clip players, materials and state
 * fields. Where a revive matters, the element is saved, reset, initialised and restored, and must
 * come back as it was.
 */
namespace Veloria.Tests.Game;

public sealed class GlowEffectTests : ElementTest
{
    [Fact]
    public void A_path_effect_flies_its_stored_curve_and_ends_there_when_it_stops_itself()
    {
        var effect = Build<PathToMoveEffect>(null, root =>
        {
            Emitter(root, "effect/state1");
            new SceneObject("model", root.Transform);
        });
        // Set after Build has already initialised the element, so the record goes through its
        // bytes and a second Initialize before it takes effect.
        effect.data = new()
        {
            BeginDistance = -5,
            ResetDistance = 50,
            IfAutoSpeed = true,
            MoveSpeed = 30,
            IfParticleAutoStop = true,
            PathPoints = [new(0, 0, 0), new(0, 0, 2), new(0, 0, 4)],
            m_smooth = 2,
            IfRotate = true,
            RotateDistance = 4,
            EndLocalEular = new(0, 90, 0),
        };

        // Placed further on, the written record holds the curve where the element stands now.
        effect.Transform.Position = new(1, 0, 10);
        effect.ReadBytes(effect.WriteBytes());
        // The last path point (0, 0, 4) is relative to the element, so with the element at (1, 0,
        // 10) the curve ends at (1, 0, 14).
        Assert.Equal(new Vector3(1, 0, 14), effect.data.BezierPoints[^1]);
        effect.Initialize();

        // The element stands at z 10 and begins at a distance of -5, which is role z 5. At 0 the
        // role is still 10 units away and nothing may start.
        RunTo(0, effect);
        Assert.Equal(BaseElement.CommonState.None, effect.commonState);
        RunTo(5, effect);
        Assert.True(effect.particleState1!.IsEmitting);

        // Half a unit a frame: the first step leaves the start; the model turns with the role's distance.
        Step();
        RunTo(7, effect);
        // The flight depends on time and the turn on distance. One frame at speed 30 covers 0.5,
        // giving 10.5, while the role has gone 2 of the 4 units of RotateDistance since z 5,
        // giving half of 90 degrees.
        Assert.Equal(10.5f, effect.Position.Z, 0.01f);
        Assert.Equal(45, effect.model!.LocalAngles.Y, 0.5f);
        // The remaining 3.5 units take about seven frames at half a unit each. Ten is only a limit
        // that keeps the loop from running on if the flight never ends.
        for (var frame = 0; frame < 10 && effect.commonState == BaseElement.CommonState.Active; frame++)
        {
            Step();
            RunTo(8, effect);
        }

        Assert.Equal((BaseElement.CommonState.End, 14f), (effect.commonState, effect.Position.Z));
        Assert.False(effect.particleState1.IsEmitting);

        // The element now stands at the end of its curve. Reaching 10.5 again after one step shows
        // that the reset returned it to the start and cleared the distance flown.
        effect.ResetElement();
        effect.Initialize();
        RunTo(5, effect);
        Step();
        RunTo(5, effect);
        Assert.Equal(10.5f, effect.Position.Z, 0.01f);
    }

    [Fact]
    public void A_path_effect_revived_in_flight_sets_all_its_effects_going_again()
    {
        // The glow emitter lies outside state1, so restarting only the state1 particles after a
        // revive would leave it dark and fail the last check.
        var effect = Build<PathToMoveEffect>(
            new PathToMoveEffect.PathToMoveData { BeginDistance = -5, ResetDistance = 50, IfAutoSpeed = true },
            root =>
            {
                Emitter(root, "effect/state1");
                Emitter(root, "effect/glow");
            });
        RunTo(0, effect);
        Assert.All(effect.particles!, particle => Assert.True(particle.IsEmitting));

        Revive(effect);

        Assert.Equal(BaseElement.CommonState.Active, effect.commonState);
        Assert.All(effect.particles!, particle => Assert.True(particle.IsEmitting, particle.Name));
    }

    [Fact]
    public void A_reused_rock_star_starts_at_its_resting_strength()
    {
        var rock = Build<RockStarEffect>(null, WithGlowingModel);
        // The alpha of each colour doubles as the emission strength, here 0.1 at rest and 2 at
        // full glow. That is why the float read from the material is compared with the alpha.
        rock.SetDefaultValue([-4f, 20f, 0.5f, new Color(0.2f, 0.2f, 0.2f, 0.1f), new Color(1, 0.8f, 0.2f, 2)]);
        rock.Initialize();
        var material = rock.modelMat!;
        Assert.Equal(0.1f, material.GetFloat(RockStarEffect.EmissionValName), 0.001f);

        RunTo(0, rock);
        // One second is twice the fade time of 0.5, so the strength must stop at its target.
        FadeFor(1, rock);
        Assert.Equal(2, material.GetFloat(RockStarEffect.EmissionValName), 0.001f);

        // Checked once after the reset and again after Initialize, because the material keeps
        // whatever was last written to it. A reused element would otherwise begin its next
        // placement at 2.
        rock.ResetElement();
        Assert.Equal(0.1f, material.GetFloat(RockStarEffect.EmissionValName), 0.001f);
        rock.Initialize();
        Assert.Equal(0.1f, material.GetFloat(RockStarEffect.EmissionValName), 0.001f);
        Assert.Equal(new Color(0.2f, 0.2f, 0.2f, 0.1f), material.GetColor(RockStarEffect.EmissionColorName));
    }

    /// <summary>
    /// A quarter second of a half-second fade gives 0.5, and two seconds are held at 1. With a fade
    /// time of 0 the colour kind stays at its source, 0, while the strength-only kind jumps to its
    /// target, 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.25f, false, 0.5f)]
    [InlineData(0.5f, 2, false, 1)]
    [InlineData(0.5f, 0.25f, true, 0.5f)]
    [InlineData(0, 0.25f, false, 0)]
    [InlineData(0, 0.25f, true, 1)]
    public void Emission_fades_over_time_and_a_fade_of_no_length_differs_by_kind(
        float lerpTime, float seconds, bool strengthOnly, float expected)
    {
        EmissionFadeEffect glow = strengthOnly
            ? Build<ChangeEmissionTrigger>(null, WithGlowingModel)
            : Build<RockStarEffect>(null, WithGlowingModel);
        // The first three values mean the same for both kinds: begin distance, reset distance and
        // fade time. The last two are the source and target, as plain strengths for one kind and
        // as colours for the other.
        glow.SetDefaultValue(strengthOnly
            ? [-4f, 20f, lerpTime, 0f, 1f]
            : [-4f, 20f, lerpTime, new Color(0, 0, 0, 0), new Color(1, 1, 1, 1)]);
        glow.Initialize();

        RunTo(-10, glow);
        // Half a second passes at a distance of -10, short of the beginning at -4, to show that
        // time alone does not start the fade.
        FadeFor(0.5f, glow);
        Assert.Equal(BaseElement.CommonState.None, glow.commonState);
        RunTo(0, glow);
        FadeFor(seconds, glow);
        Assert.Equal(expected, glow.modelMat!.GetFloat(EmissionFadeEffect.EmissionValName), 0.05f);

        // Passing the reset distance stops the particles and leaves the glow as it is.
        var reached = glow.modelMat.GetFloat(EmissionFadeEffect.EmissionValName);
        RunTo(30, glow);
        // In the rows with a quarter second the fade is only half done, and this further half
        // second would complete it if it were still running. An unchanged strength shows that the
        // end state stops it.
        FadeFor(0.5f, glow);
        Assert.Equal(
            (BaseElement.CommonState.End, reached),
            (glow.commonState, glow.modelMat.GetFloat(EmissionFadeEffect.EmissionValName)));
    }

    [Fact]
    public void A_marker_shows_near_bursts_on_touch_and_never_hurts()
    {
        var crashes = 0;
        Role.Crashed = () => crashes++;
        var marker = Build<TwoEffectTriggerPro>(null, WithTwoEffects);
        marker.SetDefaultValue([-10f, 3f]);
        marker.Initialize();
        var (model, approach, burst) =
            (marker.model!.SceneObject, marker.distanceParticles[0], marker.triggerParticles[0]);
        Assert.False(model.IsActive);

        // A touch before the marker has appeared must be ignored, so the state is still Null after
        // the next update.
        marker.TriggerEnter(Role);
        RunTo(-20, marker);
        Assert.Equal((TwoEffectTriggerPro.TwoEffState.Null, false), (marker.currentState, model.IsActive));

        RunTo(-8, marker);
        // Role z 10 is well past the reset distance of 3, yet the marker keeps waiting, since that
        // distance counts only once the burst has begun.
        RunTo(10, marker);
        var waiting = (TwoEffectTriggerPro.TwoEffState.Wait, true, true);
        Assert.Equal(waiting, (marker.currentState, model.IsActive, approach.IsEmitting));
        Revive(marker);
        Assert.Equal(waiting, (marker.currentState, model.IsActive, approach.IsEmitting));

        marker.TriggerEnter(Role);
        Assert.Equal((false, false, true), (model.IsActive, approach.IsEmitting, burst.IsEmitting));
        // The burst outlasts an update at 2 and ends at exactly 3, so the reset distance itself
        // already counts as passed.
        RunTo(2, marker);
        Assert.True(burst.IsEmitting);
        RunTo(3, marker);
        Assert.Equal((TwoEffectTriggerPro.TwoEffState.End, false), (marker.currentState, burst.IsEmitting));
        marker.TriggerEnter(Role);
        Assert.Equal(0, crashes);
    }

    [Fact]
    public void A_volume_marker_bursts_only_in_its_activation_volume_after_its_start_volume()
    {
        var marker = Build<TwoEffectTriggerSpecial>(null, root =>
        {
            WithTwoEffects(root);
            new SceneObject(TwoEffectTriggerSpecial.NodeBeginTrigger, root.Transform).AddComponent<BoxVolume>();
            new SceneObject(TwoEffectTriggerSpecial.NodeActiveTrigger, root.Transform).AddComponent<BoxVolume>();
        });
        marker.data = new() { ResetDistance = 4, BeginTriggerPos = new(0, 0, -6) };
        // BeginTriggerPos takes effect through the bytes and the Initialize that follows, which
        // leave the start volume's node at z -6.
        marker.ReadBytes(marker.Record.WriteBytes());
        marker.Initialize();
        Assert.Equal(-6, marker.beginTrigger!.Position.Z);
        var begin = marker.beginTrigger.GetComponent<BoxVolume>()!;
        var active = marker.activeTrigger!.GetComponent<BoxVolume>()!;

        // The two volumes must be entered in order. The activation volume does nothing while the
        // state is Null, and entering the start volume twice leaves the state at Wait without
        // moving it further.
        marker.TriggerEnter(Role, active);
        Assert.Equal(TwoEffectTriggerSpecial.TwoEffState.Null, marker.currentState);
        marker.TriggerEnter(Role, begin);
        marker.TriggerEnter(Role, begin);
        Assert.Equal(TwoEffectTriggerSpecial.TwoEffState.Wait, marker.currentState);
        Assert.True(marker.model!.SceneObject.IsActive);
        // The role is past the reset distance of 4 here and again after the burst. Only the second
        // time does it end the marker, because a waiting marker does not look at that distance.
        RunTo(10, marker);
        Assert.Equal(TwoEffectTriggerSpecial.TwoEffState.Wait, marker.currentState);

        marker.TriggerEnter(Role, active);
        Assert.True(marker.triggerParticles[0].IsEmitting);
        RunTo(10, marker);
        Assert.Equal(TwoEffectTriggerSpecial.TwoEffState.End, marker.currentState);
        Assert.False(marker.triggerParticles[0].IsEmitting);
    }

    [Fact]
    public void A_dandelion_gives_way_to_seeds_and_a_revive_keeps_it_gone()
    {
        var crashes = 0;
        Role.Crashed = () => crashes++;
        var record = new DandelionEnemy.EnemyData { TriggerDistance = -2, ResetDistance = 5 };
        var dandelion = Build<DandelionEnemy>(record, root =>
        {
            var model = new SceneObject(DandelionEnemy.ModelPartName, root.Transform);
            model.AddComponent<ClipPlayer>(player =>
            {
                player.AutoPlay = false;
                player.AddClip(new() { Name = "anim01", Duration = 60 }, "anim01");
                player.DefaultClip = player.GetClip("anim01");
            });
            Emitter(root, DandelionEnemy.DefaultParticlesName);
            Emitter(root, DandelionEnemy.TriggerParticlesName);
        });
        // The clip player has AutoPlay off and the emitters do not play when enabled, so what runs
        // here was started by the dandelion's own initialisation.
        Assert.Equal((true, true, false), (dandelion.defaultAnim!.IsPlaying, Resting(), Seeding()));

        dandelion.TriggerEnter(Role);
        // A distance of -1 is past the trigger at -2, so the model gives way to the seeds whether
        // or not the role has touched it.
        RunTo(-1, dandelion);
        Assert.Equal((false, false, true), (dandelion.modelPart!.SceneObject.IsActive, Resting(), Seeding()));

        // The reset and Initialize inside Revive would by themselves bring the flower back. The
        // restored state has to hide the model again and restart the seeds.
        Revive(dandelion);
        Assert.Equal(DandelionEnemy.State.TriggerPlay, dandelion.currentState);
        Assert.Equal((false, true), (dandelion.modelPart.SceneObject.IsActive, Seeding()));
        RunTo(6, dandelion);
        Assert.Equal((DandelionEnemy.State.End, false), (dandelion.currentState, Seeding()));
        dandelion.TriggerEnter(Role);
        Assert.Equal(0, crashes);

        bool Resting() => dandelion.defaultParticles[0].IsEmitting;
        bool Seeding() => dandelion.triggerParticles[0].IsEmitting;
    }

    /// <summary>
    /// The scaler is the length of the dissolve in units. With 4, a role 2 units past the beginning
    /// gives 0.1 + 0.8 * 2 / 4 = 0.5, and 9 units are held at 0.9. With 0 or less the strength
    /// stays at 0.1 and the pillar never becomes inactive.
    /// </summary>
    [Theory]
    [InlineData(4, new[] { 0f, 2, 4 }, new[] { 0.1f, 0.5f, 0.9f }, true)]
    [InlineData(4, new[] { 0f, 9 }, new[] { 0.1f, 0.9f }, true)]
    [InlineData(0, new[] { 0f, 9 }, new[] { 0.1f, 0.1f }, false)]
    [InlineData(-4, new[] { 0f, 9 }, new[] { 0.1f, 0.1f }, false)]
    public void A_pillar_dissolves_with_the_role_from_its_begin_distance(
        float scaler, float[] roleZs, float[] strengths, bool finishes)
    {
        var pillar = Build<DissolveEnemy>(null, WithGlowingModel);
        pillar.SetDefaultValue([-1f, 0.1f, 0.9f, scaler]);
        pillar.Initialize();
        // Starts the pillar exactly at its begin distance of -1. The distances in the rows are
        // counted from there, hence the z - 1 in the loop.
        RunTo(-1, pillar);

        foreach (var (z, strength) in roleZs.Zip(strengths))
        {
            RunTo(z - 1, pillar);
            Assert.Equal(strength, pillar.modelMat!.GetFloat(DissolveEnemy.DissolutionStrengthVal), 0.001f);
        }

        Assert.Equal(finishes, pillar.commonState == BaseElement.CommonState.InActive);
    }

    [Fact]
    public void A_mood_spot_speaks_once_and_the_companion_uses_it_up_in_silence()
    {
        var heard = new List<BaseRole.MoodFaceType>();
        Mod.Event.Subscribe(
            RoleChangeMoodEventArgs.EventId, (_, e) => heard.Add(((RoleChangeMoodEventArgs)e).MoodFaceType));
        var spot = Build<RoleChangeMoodByEvent>(
            new RoleChangeMoodByEvent.EnemyData { moodFaceType = BaseRole.MoodFaceType.Angry_2 }, _ => { });

        spot.TriggerEnter(Role);
        spot.TriggerEnter(Role);
        // A frame passes before the count is read, so that a second event delivered with the next
        // frame would be caught too.
        Step();
        Assert.Equal(new[] { BaseRole.MoodFaceType.Angry_2 }, heard);

        // Reset and Initialize make the spot ready to speak again, so the silence that follows
        // comes from the companion's touch and not from the two earlier ones.
        spot.ResetElement();
        spot.Initialize();
        // Both arguments are null, so the companion's touch has to mark the spot as used without
        // reading either of them.
        spot.CoupleTriggerEnter(null!, null!);
        spot.TriggerEnter(Role);
        Step();
        Assert.Single(heard);
    }

    [Fact]
    public void A_mask_is_picked_up_on_every_touch_and_a_revive_keeps_it_taken()
    {
        var mask = Build<RoleShowMaskEffect>(
            null, root => new SceneObject(RoleShowMaskEffect.NodeModel, root.Transform));
        mask.TriggerEnter(Role);
        mask.TriggerEnter(Role);
        // The two touches are both passed on to the role: unlike the mood spot, the mask keeps no
        // mark of having been used.
        Assert.Equal(new[] { "cover on", "cover on" }, Role.Calls);
        Assert.False(mask.modelPart!.IsActive);

        Revive(mask);
        Assert.False(mask.modelPart.IsActive);

        // Without the model node a touch takes the cover off instead of putting it on. Only the
        // last call is compared, as the same role has already noted those of the first mask.
        var bare = Build<RoleShowMaskEffect>(null, _ => { });
        bare.TriggerEnter(Role);
        Assert.Equal("cover off", Role.Calls[^1]);
    }

    [Fact]
    public void A_gateway_opens_once_at_the_start_and_a_revive_puts_its_doors_where_they_were()
    {
        var gate = Build<DesertGateWay>(null, root =>
        {
            AddClips(new SceneObject("WaitingEffect", root.Transform).AddComponent<ClipPlayer>(), "anim01");
            Emitter(root, "WaitingEffect/motes");
            AddClips(new SceneObject("OpenModel", root.Transform).AddComponent<ClipPlayer>(), "anim01", "anim02");
            Emitter(root, "OpenEffect/burst");
        });
        Assert.Equal((true, false), (gate.waitingEffect[0].IsEmitting, gate.openEffect[0].IsEmitting));

        gate.InitElement();
        Assert.True(gate.openModelAnim!.IsPlayingClip("anim02"));
        Assert.Equal((false, true), (gate.waitingEffect[0].IsEmitting, gate.openEffect[0].IsEmitting));
        RunFor(0.5f);
        // Playing anim01 by hand leaves a mark: if the second InitElement opened the gate again,
        // anim02 would be playing in its place.
        gate.openModelAnim.Play("anim01");
        gate.InitElement();
        Assert.True(gate.openModelAnim.IsPlayingClip("anim01"));

        gate.openModelAnim.Play("anim02");
        RunFor(0.5f);
        // The time is kept so that the revive can be checked for resuming the opening where it
        // was, and not replaying it from the beginning.
        var opened = gate.openModelAnim["anim02"]!.Time;
        Revive(gate);
        Assert.True(gate.openModelAnim.IsPlayingClip("anim02"));
        Assert.Equal(opened, gate.openModelAnim["anim02"]!.Time, 0.01f);
        Assert.Equal((false, true), (gate.waitingEffect[0].IsEmitting, gate.openEffect[0].IsEmitting));
        // The revived gate must also remember that it has opened. Otherwise this call would
        // restart anim02 and its time would fall back to 0.
        gate.InitElement();
        Assert.Equal(opened, gate.openModelAnim["anim02"]!.Time, 0.01f);
    }

    [Fact]
    public void A_desk_hides_its_box_while_the_thief_holds_the_treasure_and_only_while_it_is_enabled()
    {
        var desk = Build<GrabTreasureDesk>(null, root => new SceneObject("treasureBox", root.Transform));
        var box = desk.TreasureBox!;

        Grab(true);
        Assert.False(box.IsActive);
        Grab(false);
        Assert.True(box.IsActive);

        // The box was shown again just before, so a disabled desk that still listened would hide
        // it here.
        desk.Enabled = false;
        Grab(true);
        Assert.True(box.IsActive);

        void Grab(bool taken)
        {
            Mod.Event.Fire(this, ThiefGrabTreasureEventArgs.Make(taken));
            Step();
        }
    }

    /// <summary>
    /// Both outcomes are needed: a revive that always showed the box would pass with false and fail
    /// with true, and one that always hid it would do the opposite.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_revived_desk_keeps_its_box_as_the_grab_left_it(bool taken)
    {
        var desk = Build<GrabTreasureDesk>(null, root => new SceneObject("treasureBox", root.Transform));
        Mod.Event.Fire(this, ThiefGrabTreasureEventArgs.Make(taken));
        Step();

        Revive(desk);

        Assert.Equal(!taken, desk.TreasureBox!.IsActive);
    }

    [Fact]
    public void A_stone_plays_and_glows_in_two_stages_and_stones_of_one_material_glow_together()
    {
        var shared = new Material(Shading.Lit);
        var record = new InscriptionStoneEffect.EnemyData
        {
            BeginAnimDistance = -10,
            BeginEmissionDistance = -4,
            ResetDistance = 6,
            BaseBallSpeed = 0,
            IfAutoPlay = true,
            SourceColor = new(0, 0, 0, 1),
            TargetColor = new(1, 1, 1, 1),
            SourceEmission = 0,
            TargetEmission = 2,
            EmissionDistance = 8,
        };
        // Both stones get the same record and the same material object, so what one writes to the
        // material is also what the other shows.
        InscriptionStoneEffect Stone() => Build<InscriptionStoneEffect>(record, root =>
        {
            AddClips(new SceneObject("rune", root.Transform).AddComponent<ClipPlayer>(p => p.AutoPlay = false), "anim01");
            new SceneObject("mats", root.Transform).AddComponent<MeshRenderer>().SharedMaterial = shared;
            new SceneObject("triggerAnimPoint", root.Transform);
            new SceneObject("triggerEmissionPoint", root.Transform);
        });
        var (stone, twin) = (Stone(), Stone());
        Assert.False(stone.anim!.IsPlaying);

        RunTo(-6, stone);
        Assert.True(stone.anim.IsPlaying);
        RunTo(-4, stone);
        RunTo(0, stone);
        // The fade begins at -4 and is 8 units long. At role z 0 it is half done, which gives an
        // emission of 1 out of 2 and a colour of 0.5.
        Assert.Equal(1, shared.GetFloat(InscriptionStoneEffect.EmissionValName), 0.001f);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1), shared.GetColor(InscriptionStoneEffect.EmissionColorName));

        // One leap past both: the stopped clip puts the glow out, and the fade, in the same frame, sets its target.
        RunTo(20, stone);
        Assert.Equal((BaseElement.CommonState.End, false), (stone.commonState, stone.anim.IsPlaying));
        Assert.Equal(InscriptionStoneEffect.EmissionState.End, stone.currentEmissionState);
        Assert.Equal(2, shared.GetFloat(InscriptionStoneEffect.EmissionValName));

        RunTo(0, twin);
        RunTo(2, twin);
        // The twin's first update comes at 0, yet its fade is measured from -4: 6 of 8 units give
        // 0.75 * 2 = 1.5. Counting from the first update would give only 0.5.
        Assert.Equal(1.5f, shared.GetFloat(InscriptionStoneEffect.EmissionValName), 0.001f);
        stone.ResetElement();
        // The reset writes the source emission to the shared material, so it also puts out the
        // glow the twin has just set.
        Assert.Equal(0, shared.GetFloat(InscriptionStoneEffect.EmissionValName));
    }

    /// <summary>
    /// Without a sound source there is neither a sound player nor a clip event. With one, the star
    /// adds a single event to its clip, unless the clip player's object already carries a sound
    /// player; then the star uses a player but adds no event.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(true, false, 1)]
    [InlineData(true, true, 0)]
    public void A_sounding_star_sets_its_sound_in_its_clip_unless_its_clip_player_has_one(
        bool sounds, bool relayed, int events)
    {
        var star = Build<SuperStarEnemy>(new SuperStarEnemy.EnemyData { AudioPlayTime = 0.4f }, root =>
        {
            if (sounds)
                root.AddComponent<SoundSource>();
            var model = new SceneObject("model", root.Transform);
            AddClips(model.AddComponent<ClipPlayer>(p => p.AutoPlay = false), "anim01");
            if (relayed)
                model.AddComponent<GameElementSoundPlayer>();
        });

        Assert.Equal(sounds, star.soundEventPlayer is not null);
        Assert.Equal(events, star.anim!.GetClip("anim01")!.Events.Length);
        if (events > 0)
            Assert.Equal(star, star.soundEventPlayer!.gameElement);
    }

    [Fact]
    public void A_start_glow_dims_its_renderers_and_trails_across_its_stretch_and_holds_past_it()
    {
        var haze = Build<ParticleSystemAlphaEnemy>(
            new ParticleSystemAlphaEnemy.ElementData { m_propertyNameForColor = "_Color", m_begin = -4, m_end = 4 },
            root =>
            {
                var material = new Material(Shading.Unlit) { Color = new(1, 0.5f, 0.5f, 0.8f) };
                new SceneObject("glow", root.Transform).AddComponent<MeshRenderer>().SharedMaterial = material;
                Emitter(root, "effect").TrailTime = 0.5f;
            });
        var (renderer, trails) = (haze.GetComponentInChildren<MeshRenderer>()!, haze.particles![0]);
        Assert.True(trails.IsEmitting);

        RunTo(0, haze);
        // The dimming runs from -4 to 4, so at 0 half is left: 0.8 * 0.5 = 0.4 for the renderer
        // and 0.5 for the trails, which start at 1.
        Assert.Equal(0.4f, Alpha(), 0.001f);
        Assert.Equal(0.5f, trails.TrailColor.A, 0.001f);
        RunTo(3, haze);
        RunTo(30, haze);
        // At 3 an eighth of the stretch is left, 0.8 / 8 = 0.1. The leap to 30 keeps that last
        // value; it is not carried on to 0.
        Assert.Equal(0.1f, Alpha(), 0.001f);

        haze.ResetElement();
        Assert.Equal((0.8f, 1f), (Alpha(), trails.TrailColor.A));
        haze.Initialize();
        RunTo(-4, haze);
        Assert.Equal(0.8f, Alpha(), 0.001f);

        float Alpha()
        {
            // The element writes its colour to the renderer's property block, so the alpha is read
            // from there and not from the material.
            var block = new PropertyBlock();
            renderer.GetPropertyBlock(block);
            return block.GetColor("_Color").A;
        }
    }

    [Fact]
    public void A_star_starts_part_way_through_its_loop_and_a_revive_resumes_it()
    {
        var star = Build<SuperStarEnemy>(
            new SuperStarEnemy.EnemyData { BeginDistance = -8, ResetDistance = 4, BeginPercent = 0.25f },
            root => AddClips(root.AddComponent<ClipPlayer>(p => p.AutoPlay = false), "anim01"));
        var clip = star.anim!["anim01"]!;

        RunTo(-8, star);
        // BeginPercent sets the starting point, a quarter of the 60-second clip or 15 seconds in.
        // Three seconds later the revive has to resume at about 18 and not at 15 again.
        Assert.Equal((true, 0.25f), (star.anim.IsPlaying, clip.NormalizedTime));
        RunFor(3);
        var time = clip.Time;
        Revive(star);
        Assert.Equal((BaseElement.CommonState.Active, true), (star.commonState, star.anim.IsPlaying));
        Assert.Equal(time, clip.Time, 0.01f);

        RunTo(4, star);
        // At the reset distance the clip is stopped and rewound to its very beginning, not to the
        // starting percentage.
        Assert.Equal((false, 0f), (star.anim.IsPlaying, clip.NormalizedTime));
    }

    [Fact]
    public void A_hanging_star_departs_once_at_the_cut_scene()
    {
        var star = Build<BeginStarEffect>(null, root =>
        {
            AddClips(new SceneObject("model", root.Transform).AddComponent<ClipPlayer>(p => p.AutoPlay = false), "anim01", "anim02");
            Emitter(root, "model/child/effect");
        });
        Assert.Equal(BeginStarEffect.StarState.eHanging, star.currentState);
        Assert.True(star.modelAnim!.IsPlayingClip("anim01"));
        Assert.True(star.particles![0].IsEmitting);

        CutScene();
        Assert.Equal(BeginStarEffect.StarState.eMoving, star.currentState);
        Assert.True(star.modelAnim.IsPlayingClip("anim02"));
        RunFor(1);
        var departing = star.modelAnim["anim02"]!.Time;
        CutScene();
        // The second cut scene must not restart the departure. The clip may be slightly further
        // on, since raising the event also lets a frame pass, but a restart would put it near 0.
        Assert.InRange(star.modelAnim["anim02"]!.Time, departing, departing + 0.1f);

        star.ResetElement();
        star.Initialize();
        Assert.True(star.modelAnim.IsPlayingClip("anim01"));

        void CutScene()
        {
            Mod.Event.Fire(this, GameCutSceneEventArgs.Make());
            Step();
        }
    }

    [Fact]
    public void Flower_pads_perform_once_a_placement_and_never_hurt()
    {
        var crashes = 0;
        Role.Crashed = () => crashes++;
        var pads = Build<CollidePerformTrigger>(null, root =>
        {
            AddClips(new SceneObject("model", root.Transform).AddComponent<ClipPlayer>(p => p.AutoPlay = false), "anim01");
            Emitter(root, "effect");
        });
        var clip = pads.anim!["anim01"]!;

        pads.TriggerEnter(Role);
        RunFor(1);
        pads.TriggerEnter(Role);
        // One second after the first touch the clip stands at 1, so the second touch did not play
        // it from the start again.
        Assert.Equal((1, true), (MathF.Round(clip.Time, 2), pads.particles![0].IsEmitting));

        // The reset stops and rewinds the clip, and after Initialize one more touch is allowed to
        // play it.
        pads.ResetElement();
        Assert.Equal((0f, false), (clip.Time, pads.anim.IsPlaying));
        pads.Initialize();
        pads.TriggerEnter(Role);
        Assert.True(pads.anim.IsPlaying);
        Assert.Equal(0, crashes);
    }

    /// <summary>
    /// Passes time while the role stands still. The world steps before the element is updated, so
    /// each update sees the frame that has just gone by. Rounding the frame count keeps a small
    /// floating-point error from dropping or adding a frame: 0.25 seconds at 60 frames a second is
    /// 15.
    /// </summary>
    private static void FadeFor(float seconds, BaseElement element)
    {
        for (var frame = 0; frame < MathF.Round(seconds / FrameSeconds); frame++)
        {
            World.Current.Step(FrameSeconds);
            element.UpdateElement();
        }
    }

    /// <summary>
    /// Makes the nodes along the path and reuses those already there, so "effect/state1" and
    /// "effect/glow" share one parent. The emitter does not start by itself and loops once started,
    /// so whether it is emitting depends on what the element has told it.
    /// </summary>
    private static ParticleEmitter Emitter(SceneObject root, string path)
    {
        var parent = root.Transform;
        foreach (var name in path.Split('/'))
            parent = parent.Find(name) ?? new SceneObject(name, parent).Transform;
        return parent.SceneObject.AddComponent<ParticleEmitter>(e => (e.PlayOnEnable, e.Loop) = (false, true));
    }

    /// <summary>
    /// Each call makes a new material, so the emission written by one element cannot show up on
    /// another.
    /// </summary>
    private static void WithGlowingModel(SceneObject root) =>
        new SceneObject("model", root.Transform).AddComponent<MeshRenderer>().SharedMaterial = new(Shading.Lit);

    private static void WithTwoEffects(SceneObject root)
    {
        new SceneObject("model", root.Transform);
        Emitter(root, "distanceEffect");
        Emitter(root, "triggerEffect");
    }
}
