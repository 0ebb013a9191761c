/*
 * Draws one booster slot and spends the booster when the run begins. The type field selects a
 * Booster record, from which the other methods take their ids. A click, a purchase, an advert, a
 * lit-up skill or a lent item changes the used flag, and UpdateStatus then picks the one panel to
 * show. Choosing takes nothing from the stock: OnInstantPropsHandler does that later, and only if
 * no buff covers the booster. Events are wired in OnCreate and stay wired until OnDestroy.
 */
using static VL2.RunScreen;

namespace VL2;

/// <summary>The start screen's slot for one booster, where it is got, chosen and, as the run starts, used.</summary>
public sealed class GuidLineRoot : Component
{
    public const int GUILDLINE_SHOP_ITEM_ID = 60010, SHIELD_SHOP_ITEM_ID = 60011, REBIRTH_SHOP_ITEM_ID = 60012;

    private const uint BuffCheckMilliseconds = 1000;
    private const float HighlightSeconds = 0.5f;

    public Type type;

    [Serialized] private SceneObject permanentRoot = null!, usedRoot = null!, numRoot = null!, buyRoot = null!;
    [Serialized] private SceneObject selectEffect = null!;
    [Serialized] private Text count = null!, usedCount = null!;

    private readonly ScreenWiring _wiring = new();
    /// <summary>
    /// The used flag is a choice still to be paid for, cleared once the item is taken. The
    /// isDestroyed flag is for the advert callback, which can arrive after this component has gone.
    /// </summary>
    private bool used, isDestroyed;
    private uint timerId;

    public enum Type { None = 0, GuideLine = 1, Shield = 2, Rebirth = 3 }

    /// <summary>
    /// Built anew from type at each read, so a changed type takes effect at once. The stock, buff
    /// and name ids are the same for the guide line but not for the other two, so they cannot be
    /// swapped. None gives zero ids, and its ReportAction is set because default would leave it
    /// null.
    /// </summary>
    private Booster Kind => type switch
    {
        Type.GuideLine => new(
            GameCommon.GuideLine, GameCommon.GuideLine, GameCommon.GuideLine, GUILDLINE_SHOP_ITEM_ID,
            PropsName.PATHGUIDE, ReportButton: 16, Advert: new(14), "item_fly"),
        Type.Shield => new(
            GameCommon.SHIELD_ITEM, GameCommon.START_FREE_SHIELD, GameCommon.SHIELD_ID, SHIELD_SHOP_ITEM_ID,
            PropsName.SHIELD, ReportButton: 17, Advert: new(15), "item_shield"),
        Type.Rebirth => new(
            GameCommon.REBIRTH_FREE_ITEM, GameCommon.ORIGIN_REBIRTH_FREE, GameCommon.REBIRTH_FREE_ITEM,
            REBIRTH_SHOP_ITEM_ID, PropsName.REBIRTH, ReportButton: 18, Advert: new(16), "item_relife"),
        _ => default(Booster) with { ReportAction = "" },
    };

    /// <summary>
    /// The pattern joins Shield and Rebirth before &amp;&amp; applies, so a buff held forever never
    /// counts for a guide line.
    /// </summary>
    private bool IsPermanent => type is Type.Shield or Type.Rebirth && Player.BufferIsEnableForever(Kind.BuffId);
    private bool IsTimed => type != Type.None && Player.BufferIsEnableByTime(Kind.BuffId);

    public static Type TypeOf(FairySkillsName skill) => skill switch
    {
        FairySkillsName.SHIELD => Type.Shield,
        FairySkillsName.REBIRTH => Type.Rebirth,
        FairySkillsName.PATHGUIDE => Type.GuideLine,
        _ => Type.None,
    };

    public void UpdateStatus()
    {
        double stock = Player.GetPlayGoodsNum(Kind.ItemId);
        // The first match wins: permanent, then timed or chosen, then in stock, then buy. A slot
        // with a timed buff and 3 items therefore shows usedRoot, not numRoot.
        var panel = IsPermanent ? permanentRoot : IsTimed || used ? usedRoot : stock > 0 ? numRoot : buyRoot;
        foreach (var each in (ReadOnlySpan<SceneObject>)[permanentRoot, usedRoot, numRoot, buyRoot])
            each.SetActive(each == panel);
        count.Content = $"{stock}";
        // A timed buff spares the stock, so all of it is shown. Otherwise the chosen item is
        // already counted off: with 3 owned, it reads 2.
        usedCount.Content = $"{(IsTimed ? stock : stock - 1)}";
        // The old timer goes first, as its id is about to be overwritten and it could no longer be
        // deleted.
        StopTimer();
        if (IsTimed && !IsPermanent)
            timerId = TimerHeap.AddTimer(0, BuffCheckMilliseconds, CheckBuff);
    }

    public void OnClickUse()
    {
        used = true;
        UpdateStatus();
        TelvoUtils.Report_veloria2_games_pageshow(page: 3, Kind.ReportButton, action: 2, LevelId);
        // Reads the text UpdateStatus has just written, which still includes the chosen item: with
        // 3 owned, it sends "use 3".
        AnalyticsSender.Track("game", $"s_{LevelId}", Kind.ReportAction, $"use {count.Content}");
    }

    /// <summary>A choice cannot be taken back: this only says that the booster is ready.</summary>
    public void OnClickUnuse() =>
        BroadCastManager.Inform(
            Localised.Format(TextId.BoosterIsReady, type == Type.None ? "" : Tools.GetGoodsName(Kind.NameGoodsId)));

    public void OnClickBuy() => Mod.UI.OpenUIForm(UIFormId.CommonAlertForm, new CommonAlertData
    {
        showType = CommonAlertData.AlertShopType.BUY_OR_AD,
        shopItemId = Kind.ShopId,
        callBackFunc = BuyWithKeys,
        startADCallBackFunc = OnClickAd,
    });

    public void OnClickAd()
    {
        Kind.Advert.ReportAsked();
        Tools.PlayerVideoAd(ADScene.NONE, _ =>
        {
            Run.RestartCount = 0;
            ChangeGoods(Kind.ItemId, 1);
            // The item is granted even if the slot was destroyed during the advert; only the
            // redraw, which touches its widgets, is skipped.
            if (!isDestroyed)
                SetUsed(true);
            Mod.UI.CloseUIForm(UIFormId.CommonAlertForm);
            Kind.Advert.ReportWatched();
        });
    }

    protected override void OnCreate()
    {
        selectEffect.SetActive(false);
        _wiring.On<GameGoodsNumChangeEventArgs>(OnPlayerAssetChange);
        _wiring.On<SelectSkillLightupEventArgs>(OnSelectSkillLightup);
        _wiring.On<InstantPropsEventArgs>(OnInstantPropsHandler);
        _wiring.On<ChangeTempGoodsEvent>(lent => SetUsed(lent.isAdd));
    }

    protected override void OnEnable() => UpdateStatus();

    protected override void OnDestroy()
    {
        _wiring.Clear();
        CancelCalls();
        StopTimer();
        isDestroyed = true;
    }

    private void SetUsed(bool isUsed)
    {
        used = isUsed;
        UpdateStatus();
    }

    private void StopTimer()
    {
        if (timerId != 0)
            TimerHeap.DelTimer(timerId);
        timerId = 0;
    }

    private void CheckBuff()
    {
        // Missing buff data gives null, which is also "not > 0" and so counts as run out.
        // UpdateStatus then drops the timer, and sets a new one only if the buff still counts as
        // timed.
        if (Player.GetPlayerBufferDataByBufferID(Kind.BuffId)?.LeftBufferTime() is not > 0)
            UpdateStatus();
    }

    private void BuyWithKeys()
    {
        // No offer and a failed payment end alike: nothing is granted and the alert stays open.
        if (KeyOffer.Find(Kind.ShopId)?.TryPay(LevelId) != true)
            return;
        // Granted before OnClickUse, so that the count it shows and reports can include the new
        // item.
        ChangeGoods(Kind.ItemId, 1);
        OnClickUse();
        Mod.UI.CloseUIForm(UIFormId.CommonAlertForm);
        TelvoUtils.Report_veloria2_games_currency(Kind.ItemId, cost: 2, produce: 16, level: 0, remark: 0);
    }

    private void OnPlayerAssetChange(GameGoodsNumChangeEventArgs change)
    {
        if (change.GoodsId == GameCommon.KEY_ID)
            Mod.UI.CloseUIForm(UIFormId.MoneyShopForm);
        UpdateStatus();
    }

    private void OnSelectSkillLightup(SelectSkillLightupEventArgs cast)
    {
        if (!IsRunning || cast.mSkillNames?.Any(skill => TypeOf(skill) == type) != true)
            return;
        selectEffect.SetActive(true);
        // The choice is made only after the highlight has been seen for half a second.
        CallAfter(HighlightSeconds, () =>
        {
            OnClickUse();
            selectEffect.SetActive(false);
        });
    }

    private void OnInstantPropsHandler()
    {
        if (!IsRunning || type == Type.None)
            return;
        // A buff comes before the stock. With a timed buff and a chosen item, isFree is true and
        // takesItem false, so the booster works and no item is spent.
        bool isFree = IsPermanent || IsTimed;
        bool takesItem = used && !isFree;
        // Written in both cases, so a guide line left on by an earlier run is switched off when
        // this one has none.
        if (type == Type.GuideLine)
            Run.GuideLine = isFree || takesItem;
        if (takesItem)
        {
            // Cleared before the stock changes, so a redraw set off by that change no longer sees
            // the choice.
            used = false;
            ChangeGoods(Kind.ItemId, -1);
        }
        if (isFree || takesItem)
            Mod.Event.FireNow(this, PropsAddEventArgs.Make(Kind.Prop));
        // Follows takesItem, not isFree: a rebirth that comes from a buff does not count as a used
        // item.
        if (takesItem && type == Type.Rebirth)
            Run.HasUseRebirthItem = true;
        if (takesItem && type == Type.GuideLine)
            GameController.Instance?.StartGuideLineTimer();
    }

    private readonly record struct Booster(
        int ItemId, int BuffId, int NameGoodsId, int ShopId, PropsName Prop,
        int ReportButton, AdvertPlace Advert, string ReportAction);
}
