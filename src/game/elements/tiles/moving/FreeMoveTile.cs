/*
 * Turns the role's progress along the grid into a share of the travel on each update, and sets
 * position and angles from that share rather than from elapsed time. A tile without IfTrigger
 * stays in None and follows the role for as long as it is updated. One with IfTrigger waits in
 * None, goes to Active when a call reaches it, to InActive on arrival, and back to None when the
 * role next touches it. The record holds both poses; the marker transforms are only set from it or
 * read back into it.
 */
namespace VL2;

/// <summary>
/// A piece that travels through space from one pose to another as the role runs towards the end pose, either all the
/// time or once a <see cref="FreeMoveTrigger"/> has called it.
/// </summary>
public sealed class FreeMoveTile : BaseTile
{
    public const string AnimName1 = "anim01";
    public const string AnimName2 = "anim02";
    public const string BeginPointPath = "path/beginPoint";
    public const string EndPointPath = "path/endPoint";

    public TileData data;
    public Transform? beginPoint, endPoint;
    /// <summary>
    /// Set once the travel has got past zero and "anim01" was started; it keeps StartOnce from
    /// starting the clip again until the tile is recycled.
    /// </summary>
    public bool ifPlayAnim;
    /// <summary>
    /// The last input to SwitchStateByDistance, kept as a field so that a revive can work the pose
    /// out again.
    /// </summary>
    public float distance;

    private ClipPlayer? anim;
    private ParticleEmitter[]? particles;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    protected override Checkpoint Checkpoint => Checkpoint.Of(Capture, Restore, Resume);

    public override void SetDefaultValue(object[]? objs) => Record.Assign(
        objs, nameof(TileData.BeginDistance), nameof(TileData.SpeedScaler), nameof(TileData.MoveScaler));

    protected override void OnPlaced()
    {
        PlaceMarkers();
        // Only the position is set here; the begin angles follow with the first PlayByPercent.
        Transform.Position = beginPoint?.Position ?? data.BeginPos;
        commonState = CommonState.None;
        anim = GetComponentInChildren<ClipPlayer>();
        // Zero or less leaves the clips at their own speed, and a clip that the player lacks is
        // skipped.
        if (anim.Exists() && data.SpeedScaler > 0)
        {
            foreach (var name in (ReadOnlySpan<string>)[AnimName1, AnimName2])
            {
                if (anim[name] is { } clip)
                    clip.Speed = data.SpeedScaler;
            }
        }

        // A tile taken again from the pool keeps what it found the first time.
        particles ??= FindEffectParticles();
    }

    protected override void OnRecycled()
    {
        PlayAnim(anim, false);
        PlayParticle(particles, false);
        ifPlayAnim = false;
    }

    /// <summary>
    /// Zero when the role is BeginDistance short of the end pose. With the end at 50, BeginDistance
    /// 20 and MoveScaler 0.1, a role at 35 gives 5 and so half the travel; the tile arrives with
    /// the role at 40.
    /// </summary>
    public override void UpdateElement() =>
        SwitchStateByDistance(distance = RoleGridZ - GridZ(data.EndPos) + data.BeginDistance);

    public override float GetPercent(float distance) => MathF.Min(1, MathF.Max(0, data.MoveScaler * distance));

    public override void PlayByPercent(float percent)
    {
        Transform.Position = Vector3.Mix(data.BeginPos, data.EndPos, percent);
        // The angles are mixed as plain numbers, so a turn runs through the values between the two
        // and not by the shortest way round.
        Transform.Angles = Vector3.Mix(data.BeginEularAngle, data.EndEularAngle, percent);
    }

    public override void OnCollideBall(BaseRole ball)
    {
        base.OnCollideBall(ball);
        // InActive is reached only by a called tile that has arrived, so touches before that, or
        // on a tile without IfTrigger, do not play "anim02".
        if (commonState != CommonState.InActive)
            return;
        PlayAnim(anim, AnimName2, true);
        commonState = CommonState.None;
    }

    public void SwitchStateByDistance(float distance)
    {
        if (commonState == CommonState.Active || (commonState == CommonState.None && !data.IfTrigger))
        {
            var percent = GetPercent(distance);
            PlayByPercent(percent);
            StartOnce(percent);
            // A tile without IfTrigger never passes here, so it also travels back if the distance
            // shrinks.
            if (commonState == CommonState.Active && percent >= 1)
                commonState = CommonState.InActive;
        }
    }

    // The trigger's timing is taken even by a tile out of its reach.
    protected override void OnEnable() => ListenWhileRunning<TileFreeMoveCallEventArgs>(OnTileFreeMoveCall);

    public void OnTileFreeMoveCall(TileFreeMoveCallEventArgs e)
    {
        // A tile that is already travelling, or has arrived and not been touched, ignores the call
        // along with its timing.
        if (e is not { TileMoveData: { } call } || !data.IfTrigger
            || commonState != CommonState.None)
            return;
        if (call.IfTriggerControl)
        {
            (data.BeginDistance, data.SpeedScaler, data.MoveScaler) =
                (call.BeginDistance, call.SpeedScaler, call.MoveScaler);
        }

        // Measured along the z of the trigger's grid. With the trigger at 4 and a ValidDistance of
        // 6, a tile at 10 answers, while one at 4 or at 10.5 does not.
        var ahead = call.GridTrans.ToLocalPoint(Position).Z - call.GridTrans.ToLocalPoint(call.TriggerPos).Z;
        if (ahead > 0 && ahead <= call.ValidDistance)
        {
            commonState = CommonState.Active;
            PlayParticle(particles, true);
        }
    }

    public override void OnDrawGizmos()
    {
        DebugDraw.Color = Color.Green;
        foreach (var marker in (ReadOnlySpan<Transform?>)[beginPoint, endPoint])
        {
            if (marker is null)
                continue;
            // Drawing in the marker's own space lets the flat box show its angles as well as its
            // place.
            DebugDraw.Matrix = marker.ToWorld;
            DebugDraw.WireBox(Vector3.Zero, new(1, 0.2f, 1));
        }

        // The matrix is shared by all debug drawing, so leaving the marker's in place would
        // displace whatever is drawn next.
        DebugDraw.Matrix = Matrix4x4.Identity;
    }

    protected override void OnRecordRead() => PlaceMarkers();

    /// <summary>
    /// Takes the poses from the markers; a missing marker leaves its pose in the record as it was.
    /// </summary>
    protected override void OnRecordWriting()
    {
        FindMarkers();
        if (beginPoint is not null)
            (data.BeginPos, data.BeginEularAngle) = (beginPoint.Position, beginPoint.Angles);
        if (endPoint is not null)
            (data.EndPos, data.EndEularAngle) = (endPoint.Position, endPoint.Angles);
    }

    private void StartOnce(float percent)
    {
        if (percent <= 0 || ifPlayAnim)
            return;
        PlayAnim(anim, AnimName1, true);
        // A called tile already started its particles when the call reached it.
        if (!data.IfTrigger)
            PlayParticle(particles, true);
        ifPlayAnim = true;
    }

    private void FindMarkers()
    {
        beginPoint ??= Transform.Find(BeginPointPath);
        endPoint ??= Transform.Find(EndPointPath);
    }

    private void PlaceMarkers()
    {
        FindMarkers();
        if (beginPoint is not null)
            (beginPoint.Position, beginPoint.Angles) = (data.BeginPos, data.BeginEularAngle);
        if (endPoint is not null)
            (endPoint.Position, endPoint.Angles) = (data.EndPos, data.EndEularAngle);
    }

    private RD_FreeMoveTile_DATA Capture() => new()
    {
        anim = anim.GetAnimData(),
        ifPlayAnim = ifPlayAnim,
        particles = particles.GetParticlesData(),
        commonState = commonState,
        distance = distance,
    };

    private void Restore(RD_FreeMoveTile_DATA saved)
    {
        (ifPlayAnim, commonState, distance) = (saved.ifPlayAnim, saved.commonState, saved.distance);
        // No transform is saved, so the pose is worked out from the distance. This needs the state
        // and ifPlayAnim restored first, and must come before the clip and particles are set,
        // since it may start them itself.
        SwitchStateByDistance(distance);
        anim.SetAnimData(saved.anim, ProcessState.Pause);
        particles.SetParticlesData(saved.particles, ProcessState.Pause);
    }

    private void Resume(RD_FreeMoveTile_DATA saved)
    {
        // A clip that had not been started by the travel is left paused.
        if (saved.ifPlayAnim)
            anim.SetAnimData(saved.anim, ProcessState.UnPause);
        particles.SetParticlesData(saved.particles, ProcessState.UnPause);
    }

    public struct TileData : IReadWriteBytes
    {
        /// <summary>In the world; the markers of the template show them while a level is authored.</summary>
        public Vector3 BeginPos, BeginEularAngle, EndPos, EndEularAngle;

        /// <summary>How far short of the end pose, along the grid, the role is when the travel starts.</summary>
        public float BeginDistance;

        /// <summary>
        /// The playing speed of both clips, applied as the tile is placed; it has no part in the
        /// pace of the travel.
        /// </summary>
        public float SpeedScaler;

        /// <summary>The share of the travel for each unit that the role runs.</summary>
        public float MoveScaler;

        public bool IfTrigger;

        /// <summary>
        /// The order of these calls is the layout of the record, so moving one would misread the
        /// records already stored.
        /// </summary>
        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref BeginPos);
            bytes.Field(ref BeginEularAngle);
            bytes.Field(ref EndPos);
            bytes.Field(ref EndEularAngle);
            bytes.Field(ref BeginDistance);
            bytes.Field(ref SpeedScaler);
            bytes.Field(ref MoveScaler);
            bytes.Field(ref IfTrigger);
        }
    }
}

/// <summary>What a revive keeps of a <see cref="FreeMoveTile"/>.</summary>
public sealed class RD_FreeMoveTile_DATA
{
    public RD_ElementAnim_DATA? anim;
    public bool ifPlayAnim;
    public RD_ElementParticle_DATA[]? particles;
    public BaseElement.CommonState commonState;
    public float distance;
}
