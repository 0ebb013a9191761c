/*
 * Rides boards, a glider, a dancer, an alpaca and a ship with the real role, and checks when they
 * take it aboard, when they let it go and how they come through a revive. Place puts an element
 * from the baked package on the shared grid and initializes it, Step updates it together with one
 * game frame, and a direct TriggerEnter stands for the role's touch. Whether the role rides is
 * read from Role.CurrentVehicle and from where its body hangs. Revive replays the save, reset and
 * restore sequence, whose order matters.
 */
using Foundation;
using VL2;
using static VL2.BaseRole;

namespace Veloria.Tests.Tool;

/// <summary>The rides on their baked templates, boarded and left by the real role.</summary>
public sealed class VehicleTests : CompanionTest
{
    /// <summary>
    /// Created at first use and then shared by the elements of one test, so that they have the same
    /// parent and group.
    /// </summary>
    private Transform Grid => field ??= new SceneObject("Grid").Transform;

    /// <summary>
    /// This node moves below a vehicle while the role rides and returns to ballModelObj when it
    /// leaves, so its parent shows who holds the body.
    /// </summary>
    private Transform Body => Role.ballRoleObj.Transform;

    [Fact]
    public void A_board_glides_into_the_lane_carries_the_role_and_is_left_behind_at_a_line()
    {
        var board = Place<NormalSkateboardVehicle>(z: 12);
        // The role is at 0 and the board at 12, so their distance is exactly the BeginDistance of
        // -12 at which the board starts to move. It must also take over the role's lane at 1.5.
        Role.SetPosition(new(1.5f, 0, 0));
        Step(board);
        Step(board);
        Assert.Equal(NormalSkateboardVehicle.Status.eMoveToRole, board.currentStatus);
        Assert.Equal(1.5f, board.Position.X);

        board.TriggerEnter(Role);
        Assert.Same(board, Role.CurrentVehicle);
        Assert.True(Body.IsWithin(board.Transform));
        // The board's own slide speed, 2.5 from BoardRecord, applies to the role while it rides.
        Assert.Equal(board.data.BallSlideSpeed, Role.SlideSpeed);
        Assert.True(board.IsParticlePlaying);

        Role.SetPosition(new(0, 0, 20));
        Place<DepartVehicleTrigger>(z: 20).TriggerEnter(Role);
        Assert.Equal(
            (NormalSkateboardVehicle.Status.eDepart, false), (board.currentStatus, board.IsParticlePlaying));
        Assert.Same(Role.ballModelObj.Transform, Body.Parent);
        Assert.Null(Role.CurrentVehicle);
    }

    // The map places a board as its row streams in, far ahead of the role, and a revive places it again a few rows
    // before it: the deck must glide in alike.
    [Theory]
    [InlineData(-60)]
    [InlineData(-8)]
    public void A_boards_deck_glides_in_alike_however_far_off_the_role_was_when_the_board_was_placed(float roleZ)
    {
        Role.SetPosition(new(0, 0, roleZ));
        var board = Place<NormalSkateboardVehicle>(z: 0);
        Role.SetPosition(new(0, 0, board.data.BeginDistance));
        // This step, at the begin distance, starts the glide; the next one is taken halfway to the
        // point where the glide ends.
        Step(board);
        Role.SetPosition(new(0, 0, (board.data.BeginDistance + board.m_moveToRoleDistance) / 2));
        Step(board);

        // Halfway through, half of the starting offset of 2.2, 0, 1.5 is left: 1.1, 0, 0.75. Board
        // and role are both at 0 across the track, so world positions can be compared.
        AssertNear(board.data.m_initializeModelPosition / 2, board.Transform.Find("model")!.Position);
    }

    [Fact]
    public void A_jump_keeps_the_role_on_a_board_and_throws_it_off_one_that_cannot_jump()
    {
        var (keeps, throws) = (Board<NormalSkateboardVehicle>(), Board<SkateboardVehicleCanDepart>());
        var jumps = new List<bool>();
        foreach (NormalSkateboardVehicle board in (NormalSkateboardVehicle[])[keeps, throws])
        {
            board.TriggerEnter(Role);
            Role.CallBeginJump(Role.Transform.Position, Role.Transform.Position + Vector3.UnitZ * 4, Vector3.UnitY, 1,
                JumpType.Normal);
            jumps.Add(Role.CurrentVehicle == board);
            // The role must be off the first board before the second is touched, because a role
            // that has a vehicle refuses another.
            Role.ResetBall();
        }

        Assert.Equal([true, false], jumps);
        Assert.Equal(NormalSkateboardVehicle.Status.eDepart, throws.currentStatus);
    }

    // The run start used to pose the board paused once more, so it stayed frozen while it carried the role.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_board_ridden_at_a_revive_point_rolls_and_sparks_again_as_the_run_goes_on(bool asBytes)
    {
        var board = Board<NormalSkateboardVehicle>();
        board.TriggerEnter(Role);
        // Some time is ridden first, so that the saved state is that of a board in motion.
        Game.RunFor(0.2f);

        Revive(board, asBytes);

        Assert.Equal(NormalSkateboardVehicle.Status.eMove, board.currentStatus);
        // Clip and particles are checked apart from the status, since a board can be in eMove
        // while either of them is still paused.
        Assert.True(board.Transform.Require("model").GetComponent<ClipPlayer>()!.IsPlaying);
        Assert.Contains(board.GetComponentsInChildren<ParticleEmitter>(), effect => effect.IsEmitting);
    }

    // The machine used to stay at speed 0 after the run start, with its particles paused.
    [Fact]
    public void A_glider_ridden_at_a_revive_point_animates_and_sparks_again_as_the_run_goes_on()
    {
        var glider = Place<NormalPathVehicle>(z: 0);
        var machine = glider.GetComponent<StateAnimator>()!;
        RailSpeed(6);
        Role.SetPosition(new(0, 0, -1));
        // The glider takes the role only once its model has reached the last point of its path, so
        // the test flies it there first.
        var end = glider.m_data.m_pathData.m_bezierPositions![^1];
        StepUntil(glider, () => Vector3.Distance(end, glider.Transform.Require("model").Position) < 1e-3f);
        glider.TriggerEnter(Role);
        Game.RunFor(0.2f);
        // Shows that the machine ran at normal speed before the revive, so the same check
        // afterwards compares with a known state.
        Assert.Equal(1, machine.Speed);

        Revive(glider, asBytes: true);

        Assert.Equal(1, machine.Speed);
        Assert.Contains(glider.GetComponentsInChildren<ParticleEmitter>(), effect => effect.IsEmitting);
    }

    [Fact]
    public void A_glider_travels_its_path_then_waits_for_the_role_and_only_then_takes_it_aboard()
    {
        var glider = Place<NormalPathVehicle>(z: 0);
        var model = glider.Transform.Require("model");
        var path = glider.m_data.m_pathData.m_bezierPositions!;
        AssertNear(path[0], model.Position);

        RailSpeed(6);
        Role.SetPosition(new(0, 0, -20));
        // At -20 the role is too far off: the touch must not board it, and the update must not
        // start the glider along its path.
        glider.TriggerEnter(Role);
        Step(glider);
        AssertNear(path[0], model.Position);
        Assert.Null(Role.CurrentVehicle);

        // At the wait distance the glider sets off. It flies to its last point and stays there,
        // and only a touch after that takes the role aboard.
        Role.SetPosition(new(0, 0, glider.m_data.m_waitDistance));
        StepUntil(glider, () => Vector3.Distance(model.Position, path[^1]) < 1e-3f);
        glider.TriggerEnter(Role);
        Assert.Same(glider, Role.CurrentVehicle);
        // On boarding, the model is back at the glider's own position, so from then on it moves
        // with the glider and not along the path.
        AssertNear(glider.Position, model.Position);
    }

    // A dancer that the role left early used to throw it off whatever it rode by the end of the dance.
    [Fact]
    public void A_dance_cut_short_does_not_throw_the_role_off_its_next_ride()
    {
        var dancer = Place<NPCDancerVehicle>(z: 0);
        Role.SetPosition(Vector3.Zero);
        Step(dancer);
        dancer.TriggerEnter(Role);
        Assert.Same(dancer, Role.CurrentVehicle);

        Place<DepartVehicleTrigger>(z: 0).TriggerEnter(Role);
        Assert.Equal(NPCDancerVehicle.Status.eDepart, dancer.currentStatus);
        var board = Board<NormalSkateboardVehicle>();
        board.TriggerEnter(Role);
        // Three seconds outlast the dance, which the next test bounds at two. The dancer is then
        // updated once more, so that a late end of its dance would get its chance to throw the
        // role off the board.
        Game.RunFor(3);
        Step(dancer);

        Assert.Same(board, Role.CurrentVehicle);
    }

    [Fact]
    public void A_dance_lasts_as_long_as_its_clip_and_then_lets_the_role_run_on()
    {
        var dancer = Place<NPCDancerVehicle>(z: 0);
        Role.SetPosition(new(0, 0, -20));
        // The dancer is still too far away to be ready, so this touch must not start the dance.
        dancer.TriggerEnter(Role);
        Assert.Null(Role.CurrentVehicle);

        Role.SetPosition(Vector3.Zero);
        Step(dancer);
        dancer.TriggerEnter(Role);
        // The role does not roll while it dances.
        Assert.Equal(0, Role.RealRotateSpeed);
        StepUntil(dancer, () => dancer.currentStatus == NPCDancerVehicle.Status.eDepart);

        // The bound is on the clock itself, so the few frames stepped before the dance count as
        // well.
        Assert.InRange(Clock.Time, 1.5f, 2);
        Assert.Null(Role.CurrentVehicle);
        Assert.Same(Role.ballModelObj.Transform, Body.Parent);
    }

    // Death or a reset before the animal set off used to leave the role's body under its seat, and so in the pool.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_body_comes_back_from_an_alpaca_that_has_not_set_off(bool hasOpened)
    {
        var alpaca = Place<AlpacaVehicle>(z: 0);
        alpaca.TriggerEnter(Role);
        // InitElement plays the opening animation but does not set the animal off, so both rows
        // reset the role before any run has begun.
        if (hasOpened)
            alpaca.InitElement();
        Assert.True(Body.IsWithin(alpaca.Transform));

        Role.ResetBall();

        Assert.Same(Role.ballModelObj.Transform, Body.Parent);
        // The reverse must hold too: an alpaca left hanging below the role would be carried along
        // with it.
        Assert.False(alpaca.Transform.IsWithin(Role.Transform));
    }

    [Fact]
    public void An_alpaca_runs_from_the_start_and_vanishes_when_the_role_jumps()
    {
        var alpaca = Place<AlpacaVehicle>(z: 0);
        var clips = alpaca.Transform.Require("model/animal").GetComponent<ClipPlayer>()!;
        alpaca.TriggerEnter(Role);
        alpaca.InitElement();
        Assert.True(clips.IsPlayingClip(AlpacaVehicle.START_ANIM));
        alpaca.OnGameStart();
        // InitElement starts the opening clip, and OnGameStart changes both the state and the clip
        // to the run.
        Assert.Equal((AlpacaVehicle.AlpacaState.Move, true), (alpaca.CurrentState, clips.IsPlayingClip("Run")));

        Role.CallBeginJump(Vector3.Zero, Vector3.UnitZ * 4, Vector3.UnitY, 1, JumpType.Normal);

        Assert.Equal(AlpacaVehicle.AlpacaState.Depart, alpaca.CurrentState);
        // The animal is hidden at once, but the effect hangs beside it and not below it, so it can
        // still play.
        Assert.False(clips.SceneObject.IsActive);
        Assert.True(alpaca.Transform.Require("DisappearEffect").GetComponent<ParticleEmitter>()!.IsPlaying);
    }

    /// <summary>
    /// A plain line takes the role off alive and running. A deadly line takes it off and kills it,
    /// but an invincible role stays aboard and alive.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    public void A_leave_line_takes_the_role_off_unless_it_would_kill_an_invincible_role(
        bool dropDie, bool invincible, bool leaves)
    {
        var board = Board<NormalSkateboardVehicle>();
        board.TriggerEnter(Role);
        Role.IsInvincible = invincible;
        var line = Place<DepartVehicleTrigger>(z: 0);
        line.data.IfDropDie = dropDie;

        line.TriggerEnter(Role);
        // The step lets the animation chosen at the departure become the current state before it
        // is read below.
        Game.Step();

        Assert.Equal(leaves, Role.CurrentVehicle is null);
        Assert.Equal(dropDie && !invincible, Role.IfDie);
        Assert.Equal(leaves && !dropDie, Role._roleAnimator.CurrentState.IsName(nameof(AnimType.RunState)));
    }

    /// <summary>
    /// In the first row nothing is gathered while the line is active, and 0 equals 0, so the role
    /// leaves; had the fragment gained too early been counted, 1 would not equal 0. In the third
    /// row 2 is not greater than 2, so the role stays.
    /// </summary>
    [Theory]
    [InlineData(OperatorType.Equal, 0, 0, true)]
    [InlineData(OperatorType.GreaterThanOrEqual, 2, 2, true)]
    [InlineData(OperatorType.GreaterThan, 2, 2, false)]
    [InlineData(OperatorType.LessThan, 1, 0, true)]
    public void A_fragment_line_counts_while_active_and_decides_at_the_first_touch(
        OperatorType comparison, int needed, int gathered, bool leaves)
    {
        var line = Place<DepartVehicleAsFragementTrigger>(z: 0);
        line.m_data = new() { m_beginDistance = -10, m_resetDistance = 2, m_operatorType = comparison, m_needFragmentCount = needed };
        Board<NormalSkateboardVehicle>().TriggerEnter(Role);

        Role.SetPosition(new(0, 0, -20));
        // At -20 the role is outside the range from -10 to 2, so neither this touch nor the
        // fragment after it may count.
        line.TriggerEnter(Role);
        Gain(DropType.TRIGGERFRAGMENT);
        Role.SetPosition(new(0, 0, -5));
        // The update at -5 makes the line active, and fragments count from here on.
        line.UpdateElement();
        for (var i = 0; i < gathered; i++)
            Gain(DropType.TRIGGERFRAGMENT);
        // A diamond is no fragment and must leave the count alone.
        Gain(DropType.DIAMOND);
        Assert.NotNull(Role.CurrentVehicle);

        line.TriggerEnter(Role);
        Assert.Equal(leaves, Role.CurrentVehicle is null);
        // The first touch in range uses up the line whichever way it decides.
        Assert.Equal(BaseElement.CommonState.End, line.commonState);
    }

    [Fact]
    public void A_ship_is_boarded_once_and_ignores_a_departure_it_is_not_carrying()
    {
        var ship = new SceneObject("Ship").AddComponent<NormalShipVehicle>();
        _ = new SceneObject(BaseVehicle.NodeRolePoint, new SceneObject(BaseVehicle.NodeModelPart, ship.Transform).Transform);
        ship.data = new() { BallSlideSpeed = 3.5f };
        ship.Initialize();

        // The ship is not carrying the role yet, so this call must leave it ready to be boarded by
        // the touch that follows.
        ship.DepartFromBall(Role, false);
        ship.TriggerEnter(Role);
        // A repeated touch must not board again or disturb the state set by the first.
        ship.TriggerEnter(Role);
        Assert.Equal((NormalShipVehicle.Status.eMove, 3.5f), (ship.currentStatus, Role.SlideSpeed));
        Assert.True(Role._roleAnimator.CurrentState.IsName(nameof(AnimType.JumpOnBoatStandState)));

        Role.DepartVehicle(false);
        // Once departed, the ship must not pick the role up again, even though the role is free.
        ship.TriggerEnter(Role);
        Assert.Equal(NormalShipVehicle.Status.eDepart, ship.currentStatus);
        Assert.Null(Role.CurrentVehicle);
    }

    /// <summary>
    /// BeginDistance is negative because it is the role's place relative to the board, and the role
    /// comes from behind. m_initializeModelPosition is the offset from which the deck glides in.
    /// </summary>
    private static readonly NormalSkateboardVehicle.TriggerData BoardRecord = new()
    {
        CameraTargetScaler = 0.25f,
        BallSlideSpeed = 2.5f,
        InputNormalizeSpeed = 2,
        InputSensitivity = 1.2f,
        BeginDistance = -12,
        m_initializeModelPosition = new(2.2f, 0, 1.5f),
    };

    /// <summary>
    /// Raises the event of a gained drop directly, so that no drop has to be placed and touched.
    /// </summary>
    private static void Gain(DropType type) => Mod.Event.FireNow(
        null, GainedDropEventArgs.Make(new() { m_type = type }));

    /// <summary>
    /// Uses the railway that exists, or makes one if there is none, so that it can be called at any
    /// point of a test.
    /// </summary>
    private static void RailSpeed(float speed) =>
        (Railway.theRailway ?? new SceneObject("Railway").AddComponent<Railway>()).SpeedForward = speed;

    private T Board<T>() where T : NormalSkateboardVehicle
    {
        var board = Place<T>(z: 0);
        // Board and role share one spot, so a single step makes the board ready and callers only
        // have to touch it.
        Role.SetPosition(Vector3.Zero);
        Step(board);
        return board;
    }

    private void Step(BaseElement element)
    {
        // The element is updated here by hand before the frame, so a test that only lets game time
        // pass with RunFor does not make this call.
        element.UpdateElement();
        Game.Step();
    }

    private void StepUntil(BaseElement element, Func<bool> done, int frames = 600)
    {
        // The limit of 600 frames ends the loop when the condition is never met, and the assertion
        // after it turns that into a failure.
        for (var i = 0; i < frames && !done(); i++)
            Step(element);
        Assert.True(done());
    }

    /// <summary>An element on its first baked template, placed as the map places it.</summary>
    private T Place<T>(float z) where T : BaseElement
    {
        var bundle = BundleFile.Open(Path.Combine(BakedPackage(), "brushes.dat"))!;
        // The class must match exactly, so a board's brush is not taken for that of a class
        // derived from it. The brush must also have its template in the bundle; if none fits,
        // First throws.
        var path = Enum.GetValues<TileObjectType>().SelectMany(kind => BrushsManager.GetBrushDatasByType(kind)!.Values)
            .First(brush => brush.m_typeClass == typeof(T) && bundle.Paths.Contains(brush.AssetPath)).AssetPath;
        var element = (T)((SceneObject)bundle.Load(path)!).Instantiate(Grid).AddComponent(typeof(T));
        // Not every template has a collider child, in which case this is null.
        element.colider = element.Transform.Find(BaseElement.ColliderName)?.SceneObject;
        element.Transform.LocalPosition = new(0, 0, z);
        element.groupTransform = Grid;
        // The record must be in place before Initialize. The pattern also matches boards of
        // derived classes.
        if (element is NormalSkateboardVehicle board)
            board.data = BoardRecord;
        element.Initialize();
        element.LateInitialize();
        return element;
    }

    private static void Revive(BaseElement element, bool asBytes)
    {
        // Both forms are saved while the element still carries the role, because the reset that
        // follows wipes that state.
        var (text, bytes) = (element.RebirthWriteData(), element.RebirthWriteByteData());
        var role = BaseRole.theBall!;
        // The body is taken off the vehicle before the element is reset, so that it does not stay
        // below a reset object.
        role.ResetBall();
        element.ResetElement();
        element.Initialize();
        // Data is read into the freshly initialized element first, then RebirthResetByRole puts
        // the role back on it, and only then does the run start, in the same form as the data was
        // read.
        if (asBytes)
            element.RebirthReadByteData(bytes);
        else
            element.RebirthReadData(text);
        ((BaseVehicle)element).RebirthResetByRole(role);
        if (asBytes)
            element.RebirthStartByteGame(bytes);
        else
            element.RebirthStartGame(text);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{actual} is not {expected}");
}
