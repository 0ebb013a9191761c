namespace VL2;

/// <summary>A scripted tutorial: a queue of guided steps.</summary>
public sealed class CommonTutorialData(int id = CommonTutorialData.Unrecorded)
{
    public const int Unrecorded = -1;

    // The common tutorial screen records the end of these three in the player's data.
    public const int LevelTargetsTutorial = 1;
    public const int UsingAssetTutorial = 2;
    public const int BuffShowTutorial = 3;

    /// <summary>Run when the built-in overlay ends the tutorial.</summary>
    public Action? endAction;

    private readonly Queue<CommonTutorialStepData> stepQueue = [];

    public int TutorialId { get; } = id;

    public void AddStep(CommonTutorialStepData step) => stepQueue.Enqueue(step);

    /// <summary>Takes the next step off the queue.</summary>
    public CommonTutorialStepData? GetStep() => stepQueue.TryDequeue(out var step) ? step : null;

    /// <summary>The number of steps left.</summary>
    public int SetCount() => stepQueue.Count;

    public void Clear() => stepQueue.Clear();
}
