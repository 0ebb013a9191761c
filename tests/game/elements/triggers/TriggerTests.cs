/*
 * Checks a range of level triggers inside an entered level: random variants, fatal volumes, path
 * guides, checkpoints, baked paths and fog. Most tests build a trigger with Make, fill its data,
 * pass that through the byte form where the stored shape matters, and then touch or update it. The
 * two baking tests need no trigger component and call Bake on the path data with a node under the
 * level's first grid. The constructor enters the level before each test, which gives them the
 * role, the run and the map they rely on.
 */
using HeightPath = VL2.PathToMoveByRoleTrigger.PathToMoveByRoleTriggerData;

namespace Veloria.Tests.Game;

public sealed class TriggerTests : BareLevelTest
{
    public TriggerTests() => EnterLevel();

    [Fact]
    public void A_random_trigger_walks_its_variants_from_failure_to_failure_and_survives_having_none()
    {
        var trigger = Make<RandomAnimTrigger>();
        trigger.data = new() { IfOrder = true, OrderList = [2, 0, 1] };
        List<int> chosen = [];
        // Initialize picks the variant and the end of a game moves on to the next, so the fourth
        // attempt wraps round to the first entry, 2.
        for (int attempt = 0; attempt < 4; attempt++)
        {
            trigger.Initialize();
            chosen.Add(trigger.SelectIndex);
            RandomAnimController.Instance.OnGameFinish();
        }

        Assert.Equal([2, 0, 1, 2], chosen);
        // Without a set order the sequence is not known, so the items are sorted before the check.
        // What must hold is that none is lost and that the 5 given twice stays twice.
        Assert.Equal([0, 1, 5, 5], new RandomIndexData([5, 0, 5, 1], ifOrder: false).ItemArray.Order());

        // An empty list must not throw: it logs an error and leaves -1, which is no valid index,
        // in place of the last choice.
        trigger.data.OrderList = [];
        trigger.Initialize();
        ExpectLogged("no variants", LogKind.Error);
        Assert.Equal(-1, trigger.SelectIndex);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_fatal_volume_takes_its_stored_shape_and_may_spare_the_invincible(bool ignoresInvincible, bool dies)
    {
        var written = Make<DropDieTriggerPro>(BaseElement.ColliderName);
        // The size is set on the volume of the writing trigger only, so the other can have it only
        // from the bytes.
        written.Transform.GetChild(0).SceneObject.AddComponent<BoxVolume>().Size = new(9, 1, 4);
        written.mData.IgnoreInvincible = ignoresInvincible;
        var trigger = Make<DropDieTriggerPro>(BaseElement.ColliderName);
        var volume = trigger.Transform.GetChild(0).SceneObject.AddComponent<BoxVolume>();
        trigger.ReadBytes(written.WriteBytes());
        AssertNear(new(9, 1, 4), volume.Bounds.Size);

        PressStart();
        // With IgnoreInvincible the volume kills even an invincible role, and without it the role
        // lives.
        Role.IsInvincible = true;
        trigger.TriggerEnter(Role);
        Assert.Equal(dies, Role.IfDie);
    }

    [Fact]
    public void A_path_guide_runs_its_baked_path_only_while_the_guide_line_is_on()
    {
        var guide = Make<PathGuideListenTrigger>("root", "move", "model");
        var (move, model) = (guide.Transform.Find("root/move")!, guide.Transform.Find("root/move/model")!.SceneObject);
        guide.Transform.Position = new(CentreX, 0, 5);
        // The points are relative to the guide, which stands at z 5, so the last one, (2, 0, 3),
        // ends at z 8 in the world.
        guide.mData = new() { groupId = 3, positons = [Vector3.Zero, new(1, 0, 1), new(2, 0, 3)] };
        guide.ReadBytes(guide.WriteBytes());
        guide.Initialize();

        Run.GuideLine = true;
        guide.UpdateElement();
        Run.GuideLine = false;
        // Group 3 is among those called, but the line is off, so the model stays hidden. The call
        // is not lost: no second one is sent, and the guide still runs once the line is on.
        Mod.Event.FireNow(this, PathGuideSendEventArgs.Make(new() { groupIDs = [1, 3] }));
        guide.UpdateElement();
        Assert.False(model.IsActive);

        Run.GuideLine = true;
        StepUntil(() =>
        {
            guide.UpdateElement();
            return guide.commonState == BaseElement.CommonState.End;
        });
        Assert.True(model.IsActive);
        AssertNear(new(CentreX + 2, 0, 8), move.Position, 0.05f);
    }

    [Fact]
    public void A_checkpoint_shows_its_percentage_and_comes_back_without_its_model_once_passed()
    {
        var box = Make<BuyOutRebirthBoxTrigger>("model", "canmove1", "canmove2", "Effect_fuhuodian02", "glow_024");
        var text = new SceneObject("ProgressText", box.Transform).AddComponent<WorldText>();
        byte[] record = new BuyOutRebirthBoxTrigger.TileData { progress = 40 }.WriteBytes();
        box.ReadBytes(record);
        box.Initialize();
        box.TriggerEnter(Role);
        // Passing the checkpoint is stored in the run and not only in the box, so a box that is
        // reset and initialized again still hides its model.
        box.ResetElement();
        box.Initialize();
        Assert.Equal(("40%", 40), (text.Content, Run.BuyOutRebirthProgress));
        Assert.False(box.Transform.Find("model")!.SceneObject.IsActive);

        // The first 32 bytes hold no progress, as in a record that was cut short. Reading it logs
        // a message and gives 0, not the 40 read before.
        box.ReadBytes(record[..32]);
        ExpectLogged("Can not find progress");
        Assert.Equal(0, box.m_data.progress);
    }

    /// <summary>
    /// A path gets one sample more than its smoothness, so 498 gives 499. At 499 it would reach
    /// 500, and nothing is baked.
    /// </summary>
    [Theory]
    [InlineData(498, 499)]
    [InlineData(499, 0)]
    public void A_path_is_baked_in_its_grids_space_unless_it_is_too_long(int smooth, int samples)
    {
        var grid = MapController.Instance!.GetGridByFirst()!.Transform;
        // The grid is moved 100 along z to tell the spaces apart. The path must end at z 1, while
        // in world space it would end at 101.
        grid.Position = new(0, 0, 100);
        var trigger = new SceneObject("Trigger", grid).Transform;
        trigger.LocalPosition = new(1, 0, 0);
        var path = new HeightPath { m_positions = PathToMoveData.DefaultValue.m_positions, m_smooth = smooth };
        path.Bake(trigger);

        Assert.Equal(samples, path.m_bezierPositions?.Length ?? 0);
        if (path.m_bezierPositions is [.., var end])
            AssertNear(new(1, 0, 1), end);
    }

    [Fact]
    public void A_turning_path_bakes_the_control_entries_that_are_there()
    {
        var trigger = new SceneObject("Trigger", MapController.Instance!.GetGridByFirst()!.Transform).Transform;
        var path = new PathToMoveFixedByRoleTrigger.PathToMoveFixedByRoleTriggerData
        {
            m_transfroms =
            [
                .. PathToMoveData.DefaultValue.m_positions.Select(point => new PathToMoveTransform { m_position = point }),
            ],
            m_smooth = 10,
        };
        // A null entry is put second. Baking has to pass over it and still give ten samples and
        // the end, finishing on the last point.
        path.m_transfroms = [path.m_transfroms[0], null!, .. path.m_transfroms[1..]];

        path.Bake(trigger);

        Assert.Equal(11, path.m_bezierTransfroms?.Length);
        AssertNear(Vector3.Forward, path.m_bezierTransfroms![^1].m_position);
    }

    [Fact]
    public void A_fog_trigger_goes_on_then_off_then_waits_for_a_reset()
    {
        var trigger = Make<WholeFogTrigger>();
        trigger.Initialize();
        // The calls run from left to right: the first touch turns the fog on, the second turns it
        // off, and the third finds the trigger used up.
        Assert.Equal([true, false, false], [Touch(), Touch(), Touch()]);
        trigger.ResetElement();
        Assert.True(Touch());

        bool Touch()
        {
            trigger.TriggerEnter(Role);
            return Atmosphere.Current.Fog;
        }
    }

    // Each of the nodes hangs under the one before.
    private static T Make<T>(params string[] nodes) where T : BaseElement, new()
    {
        // The component is added last, so the nodes it may look up are there already. For example,
        // "root", "move", "model" gives the path root/move/model, and with no names there is only
        // the root.
        var root = new SceneObject(typeof(T).Name);
        _ = nodes.Aggregate(root.Transform, (parent, name) => new SceneObject(name, parent).Transform);
        return root.AddComponent<T>();
    }
}
