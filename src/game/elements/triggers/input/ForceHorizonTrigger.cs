/*
 * A contact hands the role a glide that runs from where the role stands at that moment to the
 * recorded end point, with this trigger's group as its frame. The end point is held twice, in the
 * record and as the "endPoint" child: reading a record moves the child to the recorded place, and
 * writing one takes the child's place back.
 */
namespace VL2;

/// <summary>Glides the role sideways to an end point, while the player cannot steer.</summary>
public sealed class ForceHorizonTrigger : BaseTriggerBox
{
    private const float MarkerSize = 0.2f;

    public TriggerData data;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override bool IfRebirthRecord => false;

    private Transform? EndPoint => Transform.Find("endPoint");

    public override void TriggerEnter(BaseRole? ball) => ball?.SetForceHorizonData(
        new() { BeginPos = ball.Transform.Position, EndPos = data.EndPos, GridTrans = groupTransform });

    public override void SetDefaultValue(object[]? objs)
    {
        data.EndPos = Position;
        OnRecordRead();
    }

    public override void OnDrawGizmos()
    {
        base.OnDrawGizmos();
        var end = EndPoint?.Position ?? data.EndPos;
        DebugDraw.Line(Position, end, Color.Red);
        DebugDraw.Box(end, new(MarkerSize));
    }

    protected override void OnRecordRead() => EndPoint?.Position = data.EndPos;

    /// <summary>
    /// Without the child, the recorded point is written back unchanged.
    /// </summary>
    protected override void OnRecordWriting() => data.EndPos = EndPoint?.Position ?? data.EndPos;

    public struct TriggerData : IReadWriteBytes
    {
        /// <summary>In the world.</summary>
        public Vector3 EndPos;

        public void Transfer(ref RecordStream bytes) => bytes.Field(ref EndPos);
    }
}
