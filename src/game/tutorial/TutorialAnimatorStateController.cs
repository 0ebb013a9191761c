namespace VL2;

/// <summary>Starts the home guidance once the character has made its entrance.</summary>
public sealed class TutorialAnimatorStateController : StateBehaviour
{
    public override void OnStateExit(StateAnimator animator, StateInfo state)
    {
        if (state.IsName("Role_ToIn"))
        {
            Mod.Event.Fire(
                this,
                TrigerTutorialStepEventArgs.Make(TutorialStepId.STAGE_HOME_MENU_STEP_0));
        }
    }
}
