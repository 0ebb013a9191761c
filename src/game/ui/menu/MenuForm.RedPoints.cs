/*
 * Switches the dots on the instrument and upgrade tabs. OnOpen checks them at once, and from then
 * on OnTick drives TickRedPoints, which repeats the check every CheckRedPointTime seconds.
 */
namespace VL2;

// The dots that say that a tab has something to offer.
public sealed partial class MenuForm
{
    private const float CheckRedPointTime = 5;

    [Serialized] private SceneObject m_instrumentRedPoint = null!, m_playerUpgradeRedPoint = null!;

    private float checkRedPointCounter;

    private static PlayerDataModule Player => PlayerDataModule.Instance;

    /// <summary>
    /// Lit if a level can be bought or the advert candidate is below the level limit. Without a
    /// candidate the comparison with null is false.
    /// </summary>
    public void CheckMusicInstrumentFormRedPoint() => m_instrumentRedPoint.SetActive(
        Player.GetAllInstrumentDataList().Any(InstrumentOffers.CanBuyLevel)
        || InstrumentOffers.AdvertCandidate()?.Level < Player.InstrumentCanUpMaxLevel());

    public void CheckPlayerUpgradeFormRedPoint()
    {
        Player.IfCanPlayerParticularStarUpgradeByAbilityLevel(Player.GetPlayerStarLevel(), out var hasLevel, out _);
        m_playerUpgradeRedPoint.SetActive(hasLevel);
    }

    public double GetTotalCoinByAddition(int addition, PlayerLocalInstrumentData instrument) =>
        InstrumentOffers.Price(instrument, addition);

    private void TickRedPoints()
    {
        checkRedPointCounter += Clock.Delta;
        if (checkRedPointCounter < CheckRedPointTime)
            return;
        // Subtracting keeps the overshoot: a counter of 5.02 goes on from 0.02, so the checks do
        // not drift.
        checkRedPointCounter -= CheckRedPointTime;
        CheckRedPoints();
    }

    private void CheckRedPoints()
    {
        CheckMusicInstrumentFormRedPoint();
        CheckPlayerUpgradeFormRedPoint();
    }
}
