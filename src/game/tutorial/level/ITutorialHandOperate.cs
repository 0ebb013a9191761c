namespace VL2;

/// <summary>A start screen, as its <see cref="TipStartController"/> reports to it.</summary>
public interface ITutorialHandOperate
{
    void OnHanderDown();

    void OnHandUp();

    /// <summary>The track says that the guidance is over.</summary>
    void EndHand();
}
