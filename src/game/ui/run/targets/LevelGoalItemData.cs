namespace VL2;

/// <summary>One line of the list of level targets.</summary>
public sealed class LevelGoalItemData
{
    public string? targetDesc;
    public int targetId = -1;
    public int targetNum;
    public int type;
    public int startLevels;
    public int levelId = -1;
    public List<int> awardList = [];

    public void Clear()
    {
        (targetDesc, startLevels) = ("", 0);
        targetId = targetNum = type = levelId = -1;
        awardList.Clear();
    }

    /// <summary>The usage reports tell only three levels apart.</summary>
    internal static int ReportedLevel(int levelId) => levelId is >= 3 and <= 5 ? levelId : 0;
}
