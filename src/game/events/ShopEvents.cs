namespace VL2;

/// <summary>The goods of a shop item were granted.</summary>
public sealed class BuySuccessEventArgs : EventArgs<BuySuccessEventArgs>
{
    public int ShopItemId { get; set; } = -1;

    public static BuySuccessEventArgs Make(int shopItemId)
    {
        var args = Make();
        args.ShopItemId = shopItemId;
        return args;
    }
}

/// <summary>The values of <see cref="AdPlayEventArgs.AdState"/>.</summary>
public enum AdPlayState { NONE = -1, START = 0, SUCCESS = 1, FAILED = 2, NOAD = 3 }

/// <summary>A rewarded advert changed state.</summary>
public sealed class AdPlayEventArgs : EventArgs<AdPlayEventArgs>
{
    public int AdState { get; set; } = (int)AdPlayState.NONE;

    /// <summary>The advert's placement.</summary>
    public int AdScene { get; set; } = -1;

    public static AdPlayEventArgs Make(int adState, int adScene)
    {
        var args = Make();
        (args.AdState, args.AdScene) = (adState, adScene);
        return args;
    }
}

/// <summary>The gift recommendation screen closed.</summary>
public sealed class GiftRecommandCloseEvent : EventArgs<GiftRecommandCloseEvent>;

/// <summary>The list of offers to remove adverts closed.</summary>
public sealed class RemoveAdListCloseEventArgs : EventArgs<RemoveAdListCloseEventArgs>;

/// <summary>The buy-out revive screen opened or closed.</summary>
public sealed class BuyOutRebirthShowEventArgs : EventArgs<BuyOutRebirthShowEventArgs>
{
    public bool IsShow { get; set; }

    public static BuyOutRebirthShowEventArgs Make(bool isShow)
    {
        var args = Make();
        args.IsShow = isShow;
        return args;
    }
}

/// <summary>A level's buy-out revive was unlocked.</summary>
public sealed class BuyOutRebirthUnLockEventArgs : EventArgs<BuyOutRebirthUnLockEventArgs>
{
    public int LevelId { get; set; }

    public static BuyOutRebirthUnLockEventArgs Make(int levelId)
    {
        var args = Make();
        args.LevelId = levelId;
        return args;
    }
}
