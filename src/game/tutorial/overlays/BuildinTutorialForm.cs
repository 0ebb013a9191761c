/*
 * Plays a queue of guided steps on one overlay that is kept across scenes. Init must succeed
 * before Form is used; StartTutorial then shows the overlay and takes the first step. Each step
 * sets the text, finger, lifted widget and blockers, and leaving it runs its finishAction and
 * takes the next. When the queue is empty the overlay hides and endAction runs. Widgets and points
 * come from the screens' scaled world, so positions pass through ToOverlay.
 */
namespace VL2;

/// <summary>The overlay that guides the player through scripted steps, above every screen.</summary>
public sealed class BuildinTutorialForm : Component
{
    private const string Template = "Builtin/UI/BuildinTutorialForm";
    private const float HighlightMargin = 1.2f;

    private static readonly Vector2 ReferenceScreen = new(720, 1280);
    private static WorldLocal<BuildinTutorialForm> s_form;

    [Serialized] private Button block = null!;
    [Serialized] private Transform targetParent = null!;
    [Serialized] private Transform fingerRoot = null!;
    [Serialized] private SceneObject back = null!;
    [Serialized] private SceneObject tutorialFiger = null!;
    [Serialized] private Text tutorialTxt = null!;
    [Serialized] private SceneObject content = null!;
    [Serialized] private AnchoredRect eventZone = null!;
    [Serialized] private SceneObject? continueHint = null;

    private CommonTutorialData? toturialData;
    private CommonTutorialStepData? currentStep;
    private Vector2 selftPos;
    private float selfScale = 1;

    /// <summary>Null only until <see cref="Init"/> has succeeded.</summary>
    public static BuildinTutorialForm Form => s_form.Value!;

    /// <summary>The last tutorial has run to its end.</summary>
    public bool IsEnd { get; private set; }

    // The screens' groups are scaled from canvas units to the world.
    private static Transform ScreenGroup => Mod.UI.GetUIGroup("Forth")!.Transform;

    /// <summary>
    /// Does nothing once an overlay exists. After a failed load nothing is stored, so a later call
    /// tries again. The overlay is left inactive until StartTutorial.
    /// </summary>
    public static bool Init()
    {
        if (s_form.Value is not null)
            return true;
        if (BuiltIn.Load<SceneObject>(Template) is not { } template)
        {
            Log.Error("The BuildinTutorialForm asset load failed.");
            return false;
        }
        var overlay = template.Instantiate(Vector3.Zero, Quaternion.Identity);
        overlay.KeepAcrossScenes();
        overlay.GetComponent<Canvas>()?.Mode = CanvasMode.Overlay;
        overlay.SetActive(false);
        s_form.Value = overlay.GetComponent<BuildinTutorialForm>();
        Form.OnOpen();
        return true;
    }

    public void OnInit() => content.SetActive(false);

    public void OnOpen()
    {
        selftPos = new(Screen.Width / 2, Screen.Height / 2);
        // The smaller ratio makes the reference screen fit on both axes: a 1080 by 2400 screen
        // gives min(1.5, 1.875) = 1.5.
        selfScale = MathF.Min(Screen.Width / ReferenceScreen.X, Screen.Height / ReferenceScreen.Y);
        EventTriggerListener.Get(tutorialFiger).onClick += OnClickFinger;
    }

    public void OnClose() => EventTriggerListener.Get(tutorialFiger).onClick -= OnClickFinger;

    /// <summary>Replaces a running tutorial without ending it.</summary>
    public void StartTutorial(CommonTutorialData data)
    {
        (IsEnd, toturialData) = (false, data);
        SceneObject.SetActive(true);
        GameTools.Instacne.EnableInput();
        if (data.SetCount() > 0)
            ExecuteTutorialStep();
    }

    /// <summary>
    /// Leaves the step without running its stepAction; a step with disableBackClick set ignores the
    /// call.
    /// </summary>
    public void OnClickClose()
    {
        if (currentStep is not { disableBackClick: true })
            LeaveStep(currentStep);
    }

    /// <summary>
    /// The state is cleared and the overlay hidden before endAction runs, so that endAction can
    /// start another tutorial without having it hidden again.
    /// </summary>
    public void EndTutorial()
    {
        (IsEnd, currentStep) = (true, null);
        SceneObject.SetActive(false);
        toturialData?.endAction?.Invoke();
    }

    /// <summary>Turns a scale in the screens' world into one on the overlay.</summary>
    public Vector3 ToOverlayScale(Vector3 scale) => (scale / ScreenGroup.LocalScale.X * selfScale) with { Z = 1 };

    /// <summary>
    /// The stepAction runs while the widget is still lifted; LeaveStep puts it back afterwards. The
    /// step is held in a local because the action may change currentStep.
    /// </summary>
    private void OnClickFinger(SceneObject finger)
    {
        if (currentStep is not { stepAction: { } action } step)
            return;
        action();
        LeaveStep(step);
    }

    private void LeaveStep(CommonTutorialStepData? step)
    {
        step?.finishAction?.Invoke();
        // The step's actions may have ended this tutorial, or started another whose first step must not be skipped.
        if (currentStep == step)
            ExecuteTutorialStep();
    }

    private void ExecuteTutorialStep()
    {
        currentStep = toturialData?.GetStep();
        // An empty queue and a step of type NONE both end the tutorial, so steps queued behind a
        // NONE step are not played.
        if (currentStep is not { stepType: not TutorialStepType.NONE } step)
        {
            EndTutorial();
            return;
        }
        // A type outside the enum leaves the text, finger and hint as the previous step set them,
        // while the lifting and blocking below still apply.
        if (Enum.IsDefined(step.stepType))
        {
            tutorialTxt.Content = step.tutorialContent ?? "";
            content.SetActive(step.stepType != TutorialStepType.ONLY_FINGER);
            tutorialFiger.SetActive(step.stepType != TutorialStepType.ONLY_CONTENT);
            // Settled before PlaceFinger, whose delay can switch the finger off for a while; the
            // hint would otherwise appear during that wait.
            continueHint?.SetActive(!tutorialFiger.IsActive);
            if (tutorialFiger.IsActive)
                PlaceFinger(step);
        }
        if (step.target.OrNull() is { } target)
            Lift(target.Rectangle, step);
        else
            eventZone.LocalScale = Vector3.One;
        block.SceneObject.SetActive(step.needBlock);
        block.Enabled = step.blockBtnEnable;
        back.SetActive(step.needBack);
    }

    /// <summary>
    /// A fingerLocalPos is already in the overlay's space and skips the conversion that a world
    /// point needs.
    /// </summary>
    private void PlaceFinger(CommonTutorialStepData step) => new GuideFinger(this, fingerRoot, tutorialFiger)
        .PointAt(step, step.useFingerLocalPos ? step.fingerLocalPos : ToOverlay(step.Point, step));

    private void Lift(AnchoredRect target, CommonTutorialStepData step)
    {
        // Read before the widget changes parent, since these are the values that finishAction
        // restores.
        var (parent, order, position, scale) = (target.Parent, target.SiblingIndex, target.Position, target.LocalScale);
        // Stretches the zone over the widget with a margin: a 200 by 100 widget at scale 1 over a
        // 100 by 100 zone gives 2.4 by 1.2.
        eventZone.LocalScale = new Vector3(target.Size / eventZone.Size, 1) * (scale with { Z = 1 }) * HighlightMargin;
        var standIn = HoldPlaceOf(target);
        target.SetParent(targetParent);
        target.LocalPosition = ToOverlay(position, step);
        target.LocalScale = scale;
        step.finishAction = () =>
        {
            standIn.OrNull()?.DestroyNow();
            if (!target.Exists())
                return;
            target.SetParent(parent);
            (target.SiblingIndex, target.LocalScale, target.Position) = (order, scale, position);
            target.SceneObject.SetActive(step.finishTargetActive);
        };
    }

    // Without it, the neighbours in a row would close the gap and slide under the lifted widget.
    private static SceneObject HoldPlaceOf(AnchoredRect target)
    {
        var standIn = SceneObject.Create<AnchoredRect>("standIn", target.Parent);
        (standIn.SizeDelta, standIn.SiblingIndex) = (target.Size, target.SiblingIndex);
        standIn.SceneObject.AddComponent<LayoutHint>().Ignore = target.GetComponent<LayoutHint>()?.Ignore == true;
        return standIn.SceneObject;
    }

    /// <summary>The place in the overlay's own space that lies over a point of the screens' world.</summary>
    private Vector3 ToOverlay(Vector3 point, CommonTutorialStepData step)
    {
        if (step.useViewportAdjustPos)
        {
            var view = Mod.UI.UICamera.WorldToViewport(point);
            // Viewport coordinates run from 0 to 1, so subtracting a half puts zero at the centre:
            // x = 0.75 on a 720 wide overlay becomes 0.25 * 720 = 180.
            return new(new Vector2(view.X - 0.5f, view.Y - 0.5f) * Transform.Rectangle.Size, 0);
        }
        // Scales the offset from the screens' group to pixels and adds it to the screen centre.
        // With a group scale of 0.01 and selfScale 1.5, an offset of 2 becomes 2 / 0.01 * 1.5 =
        // 300 pixels.
        var pixel = new Vector3(selftPos, 0) + ToOverlayScale(point - ScreenGroup.Position);
        return Transform.ToLocalPoint(pixel) with { Z = 0 };
    }
}
