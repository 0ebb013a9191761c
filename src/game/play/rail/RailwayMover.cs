namespace VL2;

/// <summary>Holds the rail's present motion and steps a position by it.</summary>
public sealed class RailwayMover(MoveData moveData, RailwayMover.MoveDir moveDir)
{
    public MoveState CurrentState;
    public MoveDir CurrentDir = moveDir;
    public MoveData currentMoveInfo = moveData;

    public enum MoveState { Normal, SpeedUp, SpeedDown, StateLength }

    public enum MoveDir { Forward, Backward }

    public void ResetMoveData(MoveData data, MoveDir dir) => (currentMoveInfo, CurrentDir) = (data, dir);

    public void ReverseData()
    {
        CurrentDir = CurrentDir == MoveDir.Forward ? MoveDir.Backward : MoveDir.Forward;

        // A change of speed is tied to its stretch of track and means nothing the other way round.
        currentMoveInfo = MoveData.Steady(currentMoveInfo.Vtarget, currentMoveInfo.Pbegin, currentMoveInfo.ForwardDir);
        currentMoveInfo.ReverseDir();
    }

    public MoveState MoveForward(Vector3 currentPos, float deltaTime, out Vector3 nextPos)
    {
        if (!currentMoveInfo.GetNextPos(currentPos, deltaTime, out nextPos))
            return MoveState.Normal;
        return currentMoveInfo.Acceleration > 0 ? MoveState.SpeedUp : MoveState.SpeedDown;
    }
}
