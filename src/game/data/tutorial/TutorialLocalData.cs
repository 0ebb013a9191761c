namespace VL2;

/// <summary>One stage's finished flag.</summary>
public sealed class TutorialStageData
{
    public int m_id = TutorialStageId.STAGE_NONE;
    public int m_flag = -1;
}

/// <summary>The stored record of the stages that the player has finished.</summary>
public sealed class TutorialLocalData
{
    private const int Finished = 1;

    public List<TutorialStageData> m_stageData = [];

    public void Init() => PlayerStore.Load(PlayerLocalDatakey.PLAYERTUTORIALGLOABLEDATA, this);

    public bool IsTutorialStageFinish(int stageId) => Find(stageId)?.m_flag == Finished;

    public void SetTutorialStageFinish(int stageId)
    {
        if (Find(stageId) is not { } stage)
            m_stageData.Add(stage = new() { m_id = stageId });
        stage.m_flag = Finished;
        SaveToLocal();
    }

    public void SaveToLocal() => PlayerStore.Save(PlayerLocalDatakey.PLAYERTUTORIALGLOABLEDATA, this);

    // Screens ask every frame, so no closure is made.
    private TutorialStageData? Find(int stageId)
    {
        foreach (var stage in m_stageData)
        {
            if (stage.m_id == stageId)
                return stage;
        }
        return null;
    }
}
