namespace VL2;

// Buffs, and the goods that stand in for them for one run.
public sealed partial class PlayerDataModule
{
    public const int START_FREE_SHIELD_TUTORIAL = 27;
    public const int ORIGIN_REBIRTH_FREE_TUTORIAL = 28;
    public const int GUIDELINE_TUTORIAL = 29;

    private readonly List<PlayerBufferData> m_bufferList = [];

    // By goods id: the units lent for this run and not spent yet.
    private readonly Dictionary<int, int> _lentGoods = [];

    private static (int BuffId, int GoodsId, PropsName Prop)[] LendableBuffs =>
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

    /// <summary>Makes up for the buffs that are off: puts their props into play, or lends their goods.</summary>
    public void GetTempGoods(bool directActive)
    {
        var missing = Array.FindAll(LendableBuffs, buff => !BufferIsEnable(buff.BuffId));
        if (directActive)
        {
            foreach (var buff in missing)
                ActivateProp(buff.Prop);
            return;
        }
        foreach (var (_, goodsId, _) in missing)
        {
            ChangePlayerTempGoodsNum(goodsId, 1);
            _lentGoods[goodsId] = _lentGoods.GetValueOrDefault(goodsId) + 1;
        }
        InsideGameDataModule.Current.needRemoveTempGoods = true;
        Mod.Event.Fire(this, ChangeTempGoodsEvent.Make(isAdd: true));
    }

    /// <summary>Takes back what was lent and not spent.</summary>
    public void DeleteTempGoods()
    {
        InsideGameDataModule.Current.needRemoveTempGoods = false;
        foreach (var (goodsId, unspent) in _lentGoods.ToArray())
            ChangePlayerTempGoodsNum(goodsId, -unspent);
        Mod.Event.Fire(this, ChangeTempGoodsEvent.Make(isAdd: false));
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

    private void ActivateProp(PropsName prop)
    {
        InsideGameDataModule.Current.HasUseRebirthItem |= prop == PropsName.REBIRTH;
        InsideGameDataModule.Current.GuideLine |= prop == PropsName.PATHGUIDE;
        Mod.Event.FireNow(this, PropsAddEventArgs.Make(prop));
    }

    // Lent units go first, so that the take-back never touches what the player owns.
    private void SpendLentGoods(int goodsId, double spent)
    {
        if (_lentGoods.TryGetValue(goodsId, out int unspent))
            _lentGoods[goodsId] = (int)Math.Max(0, unspent - spent);
    }
}
