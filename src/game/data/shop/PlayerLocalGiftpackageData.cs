using System.Globalization;

namespace VL2;

/// <summary>What the player has bought, and the gift and video offers that follow from it.</summary>
public sealed class PlayerLocalGiftpackageData
{
    private const string Key = PlayerLocalDatakey.PLAYERGIFTPACKAGEDATA;
    private const int PayingPlayer = 1, OtherPlayer = 2;

    /// <summary>The shop ids of the gift packages, in the order they are offered.</summary>
    public readonly int[] GiftIdList = [GameCommon.FIRST_PACKAGE_GIFT, 5001, 5002, 5003, 5004, 5005, 5006, 5007];

    public int totalAdCount;
    public List<GiftPackBuyRecord> m_giftPackageBuyList = [];
    public int videoAwardTableId = -1;
    public float videoAwardRate;
    public bool isPayUser;
    public bool hasPointGiftIcon;
    public int m_TodayHadRecommand;

    private readonly RecordPoster _poster = new(NetMessageId.POST_GIFTDATA);

    /// <summary>The video award on offer; -1 for none.</summary>
    public int VideoAwardTableId { get => videoAwardTableId; set => Store(out videoAwardTableId, value); }

    /// <summary>The chance with which the video award on offer was drawn.</summary>
    public float VideoAwardRate { get => videoAwardRate; set => Store(out videoAwardRate, value); }

    public bool HasPointGiftIcon { get => hasPointGiftIcon; set => Store(out hasPointGiftIcon, value); }

    public bool TodayHadRecommand
    {
        get => m_TodayHadRecommand == 1;
        set => Store(out m_TodayHadRecommand, value ? 1 : 0);
    }

    /// <summary>Whether a gift has been recommended since the game started.</summary>
    public bool IsHadRecommand { get; set; }

    public VideoAward_videoAwardTable? VideoAwardTable =>
        videoAwardTableId == -1 ? null : Tables.Row<VideoAward_videoAwardTable>(videoAwardTableId);

    public void Init()
    {
        PlayerStore.Load(Key, this);
        Mod.Event.Subscribe(BuySuccessEventArgs.EventId, BuySuccessHandler);
        Mod.Event.Subscribe(AdPlayEventArgs.EventId, PlayAdEventHandler);
    }

    public void SaveToLocal() => PlayerStore.Save(Key, this);

    public void ChangeGiftBuyRecord(int id, int count)
    {
        if (count <= 0)
            return;
        if (BuyRecordOf(id) is not { } record)
            m_giftPackageBuyList.Add(record = new() { id = id });
        Store(out record.count, record.count + count);
        SendSynChangeData();
    }

    public void SendSynChangeData() => _poster.Post(this);

    public int GetGiftBuyNum(int id) => BuyRecordOf(id)?.count ?? 0;
    public int GetGiftIdIndex(int giftId) => Array.IndexOf(GiftIdList, giftId);

    /// <summary>The first gift not yet bought; -1 when all are.</summary>
    public int GetNextGiftId() => GiftIdList.FirstOrDefault(id => GetGiftBuyNum(id) < 1, -1);

    /// <summary>Whether enough adverts have been watched for the next gift. Some gifts are never free.</summary>
    public bool CanGetFree() => ShopRow(GetNextGiftId())?.AdFreeCount is >= 0 and var needed && totalAdCount >= needed;

    /// <summary>The prices of the items bought with real money, each counted once.</summary>
    public float GetTotalPayCount() => m_giftPackageBuyList.Sum(record => MoneyPriceOf(ShopRow(record.id)));

    public bool IsPayUser()
    {
        if (!isPayUser && GetTotalPayCount() >= GameCommon.payUserThreshold)
            Store(out isPayUser, true);
        return isPayUser;
    }

    public VideoAward_videoAwardTable? GetVideoAwardTableByPlayerType() => VideoAwardsForPlayer().FirstOrDefault();

    /// <summary>Draws the video award to offer next.</summary>
    public void NewVideoAwardId()
    {
        var awards = VideoAwardsForPlayer();
        if (WeightedDraw.From(awards, row => row.Weight) is not { } award)
            return;
        VideoAwardTableId = award.Id;
        VideoAwardRate = (float)award.Weight / awards.Sum(row => row.Weight);
    }

    private void BuySuccessHandler(object? sender, EventArgs e)
    {
        if (e is BuySuccessEventArgs buy && ShopRow(buy.ShopItemId) is { } item)
            ChangeGiftBuyRecord(item.Id, item.Count);
    }

    private void PlayAdEventHandler(object? sender, EventArgs e)
    {
        if (e is AdPlayEventArgs { AdState: (int)AdPlayState.SUCCESS })
            Store(out totalAdCount, totalAdCount + 1);
    }

    private VideoAward_videoAwardTable[] VideoAwardsForPlayer()
    {
        var playerType = IsPayUser() ? PayingPlayer : OtherPlayer;
        return Array.FindAll(Tables.Rows<VideoAward_videoAwardTable>(), row => row.PlayerType == playerType);
    }

    private GiftPackBuyRecord? BuyRecordOf(int id) => m_giftPackageBuyList.Find(record => record.id == id);

    private void Store<T>(out T field, T value)
    {
        field = value;
        SaveToLocal();
    }

    private static Shops_shopTable? ShopRow(int id) => Tables.Row<Shops_shopTable>(id);

    // The price begins with its currency sign.
    private static float MoneyPriceOf(Shops_shopTable? item) =>
        item is { BuyType: (int)ShopBuyType.REAL_MONEY, Price: [_, .. var amount] }
        && float.TryParse(amount, CultureInfo.InvariantCulture, out var price) ? price : 0;
}

/// <summary>How many of a shop item the player has bought.</summary>
public sealed class GiftPackBuyRecord
{
    public int id;
    public int count;
}
