namespace VL2;

/// <summary>Tells of a new feature with a pulsing tap label, and carries on the opener's flow once tapped away.</summary>
public sealed class NewFeatureForm : GUIForm
{
    private const float PulseScale = 1.1f, PulseSeconds = 0.4f, EffectDelaySeconds = 0.5f;

    [Serialized] private Text desc = null!, click = null!;
    [Serialized] private SceneObject effectRoot = null!, back = null!;

    private readonly ScreenWiring _wiring = new();
    private Data? data;

    /// <summary>What the new-feature screen is opened with.</summary>
    public sealed class Data
    {
        /// <summary>Runs once the screen has closed, whoever closed it.</summary>
        public Action? closeCallback;
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        desc.Content = Localised.Text(TextId.NewFeatureDescription);
        click.Content = Localised.Text(TextId.NewFeatureTap);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        SceneObject.SetActive(true);
        data = userData as Data;
        click.Transform.TweenScale(PulseScale, PulseSeconds)
            .WithEase(Ease.Linear)
            .WithLoops(-1, TweenLoop.Yoyo);
        CallAfter(EffectDelaySeconds, () => effectRoot.SetActive(true));
        _wiring.OnClick(back, BackClickHandler);
    }

    protected override void OnClose(object? userData)
    {
        base.OnClose(userData);
        Tween.KillAll(click.Transform);
        CancelCalls();
        effectRoot.SetActive(false);
        _wiring.Clear();
        var closed = data?.closeCallback;
        data = null;
        closed?.Invoke();
    }

    private void BackClickHandler() => Mod.UI.CloseUIForm(UIFormId.NewFeatureForm);
}
