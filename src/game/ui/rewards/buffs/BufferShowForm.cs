/*
 * Fills a list with three fixed buff ids and offers one gift package, chosen by which of them the
 * player lacks. SetData does both, on opening and again when the held amount of one of these buffs
 * changes. A row's buy button adds this form to CommonBuyRecord; OnOpen clears that entry, and
 * OnClose reads it to decide whether to ask for a leaving break. The visit count behind the break
 * is static, so it outlives a single form instance.
 */
namespace VL2;

/// <summary>Lists the three lasting buffs, with a package of those that the player lacks.</summary>
public sealed class BufferShowForm : RewardForm
{
    private const int LeaveBufferShowFormPluginAdId = PluginAdId.LeaveBuffShow;
    private const int NoGift = -1;
    private const int ShieldAndPowerGift = 4401, ShieldAndRebirthGift = 4402, PowerAndRebirthGift = 4403;
    private const int ReportedPage = 10, ReportedButton = 7;

    private static readonly int[] Buffs =
        [GameCommon.START_FREE_SHIELD, GameCommon.EVERY_DAY_GIVE_POWER, GameCommon.ORIGIN_REBIRTH_FREE];

    private static WorldCount m_leaveBufferShowFormTotalTime;

    [Serialized] private UILoopList uiLoopList = null!;
    [Serialized] private SceneObject closeBtn = null!;
    [Serialized] private GiftPackageController m_GiftPackageController = null!;

    private int m_recommandGiftId = NoGift;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_GiftPackageController.Init();
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_GiftPackageController.OnOpen();
        Wiring.OnClick(closeBtn, () => Close());
        // The event also comes for other goods, such as keys, so the filter spares the list a
        // needless refill. A purchase made here comes back through this event, which is how the
        // rows and the package catch up.
        Wiring.On<GameGoodsNumChangeEventArgs>(change =>
        {
            if (Buffs.Contains(change.GoodsId))
                SetData();
        });
        SetData();
        TelvoUtils.Report_veloria2_games_pageshow(ReportedPage, ReportedButton, action: 1);
        // Clears a record left by an earlier visit: the early return in DealBufferShowPluginAd
        // keeps it, and it would otherwise hold back this visit's break.
        ForgetPurchase();
    }

    protected override void OnClose(object? userData)
    {
        base.OnClose(userData);
        m_GiftPackageController.OnReset();
        DealBufferShowPluginAd();
    }

    protected override void OnUnload()
    {
        m_GiftPackageController.Release();
        // Inactive rows can hold loaded icons too, so they are included in the release.
        foreach (var item in uiLoopList.GetComponentsInChildren<BufferShowItemController>(includeInactive: true))
            item.OnRelease();
        base.OnUnload();
    }

    private static bool Has(int goodsId) => Player.GetPlayGoodsNum(goodsId) >= 1;

    // Any daily power left at all counts here, where the package counts only whole ones.
    private static bool HoldsEveryBuff() => Has(GameCommon.ORIGIN_REBIRTH_FREE) && Has(GameCommon.START_FREE_SHIELD)
        && Player.GetPlayGoodsNum(GameCommon.EVERY_DAY_GIVE_POWER) > 0;

    /// <summary>
    /// With only the shield held the tuple is (false, true, false), which gives 4403, the package
    /// of the other two. With two held it gives the package for the third, and with all three
    /// NoGift, which makes SetData hide the package.
    /// </summary>
    private static int GetRecommandPackageID() => (
        Rebirth: Has(GameCommon.ORIGIN_REBIRTH_FREE),
        Shield: Has(GameCommon.START_FREE_SHIELD),
        Power: Has(GameCommon.EVERY_DAY_GIVE_POWER)) switch
    {
        (false, false, false) => GameCommon.FULL_BUFF_GIFT,
        (true, false, false) => ShieldAndPowerGift,
        (false, false, true) => ShieldAndRebirthGift,
        (false, true, false) => PowerAndRebirthGift,
        (false, true, true) => GameCommon.REBIRTH_BUFF_GIFT_NO_DISOCOUNT,
        (true, false, true) => GameCommon.SHIED_BUFF_GIFT_NO_DISOCOUNT,
        (true, true, false) => GameCommon.POWER_BUFF_GIFT_NO_DISOCOUNT,
        (true, true, true) => NoGift,
    };

    private static void ForgetPurchase() => Player.PluginAdController.CommonBuyRecord.Remove(UIFormId.BufferShowForm);

    // Who has just bought something here, or owns everything, is spared the break.
    private static void DealBufferShowPluginAd()
    {
        // The visit is counted before the ownership check, so visits by a player who owns
        // everything still add to the total.
        m_leaveBufferShowFormTotalTime.Value++;
        if (HoldsEveryBuff())
            return;
        if (!Player.PluginAdController.CommonBuyRecord.Contains(UIFormId.BufferShowForm))
        {
            Player.PluginAdController.BreakIfDue(LeaveBufferShowFormPluginAdId, m_leaveBufferShowFormTotalTime.Value, () =>
            {
                ForgetPurchase();
                m_leaveBufferShowFormTotalTime.Value = 0;
            });
        }
        ForgetPurchase();
    }

    private void SetData()
    {
        uiLoopList.Data(Buffs);
        m_recommandGiftId = GetRecommandPackageID();
        m_GiftPackageController.SetShown(m_recommandGiftId != NoGift);
        if (m_recommandGiftId != NoGift)
            m_GiftPackageController.SetData(m_recommandGiftId);
    }
}
