namespace VL2;

/// <summary>
/// A piece of track of a recorded footprint whose clip plays while the role crosses a stretch of it; the triggered
/// kind waits for an <c>AnimFreeCollideTrigger</c> ahead of it first.
/// </summary>
public sealed class AnimFreeCollideTile : BaseTile
{
    public const string AnimName1 = "anim01";

    public TileData data;
    public bool ifActive;

    private ClipPlayer? anim;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override bool IfRebirthRecord => false;

    public override float TileWidth => data.TileWidth * 0.5f + RecycleWidthTolerance;

    public override float TileHeight => data.TileHeight * 0.5f + RecycleHeightTolerance;

    protected override void OnPlaced()
    {
        commonState = CommonState.None;
        anim ??= GetComponentInChildren<ClipPlayer>();
        if (anim.Exists() && anim[AnimName1] is { } clip)
            clip.Speed = data.AnimSpeed;
        ifActive = false;
    }

    protected override void OnRecycled()
    {
        PlayAnim(anim, AnimName1, false);
        ifActive = false;
    }

    public override void UpdateElement()
    {
        if (data.IfTrigger && !ifActive)
            return;
        var distance = RoleDistance;

        // A role that is already past the resting point, as after a revive just beyond the tile, never set it off.
        if (commonState == CommonState.None && distance >= data.BeginDistance && distance < data.ResetDistance)
        {
            OnTriggerPlay();
            commonState = CommonState.Active;
        }
        else if (commonState is CommonState.None or CommonState.Active && distance >= data.ResetDistance)
        {
            // It rests where it was placed, and a triggered tile waits for no further call.
            Settle();
            commonState = CommonState.End;
        }
        else if (commonState != CommonState.None && distance < data.BeginDistance)
        {
            commonState = CommonState.None;
        }
    }

    public override void OnTriggerPlay()
    {
        if (!anim.Exists())
            return;
        if (anim[AnimName1] is { } clip)
            clip.Time = 0;
        anim.Play();
    }

    public override void SetDefaultValue(object[]? objs) => Record.Assign(
        objs, nameof(TileData.TileWidth), nameof(TileData.TileHeight), nameof(TileData.AnimSpeed));

    protected override void OnEnable() => ListenWhileRunning<AnimFreeCollideCallEventArgs>(OnAnimFreeCollideCall);

    public void OnAnimFreeCollideCall(AnimFreeCollideCallEventArgs e)
    {
        if (e is not { FreeCollideInfo: { } call } || !data.IfTrigger
            || commonState != CommonState.None || ifActive)
            return;
        var ahead = call.GridTrans.ToLocalPoint(Position).Z - call.GridTrans.ToLocalPoint(call.TriggerPos).Z;
        if (ahead > 0 && ahead <= call.ValidDistance)
        {
            ifActive = true;
            Log.Info("Actived by Trigger");
        }
    }

    public struct TileData : IReadWriteBytes
    {
        /// <summary>The whole footprint, along the world's x and z.</summary>
        public float TileWidth, TileHeight;

        public bool IfTrigger;

        /// <summary>How far past the tile the role is when the clip starts, and when it rests.</summary>
        public float BeginDistance, ResetDistance;

        public float AnimSpeed;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref TileWidth);
            bytes.Field(ref TileHeight);
            bytes.Field(ref IfTrigger);
            bytes.Field(ref BeginDistance);
            bytes.Field(ref ResetDistance);
            bytes.Field(ref AnimSpeed);
        }
    }
}
