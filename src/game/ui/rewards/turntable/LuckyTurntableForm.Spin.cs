/*
 * Carries one spin from draw to prize. StartSpin picks the slot by weight, OnTick turns the wheel
 * towards it until the time is up, SpinFinished pays and highlights it, and OpenAwardUI shows the
 * prize after a delay and resets the wheel. The draw alone decides the prize; the motion only
 * leads to it. _isStartSpin holds from the start to the reset and blocks another spin, while
 * _endSpin marks the prize as paid. PayUnfinishedSpin makes that payment whether the wheel stops,
 * the form closes or the game quits.
 */
namespace VL2;

// The draw, the turning of the wheel and the award.
public sealed partial class LuckyTurntableForm
{
    private const float STEP_ANGLE = 45, FullTurn = 360;

    /// <summary>One sector of the wheel.</summary>
    public sealed class Slot : TurntablePrize
    {
        private const int JINBI_ID = GameCommon.GOLD_ID, SHENGWANG_ID = GameCommon.REPUTATION_ID;

        public SceneObject activeGo = null!;

        /// <summary>What the last spin that stopped here paid.</summary>
        public double AwardNum { get; private set; }

        public override void Init(LuckyTurntable_table row)
        {
            SetActive(false);
            base.Init(row);
        }

        public void SetActive(bool highlighted) => activeGo.SetActive(highlighted);

        public void Award()
        {
            // Notes take Count as seconds times the present speed, while the gold call wants
            // milliseconds, so a Count of 60 is passed as 60,000. The result is kept because
            // OpenAwardUI shows it later and must name the sum that was paid.
            AwardNum = ItemId switch
            {
                SHENGWANG_ID => Player.GetCurrentProductReputaionSpeed() * Count,
                JINBI_ID => Player.GetOffLineProductionGoldByTime(Count * TimeSpan.MillisecondsPerSecond),
                _ => Count,
            };
            Player.ChangePlayerGoodsNum(ItemId, AwardNum, AssertChangeType.LEVEL_CONSUME, NetWorkSynType.IMEDIATELY);
        }
    }

    [Serialized] private Transform turntable = null!;
    [Serialized] private StateAnimator animator = null!;

    /// <summary>Clockwise from the pointer.</summary>
    [Serialized] private Slot[] slots = [];

    [Serialized] private int cyclesNum = 5;
    [Serialized] private float totalTime = 3, percentOfTimeForMaxSpeed = 0.6f, openAwardUIDelayDuration = 0.5f;

    private Slot[] _slotsInUse = [];
    private Quaternion _originRotation;
    private double _totalAngle = FullTurn, _initTime;
    private int _selectIndex = -1;
    private bool _isStartSpin, _endSpin;

    protected override void OnTick(float elapseSeconds, float realElapseSeconds)
    {
        base.OnTick(elapseSeconds, realElapseSeconds);
        if (_isStartSpin && !_endSpin)
            Spin();
    }

    private bool StartSpin()
    {
        // The draw comes before any flag is set, so a false result means that nothing has started
        // and the caller must not charge for it.
        if (_isStartSpin || !RandomItem())
            return false;
        ShowButtons(false);
        (_isStartSpin, _endSpin, _initTime) = (true, false, Clock.Time);
        animator.SetBool("Spin", true);
        Tools.Quitting += PayUnfinishedSpin;
        return true;
    }

    private bool RandomItem()
    {
        if (WeightedDraw.From(_slotsInUse, slot => slot.Weigth) is not { } picked)
        {
            Log.Error("LuckyTurntable: random award failed.");
            return false;
        }
        _selectIndex = Array.IndexOf(slots, picked);
        // Stops the pointer in the middle of the sector. With 5 cycles and index 2 this is 6 * 360
        // - 2.5 * 45 = 2047.5 degrees, five full turns and 247.5 more.
        _totalAngle = (cyclesNum + 1) * FullTurn - (_selectIndex + 0.5) * STEP_ANGLE;
        return true;
    }

    private void Spin()
    {
        var progress = Math.Min(1, (Clock.Time - _initTime) / totalTime);
        // With the peak at 0.6, progress 0.3 gives a share of 0.15, 0.6 gives 0.6, 0.8 gives 0.9
        // and 1 gives 1. Both halves of the curve meet at the peak, so the wheel does not jump
        // there.
        var angle = (float)(_totalAngle * TurnedShare(progress));
        // Set from the origin each time and not added to the last angle, so uneven frames leave no
        // error in where the wheel stops.
        turntable.LocalRotation = _originRotation * Quaternion.Euler(0, 0, -angle);
        if (progress >= 1)
            SpinFinished();
    }

    // The speed rises evenly to its peak and falls evenly to nothing.
    private double TurnedShare(double progress) => progress <= percentOfTimeForMaxSpeed
        ? progress * progress / percentOfTimeForMaxSpeed
        : 1 - (1 - progress) * (1 - progress) / (1 - percentOfTimeForMaxSpeed);

    private void SpinFinished()
    {
        PayUnfinishedSpin();
        animator.SetBool("Win", true);
        slots[_selectIndex].SetActive(true);
        CallAfter(openAwardUIDelayDuration, OpenAwardUI);
    }

    // A spin is paid for as it starts, so its prize is due even if the wheel never comes to rest.
    private void PayUnfinishedSpin()
    {
        if (!_isStartSpin || _endSpin)
            return;
        // Marked before the payment, so that a further call, such as closing the form during the
        // award delay, pays nothing.
        _endSpin = true;
        Tools.Quitting -= PayUnfinishedSpin;
        slots[_selectIndex].Award();
    }

    private void OpenAwardUI()
    {
        var slot = slots[_selectIndex];
        Mod.UI.OpenUIForm(UIFormId.GetGoodsForm, new GetGoodsData { GoodsId = slot.ItemId, GoodsNum = slot.AwardNum });
        AnalyticsSender.Track("home", "luckydraw", "get", slot.ItemId.ToString(), $"{slot.AwardNum}");
        slot.SetActive(false);
        (_selectIndex, _isStartSpin) = (-1, false);
        // A spin starts from the origin, so without this the wheel would jump at the first tick of
        // the next one.
        turntable.LocalRotation = _originRotation;
        ShowButtons(true);
    }
}
