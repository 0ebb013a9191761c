/*
 * Tests pairs of triggers that talk through game events: a sender broadcasts a list of commands,
 * and a barrier or pivot picks the one for its group. The helpers build senders from short texts
 * such as "Off 2, Off 1" and return listeners that are not yet initialized, so a test can set
 * data, rotation and grids first. Turning then depends on the role's distance, which RunTo sets
 * before it updates the pivot once. The save tests go through write, reset, initialize, read and
 * start, in that order.
 */
using static VL2.LeftRightRotateListenTrigger;

namespace Veloria.Tests.Game;

/// <summary>Switches and turning pivots, which hear their senders through game events, in a real level.</summary>
public sealed class SignalTests : BareLevelTest
{
    public SignalTests() => EnterLevel();

    /// <summary>
    /// The barrier belongs to group 1. In the first case "On 1" matches first, so the "Off 1" after
    /// it is not used; in the third "Off 2" is passed over and "Off 1" is taken.
    /// </summary>
    [Theory]
    [InlineData(SwitchState.Off, "On 1, Off 1", "anim01", SwitchState.On)]
    [InlineData(SwitchState.On, "Off 2", "anim01", SwitchState.On)]
    [InlineData(SwitchState.On, "Off 2, Off 1", "anim01", SwitchState.Off)]
    [InlineData(SwitchState.On, "Off 1", "", SwitchState.On)]
    public void A_barrier_obeys_the_first_command_for_its_group_that_it_has_a_clip_for(
        SwitchState from, string commands, string offClip, SwitchState to)
    {
        var barrier = Barrier(withClips: true);
        barrier.m_data = barrier.m_data with { m_defaultState = from, m_offAnimName = offClip };
        barrier.Initialize();

        Sender(commands).TriggerEnter(Role);

        Assert.Equal(to, barrier.m_currentSwitchState);
    }

    [Fact]
    public void A_barrier_without_clips_still_switches_and_the_barriers_after_it_hear_the_command()
    {
        // The barrier without clips is initialized first, so if it failed on the command the
        // second might not hear it.
        SwitchListenTrigger[] barriers = [Barrier(withClips: false), Barrier(withClips: true)];
        foreach (var barrier in barriers)
            barrier.Initialize();

        Sender("Off 1").TriggerEnter(Role);

        Assert.All(barriers, barrier => Assert.Equal(SwitchState.Off, barrier.m_currentSwitchState));
        Assert.True(barriers[1].GetComponentInChildren<ClipPlayer>()!.IsPlayingClip("anim01"));
    }

    [Fact]
    public void An_open_barrier_lets_the_role_pass_and_a_shut_one_stops_it_even_after_a_revive()
    {
        var barrier = Barrier(withClips: true);
        barrier.Initialize();
        PressStart();
        barrier.TriggerEnter(Role);
        Assert.False(Role.IfDie);

        Sender("Off 1").TriggerEnter(Role);
        var saved = barrier.RebirthWriteByteData();
        barrier.ResetElement();
        barrier.Initialize();
        // Initializing alone brings back the default, On. Only the saved bytes, read and then
        // started, shut the barrier again, which the touch below proves by killing the role.
        Assert.Equal(SwitchState.On, barrier.m_currentSwitchState);
        barrier.RebirthReadByteData(saved);
        barrier.RebirthStartByteGame(saved);

        barrier.TriggerEnter(Role);
        Assert.True(Role.IfDie);
    }

    [Fact]
    public void A_pivot_turns_by_the_matching_command_over_its_window_and_takes_its_grid_round_with_it()
    {
        var grid = GameController.m_map.GetGridById(0)!;
        var pivot = Pivot(new() { m_gridIDs = [0] });
        // The grid must stand in its place before Initialize, because the turn swings it from
        // where it stood relative to the pivot.
        grid.Transform.Position = new(CentreX + 2, 0, 0);
        pivot.Initialize();

        Turn("Left 2, Right 1");
        Assert.Equal(LeftRightState.Right, pivot.m_currentState);
        // Progress is the share of the window the role has covered: -5 is halfway, so the model
        // stands at half of -90 degrees.
        RunTo(pivot, -5);
        Assert.Equal(0.5f, pivot.m_currentProgress, 4);
        AssertTurned(-45, pivot.RotateObjectTarget!.LocalRotation);

        // Past the whole window within one frame: the turn is completed all the same.
        RunTo(pivot, 3);
        Assert.Equal(1, pivot.m_currentProgress);
        // The grid stood 2 to the right of the pivot's axis, and -90 degrees about z carries (2,
        // 0) to (0, -2). Its z is unchanged because the axis runs along z.
        AssertNear(new(CentreX, -2, 0), grid.Transform.Position);
        AssertTurned(-90, grid.Transform.Rotation);

        // A new command starts from the unturned pose with progress 0, rather than from the
        // finished right turn.
        Turn("Left 1");
        Assert.Equal(Quaternion.Identity, pivot.RotateObjectTarget.LocalRotation);
        Assert.Equal(0, pivot.m_currentProgress);
    }

    [Fact]
    public void A_pivot_whose_window_is_one_distance_turns_once_the_role_is_past_it_and_keeps_its_grid_in_place()
    {
        var grid = GameController.m_map.GetGridById(0)!;
        var pivot = Pivot(new() { m_gridIDs = [0], m_leftStartDistance = 0, m_leftEndDistance = 0 });
        grid.Transform.Position = new(CentreX + 2, 0, 0);
        pivot.Initialize();
        Turn("Left 1");

        // Start and end are both 0, so there is no span to divide by. At exactly 0 the turn has
        // not begun; any distance past it counts as complete.
        RunTo(pivot, 0);
        Assert.Equal(0, pivot.m_currentProgress);
        AssertNear(new(CentreX + 2, 0, 0), grid.Transform.Position);

        RunTo(pivot, 0.5f);
        Assert.Equal(1, pivot.m_currentProgress);
        AssertNear(new(CentreX, 2, 0), grid.Transform.Position);
    }

    [Fact]
    public void A_pivot_stood_on_its_side_turns_its_grid_about_the_upright_and_leaves_it_upright()
    {
        // Its axis points down, so a left turn of 90 swings the road from the right into line.
        var grid = GameController.m_map.GetGridById(0)!;
        var pivot = Pivot(new() { m_gridIDs = [0], m_leftAngle = 90, m_leftStartDistance = -10 });
        pivot.Transform.Rotation = Quaternion.Euler(90, 0, 0);
        grid.Transform.Position = pivot.Position + new Vector3(0, 0, 2);
        grid.Transform.Rotation = Quaternion.Euler(0, 90, 0);
        pivot.Initialize();

        Turn("Left 1");
        // A left turn of 90 about the downward axis carries the offset (0, 0, 2) to (-2, 0, 0),
        // and the grid's forward from +x to +z.
        RunTo(pivot, 1);

        AssertNear(pivot.Position + new Vector3(-2, 0, 0), grid.Transform.Position);
        AssertNear(Vector3.Forward, grid.Transform.Rotation * Vector3.Forward);
        AssertNear(Vector3.Up, grid.Transform.Rotation * Vector3.Up);
    }

    [Fact]
    public void A_pivot_placed_again_starts_unturned_and_a_revive_gives_back_its_turn()
    {
        var pivot = Pivot(new());
        pivot.Initialize();
        Turn("Left 1");
        // The turn has been commanded but not yet carried out, so the saved bytes hold the
        // direction, and the revived pivot makes the turn when it is next updated.
        var saved = pivot.RebirthWriteByteData();

        pivot.ResetElement();
        pivot.Initialize();
        RunTo(pivot, 5);
        Assert.Equal(LeftRightState.Null, pivot.m_currentState);
        Assert.Equal(Quaternion.Identity, pivot.RotateObjectTarget!.LocalRotation);

        pivot.RebirthReadByteData(saved);
        pivot.RebirthStartByteGame(saved);
        RunTo(pivot, 5);
        AssertTurned(90, pivot.RotateObjectTarget.LocalRotation);
    }

    [Fact]
    public void A_pivot_told_of_a_grid_that_the_level_lacks_says_so_and_turns_the_others()
    {
        var pivot = Pivot(new() { m_gridIDs = [77, 0] });
        pivot.Initialize();
        ExpectLogged("no grid 77", LogKind.Warning);

        // The unknown id is left out of both lists, so grids and their recorded points still match
        // in number.
        Assert.Equal([0], pivot.m_targetGrids!.Select(grid => grid!.m_id));
        Assert.Single(pivot.m_gridPointPos);
    }

    private static SwitchListenTrigger Barrier(bool withClips)
    {
        var barrier = new SceneObject("barrier").AddComponent<SwitchListenTrigger>();
        if (!withClips)
            return barrier;
        var player = new SceneObject("model", barrier.Transform).AddComponent<ClipPlayer>();
        // With AutoPlay off, a clip that is found playing was started by a command.
        player.AutoPlay = false;
        foreach (var name in (string[])["anim01", "anim02"])
            player.AddClip(new Clip { Name = name, Duration = 0.5f }, name);
        return barrier;
    }

    private static SwitchSendTrigger Sender(string commands)
    {
        var sender = new SceneObject("switch").AddComponent<SwitchSendTrigger>();
        sender.m_data.m_sendDatas = [.. Parse(commands, (state, group) => new SwitchSendData
        {
            m_switchState = Enum.Parse<SwitchState>(state), m_onGroupID = group,
        })];
        return sender;
    }

    private static LeftRightRotateListenTrigger Pivot(Data data)
    {
        var pivot = new SceneObject("pivot").AddComponent<LeftRightRotateListenTrigger>();
        _ = new SceneObject(ModelName, pivot.Transform);
        pivot.Transform.Position = new(CentreX, 0, 20);
        pivot.m_data = data;
        return pivot;
    }

    private static void Turn(string commands)
    {
        var sender = new SceneObject("turn").AddComponent<LeftRightRotateSendTrigger>();
        sender.m_data.m_datas = [.. Parse(commands, (state, group) => new LeftRightRotateSendData
        {
            m_state = Enum.Parse<LeftRightState>(state), m_groupID = group,
        })];
        sender.TriggerEnter(Role);
    }

    /// <summary>
    /// The distance is the role's z minus the pivot's, negative while the role is still short of
    /// it. One update follows, so a large jump counts as a single frame.
    /// </summary>
    private static void RunTo(LeftRightRotateListenTrigger pivot, float distance)
    {
        Role.Transform.Position = new(CentreX, 0, pivot.Position.Z + distance);
        pivot.UpdateElement();
    }

    /// <summary>
    /// A quaternion and its negative describe the same rotation, hence the absolute value. The
    /// limit of 0.9999 allows about 1.6 degrees of error.
    /// </summary>
    private static void AssertTurned(float degreesAboutZ, Quaternion actual) => Assert.True(
        MathF.Abs(Quaternion.Dot(Quaternion.Euler(new(0, 0, degreesAboutZ)), actual)) > 0.9999f,
        $"Expected a turn of {degreesAboutZ} about z, but got {actual.Angles}.");

    /// <summary>
    /// Keeps the order of the text, which matters because listeners take the first match: "Left 2,
    /// Right 1" gives ("Left", 2), then ("Right", 1).
    /// </summary>
    private static IEnumerable<T> Parse<T>(string commands, Func<string, int, T> make) =>
        commands.Split(", ").Select(command => command.Split(' ')).Select(parts => make(parts[0], int.Parse(parts[1])));
}
