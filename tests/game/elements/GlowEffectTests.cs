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
        Assert.Equal(new Vector3(1, 0, 14), effect.data.BezierPoints[^1]);
        effect.Initialize();

        RunTo(0, effect);
        Assert.Equal(BaseElement.CommonState.None, effect.commonState);
        RunTo(5, effect);
        Assert.True(effect.particleState1!.IsEmitting);

        // Half a unit a frame: the first step leaves the start; the model turns with the role's distance.
        Step();
        RunTo(7, effect);
        Assert.Equal(10.5f, effect.Position.Z, 0.01f);
        Assert.Equal(45, effect.model!.LocalAngles.Y, 0.5f);
        for (var frame = 0; frame < 10 && effect.commonState == BaseElement.CommonState.Active; frame++)
        {
            Step();
            RunTo(8, effect);
        }

        Assert.Equal((BaseElement.CommonState.End, 14f), (effect.commonState, effect.Position.Z));
        Assert.False(effect.particleState1.IsEmitting);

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
        rock.SetDefaultValue([-4f, 20f, 0.5f, new Color(0.2f, 0.2f, 0.2f, 0.1f), new Color(1, 0.8f, 0.2f, 2)]);
        rock.Initialize();
        var material = rock.modelMat!;
        Assert.Equal(0.1f, material.GetFloat(RockStarEffect.EmissionValName), 0.001f);

        RunTo(0, rock);
        FadeFor(1, rock);
        Assert.Equal(2, material.GetFloat(RockStarEffect.EmissionValName), 0.001f);

        rock.ResetElement();
        Assert.Equal(0.1f, material.GetFloat(RockStarEffect.EmissionValName), 0.001f);
        rock.Initialize();
        Assert.Equal(0.1f, material.GetFloat(RockStarEffect.EmissionValName), 0.001f);
        Assert.Equal(new Color(0.2f, 0.2f, 0.2f, 0.1f), material.GetColor(RockStarEffect.EmissionColorName));
    }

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
        glow.SetDefaultValue(strengthOnly
            ? [-4f, 20f, lerpTime, 0f, 1f]
            : [-4f, 20f, lerpTime, new Color(0, 0, 0, 0), new Color(1, 1, 1, 1)]);
        glow.Initialize();

        RunTo(-10, glow);
        FadeFor(0.5f, glow);
        Assert.Equal(BaseElement.CommonState.None, glow.commonState);
        RunTo(0, glow);
        FadeFor(seconds, glow);
        Assert.Equal(expected, glow.modelMat!.GetFloat(EmissionFadeEffect.EmissionValName), 0.05f);

        // Passing the reset distance stops the particles and leaves the glow as it is.
        var reached = glow.modelMat.GetFloat(EmissionFadeEffect.EmissionValName);
        RunTo(30, glow);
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
        var (model, approach, burst) = (marker.model!.SceneObject, marker.distanceParticles[0], marker.triggerParticles[0]);
        Assert.False(model.IsActive);

        marker.TriggerEnter(Role);
        RunTo(-20, marker);
        Assert.Equal((TwoEffectTriggerPro.TwoEffState.Null, false), (marker.currentState, model.IsActive));

        RunTo(-8, marker);
        RunTo(10, marker);
        Assert.Equal((TwoEffectTriggerPro.TwoEffState.Wait, true, true), (marker.currentState, model.IsActive, approach.IsEmitting));
        Revive(marker);
        Assert.Equal((TwoEffectTriggerPro.TwoEffState.Wait, true, true), (marker.currentState, model.IsActive, approach.IsEmitting));

        marker.TriggerEnter(Role);
        Assert.Equal((false, false, true), (model.IsActive, approach.IsEmitting, burst.IsEmitting));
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
        marker.ReadBytes(marker.Record.WriteBytes());
        marker.Initialize();
        Assert.Equal(-6, marker.beginTrigger!.Position.Z);
        var (begin, active) = (marker.beginTrigger.GetComponent<BoxVolume>()!, marker.activeTrigger!.GetComponent<BoxVolume>()!);

        marker.TriggerEnter(Role, active);
        Assert.Equal(TwoEffectTriggerSpecial.TwoEffState.Null, marker.currentState);
        marker.TriggerEnter(Role, begin);
        marker.TriggerEnter(Role, begin);
        Assert.Equal((TwoEffectTriggerSpecial.TwoEffState.Wait, true), (marker.currentState, marker.model!.SceneObject.IsActive));
        RunTo(10, marker);
        Assert.Equal(TwoEffectTriggerSpecial.TwoEffState.Wait, marker.currentState);

        marker.TriggerEnter(Role, active);
        Assert.True(marker.triggerParticles[0].IsEmitting);
        RunTo(10, marker);
        Assert.Equal((TwoEffectTriggerSpecial.TwoEffState.End, false), (marker.currentState, marker.triggerParticles[0].IsEmitting));
    }

    [Fact]
    public void A_dandelion_gives_way_to_seeds_and_a_revive_keeps_it_gone()
    {
        var crashes = 0;
        Role.Crashed = () => crashes++;
        var dandelion = Build<DandelionEnemy>(new DandelionEnemy.EnemyData { TriggerDistance = -2, ResetDistance = 5 }, root =>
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
        Assert.Equal((true, true, false), (dandelion.defaultAnim!.IsPlaying, dandelion.defaultParticles[0].IsEmitting, dandelion.triggerParticles[0].IsEmitting));

        dandelion.TriggerEnter(Role);
        RunTo(-1, dandelion);
        Assert.Equal((false, false, true), (dandelion.modelPart!.SceneObject.IsActive, dandelion.defaultParticles[0].IsEmitting, dandelion.triggerParticles[0].IsEmitting));

        Revive(dandelion);
        Assert.Equal(DandelionEnemy.State.TriggerPlay, dandelion.currentState);
        Assert.Equal((false, true), (dandelion.modelPart.SceneObject.IsActive, dandelion.triggerParticles[0].IsEmitting));
        RunTo(6, dandelion);
        Assert.Equal((DandelionEnemy.State.End, false), (dandelion.currentState, dandelion.triggerParticles[0].IsEmitting));
        dandelion.TriggerEnter(Role);
        Assert.Equal(0, crashes);
    }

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
        Mod.Event.Subscribe(RoleChangeMoodEventArgs.EventId, (_, e) => heard.Add(((RoleChangeMoodEventArgs)e).MoodFaceType));
        var spot = Build<RoleChangeMoodByEvent>(
            new RoleChangeMoodByEvent.EnemyData { moodFaceType = BaseRole.MoodFaceType.Angry_2 }, _ => { });

        spot.TriggerEnter(Role);
        spot.TriggerEnter(Role);
        Step();
        Assert.Equal(new[] { BaseRole.MoodFaceType.Angry_2 }, heard);

        spot.ResetElement();
        spot.Initialize();
        spot.CoupleTriggerEnter(null!, null!);
        spot.TriggerEnter(Role);
        Step();
        Assert.Single(heard);
    }

    [Fact]
    public void A_mask_is_picked_up_on_every_touch_and_a_revive_keeps_it_taken()
    {
        var mask = Build<RoleShowMaskEffect>(null, root => new SceneObject(RoleShowMaskEffect.NodeModel, root.Transform));
        mask.TriggerEnter(Role);
        mask.TriggerEnter(Role);
        Assert.Equal(new[] { "cover on", "cover on" }, Role.Calls);
        Assert.False(mask.modelPart!.IsActive);

        Revive(mask);
        Assert.False(mask.modelPart.IsActive);

        var bare = Build<RoleShowMaskEffect>(null, _ => { });
        bare.TriggerEnter(Role);
        Assert.Equal("cover off", Role.Calls[^1]);
    }

    private static void FadeFor(float seconds, BaseElement element)
    {
        for (var frame = 0; frame < MathF.Round(seconds / FrameSeconds); frame++)
        {
            World.Current.Step(FrameSeconds);
            element.UpdateElement();
        }
    }

    private static ParticleEmitter Emitter(SceneObject root, string path)
    {
        var parent = root.Transform;
        foreach (var name in path.Split('/'))
            parent = parent.Find(name) ?? new SceneObject(name, parent).Transform;
        return parent.SceneObject.AddComponent<ParticleEmitter>(e => (e.PlayOnEnable, e.Loop) = (false, true));
    }

    private static void WithGlowingModel(SceneObject root) =>
        new SceneObject("model", root.Transform).AddComponent<MeshRenderer>().SharedMaterial = new(Shading.Lit);

    private static void WithTwoEffects(SceneObject root)
    {
        new SceneObject("model", root.Transform);
        Emitter(root, "distanceEffect");
        Emitter(root, "triggerEffect");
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
