/*
 * Steps through a one-way cycle: placing or recycling sets eWait, a touch in TriggerEnter moves it
 * to eMove, and DepartFromBall ends it at eDepart, where further touches do nothing. A revive
 * skips the touch, going through SeatAgain to eMove from whatever status the ship had.
 */
namespace VL2;

/// <summary>A boat lying in the track that takes the role aboard at a touch and carries it standing on its deck.</summary>
public sealed class NormalShipVehicle : BaseVehicle
{
    public enum Status
    {
        eWait = 0,
        eMove = 1,
        eDepart = 2,
    }

    public struct TriggerData : IReadWriteBytes
    {
        // Carried with the level; the ship's pace is the role's.
        public float MoveSpeed;
        public float CameraTargetScaler, BallSlideSpeed, InputNormalizeSpeed, InputSensitivity;

        /// <summary>
        /// Values pass through the stream in this order, so dropping or moving one, even MoveSpeed,
        /// would shift those after it in levels already stored.
        /// </summary>
        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref MoveSpeed);
            bytes.Field(ref CameraTargetScaler);
            bytes.Field(ref BallSlideSpeed);
            bytes.Field(ref InputNormalizeSpeed);
            bytes.Field(ref InputSensitivity);
        }
    }

    public TriggerData data;
    public Status currentStatus;

    /// <summary>Set when a revive seated the role, so the ship is not boarded a second time.</summary>
    public bool ifIgnoreRoleCollide;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override bool IfRebirthRecord => false;

    public override float VehicleRotateSpeed => 3;

    /// <summary>
    /// Clears the flag along with the status, since a flag left true would make TriggerEnter refuse
    /// every touch.
    /// </summary>
    protected override void OnPlaced()
    {
        base.OnPlaced();
        (currentStatus, ifIgnoreRoleCollide) = (Status.eWait, false);
    }

    protected override void OnRecycled()
    {
        base.OnRecycled();
        (currentStatus, ifIgnoreRoleCollide) = (Status.eWait, false);
    }

    public override void TriggerEnter(BaseRole? ball)
    {
        if (ball is null || ifIgnoreRoleCollide || currentStatus != Status.eWait)
            return;
        ResetInputParam();
        AddToBall(ball);
        ball.BeginCloseTrail();
        ball.ChangeToMove();
        ball.TriggerRolePlayAnim(BaseRole.AnimType.JumpOnBoatStandState, true);
        currentStatus = Status.eMove;
        PlayParticle();
    }

    public override void DepartFromBall(BaseRole ball, bool ifDestroy)
    {
        // A ship still waiting keeps eWait and can be boarded later; a second departure stops here
        // before reaching the base.
        if (currentStatus != Status.eMove)
            return;
        base.DepartFromBall(ball, ifDestroy);
        currentStatus = Status.eDepart;
    }

    public override void ForceSetTrans() => SitOnRole();

    public override void GiveRebirthTo(BaseRole ball) => SeatAgain(ball);

    public override void RebirthResetByRole(BaseRole ball) => SeatAgain(ball);

    private void SeatAgain(BaseRole ball)
    {
        Remount(ball, ref ifIgnoreRoleCollide);
        // Without eMove, DepartFromBall would return early and the revived role could not leave
        // through it.
        currentStatus = Status.eMove;
    }

    /// <summary>
    /// The four floats are matched by position alone, so a swapped pair would still compile.
    /// </summary>
    protected override void ResetInputParam() => HandOverTuning(
        data.CameraTargetScaler, data.BallSlideSpeed, data.InputNormalizeSpeed, data.InputSensitivity);
}
