namespace VL2;

/// <summary>A tutorial step was reached.</summary>
public sealed class TrigerTutorialStepEventArgs : EventArgs<TrigerTutorialStepEventArgs>
{
    public int StageStepId { get; set; } = -1;

    public static TrigerTutorialStepEventArgs Make(int id)
    {
        var args = Make();
        args.StageStepId = id;
        return args;
    }
}

/// <summary>The tutorial video is to be opened again.</summary>
public sealed class OpenTutorialVideoEventArgs : EventArgs<OpenTutorialVideoEventArgs>;
