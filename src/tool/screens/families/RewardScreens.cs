/*
 * Poses award, exchange and buff screens by first changing the player's saved state and then
 * opening the form. The order matters throughout, since a form should find the goods, stamps and
 * records in place as it opens. Give, ComeBack and OfferVideoAward are the public helpers for that
 * preparation, and they act on the shared player data.
 */
using VL2;

namespace Veloria.Tool;

/// <summary>The login, turntable, offline, video and exchange awards, and the buff screens.</summary>
internal sealed class RewardScreens : IScreenFamily
{
    private static PlayerDataModule Player => PlayerDataModule.Instance;

    public IEnumerable<ScreenPose> Poses() =>
    [
        new("login-award", game => game.EmptyStage().Open(UIFormId.SequenceLoginAwardForm)),
        new("login-award-waiting", game =>
        {
            game.EmptyStage();
            // The record is reset after the stage is emptied and before the form opens, which sets
            // this pose apart from the plain one.
            Player.SequenceLoginData.SetAwardRecord(0);
            game.Open(UIFormId.SequenceLoginAwardForm);
        }),
        new("turntable", game => game.EmptyStage().Open(UIFormId.LuckyTurntableForm)),
        new("turntable-stopped", game =>
        {
            game.EmptyStage();
            // The keys are there to pay for the spin that the tap starts, and the long settling
            // time lets the wheel come to a stop.
            Give(GameCommon.KEY_ID, 40);
            game.Open(UIFormId.LuckyTurntableForm);
            game.Tap("withGemBtn");
        }) { SettleSeconds = 4.5f },
        new("turntable-chances", game => game.EmptyStage().Open(UIFormId.LuckyTurntableInfoForm)),
        new("offline-award", game =>
        {
            game.EmptyStage();
            ComeBack(TimeSpan.FromMinutes(134));
            game.Open(UIFormId.OfflineAwardForm);
        }),
        new("video-award-hint", game => game.AtHome()),
        new("video-award", game =>
        {
            OfferVideoAward(game.EmptyStage());
            game.Tap("videoAwardItem/moveRoot");
        }) { SettleSeconds = 1.5f },
        new("exchange", game =>
        {
            game.EmptyStage();
            Give(GameCommon.KEY_ID, 24);
            Give(GameCommon.START_FREE_SHIELD, 1);
            // Entry 3 is marked as bought by advert before the store opens, so the list has one
            // entry with progress.
            ExchangeStoreDataModule.Instance.BuySuccess(3, ExchangeStoreDataModule.BuyType.AD);
            game.Open(UIFormId.ExchangeStoreForm);
        }),
        new("buffs", game =>
        {
            game.EmptyStage();
            Give(GameCommon.START_FREE_SHIELD, 1);
            game.Open(UIFormId.BufferShowForm);
        }),
        new("free-buffs", game =>
        {
            game.EmptyStage();
            // Uses up the free goods that need no advert. The loop ends because counting a use
            // brings the limit nearer; without that it would not return.
            while (Player.PlayerCommonData.CanGetFreeGoodsNoAd())
                Player.PlayerCommonData.CountFreeGoodsTimes();
            game.Open(UIFormId.FreeBuffForm, new FreeBuffForm.ShowData(directActive: false));
        }) { SettleSeconds = 1.8f },
    ];

    /// <summary>Shows the hint of a video award to a player who is past the tutorials.</summary>
    public static VideoAwardRoot OfferVideoAward(GameSession game)
    {
        // Both tutorial stages are flagged as done before the item is created, so the hint finds a
        // player who is past them.
        TutorialManager.Instance.SetTutorialStageFlag(TutorialStageId.STAGE_TAPTAP);
        TutorialManager.Instance.SetTutorialStageFlag(TutorialStageId.STAGE_NEXT_LEVEL);
        var root = game.ShowItem("videoAwardRoot");
        // Lets the pose tap the item beneath this root, which is shown by itself and not inside a
        // form.
        root.AddComponent<HitTester>();
        return root.GetComponent<VideoAwardRoot>()!;
    }

    /// <summary>Lets the instruments have worked for a while without the player.</summary>
    public static void ComeBack(TimeSpan away)
    {
        // The stamp is moved back from server time in milliseconds, so 134 minutes become
        // 8,040,000. It is saved before production starts, so that the time away is counted.
        PlayerStore.SaveStamp(
            PlayerLocalDatakey.PLAYERLOCALINSTRUMENTPRODUCTSTAMPDATA, Player.ServerTime - (long)away.TotalMilliseconds);
        Player.StartProductGoods();
    }

    /// <summary>
    /// Adds to what the player holds, unlike RunScreens.SetGoods, which brings the holding to a
    /// total.
    /// </summary>
    public static void Give(int goodsId, int count) =>
        Player.ChangePlayerGoodsNum(goodsId, count, AssertChangeType.ACTIVITY);
}
