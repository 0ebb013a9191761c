/*
 * Turns a request for an animation into a trigger, where the state now playing has a transition to
 * it, or into an outright play. Requests pass through RolePlayAnim, which clears pending triggers,
 * records the type and then picks the way. AnimType values serve as indices into the table of
 * state names, so the enum and the names in the state machine must agree. The state machine itself
 * can be swapped by index, with the pose carried over on request.
 */
namespace VL2;

public sealed partial class RolePrince
{
    /// <summary>The run speed that the clips are made for.</summary>
    private const float ClipRunSpeed = 6;

    /// <summary>
    /// GetNames sorts by value, so a value is its own index as long as the types count up from 0
    /// without gaps or doubles. The slice cuts off Length and what follows it.
    /// </summary>
    private static readonly string[] animStateNameDic = Enum.GetNames<AnimType>()[..(int)AnimType.Length];

    /// <summary>Animations reached by a transition from one state, and played outright from any other.</summary>
    private static readonly Dictionary<AnimType, (AnimType From, string Flag, AnimType Outright)> s_transitions = new()
    {
        [AnimType.JumpState] = (AnimType.RunState, "RunToJump", AnimType.JumpState),
        [AnimType.SuperJumpState] = (AnimType.RunState, "RunToSuperJump", AnimType.SuperJumpState),
        [AnimType.BoatStandRoll] = (AnimType.JumpOnBoatStandState, "BoatStandRoll", AnimType.BoatStandRoll),
        [AnimType.SuperJumpToRoll] = (AnimType.SuperJumpState, "SuperJumpToRoll", AnimType.RollState),
        [AnimType.SquatToStandUp] = (AnimType.SquatState, "SquatToStandUp", AnimType.StandUpState),
        [AnimType.StandUpToRun] = (AnimType.StandUpToRun, "StandUpToRun", AnimType.RunState),
        [AnimType.FlyState] = (AnimType.SuperJumpState, "SuperJumpToFly", AnimType.FlyState),
        [AnimType.FloatState] = (AnimType.FlyState, "FlyToFloat", AnimType.FloatState),
    };

    public override void RolePlayAnim(
        AnimType animType, int layerID = 0, float normalizedTime = 0, bool ifForce = false)
    {
        // A request that no transition has taken yet would fire the next time that its state comes round.
        ResetAnimFlag();
        // Records the last request, not what is on screen: it is set even when nothing is played
        // below.
        m_currentAnimType = animType;
        if (ifForce)
        {
            // Force passes over the transitions and the caller's normalizedTime, and asks for the
            // state from 0.
            PlayState(animType, 0);
        }
        else if (s_transitions.TryGetValue(animType, out var transition))
        {
            // JumpState requested during RunState sets RunToJump; requested during RollState it
            // plays at once. The outright state can differ: SuperJumpToRoll outside SuperJumpState
            // plays RollState. Only the outright way uses normalizedTime.
            if (IsPlaying(transition.From))
                _roleAnimator.SetTrigger(transition.Flag);
            else
                PlayState(transition.Outright, normalizedTime);
        }
        else if (animType != AnimType.SuccessState || !IsPlaying(animType))
        {
            // SuccessState gets here only if it is not playing yet, so repeated requests do not
            // restart it.
            PlayState(animType, normalizedTime);
        }
    }

    /// <summary>For the level's triggers: always from the start, and never while dead or being revived.</summary>
    public override void TriggerRolePlayAnim(AnimType animType, bool ifForce = true)
    {
        if (!ifRebirthing && !IfDie)
            RolePlayAnim(animType, ifForce: true);
    }

    public void WaitingBall() => RolePlayAnim(AnimType.SquatState);

    public override void RoleStopAnim() => _roleAnimator.Speed = 0;

    public override void ResetAnimFlag()
    {
        foreach (var transition in s_transitions.Values)
            _roleAnimator.ResetTrigger(transition.Flag);
    }

    public override bool IfPlayBoatStandRoll() => IsPlaying(AnimType.BoatStandRoll);

    public override void ChangeRuntimeAnimatorControllerByIndex(int index, bool ifPlay)
    {
        // Read before the machine is replaced, so that the hash and time are those of the pose to
        // carry over.
        var playing = _roleAnimator.CurrentState;
        if (UseStateMachine(index) && ifPlay)
            _roleAnimator.Play(playing.Hash, playing.NormalizedTime);
    }

    public void DanceByType(int danceType)
    {
        // Relies on the figures of a group being consecutive in AnimType: 3 gives MirrorDance + 2,
        // 7 gives CombineDance + 2 and 12 gives MirrorDance_4 + 1. Other numbers play nothing.
        AnimType? figure = danceType switch
        {
            >= 1 and <= 4 => AnimType.MirrorDance + (danceType - 1),
            >= 5 and <= 8 => AnimType.CombineDance + (danceType - 5),
            9 or 10 => AnimType.RunState,
            >= 11 and <= 14 => AnimType.MirrorDance_4 + (danceType - 11),
            _ => null,
        };
        if (figure is { } anim)
            RolePlayAnim(anim);
    }

    private bool UseStateMachine(int index)
    {
        // An index out of range or an empty slot changes nothing, so index and machine keep
        // matching.
        if (m_roleProperty.m_runtimeAnimatorControllers.ElementAtOrDefault(index) is not { } machine)
            return false;
        (m_runtimeAnimatorControllerIndex, _roleAnimator.Machine) = (index, machine);
        return true;
    }

    private bool IsPlaying(AnimType state) => _roleAnimator.CurrentState.IsName(animStateNameDic[(int)state]);

    private void PlayState(AnimType state, float normalizedTime)
    {
        // Length and values outside the table have no name, and are passed over without a word.
        if (state is >= 0 and < AnimType.Length)
            _roleAnimator.Play(animStateNameDic[(int)state], normalizedTime);
    }
}
