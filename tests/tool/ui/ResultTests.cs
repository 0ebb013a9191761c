/*
 * Checks what the result screen pays, and that it pays once whether the player claims, taps
 * wildly, leaves early or quits. The constructor notes gold and pieces before a result is shown; a
 * test then shows a result for a progress in percent, goes through gift, claim and ways out, and
 * compares with those notes. Amounts offered by the gift are read from the screen before the
 * claim, as they are not fixed.
 */
using Foundation;
using Veloria.Tool;
using VL2;

namespace Veloria.Tests.Tool;

public sealed class ResultTests : ScreenTest
{
    // The first level pays 400 for its length and twice that for finishing it.
    private const int WinGold = 800;

    private static readonly int[] Pieces = [33, 34, 35], Boosters = [20, 30, 31];

    private readonly double _goldBefore, _piecesBefore;

    public ResultTests() => (_goldBefore, _piecesBefore) = (Gold, PieceWorth);

    private static double Gold => Player.GetPlayGoodsNum(GameCommon.GOLD_ID);

    /// <summary>
    /// A booster counts as the five pieces it is made of, so turning pieces into one does not
    /// change the sum: 7 pieces are worth 7, and so are 1 booster and 2 pieces.
    /// </summary>
    private static double PieceWorth => Pieces.Sum(Player.GetPlayGoodsNum) + 5 * Boosters.Sum(Player.GetPlayGoodsNum);

    private static GUIForm Form => Mod.UI.GetUIForm(UIFormId.ResultForm)!;

    private static int GiftsTaken => Player.PlayerLocalLevelSeriesData.motivateAwardTimes;

    /// <summary>The pieces that the gift's slots show, after the gold's.</summary>
    private static int PiecesOffered =>
        Shown(Form.Transform.FindDeep("slotRow")!).Skip(1).Sum(amount => int.Parse(amount.TrimStart('X')));

    /// <summary>
    /// The division is done in whole numbers before the result becomes a double, so fractions are
    /// dropped before a caller multiplies by three.
    /// </summary>
    private static double WithBaton(int gold) => gold * (100 + Player.GetBatonProductAdd()) / 100;

    /// <summary>
    /// One percent is worth 4 gold, so 21 pays 84 and 57 pays 228. Up to 20 percent the pay is a
    /// flat 4, which is why 0 and 20 expect the same.
    /// </summary>
    [Theory]
    [InlineData(0, "claimBtn", 4, 1)]
    [InlineData(20, "claimBtn", 4, 1)]
    [InlineData(21, "claimBtn", 84, 1)]
    [InlineData(57, "adClaimBtn", 228, 3)]
    public void A_lost_run_pays_its_gold_once_when_the_flight_ends(int progress, string button, int gold, int multi)
    {
        Game.ShowResult(progress).AwaitClaim();
        DoubleTap(button);
        // The claim has been tapped twice, yet the gold may not change until the flight has ended.
        Assert.Equal(_goldBefore, Gold);
        Game.AwaitWaysOut();
        Game.RunFor(1);
        Assert.Contains($"{Gold}", Shown(Form.Transform.FindDeep("goldCounter")!));
        Form.Close();

        Assert.Equal(_goldBefore + multi * WithBaton(gold), Gold);
        Assert.Equal((_piecesBefore, 0), (PieceWorth, GiftsTaken));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(5, true)]
    public void Only_a_run_that_gets_somewhere_is_a_new_best(int progress, bool isBest)
    {
        Game.ShowResult(progress).AwaitClaim();

        Assert.Equal(isBest, Form.Transform.FindDeep("newBest")!.SceneObject.IsActiveInHierarchy);
    }

    [Theory]
    [InlineData("claimBtn", 1, false)]
    [InlineData("claimBtn", 1, true)]
    [InlineData("adClaimBtn", 3, false)]
    [InlineData("adClaimBtn", 3, true)]
    public void A_win_pays_gold_and_gift_once_however_impatient_the_player(string button, int multi, bool isImpatient)
    {
        Game.ShowResult(100);
        if (isImpatient)
            HammerUntil("claimBtn");
        else
            Game.OpenGift().AwaitClaim();
        // Read while the slots are on show and before the claim; the expected payment is built
        // from it.
        var offered = PiecesOffered;
        DoubleTap(button);
        if (isImpatient)
            HammerUntil("menuBackBtn");
        Game.AwaitWaysOut();

        AssertPaid(multi, offered);
        Form.Close();
        // Checked again after closing, because closing pays a reward that is still unclaimed and
        // must not repeat one already paid.
        AssertPaid(multi, offered);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(3)]
    public void Pieces_that_complete_several_boosters_at_once_present_each(int held)
    {
        // The advert triples the pieces, so one offered piece becomes 3: with 4 held that makes 7,
        // a booster and 2 left over, and with 3 held it makes 6, a booster and 1 left over.
        foreach (var piece in Pieces)
            Player.ChangePlayerGoodsNum(piece, held, AssertChangeType.LEVEL_CONSUME);
        var boostersBefore = Boosters.Sum(Player.GetPlayGoodsNum);
        Game.ShowResult(100).OpenGift().AwaitClaim().Tap("adClaimBtn");
        var presented = Game.AwaitWaysOut();

        // At least two boosters must come out, or the test would not show that several are
        // presented one after another.
        Assert.True(presented > 1);
        Assert.Equal(boostersBefore + presented, Boosters.Sum(Player.GetPlayGoodsNum));
        var bag = Form.Transform.FindDeep("itemParent")!.GetComponentsInChildren<Text>(includeInactive: true)
            .Select(label => label.Content);
        Assert.All(Pieces, piece => Assert.Contains($"{Player.GetPlayGoodsNum(piece)}/5", bag));
        // Each figure stands beside its bar, so that it never hides where the fill ends.
        foreach (var item in Form.Transform.FindDeep("itemParent")!.GetComponentsInChildren<ResultMiniBagItem>())
        {
            var figure = item.Transform.FindDeep("pieces")!.Rectangle.ScreenRect;
            // An overlap needs both width and height, so a figure that merely touches the fill
            // passes.
            var covered = figure.Intersection(item.Transform.FindDeep("fill")!.Rectangle.ScreenRect);
            Assert.False(covered is { Width: > 0, Height: > 0 }, $"a bag figure covers its bar by {covered}");
        }
    }

    [Fact]
    public void A_win_brings_no_gift_once_the_days_are_used_up()
    {
        // Set before the result is shown, so that the screen finds the allowance already used up
        // and pays gold alone.
        Player.PlayerLocalLevelSeriesData.motivateAwardTimes = GameCommon.maxMotivateAwardTimes;
        Game.ShowResult(100).AwaitClaim().Tap("claimBtn");
        Game.AwaitWaysOut();
        Assert.Equal((_goldBefore + WithBaton(WinGold), _piecesBefore), (Gold, PieceWorth));
    }

    /// <summary>
    /// The moments fall at the very start, in the middle and late in the opening sequence; the
    /// unclaimed gift is paid singly in each case.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1.5f)]
    [InlineData(4)]
    public void Leaving_before_the_claim_pays_the_plain_reward(float seconds)
    {
        Game.ShowResult(100).RunFor(seconds);
        Form.Close();
        // Time runs on after closing so that a payment arriving late would be noticed.
        Game.RunFor(3);
        Assert.Equal((_goldBefore + WithBaton(WinGold), 1), (Gold, GiftsTaken));
        Assert.True(PieceWorth > _piecesBefore);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void Leaving_during_or_after_the_advert_pays_threefold_and_no_more(float seconds)
    {
        Game.ShowResult(100).OpenGift().AwaitClaim();
        var offered = PiecesOffered;
        Game.Tap("adClaimBtn");
        Game.RunFor(seconds);
        Form.Close();
        // Leaves room for whatever the advert still sets off after the screen has gone, which must
        // not pay a second time.
        Game.RunFor(6);
        AssertPaid(3, offered);
    }

    [Fact]
    public void Quitting_while_the_gold_flies_keeps_it()
    {
        var folder = Directory.CreateTempSubdirectory();
        Start(new() { DataFolder = folder.FullName }).EmptyStage().ShowResult(50).AwaitClaim().Tap("claimBtn");
        Start(new() { DataFolder = folder.FullName }).EmptyStage();
        // The gold was noted from the player of the constructor, so this relies on a new save
        // starting with the same amount. Half the level pays 50 * 4 = 200.
        Assert.Equal(_goldBefore + WithBaton(200), Gold);
        // The game is stopped before the folder it saves to is deleted.
        Stop();
        folder.Delete(recursive: true);
    }

    [Theory]
    [InlineData("replayBtn", UIFormId.TimeOutDialogForm)]
    [InlineData("replayTwoBtn", UIFormId.BuyOutRebirthForm)]
    public void A_replay_without_power_or_a_bought_checkpoint_offers_what_is_missing(string button, UIFormId offer)
    {
        var power = Player.GetPlayGoodsNum(GameCommon.POWER_ID);
        // Takes away exactly what is held, leaving no power for the replay.
        Player.ChangePlayerGoodsNum(GameCommon.POWER_ID, -power, AssertChangeType.LEVEL_CONSUME);
        Game.ShowResult(57, checkpoint: 50).AwaitClaim().Tap("claimBtn");
        Game.AwaitWaysOut();
        Game.Tap(button);
        Game.AwaitScreen(offer);
        Assert.True(Mod.UI.UIFormIsOpen(UIFormId.ResultForm));
    }

    [Fact]
    public void The_guided_way_home_ends_its_stage()
    {
        // The stage has to be current before the screen opens, so that the guide's finger is there
        // to tap.
        TutorialManager.Instance.SwitchStage(TutorialStageId.STAGE_HOME_MENU);
        Game.ShowResult(57).AwaitClaim().Tap("claimBtn");
        Game.Tap("tutorialFiger");
        Game.StepUntil("the screen to close", () => !Mod.UI.UIFormIsOpen(UIFormId.ResultForm));
        Assert.True(TutorialManager.Instance.IsTutorialStageFinish(TutorialStageId.STAGE_HOME_MENU));
    }

    private void AssertPaid(int multi, int piecesOffered) => Assert.Equal(
        (_goldBefore + multi * WithBaton(WinGold), _piecesBefore + multi * piecesOffered, 1),
        (Gold, PieceWorth, GiftsTaken));

    private void DoubleTap(string button)
    {
        Game.RunFor(0.3f);
        // The point is worked out once, because after the first tap the button may no longer be
        // reachable, and the second tap must land on the same spot.
        var point = PointerEvents.ReachablePoint(Game.FindWidget(button)!)!.Value;
        Game.Tap(point);
        Game.Tap(point);
    }

    private void HammerUntil(string widget)
    {
        for (var taps = 0; Game.FindWidget(widget) is null; taps++)
        {
            // The limit turns a widget that never appears into a failure instead of an endless
            // loop.
            Assert.True(taps < 1000, $"{widget} never came.");
            Game.Tap(new Vector2(20, Screen.Height / 2));
        }
    }
}
