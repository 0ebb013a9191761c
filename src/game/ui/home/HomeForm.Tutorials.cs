/*
 * Guides a new player through the home screen, one tutorial stage after another. StartDueTutorial
 * joins the chain at the stage that TutorialManager reports; from there the instrument call leads
 * to the upgrade, and that to the upgrade tab. Each link ends its stage before it calls the next,
 * because the next checks the current stage and returns if it is not its own. The next-level hint
 * stands apart from this chain and belongs to the series view.
 */
using static VL2.TutorialStageId;

namespace VL2;

public sealed partial class HomeForm
{
    /// <summary>A bound only: the guide overlay gives the input back as it starts.</summary>
    private const uint GuideBlockMilliseconds = 10000;

    private const float InstrumentCallSeconds = 2.5f;
    // A bound only: the guided taps go on until the notes pay for the level-up.
    private const int MaxGuidedInstrumentTaps = 30;

    /// <summary>The player panel's level-up button.</summary>
    public SceneObject upgradeBtn = null!;

    [Serialized] private SceneObject nextLevelTutorialRoot = null!;
    [Serialized] private PlayerInfoInspector playerInfoInspector = null!;

    private static TutorialManager Tutorials => TutorialManager.Instance;

    private static void BlockInput() => Tools.DisableInputForAWhile(GuideBlockMilliseconds);

    private void StartDueTutorial()
    {
        switch (Tutorials.GetCurrentStageId())
        {
            case STAGE_INSTRUMENT_CALL:
                TutorialForInstrumentCall();
                break;
            case STAGE_UPGRADE:
                TutorialForUpgrade();
                break;
            case STAGE_TAPTAP:
                TutorialForTapTap();
                break;
        }
    }

    private void TutorialForInstrumentCall()
    {
        BlockInput();
        Stage?.Slots.PlayAnim("In");
        Stage?.Sprite.PlayAnim("Magic");
        CallAfter(InstrumentCallSeconds, InvokeAfterAnim);
    }

    private void InvokeAfterAnim()
    {
        // The animation takes 2.5 seconds of a block that could last 10, so the input is given
        // back here instead of waiting for the block to expire.
        Tools.EnableInput();
        HomeGuide.Start(HomeGuide.Say(TextId.GuideInstrumentCall, () =>
        {
            Player.StartProductGoods();
            Tutorials.EndCurrentStage();
            TutorialForUpgrade();
        }));
    }

    private void TutorialForUpgrade()
    {
        // Without a first slot there is nothing to tap. The stage then stays current, so
        // StartDueTutorial comes back to it when the screen next opens.
        if (!GameTools.IsInTutorialStage(STAGE_UPGRADE) || Stage?.Slots.GetSlot(0) is not { } slot)
            return;

        BlockInput();
        // Viewport coordinates run from 0 to 1, while the finger is placed from the middle of this
        // form. Taking off 0.5 and scaling by the form's size converts them: on a form 1000 wide,
        // 0.75 becomes 250 to the right of the middle.
        var inView = Camera.Main!.WorldToViewport(slot.Transform.Position).AsVector2();
        var tutorial = new CommonTutorialData
        {
            endAction = () =>
            {
                BlockInput();
                StartRoutine(DoTutorialUpgrade());
            },
        };
        int taps = 0;
        var tap = new CommonTutorialStepData
        {
            stepType = TutorialStepType.CONTENT_AND_FINGER,
            tutorialContent = Localised.Text(TextId.GuideTapForNotes),
            useFingerLocalPos = true,
            fingerLocalPos = new((inView - new Vector2(0.5f)) * Transform.Rectangle.Size, 0),
            disableBackClick = true,
            stepAction = () => slot.MI?.DoMouseUpAsButton(),
        };
        // Left to wait without a word for the last notes, the player would not know what the game waits for.
        tap.finishAction = () =>
        {
            // The step queues itself again, so the guide grows by one tap at a time. On the 30th
            // tap the count reaches the limit and nothing more is added, even if notes are still
            // missing.
            if (++taps < MaxGuidedInstrumentTaps && !Player.IsPlayerUpLevelNeedGoodsEnough())
                tutorial.AddStep(tap);
        };
        tutorial.AddStep(tap);
        BuildinTutorialForm.Form.StartTutorial(tutorial);
    }

    private IEnumerator DoTutorialUpgrade()
    {
        // The taps can end at their limit before the notes suffice, so this checks once a frame
        // and points at the button only when the level-up can be paid.
        while (!Player.IsPlayerUpLevelNeedGoodsEnough())
            yield return null;

        var step = HomeGuide.PointAt(
            upgradeBtn.Transform, TextId.GuideLevelUp, playerInfoInspector.OnUpgradeClick, viaViewport: true);
        // The level-up spends the notes, and the button must not come back without them.
        step.finishTargetActive = false;
        HomeGuide.Start([step], () =>
        {
            Tutorials.EndCurrentStage();
            TutorialForTapTap();
        });
    }

    private static void TutorialForTapTap()
    {
        if (!GameTools.IsInTutorialStage(STAGE_TAPTAP) || MenuForm.Form is not { } menu)
            return;

        BlockInput();
        // The stage ends with the second text, not with the tap on the tab, so a guide broken off
        // between the two leaves STAGE_TAPTAP current.
        HomeGuide.Start(
            HomeGuide.PointAt(
                menu.PlayerUpgradeBtn.Transform, TextId.GuideUpgradeTab, menu.OnUpgradeBtnClick, viaViewport: true),
            HomeGuide.Say(TextId.GuideUpgradeScreen, Tutorials.EndCurrentStage));
    }

    private void DealWithNextLevelTutorial()
    {
        if (GameTools.IsInTutorialStage(STAGE_NEXT_LEVEL))
            HomeGuide.Start(HomeGuide.Say(TextId.GuideNextSeries, ShowMarker, needBlock: false));
        else
            nextLevelTutorialRoot.SetActive(false);

        // The stage is read again when the text is dismissed, since EndNextLevelTutorial may have
        // ended it by then and the marker must stay hidden.
        void ShowMarker() => nextLevelTutorialRoot.SetActive(GameTools.IsInTutorialStage(STAGE_NEXT_LEVEL));
    }

    private void EndNextLevelTutorial()
    {
        if (!GameTools.IsInTutorialStage(STAGE_NEXT_LEVEL))
            return;

        Tutorials.EndCurrentStage();
        nextLevelTutorialRoot.SetActive(false);
    }

    private static void HideTutorialForm(bool isHide) =>
        Mod.UI.GetUIForm(UIFormId.CommonTutorialForm)?.SetShown(!isHide);
}
