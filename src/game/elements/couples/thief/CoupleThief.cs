namespace VL2;

/// <summary>
/// The thief who runs beside the role with its treasure chest. Its path comes in segments from the track; along
/// each its progress follows the rail's through a speed curve, and the chest changes hands when the two touch.
/// </summary>
public sealed partial class CoupleThief : BaseCouple
{
    public const string NodeTreasureBox =
        "modelPoint/role/Bip001/Bip001 Pelvis/Bip001 Spine/Bip001 Spine1/Bip001 L Clavicle/Bip001 L UpperArm/" +
        "Bip001 L Forearm/Bip001 L Hand/Thief_baoxiang_a_001";

    // The clips were made for a run of this many units a second.
    private const float ClipRunSpeed = 6;

    public CouplePathMoveData? currentPathData;
    public BezierMover currentBezierMover = new();
    public Railway? theRailway;
    public Curve? currentSpeedCurve;
    public Vector3 bezierBegin, bezierEnd;
    public float pathDeltaPos;
    public StateAnimator? coupleAnimator;
    public SceneObject? treasureElement;
    public float dizzinessCounter, newRoundCounter;
    public bool ifSlowPath;

    private enum PlayRule { Direct, Chest, Indexed, Refused }

    public BaseRole? theRole => BaseRole.theBall;

    public override bool IsRecordOriginRebirth => true;

    private float ClipSpeed => (theRailway?.SpeedForward ?? ClipRunSpeed) / ClipRunSpeed;

    public override void Initialize(Vector3 startPos)
    {
        base.Initialize(startPos);
        theRailway = Railway.theRailway;
        coupleAnimator = GetComponentInChildren<StateAnimator>(includeInactive: true);
        coupleAnimator?.Speed = ClipSpeed;
        CouplePlayAnim(CoupleThiefAnim.Ready, 0);
        IfHaveTreasureChest = true;
        (IfDizziness, IfNewRound, dizzinessCounter, newRoundCounter, ifSlowPath) = (false, false, 0, 0, false);
        treasureElement = Transform.Find(NodeTreasureBox)?.SceneObject;
        treasureElement?.SetActive(false);
    }

    /// <summary>Plays a state by its name alone, as the chest or the index adjusts it.</summary>
    public void CouplePlayAnim(CoupleThiefAnim anim, int index)
    {
        var value = (int)anim;
        var rule = RuleOf(anim);
        if (value > (int)CoupleThiefAnim.CombineDance_5 || rule == PlayRule.Refused)
        {
            Log.Error(string.Format("Donot play anim state:{0}", anim));
            return;
        }

        value += rule switch
        {
            PlayRule.Chest when IfHaveTreasureChest => 1,
            PlayRule.Indexed => index,
            _ => 0,
        };
        if (CoupleAnimNames.TryGet(value, out var name))
            coupleAnimator?.Play(name);
        else
            Log.Error(string.Format("Donot play anim state:{0}", value));
    }

    public override void ChangeToStartAnim()
    {
        coupleAnimator?.Speed = ClipSpeed;
        CouplePlayAnim(CoupleThiefAnim.ReadyGo, 0);
    }

    public override void ChangeToCutScene() { }

    public override void SetPathMoveData(CouplePathMoveData pathData)
    {
        switch (currentPathData?.BelongType)
        {
            case TreasureBelongType.Couple when !IfHaveTreasureChest:
                GainTreasureChest(true);
                theRole?.GainTreasureChest(false);
                break;
            case TreasureBelongType.Role when IfHaveTreasureChest:
                GainTreasureChest(false);
                theRole?.GainTreasureChest(true);
                break;
        }

        // Taken once the chest is settled, so that it says which side of the segment the thief runs, which a
        // restored snapshot must take up again whoever holds the chest by then.
        ifSlowPath = !IfHaveTreasureChest;
        SetPathMoveDataRebirth(pathData);
    }

    /// <summary>
    /// Takes up a segment without settling the chest, as a restored snapshot does: the slow side when
    /// <see cref="ifSlowPath"/> is set, the quick one otherwise.
    /// </summary>
    public void SetPathMoveDataRebirth(CouplePathMoveData pathData)
    {
        currentPathData = pathData;
        var points = pathData.BezierPoints ?? [];
        (bezierBegin, bezierEnd) = points is [var first, .., var last] ? (first, last)
            : points is [var only] ? (only, only) : (default, default);
        pathDeltaPos = bezierEnd.Z - bezierBegin.Z;
        currentBezierMover.ResetData(
            !ifSlowPath || pathData.BezierSlowPoints is null or [] ? points : pathData.BezierSlowPoints);
        currentSpeedCurve = ifSlowPath ? pathData.SpeedSlowCurve : pathData.SpeedQuickCurve;
        (IfNewRound, newRoundCounter) = (true, NewRoundTime);
    }

    public override void UpdateCouple()
    {
        if (IfDizziness && (dizzinessCounter -= Clock.Delta) <= 0)
            (dizzinessCounter, IfDizziness) = (0, false);
        if (IfNewRound && (newRoundCounter -= Clock.Delta) <= 0)
            (newRoundCounter, IfNewRound) = (0, false);
        if (currentPathData is null || currentPathData.BezierPoints is null or [])
            return;
        if (pathDeltaPos == 0)
        {
            // A path of one point, or of no length in z, gives no progress to follow: the thief stands on it.
            Transform.Position = bezierBegin;
            return;
        }

        var railZ = theRailway?.Transform.Position.Z ?? 0;
        // Not clamped: past either end the curve's own ends decide.
        var t = (railZ - bezierBegin.Z) / (bezierEnd.Z - bezierBegin.Z);
        var z = bezierBegin.Z + (currentSpeedCurve?.Evaluate(t) ?? t) * pathDeltaPos;
        var (position, direction) = (Transform.Position with { Z = z }, Vector3.Forward);
        // Past the end the mover leaves the point as it was, which is what the thief wants; its answer is not needed.
        currentBezierMover.MoveToPosZ(ref position, ref direction);
        Transform.Position = position;
        if (currentPathData.IfFollowDir && direction with { Y = 0 } is var flat && flat != default)
            Transform.Forward = flat;
    }

    public override void GainTreasureChest(bool ifGain)
    {
        base.GainTreasureChest(ifGain);
        if (!ifGain)
        {
            CouplePlayAnim(CoupleThiefAnim.Dizziness, 0);
            (IfDizziness, dizzinessCounter) = (true, DizzinessTime);
        }

        treasureElement?.SetActive(ifGain);
    }

    public override void ResetCouple()
    {
        base.ResetCouple();
        (currentPathData, currentSpeedCurve) = (null, null);
        currentBezierMover.ResetData(null);
        (IfHaveTreasureChest, ifSlowPath) = (true, false);
        treasureElement?.SetActive(false);
        (IfDizziness, dizzinessCounter, IfNewRound, newRoundCounter) = (false, 0, false, 0);
        coupleAnimator?.Speed = ClipSpeed;
        CouplePlayAnim(CoupleThiefAnim.Ready, 0);
    }

    protected override void OnEnable()
    {
        Mod.Event?.Subscribe(CoupleThiefAnimEventArgs.EventId, OnCoupleAnim);
        Mod.Event?.Subscribe(ThiefGrabTreasureEventArgs.EventId, OnGrabTreasure);
        Mod.Event?.Subscribe(GameFailEventArgs.EventId, OnGameFail);
    }

    protected override void OnDisable()
    {
        Mod.Event?.Unsubscribe(CoupleThiefAnimEventArgs.EventId, OnCoupleAnim);
        Mod.Event?.Unsubscribe(ThiefGrabTreasureEventArgs.EventId, OnGrabTreasure);
        Mod.Event?.Unsubscribe(GameFailEventArgs.EventId, OnGameFail);
    }

    protected override void OnContactEnter(BoxVolume other)
    {
        if (currentSpeedCurve is null)
            return;
        var belong = currentPathData?.BelongType ?? TreasureBelongType.None;
        var allowed = belong switch
        {
            TreasureBelongType.Couple => !IfHaveTreasureChest,
            TreasureBelongType.Role => IfHaveTreasureChest,
            _ => true,
        } && !IfNewRound && !IfDizziness;
        if (allowed && other.GetComponentInParents<BaseRole>() is { } role)
        {
            if (role.IfDizziness)
                return;
            var roleHad = role.IfHaveTreasureChest;
            GainTreasureChest(roleHad);
            role.GainTreasureChest(!roleHad);
            return;
        }

        other.SceneObject.GetGameComponent<BaseElement>()?.CoupleTriggerEnter(this, other);
    }

    private static PlayRule RuleOf(CoupleThiefAnim anim) => anim switch
    {
        CoupleThiefAnim.Skidding or CoupleThiefAnim.Run or CoupleThiefAnim.Jump or CoupleThiefAnim.BeginJump
            or CoupleThiefAnim.SuperJump or CoupleThiefAnim.JumpBetween or CoupleThiefAnim.Land => PlayRule.Chest,
        CoupleThiefAnim.Ready or CoupleThiefAnim.ReadyGo or CoupleThiefAnim.GoRun or CoupleThiefAnim.Dizziness
            or CoupleThiefAnim.MirrorMix or CoupleThiefAnim.Success => PlayRule.Direct,
        >= CoupleThiefAnim.Pass_1 and <= CoupleThiefAnim.Jump03 or CoupleThiefAnim.MoveBegin => PlayRule.Refused,
        _ => PlayRule.Indexed,
    };

    private void OnCoupleAnim(object? sender, EventArgs e)
    {
        if (e is CoupleThiefAnimEventArgs { Receiver: CoupleAnimReceiverType.eDefault } cue)
            CouplePlayAnim((CoupleThiefAnim)cue.AnimType, 0);
    }

    private void OnGrabTreasure(object? sender, EventArgs e)
    {
        if (e is ThiefGrabTreasureEventArgs grab)
            treasureElement?.SetActive(grab.IfGrab);
    }

    private void OnGameFail(object? sender, EventArgs e) => coupleAnimator?.Speed = 0;
}
