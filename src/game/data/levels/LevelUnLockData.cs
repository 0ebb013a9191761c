namespace VL2;

/// <summary>One way into a locked level, as read from its row of the unlock table.</summary>
public sealed class LevelUnLockData
{
    private const int Unset = -1;

    public int relation = Unset;
    public int id = Unset;
    public int lockType;
    public int lockTypeId = Unset;
    public int unLockNum = Unset;
    public int desc = Unset;
    public List<int> linkLevels = [];

    public void InitFromTable(LevelUnLock_table row)
    {
        (id, lockType, lockTypeId, unLockNum, relation, desc) =
            (row.Id, row.LockType, row.LockTypeId, row.UnLockNum, row.Relation, row.Desc);
        linkLevels = GameTools.Instacne.StringToIntList(row.LinkLevel);
    }
}
