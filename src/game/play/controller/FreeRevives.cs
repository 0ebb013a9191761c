namespace VL2;

/// <summary>The revives that a star level grants within one attempt: all but the first of every so many.</summary>
public struct FreeRevives(int count)
{
    // Revives in the round so far; negative before the first.
    private int _index = -1;

    public static FreeRevives Of(PlayerDataModule player)
    {
        foreach (int ability in (ReadOnlySpan<int>)[StarAbility.MoreFreeRevives, StarAbility.FreeRevives])
        {
            if (player.PlayerIsHadSpecialStarAbility(ability))
                return new(player.GetStarLevelAbilityNum(ability));
        }

        return default;
    }

    /// <summary>Counts a revive, and tells whether it is a free one.</summary>
    public bool TakeNext()
    {
        bool isFree = _index >= 0 && _index < count;
        _index = isFree ? _index + 1 : 1;
        return isFree;
    }
}
