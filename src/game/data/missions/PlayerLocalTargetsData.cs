/*
 * Keeps a stored offer of target ids drawn at random from the level target table, along with the
 * number met and the opened and tutorial flags. Init loads the saved record, or draws and saves a
 * first offer, before it opens the targets. PlayerDataModule calls it at launch and gets a fresh
 * offer through ResetTarget. The setters for the offer, the count and the tutorial flag skip the
 * save when handed the value already held.
 */
namespace VL2;

/// <summary>The small goals on offer while playing levels, and how many the player has met.</summary>
public sealed class PlayerLocalTargetsData
{
    private const string Key = PlayerLocalDatakey.PLAYERLEVELTARGETSDATA;

    public List<int> currentCanFinishTargets = [];
    public int hadFinishTargetNum;
    public bool isOpened;
    public bool isFinishedTutorial;

    private List<int> lastFinishTargets = [];
    private Dictionary<int, int> lastFinishTargetsAward = [];

    public bool IsOpened => isOpened;
    public bool IsFinishTutorial => isFinishedTutorial;

    private static List<int> AllTargets => [.. Tables.Rows<LevelTarget_levelTargetTable>().Select(row => row.Id)];

    /// <summary>
    /// Loading comes first, because the stored isOpened decides whether anything is left to open. A
    /// false isOpen does not close targets that were opened before.
    /// </summary>
    public void Init(bool isOpen)
    {
        InitFromLocal();
        if (isOpen && !isOpened)
            OpenLevelTarget();
    }

    public void InitFromLocal()
    {
        if (PlayerStore.Load(Key, this))
            return;
        // Without a readable record the first offer is saved at once, so that the next launch
        // loads the same draw.
        InitDataInFirst();
        SaveToLocal();
    }

    /// <summary>
    /// Adds to the offer without clearing it, so the list must be empty beforehand, as ResetTarget
    /// ensures. A table with no more rows than the selected number is offered whole.
    /// </summary>
    public void InitDataInFirst()
    {
        var (all, count) = (AllTargets, GameCommon.levelTargetSelectedNum);
        currentCanFinishTargets.AddRange(count < all.Count ? Draw(all, count) : all);
        hadFinishTargetNum = 0;
    }

    public void ResetTarget()
    {
        currentCanFinishTargets.Clear();
        InitDataInFirst();
    }

    public void SaveToLocal() => PlayerStore.Save(Key, this);

    public List<int> GetCurrentCanFinishTargets() => currentCanFinishTargets;

    public void SetCurrentCanFinishTargets(List<int> targets)
    {
        // Compares references, not contents: if both were the same list, the Clear below would
        // empty the source before it is copied.
        if (targets == currentCanFinishTargets)
            return;
        currentCanFinishTargets.Clear();
        currentCanFinishTargets.AddRange(targets);
        SaveToLocal();
    }

    public void SetHadFinishTargetNum(int num)
    {
        if (num == hadFinishTargetNum)
            return;
        hadFinishTargetNum = num;
        SaveToLocal();
    }

    public void OpenLevelTarget()
    {
        isOpened = true;
        SaveToLocal();
    }

    public void SetFinishTutorial(bool isFinish)
    {
        if (isFinish == isFinishedTutorial)
            return;
        isFinishedTutorial = isFinish;
        SaveToLocal();
    }

    public void SetLastFinishTargets(List<int> targets) => lastFinishTargets = [.. targets];
    public List<int> GetLastFinishTargets() => lastFinishTargets;

    /// <param name="award">Amounts by goods id.</param>
    public void SetLastFinishTargetAward(Dictionary<int, int> award) => lastFinishTargetsAward = new(award);

    public Dictionary<int, int> GetLastFinishTargetAward() => lastFinishTargetsAward;

    /// <summary>Replaces the whole offer, or the one target named, by targets not on offer.</summary>
    public void RefreshTargets(bool isAll, int specialId)
    {
        var (all, offer) = (AllTargets, currentCanFinishTargets);
        if (offer.Count >= all.Count)
            return;
        // The offer is shorter than the table here, so at least one candidate is left for the
        // single draw below.
        var candidates = all.FindAll(id => !offer.Contains(id));
        if (isAll)
        {
            SetCurrentCanFinishTargets(Draw(candidates, GameCommon.levelTargetSelectedNum));
            return;
        }

        var place = offer.IndexOf(specialId);
        if (place < 0)
            return;
        // Near the limit only the first targets can still be met, so the new one goes last.
        if (GameCommon.levelTargetMaxCanFinNum - hadFinishTargetNum < GameCommon.levelTargetSelectedNum)
        {
            // With a limit of 10, 8 met and 3 selected, 10 - 8 = 2 is below 3. Replacing 4 in [4,
            // 7, 9] moves 9 to the front, and the new id then takes the last place: [9, 7, new].
            offer[place] = offer[^1];
            place = offer.Count - 1;
        }
        offer[place] = Draw(candidates, 1)[0];
        SaveToLocal();
    }

    private static List<int> Draw(List<int> ids, int count) =>
        [.. GameTools.Instacne.GetRandom(ids.Count, count).Select(index => ids[index])];
}
