/*
 * Drives a small state machine frame by frame and judges it by what it leaves behind: the limb's
 * X, the current state and the calls that were heard. The constructor builds the machine that the
 * tests start from, with an idle state that has no clip, a looping run and an "Open" state that
 * can be entered from anywhere. Parameters act on the machine as the world steps, so the tests set
 * them first and then step or run.
 */
namespace Veloria.Tests.Engine;

public sealed class StateAnimatorTests : AnimationTest
{
    private readonly StateAnimator _animator;

    public StateAnimatorTests()
    {
        Clip open = Slide("open");
        open.AddEvent(1, "Hear", "opened");
        _animator = Figure.AddComponent<StateAnimator>();
        _animator.Machine = new()
        {
            AnyState = [new() { To = "Open", When = "Open, !Locked" }],
            States =
            [
                new() { Name = "Idle", Transitions = [new() { To = "Run", When = "Pace > 2", Fade = 0.5f }] },
                new() { Name = "Run", Clip = Slide("run", 8, 8, WrapMode.Loop), SpeedParameter = "Multi" },
                new()
                {
                    Name = "Open", Clip = open, Transitions = [new() { To = "Idle" }],
                    Behaviours = [typeof(Witness).FullName!],
                },
            ],
        };
    }

    [Fact]
    public void Hashes_are_fixed_for_good() => Assert.Equal(unchecked((int)0xbf9cf968), StateMachine.Hash("foobar"));

    /// <summary>
    /// At speed 200 a single frame covers more than three lengths of the clip, yet the state must
    /// be entered, heard and left once each. The trigger stays set through the five locked frames.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(200)]
    public void A_trigger_waits_for_its_conditions_and_plays_its_state_through_once(float speed)
    {
        _animator.Speed = speed;
        _animator.SetBool("Locked", true);
        _animator.SetTrigger("Open");
        Step(5);
        Assert.Empty(Heard);

        _animator.SetBool("Locked", false);
        RunFor(3);

        Assert.Equal(["enter", "opened", "exit"], Heard);
        Assert.True(_animator.CurrentState.IsName("Idle"));
        Assert.Equal(0, Limb.LocalPosition.X);
    }

    /// <summary>
    /// The any-state condition stays true here, so entering "Open" anew in each frame would hold X
    /// near 0 instead of letting it reach 5 in half a second.
    /// </summary>
    [Fact]
    public void A_flag_does_not_restart_its_state_on_every_frame()
    {
        _animator.SetBool("Open", true);
        RunFor(0.5f);
        Assert.Equal(5, Limb.LocalPosition.X, 1e-3f);
    }

    [Fact]
    public void A_transition_fades_and_a_parameter_sets_the_pace()
    {
        _animator.SetFloat("Pace", 3);
        _animator.SetFloat("Multi", 6);
        RunFor(0.25f);

        // Half of the 0.5 s fade has passed, so X is midway between the resting 0 and the run's
        // constant 8. The pace gives 0.25 s × 6 = 1.5 loops.
        Assert.Equal(4, Limb.LocalPosition.X, 1e-3f);
        Assert.Equal(1.5f, _animator.CurrentState.NormalizedTime, 1e-3f);
    }

    [Fact]
    public void A_noted_state_can_be_restored_frozen_on_another_machine()
    {
        _animator.Play("Open");
        RunFor(0.3f);
        // Neither call may disturb the state: playing the current state does not restart it and an
        // unknown name is ignored, so the noted time stays at 0.3.
        _animator.Play("Open");
        _animator.Play("Unknown", 0);
        StateInfo noted = _animator.CurrentState;

        _animator.Machine = new()
        {
            PlayFade = 1,
            States = [new() { Name = "Idle" }, new() { Name = "Open", Clip = Slide("wide", 0, 100) }],
        };
        Step();
        _animator.Play(noted.Hash, noted.NormalizedTime);
        _animator.Speed = 0;
        Step(10);

        // 0.3 of the way from 0 to 100 is 30. Ten frames are far shorter than the 1 s fade, so the
        // restored pose has to apply in full without it.
        Assert.Equal(30, Limb.LocalPosition.X, 1e-2f);
    }

    [Fact]
    public void Disabling_keeps_the_state_but_deactivating_starts_over()
    {
        _animator.Play("Open");
        _animator.Enabled = false;
        Step(10);
        // A direct step moves even a disabled animator, which the ten frames before it did not:
        // 0.5 s gives 5.
        _animator.Step(0.5f);
        Assert.Equal(5, Limb.LocalPosition.X);

        _animator.Enabled = true;
        Figure.SetActive(false);
        Figure.SetActive(true);
        Step();
        Assert.True(_animator.CurrentState.IsName("Idle"));
    }

    /// <summary>
    /// Named in the machine by its type name alone, so it has no link to the test and reports
    /// through the Ear on the animator's object.
    /// </summary>
    private sealed class Witness : StateBehaviour
    {
        public override void OnStateEnter(StateAnimator animator, StateInfo state) => Note(animator, state, "enter");

        public override void OnStateExit(StateAnimator animator, StateInfo state) => Note(animator, state, "exit");

        private static void Note(StateAnimator animator, StateInfo state, string what) =>
            animator.GetComponent<Ear>()!.Heard.Add(state.IsName("Open") ? what : "wrong state");
    }
}
