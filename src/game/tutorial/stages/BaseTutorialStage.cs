namespace VL2;

/// <summary>One piece of guidance: a queue of steps, and the stage that follows it.</summary>
public abstract class BaseTutorialStage
{
    private readonly Queue<BaseTutorialStep> steps = [];

    public int StageId { get; private set; } = TutorialStageId.STAGE_NONE;

    public bool ExecuteOnStart { get; set; } = true;

    public bool IsTutoiralGoing { get; private set; }

    public virtual void Init(int stageId)
    {
        StageId = stageId;
        InitSteps();
    }

    /// <summary>Most stages have no steps: while one is current, the screens guide the player.</summary>
    public virtual void InitSteps() { }

    public virtual void AddStep(BaseTutorialStep step)
    {
        step.Init(this, step.StepId, null);
        steps.Enqueue(step);
    }

    public virtual void Start()
    {
        IsTutoiralGoing = true;
        if (ExecuteOnStart)
            Execute();
    }

    public virtual void Execute() => DoNextStep();

    public virtual void End() => IsTutoiralGoing = false;

    public virtual void DoNextStep()
    {
        if (steps.TryDequeue(out var step))
            step.Do();
    }
}
