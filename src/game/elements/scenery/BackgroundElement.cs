namespace VL2;

/// <summary>
/// An animated sky, whose clips play in turn: the first as the run starts, then one for each change event.
/// </summary>
public sealed class BackgroundElement : BaseBackgroundElement
{
    private ClipPlayer? animComponent;
    private string[] animNames = [];

    /// <summary>The clip that the next change will play.</summary>
    public int CurrentIndex { get; private set; }

    public int AnimCount => animNames.Length;

    protected override Checkpoint Checkpoint => Checkpoint.Of(Capture, Restore, Resume);

    public override void Initialize(Transform parent)
    {
        animComponent = GetComponent<ClipPlayer>();
        animNames = [.. animComponent?.States.Select(state => state.Name) ?? []];
        CurrentIndex = 0;
        Transform.SetParent(parent);
        (Transform.LocalPosition, Transform.LocalAngles) = (Vector3.Zero, Vector3.Zero);
    }

    public override void StartPlayAnim() => PlusIndex();

    public override void ResetElement() => ResetElementByIndex(0);

    public override int GetBackgrondIndex() => CurrentIndex;

    public override void ResetBySavePointInfo(RebirthBoxData savePoint) => ResetElementByIndex(savePoint.m_backIndex);

    public void PlusIndex()
    {
        if (PlayFromStart(CurrentIndex))
            CurrentIndex = (CurrentIndex + 1) % AnimCount;
    }

    /// <summary>Rests on the first frame of a clip, which is then the next to play.</summary>
    public void ResetElementByIndex(int index)
    {
        CurrentIndex = index;
        if (!PlayFromStart(index))
            return;

        animComponent?.Sample();
        animComponent?.Stop();
    }

    protected override void OnEnable() => Mod.Event.Subscribe(BackgroundChangeEventArgs.EventId, OnChange);

    protected override void OnDisable() => Mod.Event?.Unsubscribe(BackgroundChangeEventArgs.EventId, OnChange);

    private bool PlayFromStart(int index)
    {
        if (animNames.ElementAtOrDefault(index) is not { } name || animComponent?[name] is not { } state)
            return false;

        state.NormalizedTime = 0;
        return animComponent.Play(name);
    }

    private void OnChange(object? sender, EventArgs e) => PlusIndex();

    // The clip that is playing is saved, which is the one before CurrentIndex.
    private RD_BackgroundElement_DATA Capture() =>
        new() { CurrentIndex = CurrentIndex, AnimData = animComponent.GetAnimData() };

    private void Restore(RD_BackgroundElement_DATA saved)
    {
        ResetElementByIndex(saved.CurrentIndex);
        animComponent.SetAnimData(saved.AnimData, ProcessState.Pause);
    }

    private void Resume(RD_BackgroundElement_DATA saved) =>
        animComponent.SetAnimData(saved.AnimData, ProcessState.Play);
}

/// <summary>What a revive keeps of a <see cref="BackgroundElement"/>.</summary>
public sealed class RD_BackgroundElement_DATA
{
    public int CurrentIndex;
    public RD_ElementAnim_DATA? AnimData;
}
