/*
 * Switches the role between the states of a run and does one frame's work for several of them in
 * the Update methods. A run enters through the start animation, the cutscene or StartBall, goes on
 * in UpdateMove, and ends in a win, a crash or a fall. UpdateMove itself begins the fall when
 * nothing carries the role. Both deaths finish in Die, which lets go of the vehicle, sets the
 * state and reports the failure.
 */
using BoneType = VL2.DynamicBoneFactory.DynamicBoneType;
using FailType = VL2.GameFailEventArgs.GameFailType;

namespace VL2;

// The way into a run, running on tiles, and the three ways out.
public sealed partial class RolePrince
{
    /// <summary>Units a second, both down and forward.</summary>
    private const float DeathFallSpeed = 6;

    /// <summary>A fall to death goes straight down.</summary>
    private bool ifDropDieStatic;

    /// <summary>
    /// Both kinds of death check this first, so a role that has won cannot die and a dead one
    /// cannot die twice.
    /// </summary>
    private bool HasEnded => IfDie || IfWon;

    public override void ChangeToStartAnim()
    {
        ChangeStateTo(BallState.StartAnim);
        RolePlayAnim(AnimType.SquatToStandUp);
    }

    public override void ChangeToCutscene()
    {
        SwitchBonesAtFrameEnd(BoneType.Cutscene);
        ChangeStateTo(BallState.Cutscene);
        runSmokeEffect.SetActive(true);
        RolePlayAnim(AnimType.StandUpToRun);
    }

    public override void StartBall(RebirthBoxData? savePoint = null)
    {
        InputController.instance?.EnableInput(true);
        // CrashBall hides this object, so a new start has to show it again.
        ballRoleObj.SetActive(true);
        // Comes before StartFrom, which may replace Move with a path state.
        ChangeStateTo(BallState.Move);
        if (savePoint is null)
        {
            currentGrid = MapController.Instance?.GetGridByFirst()?.Transform;
            CurrentVehicle.OrNull()?.OnGameStart();
        }
        else
        {
            currentGrid = MapController.Instance?.GetGridById(savePoint.m_gridId)?.Transform;
            // Without role data the role simply runs on from the saved grid.
            if (savePoint.m_roleData is { } saved)
                StartFrom(saved);
        }

        SwitchBonesForRunning();
    }

    public override void ChangeToMove()
    {
        TriggerRolePlayAnim(AnimType.RunState);
        ChangeStateTo(BallState.Move);
    }

    public override void ChangeToWin(Vector3 pos)
    {
        // A repeated call stops here, so success is not announced again.
        if (IfWon)
            return;
        Transform.Position = pos;
        Mod.Event.Fire(this, GameSucessEventArgs.Make());
        ResultPageDataModule.Current.FinishedType = LevelFinishedType.Win;
        RolePlayAnim(AnimType.SuccessState);
        m_dynamicBoneFactory?.SwitchDynamicBoneType(BoneType.ChangeToWin);
        ChangeStateTo(BallState.Finish);
    }

    public override void CrashBall()
    {
        if (HasEnded || CurrentState == BallState.Cutscene || IsInvincible)
            return;
        // A shield takes the hit: its event goes out at once and the role lives on. A special
        // death passes through the shield, and a missing game or props controller counts as having
        // none.
        if (!IfSpecialDie && GetGameController?.PropsController?.IsContains(PropsName.SHIELD) == true)
        {
            Mod.Event.FireNow(this, PropsTriggerEventArgs.Make(PropsName.SHIELD));
            return;
        }

        if (CameraController.theCamera is { IfDieShakeCamera: true })
            CameraShake.ShakeCamera(CameraShake.BallDeathShakeForce, false);
        ballRoleObj.SetActive(false);
        if (IfPlayRoleEff)
        {
            ballDeadObj.SetActive(true);
            deadBombEffect?.Play();
        }

        Die(BallState.CrashDie, IfSpecialDie ? FailType.Special : FailType.Crash, Transform.Position);
    }

    /// <summary>
    /// Neither argument is used, and CrashBall's own checks still apply.
    /// </summary>
    public override void SpecialCrashBall(Vector3 diePos, bool ifMoveCamera) => CrashBall();

    public override void BeginDropDie()
    {
        if (HasEnded || GameController.IfNotDeath)
            return;
        // Sent with the role's real position, before it is settled whether this is a special death
        // or a plain fall.
        Mod.Event.FireNow(this, DropDieEventArgs.Make(Transform.Position));
        if (IfSpecialDie)
        {
            SpecialCrashBall(Transform.Position, ifMoveCamera: true);
            return;
        }

        // A revive looks for its row from where the role last had ground.
        var lastGround = CurrentState switch
        {
            BallState.JumpDown when jumpUtilInfo is not null => jumpUtilInfo.BeginPos,
            BallState.NormalDrop => dropBeginPos,
            _ => Transform.Position,
        };
        // The failure carries the last ground, not the place of the fall: a jump begun at Z 20
        // that fails at Z 26 reports 20.
        Die(BallState.DropDie, FailType.Drop, lastGround);
        RolePlayAnim(AnimType.DropDieState);
        // Takes the first step of the fall within this same call.
        UpdateDropDie();
    }

    private void StartFrom(RebirthRoleData saved)
    {
        // The path data comes from the role itself; the save gives only the point index and, for
        // PathToMove, whether the trail shows. A saved state other than the two paths leaves the
        // role in Move.
        if (IfRebirthOnVehicle)
            RolePlayAnim(saved.m_roleAnimType);
        var pointIndex = saved.m_currentPathToMoveIndex;
        if (saved.m_roleState == BallState.PathToMove)
            ChangeToPathToMove(m_pathData with { m_ifHaveEffect = saved.m_trailActive }, pointIndex);
        else if (saved.m_roleState == BallState.PathToMoveFixed)
            ChangeToPathToMoveFixed(m_transformPathDatas, pointIndex);
    }

    private void Die(BallState death, FailType failType, Vector3 position)
    {
        // The vehicle is released and told of the death while the reference is still at hand;
        // CurrentVehicle is cleared after that.
        if (CurrentVehicle.OrNull() is { } vehicle)
        {
            vehicle.DepartFromBall(this, false);
            vehicle.DieTogether(this);
        }

        CurrentVehicle = null;
        runSmokeEffect.SetActive(false);
        // Changed before the failure is raised, so that handlers find the role already in its
        // death state.
        ChangeStateTo(death);
        Mod.Event.Fire(this, GameFailEventArgs.Make(failType, position));

        var fell = death == BallState.DropDie;
        ResultPageDataModule.Current.FinishedType = fell ? LevelFinishedType.Fall : LevelFinishedType.Killed;
        if ((fell ? soundDropDie : soundCrashDie) is { } sound && PlayerDataModule.Instance.IsSoundPlayOn())
            sound.Play();
    }

    private void UpdateStatic() => CurrentVehicle.OrNull()?.ForceSetTrans();

    private void UpdateStartAnim() => roleLineElement.UpdateLine();

    private void UpdateFinish() => roleLineElement.UpdateLine();

    private void UpdateCutscene()
    {
        var length = RestartRoleLocalPos.Z - StartRoleLocalPos.Z;
        // Progress is read back from the position, so no timer is kept. From Z 2 to Z 10 the
        // length is 8; at Z 5.5 with a step of 0.5, walked is 4, the share is 0.5 and the role
        // lands at Z 6.
        var walked = Transform.LocalPosition.Z + RailSpeed * Clock.Delta - StartRoleLocalPos.Z;
        if (walked < length)
        {
            Transform.LocalPosition = Vector3.Mix(StartRoleLocalPos, RestartRoleLocalPos, walked / length);
        }
        else
        {
            // Lands exactly on the end point despite any overshoot. Leaving the state then keeps
            // the start event from firing again next frame.
            Transform.LocalPosition = RestartRoleLocalPos;
            Mod.Event.Fire(this, GameStartEventArgs.Make(GameStartEventArgs.GameStartType.ForceRun));
            ChangeStateTo(BallState.Static);
        }

        roleLineElement.UpdateLine();
    }

    private void UpdateMove()
    {
        runSmokeEffect.SetActive(true);
        // Free movement follows no tile, so it sets no height and starts no fall.
        if (currentInputType == InputType.FreeMove)
        {
            FreeStep();
        }
        else
        {
            SteerOnTrack();
            // Checked after steering. A tile fixes the height each frame; without one the role
            // falls, unless it is invincible or its vehicle holds it up. Having no vehicle counts
            // as not being held.
            if (CurrentTile.Exists())
                ResetPosY(CurrentTile.RealPosY + CurrentTile.TileMagin);
            else if (CurrentVehicle is not { HoldsRiderOverNothing: true } && !IsInvincible)
                BeginDropDie();
            // Has to follow the steering, which turns the model, so that a combined dancer keeps
            // facing straight.
            if (CurrentDancer?.GetDancingState() == IDanceCombine.Combined)
                Model.LocalRotation = Quaternion.Identity;
        }

        roleLineElement.UpdateLine();
    }

    private void UpdateDropDie()
    {
        // The two directions are added without normalising, so half a second moves the role 3 down
        // and 3 forward, about 8.5 units a second along the slope. The static fall is 6 straight
        // down.
        var heading = ifDropDieStatic ? -Transform.Up : Transform.Forward - Transform.Up;
        Transform.Position += heading * (DeathFallSpeed * Clock.Delta);
        roleLineElement.UpdateLine();
    }

    /// <summary>
    /// Only stores the choice, which UpdateDropDie reads each frame and a revive record carries
    /// along.
    /// </summary>
    private void OnRoleDropDieMove(object? sender, EventArgs e)
    {
        if (e is RoleDropDieMoveEventArgs args)
            ifDropDieStatic = args.IfDropDieStatic;
    }
}
