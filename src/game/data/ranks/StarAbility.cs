namespace VL2;

/// <summary>The rows of the star ability table; "the number" is the row's own.</summary>
public static class StarAbility
{
    /// <summary>The guide line shows for twice as long.</summary>
    public const int LongGuideLine = 1;

    /// <summary>The number is the free revives of a run.</summary>
    public const int FreeRevives = 2;

    /// <summary>The number is a percentage.</summary>
    public const int ReputationBonus = 3;

    /// <summary>A bought checkpoint gives a shield.</summary>
    public const int CheckpointShield = 4;

    /// <summary>The number is a percentage.</summary>
    public const int GoldBonus = 5;

    /// <summary>The result screen offers a replay from the last bought checkpoint.</summary>
    public const int CheckpointReplay = 6;

    /// <summary>The free keys of the revive screens are multiplied by one more than the number.</summary>
    public const int ReviveKeys = 7;

    /// <summary>The number is the hits that a shield absorbs.</summary>
    public const int ShieldHits = 8;

    public const int OfflineGoldFactor = 9;

    /// <summary>Replaces <see cref="FreeRevives"/>.</summary>
    public const int MoreFreeRevives = 10;

    public const int Last = MoreFreeRevives;
}
