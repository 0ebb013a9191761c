using Foundation;
using VL2;
using PathData = VL2.ThiefMovePathTrigger.TriggerData;

namespace Veloria.Tests.Game;

public sealed class ThiefTriggerTests : ElementTest
{
    private readonly Railway _rail;

    public ThiefTriggerTests() => _rail = new SceneObject("Rail").AddComponent<Railway>();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_path_box_hands_over_its_world_path_once_at_the_thief_s_touch_or_as_the_rail_passes(bool touched)
    {
        var thief = Thief();
        var box = PathBox(new() { PathPoints = [new(1, 0, 4), new(1, 0, 12)], FillNum = 2 }, at: new(0, 0, 10));
        _rail.Transform.Position = new(0, 0, 13.9f);
        box.UpdateElement();
        Assert.Null(thief.currentPathData);

        if (touched)
            box.CoupleTriggerEnter(thief, new SceneObject("Volume").AddComponent<BoxVolume>());
        var handed = thief.currentPathData;
        _rail.Transform.Position = new(0, 0, 14);
        box.UpdateElement();

        var path = Assert.IsType<CouplePathMoveData>(thief.currentPathData);
        Assert.Equal(touched, ReferenceEquals(handed, path));
        Assert.Equal(BaseElement.CommonState.Active, box.commonState);
        Assert.Equal(box.m_uuId, path.triggerUuid);
        // Two points at two samples each, and one more for the end, in world space.
        Assert.Equal(5, path.BezierPoints!.Length);
        AssertNear(new(1, 0, 14), path.BezierPoints[0]);
        AssertNear(new(1, 0, 22), path.BezierPoints[^1]);

        box.ResetElement();
        box.CoupleTriggerEnter(thief, new SceneObject("Volume").AddComponent<BoxVolume>());
        Assert.Same(path, thief.currentPathData);
    }

    [Fact]
    public void Writing_a_path_box_samples_its_slow_path_keeps_the_last_for_an_empty_one_and_fills_a_missing_one()
    {
        var box = PathBox(new()
        {
            PathPoints = [Vector3.Zero, new(0, 0, 6)],
            PathSlowPoints = [new(-2, 0, 0), new(-2, 0, 6)],
            FillNum = 3,
        });
        Assert.Equal(7, box.data.BezierSlowPoints.Length);

        box.data.PathSlowPoints = [];
        box.WriteBytes();
        Assert.Equal(7, box.data.BezierSlowPoints.Length);

        box.data.PathSlowPoints = null!;
        var written = PathBox(default);
        written.ReadBytes(box.WriteBytes());
        Assert.Equal((0, 0), (written.data.PathSlowPoints.Length, written.data.BezierSlowPoints.Length));
    }

    [Fact]
    public void A_path_box_s_speed_curves_and_rule_reach_the_thief_through_the_byte_form()
    {
        var box = PathBox(new()
        {
            PathPoints = [Vector3.Zero, new(0, 0, 8)],
            FillNum = 1,
            BelongType = TreasureBelongType.Couple,
            IfFollowDir = true,
            SpeedQuickCurve = new() { Keys = [new(0, 0.25f), new(1, 1)] },
        });
        var placed = PathBox(default);
        placed.ReadBytes(box.WriteBytes());

        var path = placed.GetCouplePathMoveData();
        Assert.Equal((TreasureBelongType.Couple, true), (path.BelongType, path.IfFollowDir));
        Assert.Equal(0.25f, path.SpeedQuickCurve!.Evaluate(0), 3);
        Assert.NotSame(path, placed.GetCouplePathMoveData());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_closing_scene_sends_the_thief_at_once_then_poses_the_role_shows_the_chest_and_ends(bool forced)
    {
        var ending = Place<ThiefEndingTrigger>(new ThiefEndingTrigger.TriggerData
        {
            RoleWaitTime = 1,
            ChestWaitTime = 2,
            CameraWaitTime = 3,
            IfForcePos = forced,
            ForcePos = new(2, 0, 7),
        });
        List<string> seen = [];
        var frame = 0;
        Mod.Event.Subscribe(ThiefEndEventArgs.EventId, (_, e) =>
        {
            var who = ((ThiefEndEventArgs)e).ObjType == ThiefEndEventArgs.eObjCouple ? "thief" : "chest";
            seen.Add($"{Frame()} {who}");
        });
        Role.Transform.Position = new(0, 0, 1);

        ending.UpdateElement();
        ending.TriggerEnter(Role);
        while (ending.commonState == BaseElement.CommonState.Begin && frame < 400)
        {
            ending.UpdateElement();
            seen.AddRange(Role.Calls.Select(call => $"{Frame()} {call}"));
            Role.Calls.Clear();
            frame++;
            Step();
        }

        // Events are delivered at the next step. Times are in seconds from the touch, to a tenth.
        Assert.Equal(["0 thief", "1 play SuccessState, forced", "2 hide chest", "2 chest"], seen);
        Assert.Equal(("3", BaseElement.CommonState.End), (Frame(), ending.commonState));
        Assert.True(Role.IfWinBeforeFinish);
        AssertNear(forced ? new(2, 0, 7) : new(0, 0, 1), Role.Transform.Position);

        ending.TriggerEnter(Role);
        Assert.Equal(BaseElement.CommonState.End, ending.commonState);
        ending.ResetElement();
        ending.TriggerEnter(Role);
        Assert.Equal(BaseElement.CommonState.Begin, ending.commonState);

        string Frame() => $"{MathF.Round(frame / 60f, 1)}";
    }

    [Fact]
    public void The_closing_scene_keeps_its_marker_in_step_through_the_text_form_only()
    {
        var ending = Place<ThiefEndingTrigger>(null, ThiefEndingTrigger.NodeForceRolePos);
        var marker = ending.Transform.Find(ThiefEndingTrigger.NodeForceRolePos)!;
        marker.Position = new(0, 0, 3);
        var text = ending.Write();
        var bytes = ending.WriteBytes();

        var fromText = Place<ThiefEndingTrigger>(null, ThiefEndingTrigger.NodeForceRolePos);
        fromText.Read(text);
        AssertNear(new(0, 0, 3), fromText.Transform.Find(ThiefEndingTrigger.NodeForceRolePos)!.Position);
        var fromBytes = Place<ThiefEndingTrigger>(null, ThiefEndingTrigger.NodeForceRolePos);
        fromBytes.ReadBytes(bytes);
        Assert.Equal(new Vector3(0, 0, 3), fromBytes.data.ForcePos);
        AssertNear(Vector3.Zero, fromBytes.Transform.Find(ThiefEndingTrigger.NodeForceRolePos)!.Position);
    }

    private static CoupleThief Thief()
    {
        var thief = new SceneObject("Thief").AddComponent<CoupleThief>();
        thief.Initialize(Vector3.Zero);
        return thief;
    }

    private static ThiefMovePathTrigger PathBox(PathData data, Vector3 at = default)
    {
        var box = Place<ThiefMovePathTrigger>(data);
        box.Transform.Position = at;
        box.ReadBytes(box.WriteBytes());
        box.Initialize();
        return box;
    }
}
