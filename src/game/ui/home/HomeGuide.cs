namespace VL2;

/// <summary>The kinds of guided step that the home screen shows.</summary>
internal static class HomeGuide
{
    /// <summary>A text that a tap anywhere dismisses.</summary>
    public static CommonTutorialStepData Say(int textId, Action then, bool needBlock = true) => new()
    {
        stepType = TutorialStepType.ONLY_CONTENT,
        tutorialContent = Localised.Text(textId),
        showContent = true,
        needBlock = needBlock,
        blockBtnEnable = false,
        finishAction = then,
    };

    /// <summary>A text and a finger on the one button that can be tapped.</summary>
    public static CommonTutorialStepData PointAt(
        Transform button, int textId, Action onTap, bool viaViewport = false) =>
        new()
        {
            stepType = TutorialStepType.CONTENT_AND_FINGER,
            tutorialContent = Localised.Text(textId),
            target = button,
            position = CommonTutorialStepData.PlaceOf(button),
            useViewportAdjustPos = viaViewport,
            needBlock = true,
            stepAction = onTap,
        };

    public static void Start(params CommonTutorialStepData[] steps) => Start(steps, endAction: null);

    public static void Start(IEnumerable<CommonTutorialStepData> steps, Action? endAction)
    {
        var tutorial = new CommonTutorialData { endAction = endAction };
        foreach (var step in steps)
            tutorial.AddStep(step);
        BuildinTutorialForm.Form.StartTutorial(tutorial);
    }
}
