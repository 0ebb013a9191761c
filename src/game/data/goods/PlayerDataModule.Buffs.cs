namespace VL2;

// Buffs, and the ledger of goods that stand in for them for one run (see RunLending).
public sealed partial class PlayerDataModule
{
    public const int START_FREE_SHIELD_TUTORIAL = 27;
    public const int ORIGIN_REBIRTH_FREE_TUTORIAL = 28;
    public const int GUIDELINE_TUTORIAL = 29;

    private readonly List<PlayerBufferData> m_bufferList = [];

    /// <summary>By goods id: the units lent for this run and not spent yet.</summary>
    internal Dictionary<int, int> LentGoods { get; } = [];

    /// <summary>The buffs whose goods can be lent for a run, with the prop that each puts into play.</summary>
    internal static (int BuffId, int GoodsId, PropsName Prop)[] LendableBuffs =>
    [
        (GameCommon.START_FREE_SHIELD, GameCommon.SHIELD_ITEM, PropsName.SHIELD),
        (GameCommon.ORIGIN_REBIRTH_FREE, GameCommon.REBIRTH_FREE_ITEM, PropsName.REBIRTH),
        (GameCommon.GuideLine, GameCommon.GuideLine, PropsName.PATHGUIDE),
    ];

    public PlayerBufferData? GetPlayerBufferDataByBufferID(int bufferID)
    {
        foreach (var buff in m_bufferList)
        {
            if (buff.BufferId == bufferID)
                return buff;
        }
        return null;
    }

    public bool BufferIsEnable(int id) => BufferIsEnable(GetPlayerBufferDataByBufferID(id));

    public bool BufferIsEnable(PlayerBufferData? buff) => buff?.IsEnable() ?? false;

    public bool BufferIsEnableByTime(int id) => BufferIsEnableByTime(GetPlayerBufferDataByBufferID(id));

    public bool BufferIsEnableByTime(PlayerBufferData? buff) => buff?.IsTimeEnable() ?? false;

    public bool BufferIsEnableForever(int id) => BufferIsEnableForever(GetPlayerBufferDataByBufferID(id));

    public bool BufferIsEnableForever(PlayerBufferData? buff) => buff?.IsEnableForever() ?? false;

    /// <summary>Changes an amount in memory only, telling neither the game nor the server.</summary>
    public void ChangePlayerTempGoodsNum(int goodsId, int changeNum)
    {
        if (changeNum != 0)
            AddToLedger(goodsId, changeNum);
    }

    public void GetFreeGoodsForTutorial()
    {
        foreach (int goodsId in (int[])[START_FREE_SHIELD_TUTORIAL, ORIGIN_REBIRTH_FREE_TUTORIAL, GUIDELINE_TUTORIAL])
            ChangePlayerGoodsNum(goodsId, 1, AssertChangeType.LEVEL_CONSUME, NetWorkSynType.IMEDIATELY);
    }

    private void InitBuffs()
    {
        int[] buffIds =
        [
            GameCommon.START_FREE_SHIELD, GameCommon.EVERY_DAY_GIVE_POWER, GameCommon.ORIGIN_REBIRTH_FREE,
            GameCommon.GuideLine, GameCommon.REMOVE_AD_TIME,
        ];
        m_bufferList.AddRange(buffIds.Select(id => new PlayerBufferData(id)));
    }

    // Lent units go first, so that the take-back never touches what the player owns.
    private void SpendLentGoods(int goodsId, double spent)
    {
        if (LentGoods.TryGetValue(goodsId, out int unspent))
            LentGoods[goodsId] = (int)Math.Max(0, unspent - spent);
    }
}
