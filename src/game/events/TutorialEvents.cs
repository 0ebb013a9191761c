namespace VL2;

/// <summary>A tutorial step was reached.</summary>
public sealed class TrigerTutorialStepEventArgs : EventArgs<TrigerTutorialStepEventArgs>
{
    public int StageStepId { get; set; }

    public TrigerTutorialStepEventArgs Initialize(int id)
    {
        StageStepId = id;
        return this;
    }

    protected override void OnRecycle() => StageStepId = -1;
}

/// <summary>The tutorial video is to be opened again.</summary>
public sealed class OpenTutorialVideoEventArgs : EventArgs<OpenTutorialVideoEventArgs>
{
    public OpenTutorialVideoEventArgs Initialize() => this;
}
