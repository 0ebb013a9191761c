/*
 * Raises the player's star level and answers what a star level or an ability costs, requires and
 * shows. UpPlayerStarLevel reads the row of the current star level, refuses if the row, the goods
 * or the player level falls short, and only then changes the rank record, the instruments and the
 * goods. The lookups go through StarRow, AbilityStarRow and AbilityRow, whose null for a missing
 * row becomes a default in the callers. The rank record and the payment and announcement steps are
 * shared with the player level-up.
 */
namespace VL2;

// The star level, which starts the player's and the instruments' levels afresh in return for abilities and a new look.
// The row of a star level holds what it costs to leave it.
public sealed partial class PlayerDataModule
{
    public int GetPlayerStarLevel() => StarLevel;

    public int GetUpStarLevelGoodsId(int starLevel) => StarRow(starLevel)?.StarUpNeedGoodsId ?? GameCommon.GOLD_ID;

    /// <summary>
    /// The argument is the star level being left, not the one to be reached: at star level 2,
    /// UpPlayerStarLevel passes 2. The table holds the price as text, and a missing row or a text
    /// that does not parse as a long gives 0.
    /// </summary>
    public long GetPlayerUpStarNeedGoodsNum(int willtoStarLevel) =>
        long.TryParse(StarRow(willtoStarLevel)?.StarUpNeedGoodsCount, out var count) ? count : 0;

    public UpStarLevelResultState UpPlayerStarLevel()
    {
        // Past the last row a star would cost nothing, and the save would hold a star level that its check refuses.
        if (StarRow(StarLevel) is not { } row)
            return UpStarLevelResultState.NONE;
        // Read before StarLevel changes, because both lookups go by star level. Leaving star level
        // 2 must charge the price of row 2, although StarLevel is already 3 when the payment runs.
        var (goodsId, price) = (GetUpStarLevelGoodsId(StarLevel), GetPlayerUpStarNeedGoodsNum(StarLevel));
        if (GetPlayGoodsNum(goodsId) < price)
            return UpStarLevelResultState.GOOD_NOT_ENOUGH;
        if (PlayerLevel < row.StarUpNeedLevel)
            return UpStarLevelResultState.LEVEL_NOT_ENOUGH;

        m_PropertLocalData.StarLevel++;
        // The level drops to 1 before the instrument calls below, since they are passed
        // PlayerLevel, which reads this record. HideLevel is left as it is.
        m_PropertLocalData.Level = 1;
        m_PropertLocalData.SaveToLocal();
        ResetAllUnLockInstrumentLevel(PlayerLevel);
        UnlockInstrumentByStarLevel(StarLevel, PlayerLevel);
        // Takes the whole reputation balance, apart from the price of the star itself, which the
        // next line charges.
        PayForUpgrade(GameCommon.REPUTATION_ID, GetPlayGoodsNum(GameCommon.REPUTATION_ID));
        PayForUpgrade(goodsId, price);
        AnnounceRank(PlayerPropertyType.STARLEVEL);
        return UpStarLevelResultState.SUCCESS;
    }

    /// <param name="abilityLevel">One of <see cref="StarAbility"/>.</param>
    public bool PlayerIsHadSpecialStarAbility(int abilityLevel) =>
        StarLevel >= Mod.DataTable?.Get<PlayerStarAbility_table>()?[abilityLevel]?.MinStarLevel;

    public int GetStarLevelAbilityNum(int abilityLevel) => AbilityRow(abilityLevel)?.AblilityNum ?? 0;

    public string GetSpecialStarAbilityDesc(int abilityLevel) => Localised.Text(AbilityRow(abilityLevel)?.Desc);

    /// <summary>Called after a rewarded advert; <see cref="StarAbility.ReviveKeys"/> has no effect there.</summary>
    public void DealAbilityStarLevel_7()
    {
    }

    public bool IfCanPlayerParticularStarUpgradeByAbilityLevel(
        int abilityLevel, out bool ifHaveEnoughLevel, out bool ifHaveEnoughCoin)
    {
        GetPlayerParticulerStarUpgradeDataByAbilityLevel(abilityLevel, out var level, out var goodsId, out var price);
        // Without a row the data below is level 0 and price 0, which nearly any player would meet,
        // so a missing row has to turn both answers to false.
        var exists = AbilityStarRow(abilityLevel) is not null;
        ifHaveEnoughLevel = exists && PlayerLevel >= level;
        ifHaveEnoughCoin = exists && GetPlayGoodsNum(goodsId) >= price;
        return ifHaveEnoughLevel && ifHaveEnoughCoin;
    }

    public void GetPlayerParticulerStarUpgradeDataByAbilityLevel(
        int abilityLevel, out int level, out int goodId, out long goodNum) =>
        (level, goodId, goodNum) = AbilityStarRow(abilityLevel) is { } row
            ? (row.StarUpNeedLevel, row.StarUpNeedGoodsId, GetPlayerUpStarNeedGoodsNum(abilityLevel))
            : (0, GameCommon.GOLD_ID, 0);

    public string GetPlayerTitleByStarLevel(int starLevel) => Localised.Text(StarRow(starLevel)?.PlayerTitleName);
    public int GetPlayerHeadIcon() => StarRow(StarLevel)?.PlayerIcon ?? -1;
    public string GetPlayerStageAvaterName() => StarRow(StarLevel)?.PlayerStageAvatar ?? "";
    public int GetPlayerLevelAvaterId() => StarRow(StarLevel)?.PlayerLevelAvatar ?? 1;
    public int GetPlayerStarLevelFormIcon() => StarRow(StarLevel)?.PlayerStarLevelIcon ?? -1;

    /// <summary>
    /// Null means that the ability is not held, which a caller can tell apart from a held ability
    /// whose number is 0.
    /// </summary>
    private int? HeldAbilityNum(int ability) =>
        PlayerIsHadSpecialStarAbility(ability) ? GetStarLevelAbilityNum(ability) : null;

    private static PlayerStarLevel_table? StarRow(int starLevel) =>
        Tables.Row<PlayerStarLevel_table>(starLevel);

    /// <summary>
    /// The ability number doubles as a star level here: ability 3 reads star row 3. Numbers above
    /// StarAbility.Last give null even if the star table has such a row.
    /// </summary>
    private static PlayerStarLevel_table? AbilityStarRow(int ability) =>
        ability <= StarAbility.Last ? StarRow(ability) : null;

    private static PlayerStarAbility_table? AbilityRow(int ability) =>
        ability <= StarAbility.Last ? Tables.Row<PlayerStarAbility_table>(ability) : null;
}
