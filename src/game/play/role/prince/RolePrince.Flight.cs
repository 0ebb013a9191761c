/*
 * Carries the role through jumps, drops and swings, each with a call that sets up its data and an
 * update that runs while the state lasts. A jump passes from JumpUp to JumpDown beyond half of its
 * arc, and CallEndJump lands it only on the way down. A drop is ended by CallEndDrop once it is
 * deep enough. Both then enter Land, from which UpdateLand goes on to Move. BeginJump and
 * BeginDrop set data and animation alone, while CallBeginJump and CallBeginDrop also change the
 * state.
 */
namespace VL2;

// Jumps, drops and the rope. All three only set the height, which follows from how far the rail has carried the role.
public sealed partial class RolePrince
{
    /// <summary>A drop lands only further than this below its start, and so not on the tiles that it leaves.</summary>
    public const float DropEffectiveSpeed = 1.8f;

    /// <summary>How far above a tile the role stands.</summary>
    private const float StandingHeight = 0.05f;

    public override void CallBeginJump(
        Vector3 beginPos, Vector3 endPos, Vector3 normalDir, float heightY, JumpType jType, bool isShowTrail = true)
    {
        // A second jump trigger in the air must not restart the arc.
        if (IfJumping)
            return;
        // Comes before BeginJump because DepartVehicle requests RunState, which would otherwise
        // replace the take-off animation.
        if (CurrentVehicle is { CanJump: false })
            DepartVehicle(ifDestroy: false);
        runSmokeEffect.SetActive(false);
        BeginJump(beginPos, endPos, normalDir, heightY, jType, isShowTrail);
        ChangeStateTo(BallState.JumpUp);
    }

    public override void BeginJump(
        Vector3 beginPos, Vector3 endPos, Vector3 normalDir, float heightY, JumpType jType, bool isShowTrail = true)
    {
        jumpUtilInfo = new(beginPos, endPos, normalDir, heightY, Transform.Position.Y);
        jumpType = jType;
        // A normal jump during a revive borrows the super jump's pose, which CallEndJump later
        // turns back into a run. Types not listed keep the animation that is playing.
        AnimType? takeOff = jType switch
        {
            JumpType.Normal => ifRebirthing ? AnimType.SuperJumpState : AnimType.JumpState,
            JumpType.Super or JumpType.QTE => AnimType.SuperJumpState,
            JumpType.QTEBetween => AnimType.JumpQTEBetweenState,
            JumpType.Ship => AnimType.JumpOnBoatUpState,
            _ => null,
        };
        if (takeOff is { } anim)
            RolePlayAnim(anim);
        // The else branch also ends a trail that is still open from an earlier move.
        if (isShowTrail && jType != JumpType.Normal)
            OpenTrail();
        else
            CloseTrail();
    }

    /// <summary>Puts the role on its arc and returns its progress along it.</summary>
    public override float Jumping()
    {
        // Without a jump the progress is 0, which keeps UpdateJump from turning to JumpDown.
        if (jumpUtilInfo is null)
            return 0;
        SetPositionY(jumpUtilInfo.GetHeightByPosZ(Transform.Position, out var percent));
        if (jumpType is JumpType.Super or JumpType.QTE or JumpType.QTEBetween or JumpType.Ship)
            RotateTrail();
        return percent;
    }

    public override float GetJumpPercent() => jumpUtilInfo?.GetPercentByPosZ(Transform.Position) ?? 0;

    /// <summary>Lands a role on its way down; one that will continue plays no landing animation.</summary>
    public override void CallEndJump(float tileY, bool ifContinue = false)
    {
        // Contacts during the rise are ignored, so the tile that the role leaves cannot end the
        // jump at once.
        if (!IfJumpingDown)
            return;
        ResetPosY(tileY);
        BeginCloseTrail();
        ChangeStateTo(BallState.Land);
        jumpUtilInfo = null;
        if (ifContinue)
            return;
        if (jumpType is JumpType.Super or JumpType.QTE or JumpType.QTEBetween)
            RolePlayAnim(AnimType.SuperJumpToRoll);
        else if (jumpType == JumpType.Ship)
            RolePlayAnim(AnimType.JumpOnBoatStandState);
        else if (jumpType == JumpType.Normal && IsPlaying(AnimType.SuperJumpState))
            RolePlayAnim(AnimType.RunState); // The pose of a revive in the air does not end by itself.
    }

    public override void ResetPosY(float tileY) => SetPositionY(tileY + StandingHeight);

    public override void CallBeginDrop(Vector3 beginPos, Vector3 endPos, Vector3 normalDir, float heightY)
    {
        BeginDrop(beginPos, endPos, normalDir, heightY);
        ChangeStateTo(BallState.NormalDrop);
    }

    public override void BeginDrop(Vector3 beginPos, Vector3 endPos, Vector3 normalDir, float heightY)
    {
        (dropBeginPos, dropEndPos, dropDir, dropHeightY) = (beginPos, endPos, normalDir, heightY);
        (dropBeginY, dropDistance, dropDeltaY) = (Transform.Position.Y, Vector3.Distance(beginPos, endPos), 0);
        RolePlayAnim(AnimType.JumpState);
    }

    public override void Dropping()
    {
        // The share is the way covered along dropDir, which must have unit length, and it is not
        // capped at 1. The depth grows with its square: for distance 10 and height 4, 5 along
        // gives -1, 10 gives -4 and 15 gives -9. A zero distance counts as fully covered, which
        // avoids a division by zero.
        var share = dropDistance == 0 ? 1 : Vector3.Dot(Transform.Position - dropBeginPos, dropDir) / dropDistance;
        dropDeltaY = -share * share * dropHeightY;
        SetPositionY(dropBeginY + dropDeltaY);
    }

    public override void CallEndDrop(float tileY)
    {
        // With a drop height of 4, contacts count only after about 0.67 of the distance, where 4 *
        // 0.67 * 0.67 reaches 1.8.
        if (!IfDropping || MathF.Abs(dropDeltaY) <= DropEffectiveSpeed)
            return;
        dropDeltaY = 0;
        ResetPosY(tileY);
        // After a drop JumpState is usually showing, so the roll request plays RollState outright.
        // A revive waits instead.
        RolePlayAnim(ifRebirthing ? AnimType.WaitingState : AnimType.SuperJumpToRoll, ifForce: ifRebirthing);
        ChangeStateTo(BallState.Land);
    }

    public override void ChangeToFly()
    {
        // Only the animation changes; the state and the arc go on as before.
        if (IfJumping)
            RolePlayAnim(AnimType.FlyState);
    }

    public override void ChangeToFloat()
    {
        if (IfJumping)
            RolePlayAnim(AnimType.FloatState);
    }

    public override void ChangeToGlide()
    {
        // Only the state changes here; no animation is requested.
        if (IfJumping)
            ChangeStateTo(BallState.Glide);
    }

    public override void ChangeToSwingingRope(SwingingRipeData data)
    {
        m_swingingRipeData = data;
        ChangeStateTo(BallState.SwingingRope);
    }

    /// <summary>
    /// Takes the data of the flight but not the state, which has to be changed separately for the
    /// flight to go on.
    /// </summary>
    private void TakeOverFlight(BaseRole from)
    {
        (jumpUtilInfo, jumpType, m_swingingRipeData) = (from.jumpUtilInfo, from.jumpType, from.m_swingingRipeData);
        (dropBeginPos, dropEndPos, dropDir) = (from.dropBeginPos, from.dropEndPos, from.dropDir);
        (dropBeginY, dropDistance) = (from.dropBeginY, from.dropDistance);
        (dropHeightY, dropDeltaY) = (from.dropHeightY, from.dropDeltaY);
    }

    private void UpdateJump()
    {
        SteerOnTrack();
        // Jumping must stand first in the condition, because it also sets the height. Behind
        // IfJumpingUp it would be skipped on the way down, and the role would stop falling.
        if (Jumping() > 0.5f && IfJumpingUp)
        {
            ChangeStateTo(BallState.JumpDown);
            if (jumpType == JumpType.Ship)
                RolePlayAnim(AnimType.JumpOnBoatDownState);
        }

        roleLineElement.UpdateLine();
    }

    private void UpdateLand()
    {
        ChangeStateTo(BallState.Move);
        // Moves in the same frame, so that landing does not cost a frame of movement.
        UpdateMove();
    }

    private void UpdateNormalDrop()
    {
        if (IsSteered)
            MoveX(InputController.InputPercent);
        Dropping();
        roleLineElement.UpdateLine();
    }

    /// <summary>Keeps the role on the sphere that the rope reaches, with its body along the rope.</summary>
    private void UpdateSwingingRope()
    {
        SteerOffTrack();
        if (m_swingingRipeData is not { m_axisPosition: var axis, m_radius: var radius })
            return;

        var fromAxis = Transform.Position - axis;
        // By Pythagoras, with radius 5 and a horizontal offset of 3, 25 - 9 leaves 16, so the role
        // is 4 below the axis, or 4 above if it was already higher than the axis.
        var heightSquared = radius * radius - fromAxis.WithY(0).LengthSquared();
        if (heightSquared < 0)
        {
            // The rail has carried the role further out than the rope reaches. Height and rotation
            // keep their last values, and the state is not changed here.
            Log.Info("on finished");
            return;
        }

        SetPositionY(axis.Y + MathF.Sqrt(heightSquared) * (fromAxis.Y > 0 ? 1 : -1));
        // Reads the position again, since fromAxis was taken before the height was set.
        Model.Rotation = Quaternion.FromTo(Vector3.Up, axis - Transform.Position);
    }
}
