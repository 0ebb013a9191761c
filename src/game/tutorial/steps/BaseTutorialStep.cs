namespace VL2;

/// <summary>One step of a stage. It calls <see cref="Next"/> when the following step is due.</summary>
public abstract class BaseTutorialStep
{
    protected BaseTutorialStage? m_currneStage;
    protected object? m_userData;

    /// <summary>Steps are not numbered.</summary>
    public int StepId => -1;

    public void Init(BaseTutorialStage stage, int stepId, object? userData) =>
        (m_currneStage, m_userData) = (stage, userData);

    public abstract void Do();

    public virtual void Next() => m_currneStage?.DoNextStep();
}
