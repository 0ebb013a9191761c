/*
 * Turns the first touch by a role into a win and, if the record asks for it, pins the role at each
 * update. TriggerEnter sets ifCollide, which blocks further wins and lets UpdateElement hold the
 * role, until placement or a reset clears it.
 */
namespace VL2;

/// <summary>A finish line, which may hold the role at a fixed place once it has won.</summary>
public sealed class GameWinTrigger : BaseTriggerBox
{
    private bool ifCollide;

    public TriggerData data;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    protected override void OnPlaced()
    {
        ifCollide = false;
    }

    protected override void OnRecycled()
    {
        ifCollide = false;
    }

    public override void TriggerEnter(BaseRole? ball)
    {
        // A contact without a role leaves the flag unset, so a later touch can still win.
        if (ifCollide || ball is null)
            return;

        ifCollide = true;
        ball.ChangeToWin(data.IfForcePos ? data.ForcePos : ball.Transform.Position);
    }

    public override void UpdateElement()
    {
        if (ifCollide && data.IfForcePos)
            BaseRole.theBall?.SetPosition(data.ForcePos);
    }

    public struct TriggerData : IReadWriteBytes
    {
        public bool IfForcePos;

        /// <summary>In the world.</summary>
        public Vector3 ForcePos;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref IfForcePos);
            bytes.Field(ref ForcePos);
        }
    }
}
