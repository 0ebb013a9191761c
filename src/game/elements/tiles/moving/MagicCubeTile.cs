/*
 * Turns a block about its local Z axis by the role's distance, but only after a
 * MagicBoxCallEventArgs has armed it. OnPlaced starts listening and clears the state to None,
 * OnTriggerCall moves it to Active, and UpdateElement poses the block until the turn is full and
 * sets End. A block that has reached End ignores further calls until it is placed or recycled
 * again. The two sealed sizes differ just in their width and margin.
 */
namespace VL2;

/// <summary>A block that rolls over about the track's axis as the role nears, once a trigger has armed it.</summary>
public abstract class MagicCubeTile : BaseTile
{
    public enum ClockDir { eClockWise, eAntiClockWise }

    public struct TileData : IReadWriteBytes
    {
        public float RotateAngle, RotateSpeed;
        public ClockDir RotateDir;
        public float BeginDistance;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref RotateAngle);
            bytes.Field(ref RotateSpeed);
            bytes.Field(ref RotateDir);
            bytes.Field(ref BeginDistance);
        }
    }

    public TileData data;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override bool IfRebirthRecord => false;

    protected override void OnPlaced()
    {
        Listen<MagicBoxCallEventArgs>(OnTriggerCall);
        commonState = CommonState.None;
    }

    protected override void OnRecycled()
    {
        commonState = CommonState.None;
        Transform.LocalAngles = StartLocalEuler;
    }

    public override void UpdateElement()
    {
        if (commonState != CommonState.Active)
            return;
        var percent = GetPercent(RoleDistance + data.BeginDistance);
        PlayByPercent(percent);
        if (percent >= 1)
            commonState = CommonState.End;
    }

    /// <summary>
    /// With a RotateSpeed of 0.5 and a BeginDistance of 4, the turn starts 4 units before the tile
    /// and is full 2 units before it.
    /// </summary>
    public override float GetPercent(float distance) => Scalar.Clamp(data.RotateSpeed * distance, -1, 1);

    public override void PlayByPercent(float percent)
    {
        // An armed block whose start the role has not reached yet keeps its present angles.
        if (percent < 0)
            return;
        var sign = data.RotateDir == ClockDir.eClockWise ? -1 : 1;
        Transform.LocalAngles = Transform.LocalAngles.WithZ(sign * percent * data.RotateAngle);
    }

    protected override void OnDestroy() => StopListening();

    private void OnTriggerCall(MagicBoxCallEventArgs e)
    {
        if (commonState != CommonState.None || e is not { MagicBoxInfo: { } call })
            return;
        // Rows count from the trigger towards the tile, so a ValidDistance of 3 arms rows 0 to 3
        // of the same group and none behind the trigger.
        var rowsAhead = point.m_y - call.TriggerPoint.m_y;
        if (call.GridTrans != groupTransform || rowsAhead < 0 || rowsAhead > call.ValidDistance)
            return;
        commonState = CommonState.Active;
        (data.RotateAngle, data.RotateSpeed) = (call.RotateAngle, call.RotateSpeed);
    }
}

/// <summary>A rolling block three cells across.</summary>
public sealed class MagicCubeTile3x3 : MagicCubeTile
{
    public override float TileWidth => 1.61f;

    public override float TileMagin => 1.5f;
}

/// <summary>A rolling block five cells across.</summary>
public sealed class MagicCubeTile5x5 : MagicCubeTile
{
    public override float TileWidth => 2.61f;

    public override float TileMagin => 2.5f;
}
