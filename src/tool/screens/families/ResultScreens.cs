using Foundation;
using VL2;

namespace Veloria.Tool;

/// <summary>The goods-received screen, and each stage of the result screen.</summary>
internal sealed class ResultScreens : IScreenFamily
{
    private const int MixedTeam = 5001;
    private const int HalfAnHour = 30 * 60 * 1000;

    public IEnumerable<ScreenPose> Poses() =>
    [
        Goods("single", () => new() { GoodsId = GameCommon.KEY_ID, GoodsNum = 25, Buy = true }),
        Goods("daily", () => new() { GoodsId = GameCommon.POWER_ID, GoodsNum = 10, ShowGetPath = true }),
        Goods("level-up", () =>
            new() { GoodsTeam = true, GoodsTeamId = LevelUpTeam, GoodsTeamNum = 1, Upgrade = true }),
        new("goods-prompt", game =>
        {
            game.EmptyStage().Open(
                UIFormId.GetGoodsForm,
                new GetGoodsData { GoodsTeam = true, GoodsTeamId = MixedTeam, GoodsTeamNum = 1 });
            game.RunFor(1);
            game.Tap(Scenes.FindAll<RewardItemController>()[0].SceneObject);
        }),
        new("goods-bar", game =>
        {
            var bar = game.EmptyStage().ShowItem("AssetBarSheet").GetComponentInChildren<UIPersonalAssetsList>()!;
            var player = PlayerDataModule.Instance;
            player.ChangePlayerGoodsNum(GameCommon.START_FREE_SHIELD, 1, AssertChangeType.SHOP_REALMONEY);
            player.GetPlayerBufferDataByBufferID(GameCommon.ORIGIN_REBIRTH_FREE)?.AddBufferTime(HalfAnHour);
            bar.OnInit();
            bar.OnOpen(UIPersonalAssetsList.ParentType.Shop);
        }),
        MultiGoods("fly-in", 0.55f),
        // While the pieces still fly in and the count-up has already made the first whole.
        MultiGoods("pieces", 2.2f),
        MultiGoods("whole-goods", 3.1f),
        MultiGoods("settling", 4.4f),
        // Halfway through the glide of the row and the banner to where they gather, and when they have.
        SkippedMultiGoods("gathering", 0.15f),
        SkippedMultiGoods("finished", 0.8f),
        // A finished card explained, for its prompt over a card taller than the one-goods grid's.
        new("multi-goods-prompt", game =>
        {
            var form = (GetGoodsProForm)game.EmptyStage().Open(UIFormId.GetGoodsProForm, MultiGoodsData());
            game.RunFor(1.2f);
            form.OnClickBack();
            game.RunFor(0.8f);
            game.Tap(Scenes.FindAll<GetGoodsProItem>().Single(item => item.SceneObject.Name == "slot0").SceneObject);
        }),
        new("result-lost", game => game.EmptyStage().ShowResult(57).AwaitClaim()),
        new("result-gold-flight", game => game.EmptyStage().ShowResult(57).AwaitClaim().Tap("noAdButton/claimBtn"))
        {
            SettleSeconds = 0.6f,
        },
        new("result-ways-out", game =>
        {
            game.EmptyStage().ShowResult(57, checkpoint: 50).AwaitClaim().Tap("noAdButton/claimBtn");
            game.AwaitWaysOut();
        }),
        new("result-won", game => game.EmptyStage().ShowResult(100)) { SettleSeconds = 1.8f },
        new("result-gift", game => game.EmptyStage().ShowResult(100)) { SettleSeconds = 3.5f },
        new("result-gift-open", game => game.EmptyStage().ShowResult(100).Tap("giftBack")) { SettleSeconds = 1.6f },
        new("result-gift-claim", game => game.EmptyStage().ShowResult(100).OpenGift().AwaitClaim()),
        new("result-bag", game =>
        {
            // Pieces held from before, so that the bag's bars stand part full while the award's pieces count up.
            game.EmptyStage();
            PlayerDataModule.Instance.ChangePlayerGoodsNum(GameCommon.GUIDE_LINE_PIECE, 1, AssertChangeType.ACTIVITY);
            PlayerDataModule.Instance.ChangePlayerGoodsNum(GameCommon.SHIELD_ITEM_PIECE, 2, AssertChangeType.ACTIVITY);
            game.ShowResult(100).OpenGift().AwaitClaim().Tap("noAdButton/claimBtn");
        }),
    ];

    private static int LevelUpTeam => Tables.Ints(Tables.Row<PlayerLevel_table>(5)!.RewardId)[0];

    /// <summary>Gold, then shield pieces that complete two shields, then keys.</summary>
    private static GetGoodsProForm.GetGoodsDataPro MultiGoodsData() => new()
    {
        goodsDatas = [new(GameCommon.GOLD_ID, 100, 130), new(ShieldPiece, 3, 12), new(GameCommon.KEY_ID, 2, 5)],
        showAnotherButton = true,
        showNoButton = true,
    };

    private const int ShieldPiece = 34;

    private static ScreenPose MultiGoods(string name, float seconds) => new($"multi-goods-{name}", game =>
    {
        game.EmptyStage().Open(UIFormId.GetGoodsProForm, MultiGoodsData());
        game.RunFor(seconds);
    });

    /// <summary>The goods skipped to their end once the first has begun to fly, a moment later.</summary>
    private static ScreenPose SkippedMultiGoods(string name, float seconds) => new($"multi-goods-{name}", game =>
    {
        var form = (GetGoodsProForm)game.EmptyStage().Open(UIFormId.GetGoodsProForm, MultiGoodsData());
        game.RunFor(1.2f);
        form.OnClickBack();
    })
    {
        SettleSeconds = seconds,
    };

    private static ScreenPose Goods(string name, Func<GetGoodsData> data) =>
        new($"goods-{name}", game => game.EmptyStage().Open(UIFormId.GetGoodsForm, data()));
}
