/*
 * Takes its steps from the CommonTutorialData passed as user data when the form opens. A tap on
 * the finger runs the step's stepAction, then its finishAction, and then ExecuteTutorialStep shows
 * the next one. Once the queue is empty, the end is recorded in the player's data under the
 * tutorial's id and the form closes.
 */
namespace VL2;

/// <summary>The screen that runs the scripted tutorial it is opened with, and records that it has been seen.</summary>
public sealed class CommonTutorialForm : GUIForm
{
    private const float ReferenceWidth = 720;

    [Serialized] private SceneObject block = null!;
    [Serialized] private Transform targetParent = null!;
    [Serialized] private Transform fingerRoot = null!;
    [Serialized] private SceneObject back = null!;
    [Serialized] private SceneObject tutorialFiger = null!;
    [Serialized] private Text tutorialTxt = null!;
    [Serialized] private AnchoredRect content = null!;

    private CommonTutorialData? toturialData;
    private CommonTutorialStepData? currentStep;

    public void OnClickClose() => ExecuteTutorialStep();

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        content.SceneObject.SetActive(false);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        EventTriggerListener.Get(tutorialFiger).onClick += OnClickFinger;
        (toturialData, currentStep) = (userData as CommonTutorialData, null);
        // Guarded because ExecuteTutorialStep treats an empty queue as a finished tutorial, which
        // it records before closing the form.
        if (toturialData?.SetCount() > 0)
            ExecuteTutorialStep();
        GameTools.Instacne.EnableInput();
    }

    protected override void OnClose(object? userData)
    {
        base.OnClose(userData);
        EventTriggerListener.Get(tutorialFiger).onClick -= OnClickFinger;
    }

    private void OnClickFinger(SceneObject finger)
    {
        // Without a stepAction the tap is ignored and the step stays.
        if (currentStep is not { stepAction: { } action } step)
            return;
        action();
        step.finishAction?.Invoke();
        ExecuteTutorialStep();
    }

    private void ExecuteTutorialStep()
    {
        currentStep = toturialData?.GetStep();
        if (currentStep is not { } step)
        {
            // Reached only when the steps have run out; a form closed earlier by other means
            // records nothing.
            RecordFinished();
            Mod.UI.CloseUIForm(UIFormId.CommonTutorialForm);
            return;
        }
        tutorialTxt.Content = step.tutorialContent ?? "";
        new GuideFinger(this, fingerRoot, tutorialFiger).PointAtWorld(step, step.Point);
        content.SceneObject.SetActive(step.showContent);
        if (step.showContent)
            PlaceBubble(step);
        if (step.target.OrNull() is { } target)
            Lift(target, step);
        block.SetActive(step.needBlock);
        back.SetActive(step.needBack);
    }

    private void PlaceBubble(CommonTutorialStepData step)
    {
        // Half of both sizes together is the distance between centres at which the bubble just
        // touches the place.
        var apart = (step.Size + content.Size) / 2;
        // How far the bubble may move from the middle and stay within the reference width: 400
        // wide gives (720 - 400) / 2 = 160. The Max keeps the limit from going negative, on which
        // Clamp would throw; a bubble wider than the screen is centred.
        var limit = MathF.Max(0, ReferenceWidth - content.Size.X) / 2;
        var place = Transform.ToLocalPoint(step.Point);
        // Puts the bubble up and to the left of the place. With an apart.X of 250 and a limit of
        // 160, a place at 300 gives 50, while one at -200 gives -450 and is held at -160.
        content.AnchoredPosition = new(Math.Clamp(place.X - apart.X, -limit, limit), place.Y + apart.Y);
    }

    private void Lift(Transform target, CommonTutorialStepData step)
    {
        // Saved before the move, since the new parent gives the widget another sibling index.
        var (parent, order) = (target.Parent, target.SiblingIndex);
        target.SetParent(targetParent);
        step.finishAction = () =>
        {
            target.SetParent(parent);
            target.SiblingIndex = order;
            target.SceneObject.SetActive(step.finishTargetActive);
        };
    }

    /// <summary>
    /// Tutorials with another id, such as Unrecorded, leave no mark.
    /// </summary>
    private void RecordFinished()
    {
        var player = PlayerDataModule.Instance;
        if (toturialData?.TutorialId == CommonTutorialData.LevelTargetsTutorial)
            player.PlayerLevelTargetData.SetFinishTutorial(true);
        else if (toturialData?.TutorialId == CommonTutorialData.UsingAssetTutorial)
            player.PlayerRecordData.IsFinishedUsingAssetTutorial = 1;
        else if (toturialData?.TutorialId == CommonTutorialData.BuffShowTutorial)
            player.PlayerRecordData.IsbuffShowFinishTutorial = 1;
    }
}
