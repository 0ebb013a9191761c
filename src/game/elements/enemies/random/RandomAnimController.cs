namespace VL2;

/// <summary>Keeps each random trigger's order of variants, and counts the attempts that walk through them.</summary>
public sealed class RandomAnimController : Singleton<RandomAnimController>
{
    private readonly Dictionary<int, RandomIndexData> randomDic = [];

    // Every level numbers its elements from the same start, so the orders belong to one level.
    private int _levelId;

    public int CycleIndex { get; private set; }

    public void OnGameEnter() => SetCycle(0, nameof(OnGameEnter));

    public void OnGameFinish() => SetCycle(CycleIndex + 1, nameof(OnGameFinish));

    public void OnGameExit() => SetCycle(0, nameof(OnGameExit));

    public void OnGameRebirth() => SetCycle(CycleIndex, nameof(OnGameRebirth));

    /// <summary>The order is made the first time, and stays until a trigger of another level registers.</summary>
    public void ReqisterTrigger(int triggerId, IRandomTrigger trigger)
    {
        var levelId = GameDataModule.Instance.CurLevelId;
        if (levelId != _levelId)
            randomDic.Clear();
        _levelId = levelId;

        var isNew = !randomDic.ContainsKey(triggerId);
        if (isNew)
            randomDic[triggerId] = new(trigger.OrderArray, trigger.IfOrder);
        Log.Info($"RandomController ReqisterTrigger {(isNew ? "New" : "Old")}:{triggerId}");
    }

    public int GetSelectIndexByTriggerId(int triggerId) => randomDic[triggerId].GetSelectIndexByCycleIndex(CycleIndex);

    private void SetCycle(int cycle, string occasion)
    {
        CycleIndex = cycle;
        Log.Info($"RandomController {occasion}:{cycle}");
    }
}
