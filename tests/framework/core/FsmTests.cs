namespace Veloria.Tests.Framework;

public sealed class FsmTests : ModuleTest
{
    private const int GoToSecond = 1;

    private readonly List<string> _calls = [];

    private class First : FsmState<FsmTests>
    {
        public Action? Ticked { get; init; }

        protected internal override void OnInit(IFsm<FsmTests> fsm) =>
            Subscribe(GoToSecond, (machine, _, _) => ChangeState<Second>(machine));

        protected internal override void OnEnter(IFsm<FsmTests> fsm) => Note(fsm, "enter");

        protected internal override void OnTick(IFsm<FsmTests> fsm, float elapse, float realElapse) => Ticked?.Invoke();

        protected internal override void OnLeave(IFsm<FsmTests> fsm, bool isShutdown) =>
            Note(fsm, isShutdown ? "shut" : "leave");

        protected internal override void OnDestroy(IFsm<FsmTests> fsm) => Note(fsm, "destroy");

        private void Note(IFsm<FsmTests> fsm, string call) => fsm.Owner._calls.Add($"{call} {GetType().Name}");
    }

    private sealed class Second : First;

    public FsmTests() => Launch();

    [Fact]
    public void States_are_left_before_the_next_is_entered_and_before_any_is_destroyed()
    {
        var fsm = Mod.Fsm.Create(this, new First(), new Second())!;
        fsm.Start<First>();
        fsm.Fire(null, GoToSecond);
        Assert.True(Mod.Fsm.Destroy(fsm));
        Assert.Equal(
            ["enter First", "leave First", "enter Second", "shut Second", "destroy First", "destroy Second"], _calls);
    }

    [Fact]
    public void Wrong_requests_warn_and_leave_the_machine_as_it_is()
    {
        var fsm = Mod.Fsm.Create(this, new First(), new First())!;
        ExpectLogged("is already exist.");
        Assert.Null(Mod.Fsm.Create(this, new First()));
        ExpectLogged($"Already exist FSM '{GetType().FullName}'.");
        fsm.Fire(null, GoToSecond);
        ExpectLogged("Current state is invalid.");
        fsm.Start(typeof(string));
        ExpectLogged("State type 'System.String' is invalid.");
        fsm.Start<First>();
        fsm.Start<First>();
        ExpectLogged("FSM is running, can not start again.");
        fsm.Fire(null, GoToSecond);
        ExpectLogged("can not change state to");
        Assert.Equal(["enter First"], _calls);
    }

    [Fact]
    public void A_state_may_replace_machines_while_they_tick()
    {
        void Replace()
        {
            Mod.Fsm.Destroy<FsmTests>();
            Mod.Fsm.Create("next", this, new First());
        }

        Mod.Fsm.Create(this, new First { Ticked = Replace })!.Start<First>();
        Step(2);
        Assert.Equal("next", Mod.Fsm.Fsms.Single().Name);
    }

    [Theory]
    [InlineData("text")]
    [InlineData(null)]
    public void A_variable_refuses_a_value_of_another_type(object? wrong)
    {
        IVar box = new VarInt(7);
        Assert.Throws<InvalidCastException>(() => box.Value = wrong);
        Assert.Equal(7, box.Value);
    }
}
