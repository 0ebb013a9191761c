namespace VL2;

/// <summary>Runs a scripted tutorial on the common tutorial screen.</summary>
public sealed class CommonClickTutorialStep(CommonTutorialData? target) : BaseTutorialStep
{
    public override void Do()
    {
        if (target is not null)
            Mod.UI.OpenUIForm(UIFormId.CommonTutorialForm, target);
    }
}

/// <summary>Points at the button that opens the buff screen.</summary>
public sealed class ClickTutorialStep(AnchoredRect target, Vector2 posOffset) : BaseTutorialStep
{
    public override void Do()
    {
        var tutorial = new CommonTutorialData(CommonTutorialData.BuffShowTutorial);
        tutorial.AddStep(new()
        {
            needBlock = true,
            position = CommonTutorialStepData.PlaceOf(target),
            posOffset = posOffset,
            changeRect = true,
            target = target,
            finishTargetActive = false,
            stepAction = () =>
            {
                Mod.UI.OpenUIForm(UIFormId.BufferShowForm);
                Next();
            },
        });
        Mod.UI.OpenUIForm(UIFormId.CommonTutorialForm, tutorial);
    }
}

/// <summary>Shows the new-feature screen.</summary>
public sealed class NewFeatureTutorialStep(Action? closeCallback) : BaseTutorialStep
{
    public override void Do() =>
        Mod.UI.OpenUIForm(UIFormId.NewFeatureForm, new NewFeatureForm.Data { closeCallback = closeCallback });
}

/// <summary>Marks where the guidance begins or ends, and passes straight on.</summary>
public sealed class TutorialStatusStep(bool isInTutorial) : BaseTutorialStep
{
    public bool IsInTutorial { get; } = isInTutorial;

    public override void Do() => Next();
}
