/*
 * Checks how elements and their effects are stored, restored and resumed, along with some rules of
 * placement such as recycling distance and material switching. The checkpoint tests save from one
 * object or moment, disturb the state or take a fresh element, and then restore, so that what
 * comes back can only be from the record. Restoring and resuming are separate steps: effects stand
 * paused in between, and an element resumes only after it has read its record.
 */
namespace Veloria.Tests.Game;

public sealed class ElementRecordTests : ElementTest
{
    /// <summary>
    /// Five fields fill 20 bytes, four for each, with 1f as 0000803F and true as 01000000. Preset
    /// values are unboxed without conversion, so the int 2 in a float's place throws instead of
    /// becoming 2f.
    /// </summary>
    [Fact]
    public void A_record_is_stored_as_its_fields_in_order()
    {
        var glass = Place<GlassRootTile>();
        glass.SetDefaultValue([1f, 2f, 0f, 1f, true]);
        glass.Read("");

        Assert.Equal("0000803F00000040000000000000803F01000000", Convert.ToHexString(glass.WriteBytes()!));
        Assert.Throws<InvalidCastException>(() => glass.SetDefaultValue([1f, 2]));

        // Some classes take only their first field from the editor, or nothing at all.
        var call = Place<FreeMoveTrigger>();
        call.SetDefaultValue([12f, true, 1f, 2f, 3f]);
        Assert.Equal(new FreeMoveTrigger.TriggerData { ValidDistance = 12 }, call.data);
        var speed = Place<ChangeRailwaySpeedTrigger>();
        speed.SetDefaultValue([5f, 6f, 7f]);
        Assert.Equal(default, speed.data);

        // A preset cut short is refused, rather than leaving its last fields as they were.
        var drop = Place<NormalDropEnemy>();
        Assert.Throws<ArgumentException>(() => drop.SetDefaultValue([4f]));
        // A preset that is too long is accepted: the first two values are taken and the 9 is
        // dropped.
        drop.SetDefaultValue([4f, 2f, 9f]);
        Assert.Equal(new NormalDropEnemy.EnemyData { DropDistance = 4, DropHeight = 2 }, drop.data);
    }

    [Fact]
    public void A_chained_checkpoint_restores_and_resumes_its_base_first_and_resumes_once()
    {
        // Both values belong to the base's part of the record and differ from those of a fresh
        // element, so finding them on the revived one shows that the base was restored.
        var element = Place<Lamp>();
        (element.commonState, element.Transform.Position) = (BaseElement.CommonState.Active, Vector3.One);
        var saved = element.RebirthWriteData();
        var revived = Place<Lamp>();

        // Resuming before anything has been read does nothing. After the read, the first resume
        // runs and the second is ignored, which leaves exactly one of each step.
        revived.RebirthStartGame(saved);
        revived.RebirthReadData(saved);
        revived.RebirthStartGame(saved);
        revived.RebirthStartGame(saved);

        Assert.Equal(["restore 7 while Active", "resume 7"], revived.Steps);
        Assert.Equal(Vector3.One, revived.Position);
    }

    [Fact]
    public void An_effect_root_keeps_a_slot_for_every_child_through_the_stored_form()
    {
        var root = Place<NormalTile>(null, "bare", "sparks").Transform;
        root.Find("sparks")!.SceneObject.AddComponent<ParticleEmitter>(sparks => sparks.Loop = true);
        root.Find("bare")!.SceneObject.AddComponent<ClipPlayer>();

        // Slots go by child order, so "bare" has to keep a blank entry in the particles and
        // "sparks" one in the clips; dropping them would hand the later records to the wrong
        // child.
        var particles = StoredRecord.Of(root.GetParticlesData(), asBytes: true).As<RD_ElementParticle_DATA[]>()!;
        var clips = StoredRecord.Of(root.GetAnimationData(), asBytes: true).As<RD_ElementAnim_DATA[]>()!;

        Assert.Equal([false, true], particles.Select(saved => saved.isEmitting));
        Assert.Equal(2, clips.Length);
    }

    [Fact]
    public void An_effect_stands_still_at_its_recorded_time_until_it_is_resumed()
    {
        var sparks = new SceneObject("Sparks").AddComponent<ParticleEmitter>(it => (it.Duration, it.Rate) = (5, 10));
        RunFor(1);
        var saved = sparks.GetParticleData();
        // Clearing the emitter makes sure that the time of 1 seen below comes from the record and
        // not from what was left running.
        sparks.Stop(clear: true);

        sparks.SetParticleData(saved, ProcessState.Pause);
        RunFor(1);
        Assert.Equal(1, sparks.Time, 0.05f);
        sparks.SetParticleData(saved, ProcessState.UnPause);
        RunFor(1);
        Assert.Equal(2, sparks.Time, 0.05f);
    }

    [Theory]
    [InlineData(true, 2.5f)]
    // A record stored before the machine's own speed was kept gives back the state's, as it always did.
    [InlineData(false, 1f)]
    public void A_state_machine_resumes_at_the_speed_its_owner_gave_it(bool keptSpeed, float resumed)
    {
        var animator = new SceneObject("Legs").AddComponent<StateAnimator>(
            it => (it.Machine, it.Speed) = (new() { States = [new() { Name = "Run" }] }, 2.5f));
        animator.Play("Run");
        var text = RecordJson.Write(animator.GetAnimData());
        // Cutting the field out of the text imitates the older record. The match includes the
        // leading comma and the exact number, so it depends on how the speed is written and on the
        // 2.5 set above.
        if (!keptSpeed)
            text = text.Replace(",\"animatorSpeed\":2.5", "");
        var saved = RecordJson.Read<RD_ElementAnimator_DATA>(text);

        animator.SetAnimData(saved, ProcessState.Pause);
        Assert.Equal(0, animator.Speed);
        animator.SetAnimData(saved, ProcessState.UnPause);
        Assert.Equal(resumed, animator.Speed);
    }

    [Fact]
    public void Elements_are_recycled_beyond_twenty_units_of_their_grid()
    {
        var tile = Place<NormalTile>();
        // Turned by 90 degrees, the grid has its z axis along world x. The distance is measured
        // along that axis, so 50 units of world z do not count and x alone decides between 19.9
        // and 20.1.
        tile.groupTransform = new SceneObject("Grid") { Transform = { Angles = new(0, 90, 0) } }.Transform;

        Role.Transform.Position = new(19.9f, 0, 50);
        Assert.False(tile.CanRecycle);
        Role.Transform.Position = new(20.1f, 0, 0);
        Assert.True(tile.CanRecycle);
    }

    [Fact]
    public void A_background_shows_the_backdrop_it_is_told_and_keeps_it_through_a_revive()
    {
        var root = Place<NormalMidground>(null, "model/day", "model/dusk").SceneObject;
        var background = root.AddComponent<NormalBackground>();
        background.Initialize(root.Transform);
        Mod.Event.FireNow(this, ChangeBackgroundEventArgs.Make(1));
        // The record is taken while the second backdrop shows, since the reset that follows goes
        // back to the first.
        var saved = background.GetOriginRebirthBsonData(null);

        background.ResetElement();
        Assert.Equal(["day"], Shown());
        background.SetOriginRebirthBsonData(saved);
        Assert.Equal(["dusk"], Shown());

        // The first two nodes are the root and "model"; hidden backdrops are not listed, so what
        // remains is what shows.
        IEnumerable<string> Shown() => root.GetComponentsInChildren<Transform>().Skip(2).Select(node => node.Name);
    }

    [Fact]
    public void A_switcher_alternates_only_the_slots_that_hold_its_materials()
    {
        Material plain = new(), lit = new(), other = new();
        var renderer = new SceneObject("Model").AddComponent<MeshRenderer>();
        // The replaceable material sits in slot 1 while its pair is at index 0 of the switcher's
        // array, so a match by position instead of by material would fail here.
        renderer.SharedMaterials = [other, plain];
        var switcher = renderer.SceneObject.AddComponent<MaterialsSwitcher>(it =>
            it.m_MaterialReplacementArray = [new() { DefaultMaterial = plain, ReplacementMaterial = lit }]);

        switcher.Switch();
        Assert.Equal([other, lit], renderer.SharedMaterials);
        switcher.Switch();
        Assert.Equal([other, plain], renderer.SharedMaterials);
    }

    /// <summary>
    /// Adds a record and steps of its own to the base's checkpoint and notes when they run. The
    /// restore step also notes commonState, which is Active there only if the base was restored
    /// before it.
    /// </summary>
    public sealed class Lamp : BaseTile
    {
        public List<string> Steps { get; } = [];

        protected override Checkpoint Checkpoint => base.Checkpoint.With(
            () => new Saved { Brightness = 7 },
            saved => Steps.Add($"restore {saved.Brightness} while {commonState}"),
            saved => Steps.Add($"resume {saved.Brightness}"));

        /// <summary>
        /// Travels chained with the base's record, so both are saved and read back together.
        /// </summary>
        public sealed class Saved : ChainedRecord
        {
            public int Brightness;
        }
    }
}
