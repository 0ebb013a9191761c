namespace VL2;

/// <summary>The goods of a shop item were granted.</summary>
public sealed class BuySuccessEventArgs : EventArgs<BuySuccessEventArgs>
{
    public int ShopItemId { get; set; }

    public BuySuccessEventArgs Initialize(int shopItemId)
    {
        ShopItemId = shopItemId;
        return this;
    }

    protected override void OnRecycle() => ShopItemId = -1;
}

/// <summary>The values of <see cref="AdPlayEventArgs.AdState"/>.</summary>
public enum AdPlayState { NONE = -1, START = 0, SUCCESS = 1, FAILED = 2, NOAD = 3 }

/// <summary>A rewarded advert changed state.</summary>
public sealed class AdPlayEventArgs : EventArgs<AdPlayEventArgs>
{
    public int AdState { get; set; }

    /// <summary>The advert's placement.</summary>
    public int AdScene { get; set; }

    public AdPlayEventArgs Initialize(int adState, int adScene)
    {
        AdState = adState;
        AdScene = adScene;
        return this;
    }

    protected override void OnRecycle() => (AdState, AdScene) = ((int)AdPlayState.NONE, -1);
}

/// <summary>The gift recommendation screen closed.</summary>
public sealed class GiftRecommandCloseEvent : EventArgs<GiftRecommandCloseEvent>;

/// <summary>The list of offers to remove adverts closed.</summary>
public sealed class RemoveAdListCloseEventArgs : EventArgs<RemoveAdListCloseEventArgs>;

/// <summary>The buy-out revive screen opened or closed.</summary>
public sealed class BuyOutRebirthShowEventArgs : EventArgs<BuyOutRebirthShowEventArgs>
{
    public bool IsShow { get; set; }

    public BuyOutRebirthShowEventArgs Initialize(bool isShow)
    {
        IsShow = isShow;
        return this;
    }
}

/// <summary>A level's buy-out revive was unlocked.</summary>
public sealed class BuyOutRebirthUnLockEventArgs : EventArgs<BuyOutRebirthUnLockEventArgs>
{
    public int LevelId { get; set; }

    public BuyOutRebirthUnLockEventArgs Initialize(int levelId)
    {
        LevelId = levelId;
        return this;
    }
}
