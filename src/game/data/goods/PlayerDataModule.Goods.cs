namespace VL2;

// The ledger of goods, through which every gain and every spend goes.
public sealed partial class PlayerDataModule
{
    private const int NotAPiece = -1;

    // The authority during play: unlike the stored record, it also counts what is lent for one run.
    private readonly Dictionary<int, double> playerAssert = [];

    public double GetPlayGoodsNum(int goodsId) => playerAssert.GetValueOrDefault(goodsId);

    public double GetKeyNum() => GetPlayGoodsNum(GameCommon.KEY_ID);

    public double GetFreeKeyNum() => GetPlayGoodsNum(GameCommon.FREE_KEY_ID);

    /// <summary>Sets and stores a positive amount, telling neither the game nor the server.</summary>
    public void SetPlayGoodsNum(int goodsId, double num)
    {
        num = GoodsLimits.Bounded(goodsId, num);
        if (num <= 0 || num == GetPlayGoodsNum(goodsId))
            return;
        playerAssert[goodsId] = num;
        PlayerAllLocalData.SetGoodsNum(goodsId, num);
    }

    /// <summary>Adds and stores a positive amount, telling neither the game nor the server.</summary>
    public void AddPlayGoodsNum(int goodsId, int num)
    {
        if (num > 0)
            SetPlayGoodsNum(goodsId, GetPlayGoodsNum(goodsId) + num);
    }

    /// <summary>
    /// Gains or spends goods. Amounts stop at 0 and at their most (<see cref="GoodsLimits"/>); timed goods only extend
    /// their effect.
    /// </summary>
    public void ChangePlayerGoodsNum(
        int goodsId,
        double changeNum,
        AssertChangeType changeType,
        NetWorkSynType synType = NetWorkSynType.NORMAL,
        bool needFireEvent = true,
        bool save = true)
    {
        if (changeNum == 0 || ApplicationQuit || TryExtendTimedEffect(goodsId, changeNum))
            return;

        bool isFirstEntry = !playerAssert.ContainsKey(goodsId);
        double amount = AddToLedger(goodsId, changeNum);
        PlayerAllLocalData.SetGoodsNum(goodsId, amount, save);
        if (needFireEvent)
        {
            var changed = GameGoodsNumChangeEventArgs.Make(goodsId, isFirstEntry ? amount : changeNum, changeType);
            Mod.Event.FireNow(this, changed);
        }
        // Read again: a handler may have changed the amount, and the server keeps whichever it hears last.
        changeDataBuffer.Submit(goodsId, GetPlayGoodsNum(goodsId), synType);

        if (isFirstEntry && amount > 0 && goodsId == GameCommon.EVERY_DAY_GIVE_POWER)
            GiveFirstDailyPower();
    }

    /// <summary>Like <see cref="ChangePlayerGoodsNum"/>, but full sets of pieces become the whole goods.</summary>
    public void ChangePlayerGoodsNumPieces(
        int goodsId,
        double changeNum,
        AssertChangeType changeType,
        NetWorkSynType synType = NetWorkSynType.NORMAL,
        bool needFireEvent = true,
        bool save = true)
    {
        int wholeId = Tables.Row<Goods_goodsTable>(goodsId)?.FullGoodsId ?? NotAPiece;
        if (wholeId != NotAPiece && Tables.Row<Goods_goodsTable>(wholeId) is { PartsNum: > 0 and var parts })
        {
            int wholes = (int)((GetPlayGoodsNum(goodsId) + changeNum) / parts);
            ChangePlayerGoodsNum(wholeId, wholes, changeType, synType, needFireEvent, save);
            changeNum -= (double)wholes * parts;
        }
        ChangePlayerGoodsNum(goodsId, changeNum, changeType, synType, needFireEvent, save);
    }

    /// <summary>Pays a price in keys, the free ones first.</summary>
    public void ConsumeKey(
        double num,
        AssertChangeType changeType,
        NetWorkSynType synType = NetWorkSynType.NORMAL,
        bool needFireEvent = true,
        bool save = true)
    {
        double free = Math.Min(num, GetFreeKeyNum());
        ChangePlayerGoodsNum(GameCommon.FREE_KEY_ID, -free, changeType, synType, needFireEvent, save);
        ConsumeRedKey(num - free, changeType, synType, needFireEvent, save);
    }

    public void ConsumeRedKey(
        double num,
        AssertChangeType changeType,
        NetWorkSynType synType = NetWorkSynType.NORMAL,
        bool needFireEvent = true,
        bool save = true) => ChangePlayerGoodsNum(GameCommon.KEY_ID, -num, changeType, synType, needFireEvent, save);

    private double AddToLedger(int goodsId, double changeNum)
    {
        if (changeNum < 0)
            SpendLentGoods(goodsId, -changeNum);
        return playerAssert[goodsId] = GoodsLimits.Bounded(goodsId, GetPlayGoodsNum(goodsId) + changeNum);
    }

    private bool TryExtendTimedEffect(int goodsId, double count)
    {
        if (Tables.Row<Goods_goodsTable>(goodsId) is not { } goods)
            return false;
        var function = (GoodsFuncType)goods.FunctionType;
        int milliseconds = (int)(count * goods.FunctionNum * TimeSpan.MillisecondsPerMinute);
        if (function == GoodsFuncType.POWER_NO_CONSUME)
        {
            PlayerRecordData.AddNoConsumePowerTime(milliseconds);
            Mod.Event.FireNow(this, NoConsumePowerTimeChanged.Make(milliseconds));
            return true;
        }
        if (BuffExtendedBy(function) is not { } buffId)
            return false;
        GetPlayerBufferDataByBufferID(buffId)?.AddBufferTime(milliseconds);
        Mod.Event.FireNow(this, BufferTimeChanged.Make(milliseconds));
        return true;
    }

    private static int? BuffExtendedBy(GoodsFuncType function) => function switch
    {
        GoodsFuncType.START_FREE_SHIELD_TIME => GameCommon.START_FREE_SHIELD,
        GoodsFuncType.ORIGIN_REBIRTH_FREE_TIME => GameCommon.ORIGIN_REBIRTH_FREE,
        GoodsFuncType.GUIDELINE_TIME => GameCommon.GuideLine,
        GoodsFuncType.REMOVEAD_TIME => GameCommon.REMOVE_AD_TIME,
        _ => null,
    };

    private static void GiveFirstDailyPower()
    {
        var gift = new ActiveGivePowerController();
        gift.Init(Clock.Now);
        gift.Reward();
        gift.ResetTime();
    }
}
