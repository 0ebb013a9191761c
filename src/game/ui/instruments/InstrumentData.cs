namespace VL2;

/// <summary>The values of one row of the instrument list, as they were at its last refresh.</summary>
public sealed class InstrumentData
{
    public readonly int m_id, m_iconId, m_lv;
    public readonly string m_desStr;
    public readonly bool m_ifLock;
    public readonly int m_unlckstarlevel, m_unlocklevel;

    /// <summary>The production a second without bonuses, now and a level higher.</summary>
    public readonly double m_output, m_nextlvl;

    /// <summary>The levels that one press buys.</summary>
    public readonly int m_lvlup;

    public readonly double m_coin;
    public readonly bool m_ifBtnEnable;
    public readonly int m_instrumentCanUpMaxLevel;

    /// <summary>The player level that lifts the limit.</summary>
    public readonly int m_instrumentCanUpMaxLevelShow;

    /// <summary>This row offers a level for an advert.</summary>
    public readonly bool m_ifLowest;

    public InstrumentData(PlayerLocalInstrumentData instrument, int levelsWanted, bool offersAdvert)
    {
        var player = PlayerDataModule.Instance;
        var star = player.GetPlayerStarLevel();
        (m_id, m_iconId, m_lv, m_desStr) = (instrument.m_Id, instrument.IconId, instrument.Level, instrument.Name);
        m_ifLock = instrument.LockState >= PlayerLocalInstrumentData.Locked;
        (m_unlckstarlevel, m_unlocklevel) = (instrument.UnlockStar, instrument.UnlockLevel);
        m_output = instrument.GetProductReputationBaseNum(star, m_lv);
        m_nextlvl = instrument.GetProductReputationBaseNum(star, m_lv + 1);
        m_lvlup = InstrumentOffers.LevelsPerPress(instrument, levelsWanted);
        m_coin = InstrumentOffers.Price(instrument, m_lvlup);
        m_ifBtnEnable = InstrumentOffers.CanPay(instrument, m_lvlup);
        m_instrumentCanUpMaxLevel = player.InstrumentCanUpMaxLevel();
        m_instrumentCanUpMaxLevelShow = player.GetPlayerLevel() + 1;
        m_ifLowest = offersAdvert;
    }
}
