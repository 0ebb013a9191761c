/*
 * Builds by hand the scene that a role needs: a grid, an input controller, a rail with its start
 * and restart nodes, and a role with bones, effects and an animator. The driver passes each phase
 * of a world step on to them: physics to the role, the frame to the input, and the end of the
 * frame to the rail and then the role, which thus sees where the rail has just moved. Tests lay
 * tiles, call Run or Hover once, and then step until the role gets somewhere.
 */
namespace Veloria.Tests.Game;

/// <summary>A bare role on a rail, driven in the order of a run, on tiles that the test lays.</summary>
public abstract class RoleTest : ModuleTest
{
    protected const float Speed = 6;
    protected const float CentreX = 10.5f;
    protected const float StandingY = 0.05f;

    protected RoleTest()
    {
        Launch();
        DataModuleManager.Instance.RegisterDataModule(new GameDataModule());
        DataModuleManager.Instance.RegisterDataModule(new ResultPageDataModule());
        Ground = new SceneObject("Grid").Transform;
        Pointer = new SceneObject("Input").AddComponent<InputController>();
        Rail = new SceneObject("Rail").AddComponent<Railway>();
        (Rail.SpeedForward, Rail.StartWorldOrigin) = (Speed, new(CentreX, 0, 0));
        Rail.Transform.Position = new(CentreX, StandingY, 0);
        _ = new SceneObject(Railway.NodeRoleStart, Rail.Transform);
        _ = new SceneObject(Railway.NodeRoleRestart, Rail.Transform);
        Rail.Initialize();

        Role = MakeRole();
        // The last argument is the restart point, 3 units ahead of the start, where the walk-in
        // ends.
        Role.Initialize(Rail.Transform, Vector3.Zero, new(0, 0, 3));
        Failures = Listen((GameFailEventArgs e) => (e.FailType, e.DiePosition));
        new SceneObject("Driver").AddComponent<Driver>();
    }

    protected Transform Ground { get; }

    protected InputController Pointer { get; }

    protected Railway Rail { get; }

    protected RolePrince Role { get; }

    protected List<(GameFailEventArgs.GameFailType Type, Vector3 Position)> Failures { get; }

    protected Vector3 Position => Role.Transform.Position;

    /// <summary>
    /// Reads the first renderer found as a sign for the whole body. MakeRole gives each bone one,
    /// so the result is not null.
    /// </summary>
    protected bool IsVisible => Role.GetComponentInChildren<MeshRenderer>()!.Enabled;

    /// <summary>
    /// The node tree and the animator's controller must be complete before PreInitialize is called.
    /// The role is not placed on a rail yet: the caller goes on with Initialize or
    /// InitializeByRole.
    /// </summary>
    protected static RolePrince MakeRole()
    {
        var root = new SceneObject("Role");
        root.AddComponent<BoxVolume>(box => (box.IsMover, box.Size) = (true, new(0.4f, 0.4f, 0.4f)));
        string[] bones = ["", " Head", " L Foot", " R Foot", " L Hand", " R Hand", " L UpperArm", " R UpperArm"];
        foreach (var bone in bones)
            Node(root, $"modelPoint/role/Bip001{bone}").AddComponent<MeshRenderer>();
        Node(root, "effect/localEffect/smoke");
        Node(root, "effect/deadEffect/Tx_dead_long");
        Node(root, "effect/superJumpEffect/Wings");
        Node(root, "effect/superJumpEffect/arcaneFlash").AddComponent<Trail>().Lifetime = 0.04f;

        // One state for each animation name, in the order of the enum's values, so that a value
        // cast to int can serve as the index on the next line.
        MachineState[] states =
            [.. Enum.GetNames<BaseRole.AnimType>().Select(name => new MachineState { Name = name })];
        states[(int)BaseRole.AnimType.RunState].Transitions = [new() { To = "JumpState", When = "RunToJump" }];
        var role = root.AddComponent<RolePrince>();
        role.m_roleProperty.m_runtimeAnimatorControllers = [new StateMachine { States = states }];
        role.PreInitialize();
        return role;
    }

    protected void AssertPlays(string state) => Assert.True(Role._roleAnimator.CurrentState.IsName(state), state);

    /// <summary>Lays the middle lane from one row up to another.</summary>
    protected void Lay(int fromRow, int toRow, float height = 0)
    {
        for (var row = fromRow; row <= toRow; row++)
        {
            var node = new SceneObject("Tile", Ground);
            node.Transform.Position = new(CentreX, height, row);
            node.AddComponent<BoxVolume>().Size = new(1, 0.2f, 1);
            var tile = node.AddComponent<BaseTile>();
            tile.groupTransform = Ground;
            GameElementCollector.RegisterElement(node, tile);
        }
    }

    /// <summary>Sets off once the role has met the tile under it.</summary>
    protected void Run()
    {
        Step(2);
        Rail.StartRailway();
        Role.StartBall();
        // Set by hand because a hovering role meets no tile that could supply its grid.
        Role.currentGrid = Ground;
        Role.RolePlayAnim(BaseRole.AnimType.RunState);
    }

    /// <summary>Sets off with no need of ground.</summary>
    protected void Hover()
    {
        // Must precede Run, whose first two frames would otherwise pass without ground under the
        // role.
        Role.IsInvincible = true;
        Run();
    }

    /// <summary>
    /// Stops on the first frame at or past z, so the role may be up to a frame's travel, about 0.1,
    /// beyond it.
    /// </summary>
    protected void RunTo(float z) => StepUntil(() => Position.Z >= z);

    /// <summary>Holds the pointer at a place for one frame.</summary>
    protected void Touch(float x, float y = 300)
    {
        // The pointer stays down afterwards: a second Touch is therefore a drag from the first
        // place, and Lift ends it.
        World.Input.MovePointer(new(x, y));
        World.Input.SetPointerDown(true);
        Step();
    }

    protected void Lift()
    {
        World.Input.SetPointerDown(false);
        Step();
    }

    /// <summary>
    /// Walks down the path, reusing a child that exists and creating one that does not, so that
    /// paths with a common beginning share their parents. Returns the last node.
    /// </summary>
    private static SceneObject Node(SceneObject root, string path) => path.Split('/')
        .Aggregate(root, (parent, name) => parent.Transform.Find(name)?.SceneObject ?? new(name, parent.Transform));

    private sealed class Driver : Component
    {
        /// <summary>
        /// Goes through theBall and not through the test's Role, so a role that has taken over is
        /// driven too.
        /// </summary>
        protected override void OnPhysicsStep() => BaseRole.theBall?.FixedUpdateRole();

        protected override void OnFrame() => InputController.instance?.InputUpdate();

        protected override void OnAfterFrame()
        {
            Railway.theRailway?.UpdateRailway();
            BaseRole.theBall?.UpdateRole();
        }
    }
}
