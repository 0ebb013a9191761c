namespace VL2;

/// <summary>What the start of a level needs to know of the tutorials.</summary>
public sealed class TutorialDataModule : IDataModule
{
    /// <summary>The number of pictures in the count-down before a run.</summary>
    public const int MAX_TIME_COUNT = 4;

    public DataNames GetName() => DataNames.TutorialDataModule;

    public void Init() { }

    public bool IfShowTutorial(int LevelId) => true;

    /// <summary>Seconds from the start button to the role's walk-in.</summary>
    public float GetCountDownTime(int levelId) =>
        WorldConfigureController.Instance.GetStartInfoByLevel(levelId).m_StartAnimTime;
}
