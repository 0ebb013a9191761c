/*
 * Runs the whole launch path with two small procedures: the modules start, the entrance procedure
 * is entered, an event makes it switch, and shutdown leaves the last one. Waiting hands the scene
 * number to Switching through the state machine's shared data, so it has to be stored before the
 * state changes.
 */
namespace Veloria.Tests.Game;

public sealed class LaunchTests : ModuleTest
{
    private sealed class Waiting : Procedure
    {
        private bool _exitHeard;

        public bool ModulesWereReady { get; private set; }

        /// <summary>
        /// Subscribes during OnInit, which must come before InitEx is raised; OnEnter then proves
        /// that the modules were ready first.
        /// </summary>
        protected internal override void OnInit(IFsm<ProcedureMod> fsm) => Mod.InitEx += () => ModulesWereReady = true;

        protected internal override void OnEnter(IFsm<ProcedureMod> fsm)
        {
            Assert.True(ModulesWereReady);
            Mod.Event.Subscribe(GameExitEventArgs.EventId, (_, _) => _exitHeard = true);
        }

        protected internal override void OnTick(IFsm<ProcedureMod> fsm, float elapseSeconds, float realElapseSeconds)
        {
            if (!_exitHeard)
                return;
            fsm.SetData<VarInt>("NextSceneId", 7);
            ChangeState<Switching>(fsm);
        }
    }

    private sealed class Switching : Procedure
    {
        public int SceneId { get; private set; }
        public bool WasShutDown { get; private set; }

        protected internal override void OnEnter(IFsm<ProcedureMod> fsm) =>
            SceneId = fsm.GetData<VarInt>("NextSceneId")!;

        protected internal override void OnLeave(IFsm<ProcedureMod> fsm, bool isShutdown) => WasShutDown = isShutdown;
    }

    [Fact]
    public void The_launch_scene_starts_the_modules_and_an_event_moves_the_flow()
    {
        var director = Add<Director>();
        Add<ProcedureMod>(
            ("_availableTypeNames", new[] { typeof(Switching).FullName, typeof(Waiting).FullName }),
            ("_entranceTypeName", typeof(Waiting).FullName));
        Launch(init: false);

        // 31 frames give a duration of 0.5 seconds, which fits 30 ticks of 1/60 second after the
        // frame that enters the procedure.
        Step(31);
        Assert.Same(director, Director.Ins);
        Assert.IsType<Waiting>(Mod.Procedure.Current);
        Assert.Equal(0.5f, Mod.Procedure.CurrentDuration, 1e-3f);

        // One frame does both, because events are delivered before the machines tick.
        Mod.Event.Fire(this, GameExitEventArgs.Make());
        Step();
        var switching = Assert.IsType<Switching>(Mod.Procedure.Current);
        Assert.Equal(7, switching.SceneId);

        // Exit leaves the current procedure with isShutdown set and then Mod.Event is null, so
        // nothing may fire events after it.
        Mod.Exit();
        Assert.True(switching.WasShutDown);
        Assert.Null(Mod.Event);
    }
}
