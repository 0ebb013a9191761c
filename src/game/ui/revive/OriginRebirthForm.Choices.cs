/*
 * Carries out the choices on the revive screen: hearts, a free revive, an advert, keys for missing
 * hearts, or giving up. A revive goes through Revive, which takes the hearts and counts it, and
 * then Restart, which fires the reset event and closes the screen. A press on the heart button
 * puts a short wait between the two, run by OnTick through WaitToRestart, while an advert or an
 * exchange restarts at once.
 */
using static VL2.RunScreen;

namespace VL2;

// What each button does. Once one choice is under way the others are deaf.
public sealed partial class OriginRebirthForm
{
    private const int m_keyToResurrectionHeartProductID = 10006;

    // Seconds for which the press is shown before the run goes back.
    private const float m_waitCloseTimeMax = 0.4f;

    private float m_waitCloseTime;
    private bool m_isWaitClose, _isAdvertPlaying;

    private bool IsDecided => m_isWaitClose || _isAdvertPlaying;

    private static void ReportHearts(int cost, int produce, int level = 0) =>
        TelvoUtils.Report_veloria2_games_currency(GameCommon.REBIRTH_ID, cost, produce, level, remark: 0);

    private static void Revive(int hearts)
    {
        Run.m_isOriginRebirth = true;
        ChangeGoods(GameCommon.REBIRTH_ID, -hearts);
        // Free and advert revives count too; State and the next price in hearts are both worked
        // out from this number.
        Run.m_theBoardRebirthCount++;
        ReportHearts(cost: 2, produce: 9);
        if (!Tools.IsNewPlayerGuideLevel())
            ReportHearts(cost: 2, produce: 12, LevelId);
    }

    /// <summary>The offer of just the hearts that the revive lacks, if it lacks any and they are on sale.</summary>
    private KeyOffer? MissingHearts()
    {
        // Needing 3 hearts and holding 1 leaves 2 missing, so an offer of 1 heart for 10 keys
        // becomes 2 hearts for 20 keys.
        int missing = m_needHeartRebirthCount - Hearts;
        return missing > 0 && KeyOffer.Find(m_keyToResurrectionHeartProductID) is { } one
            ? one with { Price = one.Price * missing, Count = one.Count * missing }
            : null;
    }

    private void OnClickHeartRebirthButtonBySelect()
    {
        if (IsDecided)
            return;
        TelvoUtils.Report_veloria2_games_pageshow(ReportPage, button: 9, action: 2);
        // A free revive needs 0 hearts, so it passes this test and takes nothing.
        if (Hearts < m_needHeartRebirthCount)
        {
            OfferExchange();
            return;
        }
        Revive(m_needHeartRebirthCount);
        heartsTxt.Content = GoodsText.Count(GameCommon.REBIRTH_ID, Hearts);
        clickEffect?.GetComponent<ParticleRenderer>()?.SortingOrder = Depth + 1;
        clickEffect?.Play();
        (m_isWaitClose, m_waitCloseTime) = (true, 0);
    }

    private void WaitToRestart(float seconds)
    {
        m_waitCloseTime += seconds;
        if (m_waitCloseTime >= m_waitCloseTimeMax)
            Restart();
    }

    private void Restart()
    {
        Mod.Event.Fire(this, GameOriginRebirthResetEventArgs.Make(checkFreeBuff: false));
        Mod.UI.CloseUIForm(UIFormId.OriginRebirthForm);
        Mod.UI.CloseUIForm(UIFormId.CommonAlertForm);
    }

    private void OnClickCloseButton()
    {
        if (!IsDecided)
            GiveUp();
    }

    private void GiveUp()
    {
        Mod.UI.CloseUIForm(UIFormId.OriginRebirthForm);
        Mod.Event.Fire(this, GameOverEventArgs.Make());
    }

    private void OfferExchange()
    {
        if (MissingHearts() is not { } offer)
            return;
        var alert = offer.Alert(() => Exchange(offer), Localised.Text(TextId.BuyHeartsHeading));
        (alert.isBuyBySinglePrice, alert.itemNum) = (true, m_needHeartRebirthCount - Hearts);
        // The alert may close after this screen has, as Restart closes both; there is then no
        // count-down left to restart.
        alert.closeCallBackFunc = () =>
        {
            if (_isOpen)
                RestartCountDown();
        };
        Mod.UI.OpenUIForm(UIFormId.CommonAlertForm, alert);
        m_isPause = true;
    }

    private void Exchange(KeyOffer offer)
    {
        // A confirmation that arrives after the screen has closed must not take keys for a run
        // that is already decided.
        if (!_isOpen)
        {
            Mod.UI.CloseUIForm(UIFormId.CommonAlertForm);
            return;
        }
        // Forgets an earlier purchase of keys, so that leaving the money shop empty-handed this
        // time closes the alert and restarts the count-down.
        m_isMoneyShopBuy = false;
        int surcharge = Player.PlayerIsHadSpecialStarAbility(StarAbility.ReviveKeys)
            ? Player.GetStarLevelAbilityNum(StarAbility.ReviveKeys)
            : 0;
        if (!offer.TryPay(LevelId, 1 + surcharge))
            return;
        // The hearts are added before Revive takes the full need: holding 1 of 3, the player gains
        // 2, then loses 3 and ends with 0.
        ChangeGoods(GameCommon.REBIRTH_ID, offer.Count);
        ReportHearts(cost: 1, produce: 9);
        Revive(m_needHeartRebirthCount);
        Restart();
    }

    private void OnClickAdButtonHandler()
    {
        if (IsDecided || !adBtn.Interactable)
            return;
        // The count-down must not end the run behind the advert. AtAdvertEnd lifts both flags
        // again.
        m_isPause = _isAdvertPlaying = true;
        Tools.PlayerVideoAd(
            ADScene.ReBirthView,
            AtAdvertEnd(OnAdvertWatched),
            failCallBack: AtAdvertEnd(Tools.GetDefaultFailCallback()),
            noAdCallBack: AtAdvertEnd(Tools.GetDefaultNoAdCallback()),
            closeAdCallBack: AtAdvertEnd(null));
        AdvertPlace.Revive.ReportAsked(LevelId);
    }

    /// <summary>
    /// Wraps each outcome of the advert in the same clean-up: the lock is lifted and the count-down
    /// restarted before the outcome runs. A null outcome does the clean-up alone. Calls for another
    /// scene, or after the screen has closed, are ignored.
    /// </summary>
    private Action<ADScene> AtAdvertEnd(Action<ADScene>? outcome) => scene =>
    {
        if (scene != ADScene.ReBirthView || !_isOpen)
            return;
        _isAdvertPlaying = false;
        RestartCountDown();
        outcome?.Invoke(scene);
    };

    private void OnAdvertWatched(ADScene scene)
    {
        Run.m_theBoardShowRebirthAdCount++;
        Run.m_isAdRebirth = true;
        Revive(hearts: 0);
        Restart();
        AdvertPlace.Revive.ReportWatched(LevelId);
    }
}
