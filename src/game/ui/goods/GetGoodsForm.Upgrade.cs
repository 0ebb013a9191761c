/*
 * Runs the level-up variant of the goods screen, in which one tap takes the reward once or an
 * advert takes it twice. OpenUpgrade prepares the labels, the advert button and the gold counter;
 * the button handlers then set selectMulti, start FlyGold and close. Granting stays with the
 * callbacks in goodsData, so FlyGold has to be told whether the balance already holds the reward.
 */
namespace VL2;

// The level-up reward, which an advert doubles.
public sealed partial class GetGoodsForm
{
    private const int AdvertFactor = 2, CoinsPerFactor = 8;
    private const float AutoPlayScale = 0.6f, AutoPlaySpread = 100;

    [Serialized] private SceneObject m_upgradePanel = null!, m_adButton = null!, m_adButtonDisabled = null!;
    [Serialized] private CustomText m_normalLabel = null!;
    [Serialized] private Text? m_adLabel;
    [Serialized] private AnchoredRect goldMove = null!;
    [Serialized] private int goldMoveTargetId = UIMoveTarget.GoldId;

    private UIMoveTarget? goldMoveTarget;
    private int selectMulti;
    private uint adTimerId;

    public void OnClickNormalButton()
    {
        // A missing callback fails the pattern before TakeAnswer runs, so it does not use up the
        // answer.
        if (goodsData is not { Upgrade: true, NormalButtonCallback: { } take } data || !TakeAnswer())
            return;
        selectMulti = 1;
        // The flight reads the balance, so it starts before take() can add the reward to it.
        FlyGold(data, isGranted: false);
        take();
        CloseMe();
    }

    public void OnClickADButton()
    {
        if (_isAnswered || !Tools.CanShowAd(ADScene.NONE) || goodsData is not { Upgrade: true } data)
            return;
        AdvertPlace.DoubleLevelReward.ReportAsked();
        // The answer is taken in the callback and not at the tap, so the plain reward stays open
        // to the player until the doubled one is granted.
        data.ADButtonCallback?.Invoke(() =>
        {
            if (!TakeAnswer())
                return;
            selectMulti = AdvertFactor;
            FlyGold(data, isGranted: true);
            CloseMe();
        });
    }

    public void PlayEffect(int factor, bool isAuto)
    {
        if (goodsData is not { } data)
            return;
        m_back.SetActive(!isAuto);
        selectMulti = factor;
        FlyGold(data, isGranted: false);
        if (data.IsAutoPlayEffect)
            CloseMe();
    }

    private void OpenUpgrade(GetGoodsData data)
    {
        m_normalLabel.SetContent(TextId.TakePlainReward);
        m_titleTxt.SetContent(TextId.LevelUpReward);
        var period = (uint)(GameCommon.COMMON_AD_REFRESHTIME * TimeSpan.MillisecondsPerSecond);
        // The timer exists before the first check, because SetAdButtonState deletes it by
        // adTimerId as soon as an advert is ready.
        adTimerId = TimerHeap.AddTimer(period, period, SetAdButtonState);
        SetAdButtonState();
        goldMoveTarget = UIMoveTarget.Find(goldMoveTargetId);
        if (data.IsAutoPlayEffect)
            PlayEffect(1, isAuto: true);
    }

    private void SetAdButtonState()
    {
        var isReady = Tools.CanShowAd(ADScene.NONE);
        m_adButton.SetActive(isReady);
        m_adButtonDisabled.SetActive(!isReady);
        if (isReady)
            TimerHeap.DelTimer(adTimerId);
        if (m_adLabel?.Transform.Parent is { } row)
            Layouts.RebuildNow(row.Rectangle);
    }

    private void FlyGold(GetGoodsData data, bool isGranted)
    {
        var reward = Tools.DealGoodsTeamById(data.GoodsTeamId, selectMulti).GetValueOrDefault(GameCommon.GOLD_ID);
        // With a balance of 500 and a reward of 100 already granted, the counter runs from 400 to
        // 500; not yet granted, from 500 to 600.
        var before = PlayerDataModule.Instance.GetPlayGoodsNum(GameCommon.GOLD_ID) - (isGranted ? reward : 0);
        goldMoveTarget?.SetData(before, before + reward);

        var isAuto = data.IsAutoPlayEffect;
        var source = isAuto && HomeForm.Form is { } home ? home.upgradeBtn.Transform : goldMove;
        GetAwardForm.Form?.StartMove(
            source.Position, goldMove.Size * (isAuto ? AutoPlayScale : 1), GetAwardForm.GoldTrigger, GameCommon.GOLD_ID,
            goldMoveTarget, selectMulti * CoinsPerFactor, null, isAuto ? AutoPlaySpread : ResultMoveItem.UsualSpread);
    }
}
