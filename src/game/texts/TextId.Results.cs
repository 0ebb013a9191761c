namespace VL2;

public static partial class TextId
{
    /// <summary>The titles of the goods-received screen.</summary>
    public const int GoodsReceived = 63, GoodsBought = 64, LevelUpReward = 224;

    /// <summary>Takes a level-up reward without doubling it.</summary>
    public const int TakePlainReward = 261;

    /// <summary>{0} gift boxes can still be won today.</summary>
    public const int GiftsLeft = 219;

    /// <summary>What a run's gold is made of: the amount {0}, and two bonuses of {0} per cent.</summary>
    public const int BaseGold = 248, BatonGoldBonus = 249, FinishGoldBonus = 250;
}
