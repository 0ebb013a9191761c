/*
 * Stages the first visit and then leads over to the menu. StartTutorial, which the character's
 * animator calls once a role exists and a render has passed, empties the stage, blackens the sky
 * and schedules the dawn. Later a step event reaches OnTutorialStep, which shows the welcome text,
 * and finishing that runs HandOverToMenu. Both entry points do nothing unless the tutorial manager
 * is at the home menu stage.
 */
namespace VL2;

// A new player's first visit: the character makes its entrance on a dark, empty stage.
public sealed partial class EducationDisplayDirector
{
    private const float DarkSeconds = 1, DawnSeconds = 3.5f, EffectSeconds = 6;

    // The groups of screens, from the back.
    private const int HomeGroup = 0, MenuGroup = 1, DialogGroup = 2;

    private static bool IsFirstVisit =>
        TutorialManager.Instance.GetCurrentStageId() == TutorialStageId.STAGE_HOME_MENU;

    public void StartTutorial()
    {
        if (!IsFirstVisit)
            return;
        m_Sprite.PlayAnim(StageTrigger.RoleIn);
        m_SlotSet.SetShown(false);
        TutorialManager.Instance.HideUIGroup(HomeGroup, MenuGroup, DialogGroup);
        m_tutorialEffect.SetActive(true);
        MaterialTool.GetSkyboxMaterial()?.SetColor(SkyColor, Color.Black);
        // The dawn starts from the black set above and ends 4.5 seconds in (1 + 3.5), before the
        // effect goes off at 6.
        CallAfter(DarkSeconds, () => ChangeEnvironmentData(m_Tutorial, DawnSeconds));
        CallAfter(EffectSeconds, () => m_tutorialEffect.SetActive(false));
    }

    private void OnTutorialStep(object? sender, EventArgs e)
    {
        if (e is not TrigerTutorialStepEventArgs { StageStepId: TutorialStepId.STAGE_HOME_MENU_STEP_0 }
            || !IsFirstVisit)
            return;
        var welcome = new CommonTutorialData();
        welcome.AddStep(new()
        {
            stepType = TutorialStepType.ONLY_CONTENT,
            showContent = true,
            tutorialContent = Mod.Localization.GetInfoById(TextId.StageWelcome),
            finishAction = HandOverToMenu,
        });
        BuildinTutorialForm.Form.StartTutorial(welcome);
    }

    private void HandOverToMenu()
    {
        // This event comes back to OnTutorialStep, which passes over it because it answers to step
        // 0 alone.
        Mod.Event.Fire(
            this,
            TrigerTutorialStepEventArgs.Make(TutorialStepId.STAGE_HOME_MENU_STEP_1));
        TutorialManager.Instance.ShowUIGroup(MenuGroup, DialogGroup);
    }
}
