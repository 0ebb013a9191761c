/*
 * Works out the run's gold and gift, and pays them. After the count-up, OfferClaim lets the player
 * take the reward once or, for an advert, three times; Claim starts the matching flight, and its
 * end calls PayUpTo. PayWhatIsOwed pays without waiting for the flight. Both routes share
 * _paidMulti, so together they never pay more than the highest multiplier asked for.
 */
namespace VL2;

// The run's gold and gift: shown, claimed, and paid when their flight ends.
public sealed partial class ResultForm
{
    private const int AdvertMulti = 3, WinFactor = 2;

    // A run that ends before this percentage pays as if it had made one per cent.
    private const int MinPaidProgress = 21;
    private const float PercentPerCoin = 5;
    private const float AwardRowDelay = 0.2f, PlainClaimDelay = 0.8f;

    [Serialized] private ResultGetGoldRoot m_goldRoot = null!;
    [Serialized] private UIMoveTarget m_goldCounter = null!;
    [Serialized] private ResultMotivateRoot m_motivateRoot = null!;
    [Serialized] private ResultGetGoods m_getGoods = null!;
    [Serialized] private ResultMiniBag m_miniBag = null!;
    [Serialized] private Transform m_awardRow = null!, m_awardStart = null!, m_awardEnd = null!;
    [Serialized] private SceneObject m_noAdButton = null!;

    private ResultGetGoods.ShowData? getGoodsShowData;
    private double goldStart, goldTotal;
    private bool getGoldIncreasing, getGoldIncreaseMulti;
    private bool _isRewardKnown, _isGiftCounted;

    // The multiplier that the player chose and the one paid so far; 0 until then.
    private int _claimedMulti, _paidMulti;

    public void OnGetGoldStartIncrease()
    {
        getGoldIncreasing = true;
        m_goldRoot.StartIncrease();
    }

    /// <summary>
    /// The route for a run without a gift box; with one, the gift's openFinishedCallback offers the
    /// claim.
    /// </summary>
    public void OnGetGoldMoveFinished() => OfferClaim();

    public void OnClickAdButton()
    {
        // Only spares the player a pointless advert. Claim tests again, as much can happen before
        // the advert ends.
        if (_claimedMulti > 0)
            return;
        Tools.PlayVideoAdAndDisableInput(ADScene.ResultView, _ =>
        {
            Claim(AdvertMulti);
            Tools.EnableInput();
            AdvertPlace.ResultGold.ReportWatched();
        });
    }

    public void OnClickNoAdButton() => Claim(1);

    private void WorkOutReward()
    {
        // Tells PayWhatIsOwed that the gift is drawn and the gold fixed, so that it does not do so
        // a second time.
        _isRewardKnown = true;
        DrawGift();
        ShowGold();
    }

    private void DrawGift()
    {
        getGoodsShowData = m_motivateRoot.GetReward();
        // The target stays null for goods that have no item in the bag.
        foreach (var line in getGoodsShowData?.goodsDatas ?? [])
            line.moveTarget = m_miniBag.GetItemByGoodsId(line.goodsId)?.GetComponent<UIMoveTarget>();
    }

    private void ShowGold()
    {
        var batonPercent = Player.GetBatonProductAdd();
        var goldLevelProgress = Result.Progress >= MinPaidProgress ? Result.Progress : 1;
        var goldLevelFinished = IsWon ? WinFactor : 1;
        // Fractions are dropped at both steps. Taking Complete as 100, an award base of 250 at
        // progress 50 gives 125, and a baton bonus of 10 makes that 137 for a lost run. A win at
        // progress 100 gives 250 × 2 × 1.1 = 550. Progress 20 counts as 1 and leaves a base of 2.
        var goldBase = Math.Truncate((double)(Level?.GoldAwardBase ?? 0) * goldLevelProgress / Complete);
        // The balance before payment, from which the gold counter later starts.
        goldStart = Player.GetPlayGoodsNum(GameCommon.GOLD_ID);
        goldTotal = Math.Truncate(goldBase * goldLevelFinished * (Complete + batonPercent) / Complete);
        m_goldRoot.Show(new ResultGetGoldRoot.ShowData
        {
            baseCount = goldBase,
            batonCount = batonPercent,
            levelCount = (goldLevelFinished - 1) * Complete,
            totalCount = goldTotal,
            increaseFinishedCallback = OnGoldCounted,
        });
    }

    private void BringGoldIn()
    {
        m_animator.SetTrigger("getGoldIn");
        CountGift();
    }

    /// <summary>
    /// Reached from the normal sequence and from PayWhatIsOwed; the flag makes the second call do
    /// nothing.
    /// </summary>
    private void CountGift()
    {
        if (!levelData.isShowGiftBox || _isGiftCounted)
            return;
        _isGiftCounted = true;
        m_motivateRoot.ShowMaxEffect();
    }

    private void OnGoldCounted()
    {
        getGoldIncreasing = false;
        m_animator.Speed = 1;
        m_animator.SetTrigger(levelData.isShowGiftBox ? "getGoldMoveBox" : "getGoldMove");
        if (levelData.isShowGiftBox)
            m_motivateRoot.MoveBox();
    }

    private void ShowGiftContents()
    {
        if (getGoodsShowData is not { } gift)
            return;
        gift.showItemsFinishedCallback = () =>
        {
            m_motivateRoot.HideAwardBox();
            // Once the gold display is hidden, Claim takes its gift branch, and the gold travels
            // along as the gift's goldData.
            m_goldRoot.Hide();
        };
        gift.firstShowItemMoveFinishedCallback = () => m_animator.SetTrigger("shake");
        gift.openFinishedCallback = OfferClaim;
        gift.goldData = new(GameCommon.GOLD_ID, goldStart, goldTotal) { moveTarget = m_goldCounter };
        m_getGoods.Show(gift);
    }

    private void OfferClaim() =>
        CallAfter(AwardRowDelay, () => SlideIn(m_awardRow, m_awardStart, m_awardEnd, OfferPlainClaim));

    /// <summary>
    /// The button without an advert appears only 0.8 s after the row has slid in.
    /// </summary>
    private void OfferPlainClaim() => CallAfter(PlainClaimDelay, () => m_noAdButton.SetActive(true));

    /// <summary>
    /// The first claim wins and later ones are ignored. If a payment was already made, just the
    /// difference is paid and no flight starts.
    /// </summary>
    private void Claim(int multi)
    {
        if (_claimedMulti > 0)
            return;
        _claimedMulti = multi;
        if (_paidMulti > 0)
        {
            // The player left while the advert played.
            PayUpTo(multi);
            return;
        }
        m_awardRow.SetShown(false);
        if (m_goldRoot.IsShow)
            ClaimGold(multi);
        else
            m_miniBag.ShowAndMove(new ResultMiniBag.ShowData { moveFinishedCallback = () => ClaimGift(multi) });
        Track(IsWon ? "finish" : "dead", $"{multi * goldTotal:0}{multi}");
    }

    private void ClaimGold(int multi)
    {
        getGoldIncreaseMulti = multi > 1;
        if (getGoldIncreaseMulti)
            m_goldRoot.StartIncreaseMulti(multi, () => FlyGold(multi));
        else
            FlyGold(multi);
    }

    private void ClaimGift(int multi)
    {
        if (multi > 1)
            m_getGoods.StartIncreaseMulti(multi, () => MoveGiftToBag(multi));
        else
            MoveGiftToBag(multi);
    }

    private void FlyGold(int multi)
    {
        getGoldIncreaseMulti = false;
        // Nothing has been paid yet, so the counter's end value is worked out here instead of read
        // from the player.
        m_goldCounter.SetData(goldStart, goldStart + multi * goldTotal);
        m_goldRoot.Hide();
        // One coin for each five per cent begun: progress 42 gives 8.4, so 9 coins.
        var coins = (int)MathF.Ceiling(Result.Progress / PercentPerCoin);
        m_goldRoot.moveItem.StartMove(
            GameCommon.GOLD_ID, m_goldCounter, coins, Vector2.Zero, GetAwardForm.GoldTrigger, OnArrival,
            ResultMoveItem.UsualSpread);

        void OnArrival()
        {
            OfferWaysOut();
            PayUpTo(multi);
        }
    }

    /// <summary>
    /// Payment waits for the goods to reach the bag, and the ways out wait until the bag has
    /// hidden.
    /// </summary>
    private void MoveGiftToBag(int multi) => m_getGoods.MoveToBag(multi, () =>
    {
        m_miniBag.Hide(OfferWaysOut);
        m_getGoods.SetShown(false);
        PayUpTo(multi);
    });

    /// <summary>However early this screen ends, that must not cost the player the reward.</summary>
    private void PayWhatIsOwed()
    {
        if (!_isRewardKnown)
            WorkOutReward();
        CountGift();
        // With no claim made, the single reward is due; a claim of 3 still in flight is paid in
        // full now, and its arrival then finds nothing owed.
        PayUpTo(Math.Max(_claimedMulti, 1));
    }

    /// <summary>
    /// Raises what has been paid to the given multiplier. With goldTotal 137, leaving early pays
    /// 137; an advert that then ends asks for 3, so 2 × 137 = 274 follows, 411 in all. The same
    /// factor applies to the gift's goods.
    /// </summary>
    private void PayUpTo(int multi)
    {
        var owed = multi - _paidMulti;
        if (owed <= 0)
            return;
        // Noted before the goods change, so that a call made in response to the change would find
        // nothing owed.
        _paidMulti = multi;
        foreach (var line in getGoodsShowData?.goodsDatas ?? [])
            Player.ChangePlayerGoodsNumPieces(line.goodsId, line.DeltaCount * owed, AssertChangeType.LEVEL_CONSUME);
        Player.ChangePlayerGoodsNum(
            GameCommon.GOLD_ID, owed * goldTotal, AssertChangeType.LEVEL_CONSUME, NetWorkSynType.IMEDIATELY);
    }
}
