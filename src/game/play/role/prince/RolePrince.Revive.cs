/*
 * Records the role's state for a revive and later rebuilds the role from that record. Capture
 * fills the record, which leaves as JSON or BSON; Restore reads either form, keeps it in dataVal
 * and puts the role back in place. The StartRun methods then end in Resume, which takes the last
 * details from dataVal and sets the role going, so a restore has to come before them. The order
 * inside Restore counts too, since the pose depends on the state and vehicle restored ahead of it.
 */
using BoneType = VL2.DynamicBoneFactory.DynamicBoneType;

namespace VL2;

// The role's piece of a revive snapshot. Play uses the byte form.
public sealed partial class RolePrince
{
    /// <summary>
    /// Serves both as the animator state to play and as the name looked for in a stored record, so
    /// renaming the enum member changes both.
    /// </summary>
    private const string RidingState = nameof(AnimType.RideYangTuo);

    /// <summary>From a restore until the run goes on: trails stay closed and triggers play no animation.</summary>
    private bool ifRebirthing;

    /// <summary>The role was waiting when it was recorded, and so goes on waiting.</summary>
    private bool ifRebirthWaiting;
    /// <summary>
    /// The record last restored, or null before the first successful restore. Resume reads it but
    /// does not clear it.
    /// </summary>
    private RD_RolePrince_DATA? dataVal;

    private bool IsAirborne => IfJumping || IfDropping;

    public override object GetOriginRebirthData(object? obj = null) => RecordJson.Write(Capture());

    public override byte[]? GetOriginRebirthBsonData(object? obj = null) => Bson.ToBson(Capture());

    public override void SetOriginRebirthData(object? dataInfo)
    {
        // Restore has to run first, because IsRiding reads the record and the vehicle that it puts
        // back. The frozen animator is enabled again by Resume.
        if (Restore(StoredRecord.OfText(dataInfo)) && IsRiding(dataVal))
            _roleAnimator.Enabled = false;
    }

    /// <summary>Outside the tutorial the role stays hidden, for the fairy to conjure it.</summary>
    public override void SetOriginRebirthBsonData(byte[]? dataInfo)
    {
        // With nothing stored, the role's visibility is left as it is.
        if (Restore(StoredRecord.OfBytes(dataInfo)))
            ShowRoleRender(GameDataModule.Instance.CurLevelId == GameCommon.TUTORIAL_LEVEL);
    }

    /// <summary>
    /// The argument goes unread: Resume works from what the earlier restore left in dataVal.
    /// </summary>
    public override void StartRunByOriginRebirthData(object? dataInfo) => Resume();

    public override void StartRunByOriginRebirthBsonData(byte[]? dataInfo)
    {
        // The restore left a rider in the waiting pose. The recorded riding clip takes over here
        // at its stored time, and Resume then leaves it alone because the role is on a vehicle.
        if (dataVal is not null && IsRiding(dataVal))
            _roleAnimator.Play(RidingState, dataVal.roleAnimData.animTime);
        Resume();
    }

    /// <summary>
    /// Gives null alike for an id of 0 or below, a missing map, an unknown id and an element of
    /// another type, so callers need only one check.
    /// </summary>
    private static T? FindElement<T>(int uuid) where T : class =>
        uuid > 0 && MapController.Instance is { } map && map.TryGetElementByUUID<BaseElement>(uuid, out var element)
            ? element as T
            : null;

    /// <summary>
    /// Both halves are needed: a role on some other vehicle, or one recorded in another clip, does
    /// not count. A null record gives false.
    /// </summary>
    private bool IsRiding(RD_RolePrince_DATA? saved) => IfOnVehicle && saved?.roleAnimData.animaName == RidingState;

    /// <summary>
    /// References to scene elements are stored as ids, with NoElement where there is none, and
    /// RestoreGround, RestoreCompany and RestorePaths look them up again.
    /// </summary>
    private RD_RolePrince_DATA Capture()
    {
        var record = new RD_RolePrince_DATA
        {
            IfWinBeforeFinish = IfWinBeforeFinish,
            IfRebirthOnVehicle = IfRebirthOnVehicle,
            RoleMoveLimit = RoleMoveLimit,
            CurrentState = CurrentState,
            ifDropDieStatic = ifDropDieStatic,
            roleRootTransData = Transform.GetTransData(),
            roleModelTransData = ballModelObj.GetTransData(),
            roleRoleTransData = ballRoleObj.GetTransData(),
            m_currentAnimType = m_currentAnimType,
            roleAnimData = CaptureAnimation(),
            m_runtimeAnimatorControllerIndex = m_runtimeAnimatorControllerIndex,
            m_roleSkinIndex = m_roleSkinIndex,
            jumpInfo = jumpUtilInfo.GetJumpInfo(),
            jumpType = jumpType,
            LastTileId = LastTile.OrNull()?.m_uuId ?? NoElement,
            CurrentTileId = CurrentTile.OrNull()?.m_uuId ?? NoElement,
            currentGrid = currentGrid?.GetComponent<Grid>()?.m_id ?? NoElement,
            IfHaveTreasureChest = IfHaveTreasureChest,
            treasureElementShow = treasureElement?.IsActive ?? false,
            IfShowfaceCover = faceCover?.IsActive ?? false,
            faceCoverAnimData = faceCoverAnim.GetAnimData(),
            currentMoodType = (int)currentMoodType,
            dancerUuid = (CurrentDancer as BaseElement)?.m_uuId ?? NoElement,
            ifDanceTogether = ifDanceTogether,
            m_isHaveWind = m_isHaveWind,
            m_windData = m_isHaveWind ? m_windData : default,
            m_swingingRipeData = m_swingingRipeData,
            CurrentVehicle = new() { ifOnVehicle = IfOnVehicle, vehicleId = CurrentVehicle?.m_uuId ?? NoElement },
            SlideSpeed = SlideSpeed,
            CurrentWorldRow = CurrentWorldRow,
            LastRow = LastRow,
        };
        CaptureDrop(record);
        CapturePaths(record);
        return record;
    }

    private RD_ElementAnim_DATA CaptureAnimation()
    {
        var state = _roleAnimator.CurrentState;
        // Takes the first known name that the animator's current state answers to. If none fits,
        // the record gets an empty name and time 0.
        var name = Array.Find(animStateNameDic, name => state.IsName(name));
        return new() { animaName = name ?? "", animTime = name is null ? 0 : state.NormalizedTime, ifPlaying = true };
    }

    private void CaptureDrop(RD_RolePrince_DATA record)
    {
        // Outside a drop the fields keep their defaults, and RestoreFlight skips them because
        // ifDroping was not set.
        if (!IfDropping)
            return;
        record.ifDroping = true;
        (record.dropBeginPos, record.dropEndPos, record.dropDir) = (dropBeginPos, dropEndPos, dropDir);
        (record.dropBeginY, record.dropDistance) = (dropBeginY, dropDistance);
        (record.dropHeightY, record.dropDeltaY) = (dropHeightY, dropDeltaY);
    }

    /// <summary>
    /// Only the path kind that matches the current state is recorded, so at most one of the three
    /// flags is true. In PathToMove with trigger 42 at point 7, the first triple is (true, 42, 7)
    /// and the other two are (false, NoElement, 0). A trigger of 0 gives a false flag even in the
    /// matching state.
    /// </summary>
    private void CapturePaths(RD_RolePrince_DATA record)
    {
        (record.ifHavePathTrigger, record.pathTriggerIndex, record.pathPointIndex) =
            PathOf(BallState.PathToMove, PathTriggerIndex);
        (record.ifHavePathFixedTrigger, record.pathFixedTriggerIndex, record.pathFixedPointIndex) =
            PathOf(BallState.PathToMoveFixed, PathFixTriggerIndex);
        (record.ifHavePathLerpTrigger, record.pathLerpTriggerIndex, record.pathLerpPointIndex) =
            PathOf(BallState.PathToMoveLerp, PathLerpTriggerIndex);
        if (CurrentState == BallState.PathToMoveLerp)
            record.rolePosForLerp = m_rolePostionFoPathtoMoveLerp;

        (bool, int, int) PathOf(BallState state, int trigger) =>
            CurrentState == state ? (trigger > 0, trigger, currentPathPointIndex) : (false, NoElement, 0);
    }

    /// <summary>False if nothing is stored.</summary>
    private bool Restore(StoredRecord stored)
    {
        // Returns before any field is touched, so a failed restore leaves the role and dataVal
        // unchanged.
        if (stored.As<RD_RolePrince_DATA>() is not { } saved)
            return false;
        (dataVal, ifRebirthing, debugMoveIndex) = (saved, true, 0);
        (IfWinBeforeFinish, IfRebirthOnVehicle) = (saved.IfWinBeforeFinish, saved.IfRebirthOnVehicle);
        (RoleMoveLimit, ifDropDieStatic) = (saved.RoleMoveLimit, saved.ifDropDieStatic);
        // Set early because later steps, such as RestorePose, choose by CurrentState.
        ChangeStateTo(saved.CurrentState);
        Transform.SetTransData(saved.roleRootTransData);
        ballModelObj.SetTransData(saved.roleModelTransData);
        ballRoleObj.SetTransData(saved.roleRoleTransData);
        _volume?.Teleported();

        RestoreFlight(saved);
        RestorePaths(saved);
        // Follows the paths because a tile's grid overrides the one taken from a path trigger, and
        // the stored grid id is only a last resort.
        RestoreGround(saved);
        RestoreLook(saved);
        RestoreCompany(saved);

        // After the vehicle, which sets a slide speed of its own.
        SlideSpeed = saved.SlideSpeed;
        SetProgress(saved.CurrentWorldRow, saved.LastRow);
        // Needs RestoreCompany done, since the choice of pose asks whether the role is on a
        // vehicle.
        RestorePose(saved);
        SwitchBonesAtFrameEnd(BoneType.RebirthResetBall);
        return true;
    }

    private void RestoreFlight(RD_RolePrince_DATA saved)
    {
        // The jump is put back in every case, the drop only if one was under way when the record
        // was made.
        ElementRebirthUtil.SetJumpInfo(ref jumpUtilInfo, saved.jumpInfo);
        (jumpType, m_swingingRipeData) = (saved.jumpType, saved.m_swingingRipeData);
        if (!saved.ifDroping)
            return;
        (dropBeginPos, dropEndPos, dropDir) = (saved.dropBeginPos, saved.dropEndPos, saved.dropDir);
        (dropBeginY, dropDistance) = (saved.dropBeginY, saved.dropDistance);
        (dropHeightY, dropDeltaY) = (saved.dropHeightY, saved.dropDeltaY);
    }

    /// <summary>
    /// Each path is entered again only if its flag is set, its trigger is still found and that
    /// trigger offers path data of the right kind; otherwise that path is skipped.
    /// </summary>
    private void RestorePaths(RD_RolePrince_DATA saved)
    {
        if (Owner(saved.ifHavePathTrigger, saved.pathTriggerIndex) is IPathRebirth height)
            CallChangeToPathToMove(height.GetPathData(), saved.pathTriggerIndex, saved.pathPointIndex);
        if (Owner(saved.ifHavePathFixedTrigger, saved.pathFixedTriggerIndex) is IPathFixRebirth fix)
            CallChangeToPathToMoveFixed(fix.GetPathData(), saved.pathFixedTriggerIndex, saved.pathFixedPointIndex);
        if (Owner(saved.ifHavePathLerpTrigger, saved.pathLerpTriggerIndex) is IPathLerpRebirth blended)
        {
            CallChangeToPathToMoveLerp(blended.GetPathLerpData(), saved.pathLerpTriggerIndex, saved.pathLerpPointIndex);
            // Written after the call, so that the recorded position is the one that stays.
            m_rolePostionFoPathtoMoveLerp = saved.rolePosForLerp;
        }

        BaseElement? Owner(bool isOnPath, int uuid)
        {
            var trigger = isOnPath ? FindElement<BaseElement>(uuid) : null;
            // A side effect of the lookup: the trigger's group becomes the current grid before the
            // path is entered. With no trigger the grid stays as it was.
            currentGrid = trigger?.groupTransform ?? currentGrid;
            return trigger;
        }
    }

    private void RestoreGround(RD_RolePrince_DATA saved)
    {
        LastTile = FindElement<BaseTile>(saved.LastTileId);
        // If the tile is not found, CurrentTile, the grid and the list of touched tiles are left
        // alone.
        if (FindElement<BaseTile>(saved.CurrentTileId) is { } tile)
        {
            (CurrentTile, currentGrid) = (tile, tile.groupTransform);
            collideTileList.Insert(0, tile);
        }

        // Reached with no grid only if neither a path trigger nor a tile supplied one. Grid ids
        // count from 0, unlike element ids, which FindElement accepts only above 0. An unknown id
        // falls back to the map's current grid for the role.
        if (currentGrid is null && saved.currentGrid >= 0 && MapController.Instance is { } map)
            currentGrid = (map.GetGridById(saved.currentGrid) ?? map.CurrentRoleGrid)?.Transform;
    }

    /// <summary>The chest and the face cover stay hidden until the run goes on.</summary>
    private void RestoreLook(RD_RolePrince_DATA saved)
    {
        UseStateMachine(saved.m_runtimeAnimatorControllerIndex);
        ChangeRoleSkinByIndex(saved.m_roleSkinIndex);
        IfHaveTreasureChest = saved.IfHaveTreasureChest;
        // Only the object is hidden here. Resume shows it or not by treasureElementShow, which is
        // recorded apart from owning the chest.
        ForceShowTreasureChest(false);
        // The cover has its recorded visibility while its animation is set and paused, and is
        // hidden only afterwards. Resume brings that visibility back.
        faceCover?.SetActive(saved.IfShowfaceCover);
        faceCoverAnim.SetAnimData(saved.faceCoverAnimData, ProcessState.Pause);
        faceCover?.SetActive(false);
        currentMoodType = (MoodFaceType)saved.currentMoodType;
        ResetMoodFaces(currentMoodType);
    }

    private void RestoreCompany(RD_RolePrince_DATA saved)
    {
        if (FindElement<IDanceCombine>(saved.dancerUuid) is { } dancer)
            CombineDancer(dancer, saved.ifDanceTogether);

        m_isHaveWind = saved.m_isHaveWind;
        // The wind is announced as an event and not just stored, so that its listeners react as
        // they do to a wind that opens during the run.
        if (m_isHaveWind)
            RaiseWind(m_windData = saved.m_windData);

        // Also leaves when the record holds no vehicle at all, so what follows can rely on a
        // recorded ride.
        if (saved.CurrentVehicle is not { ifOnVehicle: true, vehicleId: var vehicleId })
            return;
        if (FindElement<BaseVehicle>(vehicleId) is not { } vehicle)
        {
            // The restore goes on without the vehicle, and the pose is then chosen as the role's
            // state allows.
            Log.Error($"Cannot find the vehicle {vehicleId}");
            return;
        }

        // The scale restored from the record is held across the vehicle's reset, so nothing the
        // vehicle does to it lasts.
        var scale = ballRoleObj.Transform.LocalScale;
        vehicle.RebirthResetByRole(this);
        ballRoleObj.Transform.LocalScale = scale;
    }

    private void RestorePose(RD_RolePrince_DATA saved)
    {
        m_currentAnimType = saved.m_currentAnimType;
        ifRebirthWaiting = false;
        var isOnPath = CurrentState == BallState.PathToMove;
        // Tells a role that was merely standing or running on a path from one in a special clip.
        // On a path, RunState leads to the waiting pose below, while any clip outside this list is
        // replayed at its recorded time.
        var wasOnFoot = m_currentAnimType
            is AnimType.WaitingState or AnimType.RunState or AnimType.SuperJumpToRoll or AnimType.StandUpToRun;
        if (IsRiding(saved))
        {
            PlayState(AnimType.RideYangTuo_Wait, 0);
        }
        else if (IfOnVehicle || CurrentState == BallState.SwingingRope || (isOnPath && !wasOnFoot))
        {
            _roleAnimator.Play(saved.roleAnimData.animaName, saved.roleAnimData.animTime);
        }
        else
        {
            // True only for a role that stood waiting on the ground. On a path it stays false even
            // for WaitingState, so Resume makes that role run.
            ifRebirthWaiting = !IsAirborne && !isOnPath && m_currentAnimType == AnimType.WaitingState;
            RolePlayAnim(IsAirborne ? AnimType.SuperJumpState : AnimType.WaitingState, ifForce: true);
        }
    }

    private void Resume()
    {
        // Cleared before the run animation below is asked for.
        ifRebirthing = false;
        // These cases already have the right clip from the restore, and forcing a run would cut it
        // off. A path counts only while the current animation is something other than waiting.
        var keepsPose = IfOnVehicle || IsAirborne || CurrentState == BallState.SwingingRope
            || (CurrentState == BallState.PathToMove && m_currentAnimType != AnimType.WaitingState);
        if (!keepsPose)
            RolePlayAnim(ifRebirthWaiting ? AnimType.WaitingState : AnimType.RunState, ifForce: true);
        // Without a restored record the chest and face cover stay as they are.
        if (dataVal is not null)
        {
            IfHaveTreasureChest = dataVal.IfHaveTreasureChest;
            ForceShowTreasureChest(dataVal.treasureElementShow);
            faceCover?.SetActive(dataVal.IfShowfaceCover);
        }

        SwitchBonesForRunning();
        // Undoes the freeze that SetOriginRebirthData puts on a rider.
        _roleAnimator.Enabled = true;

        // There may have been no fairy to show it.
        ShowRoleRender(true);
    }
}
