/*
 * Leads a player on the home screen to the buff icons once the two first-level stages are
 * finished. DealWithTutorial, called as the bar opens, builds a step whose action opens the list
 * of buffs and ends the stage. CloseBuffTutorial gives the step up if a buff changes while the
 * tutorial is still open.
 */
using static VL2.TutorialStageId;

namespace VL2;

// The guided step that introduces the buffs.
public sealed partial class UIPersonalAssetsList
{
    [Serialized] private SceneObject? m_bufferContainerForTutorial;
    [Serialized] private AnchoredRect? m_bufferContainerCenterForTutorial;

    private static TutorialManager Tutorials => TutorialManager.Instance;

    private static bool IsBuffTutorialDue =>
        Tutorials.IsTutorialStageFinish(STAGE_FIRST_LEVEL) && Tutorials.IsTutorialStageFinish(STAGE_FIRST_LEVEL_BUFF) &&
        Tutorials.GetStage(STAGE_BUFFER) is not null && !Tutorials.IsTutorialStageFinish(STAGE_BUFFER);

    private static void IntroduceBuffs() => new NewFeatureTutorialStep(() =>
    {
        Mod.UI.OpenUIForm(UIFormId.BufferShowForm);
        Tutorials.EndCurrentStage();
    }).Do();

    private static void CloseBuffTutorial()
    {
        if (!IsBuffTutorialDue || !Mod.UI.UIFormIsOpen(UIFormId.CommonTutorialForm))
            return;
        // The stage is flagged as well as the form closed, since closing alone would leave the
        // tutorial due at the next opening.
        Tutorials.SetTutorialStageFlag(STAGE_BUFFER);
        Mod.UI.CloseUIForm(UIFormId.CommonTutorialForm);
    }

    private void DealWithTutorial()
    {
        if (parentType != ParentType.Home || m_bufferContainerForTutorial is not { } buffs ||
            Tools.NeedShowRemoveAd() || !IsBuffTutorialDue)
            return;
        // The stage is switched first, because the step below is added to whatever stage is
        // current.
        Tutorials.SwitchStage(STAGE_BUFFER);
        var tutorial = new CommonTutorialData();
        tutorial.AddStep(new CommonTutorialStepData
        {
            needBack = false,
            changeRect = true,
            finishTargetActive = false,
            target = buffs.Transform,
            position = CommonTutorialStepData.PlaceOf(m_bufferContainerCenterForTutorial ?? buffs.Transform),
            stepAction = IntroduceBuffs,
        });
        // Switched on before Execute, so that the step has an active object to point at.
        buffs.SetActive(true);
        Tutorials.GetCurrentStage()?.AddStep(new CommonClickTutorialStep(tutorial));
        Tutorials.GetCurrentStage()?.Execute();
    }
}
