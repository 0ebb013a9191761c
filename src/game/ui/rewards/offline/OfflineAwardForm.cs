/*
 * Shows the gold and notes earned while away and pays them once, times 1, 2 or 3, depending on
 * whether the player closes the form, watches an advert or spends keys. All three ways meet in
 * GetAward, which credits the goods at once; the counting labels and flying goods that follow are
 * display only. selectMulti ties these steps together, being both the lock against a second award
 * and the factor that the effects read. DoMoveEffect closes the form as its last step.
 */
namespace VL2;

/// <summary>Hands over what the instruments made while the game was closed: as it is, doubled or tripled.</summary>
public sealed class OfflineAwardForm : RewardForm
{
    private const float INCREASE_TIME = 1;
    private const int AdvertFactor = 2, KeyFactor = 3;

    // Smaller amounts fly coin by coin; larger ones as a handful for each multiple.
    private const int FewestForHandfuls = 20, Handful = 8;

    [Serialized] private AnchoredRect goldMove = null!, noteMove = null!;
    [Serialized] private int goldMoveTargetId = UIMoveTarget.GoldId, noteMoveTargetId = UIMoveTarget.NotesId;
    [Serialized] private Text time = null!, note = null!, gold = null!, diamoundCount = null!;
    [Serialized] private SetUIGrey setUIGrey = null!;

    private UIMoveTarget? goldMoveTarget, noteMoveTarget;
    private KeyPrice _price = null!;

    /// <summary>0 until the award has been taken.</summary>
    private int selectMulti;

    private static double Gold => Player.OffLineProductGoldNum;
    private static double Notes => Player.OffLineProductReputationNum;

    private bool IsTaken => selectMulti > 0;

    public void OnClickClose() => GetAward(1);

    public void OnClick2Multi()
    {
        if (IsTaken)
            return;
        AdvertPlace.OfflineAward.ReportAsked();
        Tools.PlayVideoAdAndDisableInput(ADScene.MainView, scene =>
        {
            OnAdSuccess(scene);
            AdvertPlace.OfflineAward.ReportWatched();
        });
    }

    public void OnClick3Multi()
    {
        if (IsTaken || !_price.CanPayOrOpenShop())
            return;
        // GetAward ignores a second call, so the IsTaken test above must stand before it, or keys
        // would be charged for an award that is not given.
        GetAward(KeyFactor);
        _price.Pay(AssertChangeType.LEVEL_CONSUME);
    }

    public void OnAdSuccess(ADScene adScene) => GetAward(AdvertFactor);

    protected override bool EnableInputAfterOpen() => true;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // Grant and the flight use these counters, so they are looked up before any award can be
        // taken. Where none is found the award is still credited, just without a counter to run
        // up.
        GetMoveTarget();
        ShowAmount(gold, Gold);
        ShowAmount(note, Notes);
        time.Content = Tools.TimeFormat_HH_MM_SS(Player.OffLineTime);
        // Cleared only after the label has been written, or the form would show a time of zero.
        Player.OffLineTime = 0;
        _price = new KeyPrice(diamoundCount, GameCommon.offlineProductCostDiamound, Color.Red);
        _price.Show(Wiring);
        WatchAdverts(CheckAds);
    }

    protected override void OnClose(object? userData)
    {
        base.OnClose(userData);
        Mod.Event.Fire(this, UIPopUpFormCloseEvent.Make(UIFormId.OfflineAwardForm));
    }

    private static void ShowAmount(Text label, double amount) => label.Content = GoodsText.Amount(amount);

    // No change is announced, since the counter is to count up as the goods land on it.
    private static void Grant(int goodsId, double amount, UIMoveTarget? counter)
    {
        // Read before the change below, or the counter would start from the new balance. With 100
        // owned and 30 awarded it is told to run from 100 to 130.
        var owned = Player.GetPlayGoodsNum(goodsId);
        counter.OrNull()?.SetData(owned, owned + amount);
        Player.ChangePlayerGoodsNum(
            goodsId, amount, AssertChangeType.LEVEL_CONSUME, NetWorkSynType.IMEDIATELY, needFireEvent: false);
    }

    /// <summary>
    /// An amount of 7 doubled makes 14, below 20, so 2 * 7 = 14 pieces fly. An amount of 10 doubled
    /// makes 20, so 2 * 8 = 16 fly. The cast drops fractions, so an amount under 1 sends none.
    /// </summary>
    private static int MoveCount(double amount, int multi) =>
        multi * (multi * amount < FewestForHandfuls ? (int)amount : Handful);

    private static int GetGoldMoveCount(int multi) => MoveCount(Gold, multi);

    private static int GetNoteMoveCount(int multi) => MoveCount(Notes, multi);

    private void GetMoveTarget() =>
        (goldMoveTarget, noteMoveTarget) = (UIMoveTarget.Find(goldMoveTargetId), UIMoveTarget.Find(noteMoveTargetId));

    private void CheckAds() => setUIGrey.SetGrey(!Tools.CanShowAd(ADScene.MainView));

    private void GetAward(int multi)
    {
        if (IsTaken)
            return;
        // Set before anything is granted: it makes IsTaken true, and DoGetEffect and the later
        // flight read the factor from here.
        selectMulti = multi;
        Grant(GameCommon.REPUTATION_ID, multi * Notes, noteMoveTarget);
        Grant(GameCommon.GOLD_ID, multi * Gold, goldMoveTarget);
        DoGetEffect();
    }

    private void DoGetEffect()
    {
        // A single award has no higher figure to count up to, so its goods fly at once. The others
        // wait INCREASE_TIME, so that the labels reach the multiplied amount before the goods
        // leave.
        if (selectMulti < AdvertFactor)
        {
            DoMoveEffect();
            return;
        }
        StartIncreaseMulti();
        CallAfter(INCREASE_TIME, DoMoveEffect);
    }

    private void StartIncreaseMulti()
    {
        CountUp(gold, Gold);
        CountUp(note, Notes).WithEase(Ease.Linear);
        Mod.Sound.PlayUISound(SoundId.CountUp);

        // Runs from the plain amount to the multiplied one: 50 at factor 3 counts from 50 to 150.
        // ShowAmount formats each step, so the label looks the same while it counts as when it
        // rests.
        Tween CountUp(Text label, double amount) => Tween
            .Double(amount, amount * selectMulti, INCREASE_TIME, shown => ShowAmount(label, shown)).WithTarget(this);
    }

    private void DoMoveEffect()
    {
        // The flight is started on GetAwardForm and not on this form, which is why Close can
        // follow straight away. If that form is absent the flight is skipped, and nothing is lost,
        // as GetAward has already credited the goods.
        Fly(goldMove, GetAwardForm.GoldTrigger, GameCommon.GOLD_ID, goldMoveTarget, GetGoldMoveCount(selectMulti));
        Fly(noteMove, GetAwardForm.NoteTrigger, GameCommon.REPUTATION_ID, noteMoveTarget,
            GetNoteMoveCount(selectMulti));
        Close();

        static void Fly(AnchoredRect from, string trigger, int goodsId, UIMoveTarget? counter, int count) =>
            GetAwardForm.Form.OrNull()?.StartMove(
                from.Position, from.Size, trigger, goodsId, counter, count, null, ResultMoveItem.UsualSpread);
    }
}
