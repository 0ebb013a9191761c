/*
 * Chooses which animator trigger fits a level and fires it. An unlock plays at once and the
 * level's idle is noted in m_nextState and m_nextTrigger; a level that is not locked goes straight
 * to its idle only from the lock state. This class writes those two fields but does not itself
 * fire the noted trigger.
 */
namespace VL2;

/// <summary>Plays the home's animation for the state of a level: locked, just unlocked, or its own idle.</summary>
public sealed class HomeAnimationController : Component
{
    public const float SWITCH_THRESHOLD = 0.95f;
    private const int UnlockNumber = -1, LockNumber = 0;

    public StateAnimator? m_gloableAnimator;
    public StateInfo m_currentAnimatorState;
    public int m_nextState = -1;
    public string m_nextTrigger = "";

    public static string GenerateAnimationStateName(int number) => number switch
    {
        UnlockNumber => "UI_UnLock",
        LockNumber => "UI_Lock",
        _ => $"UI_Idle_{number}",
    };

    /// <summary>
    /// Triggers and states share their numbers: 3 gives State_3 and UI_Idle_3, and -1 gives
    /// State_-1 and UI_UnLock.
    /// </summary>
    private static string TriggerOf(int number) => $"State_{number}";

    public void PlayAnimation(int levelId, bool isUnLock)
    {
        if (m_gloableAnimator is not { } animator)
            return;
        int animation = Tables.Row<Levels_levelTable>(levelId)?.MusicAnimationID ?? 0;
        if (isUnLock)
        {
            animator.SetTrigger(TriggerOf(UnlockNumber));
            Remember(animation);
        }
        else if (PlayerDataModule.Instance.GetPlayerLevelData(levelId).LockState < 1)
        {
            m_currentAnimatorState = animator.CurrentState;
            // Only the lock state is left at once; from any other state the idle is noted for
            // later.
            if (m_currentAnimatorState.IsName(GenerateAnimationStateName(LockNumber)))
            {
                animator.SetTrigger(TriggerOf(animation));
                m_nextState = -1;
            }
            else
            {
                Remember(animation);
            }
        }
        else
        {
            animator.SetTrigger(TriggerOf(LockNumber));
            (m_nextState, m_nextTrigger) = (-1, "");
        }
    }

    private void Remember(int animation) =>
        (m_nextState, m_nextTrigger) = (StateMachine.Hash(GenerateAnimationStateName(animation)), TriggerOf(animation));
}
