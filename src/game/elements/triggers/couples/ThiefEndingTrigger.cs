namespace VL2;

/// <summary>
/// The closing scene of a thief level. At the role's touch it runs four timed steps: the thief's closing act at once,
/// then the role's winning pose, the chest's act and a fixed camera with its own clip.
/// </summary>
public sealed class ThiefEndingTrigger : BaseTriggerBox
{
    /// <summary>The marker whose position the record keeps as the role's closing place.</summary>
    public const string NodeForceRolePos = "shuaige";

    public TriggerData data;

    /// <summary>The clip of the first animation on the trigger, played by the camera once it stands still.</summary>
    public Clip? CameraAnimClip;

    public float curRoleTime, curCoupleTime, curChestTime, curCameraTime;
    public bool ifWaitRole, ifWaitCouple, ifWaitChest, ifWaitCamera, ifResetCameraPos;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override bool IfRebirthRecord => true;

    protected override Checkpoint Checkpoint => Checkpoint.Of(Capture, Restore);

    private bool Waiting => ifWaitRole || ifWaitCouple || ifWaitChest || ifWaitCamera || ifResetCameraPos;

    protected override void OnPlaced()
    {
        Clear();
        CameraAnimClip = GetComponentInChildren<ClipPlayer>()?.DefaultClip;
    }

    public override void TriggerEnter(BaseRole? ball)
    {
        if (commonState != CommonState.None)
            return;
        (ifWaitRole, ifWaitCouple, ifWaitChest, ifWaitCamera, ifResetCameraPos) = (true, true, true, true, true);
        commonState = CommonState.Begin;
    }

    public override void UpdateElement()
    {
        if (commonState != CommonState.Begin)
            return;
        var delta = Clock.Delta;
        if (ifWaitRole && Elapsed(ref curRoleTime, data.RoleWaitTime, delta))
        {
            if (BaseRole.theBall is { } role)
            {
                if (data.IfForcePos)
                    role.Transform.Position = data.ForcePos;
                role.IfWinBeforeFinish = true;
                role.TriggerRolePlayAnim(BaseRole.AnimType.SuccessState, true);
            }

            ifWaitRole = false;
        }

        if (ifWaitCouple)
        {
            Announce(ThiefEndEventArgs.eObjCouple);
            ifWaitCouple = false;
        }

        if (ifWaitChest && Elapsed(ref curChestTime, data.ChestWaitTime, delta))
        {
            Announce(ThiefEndEventArgs.eObjChest);
            BaseRole.theBall?.ForceShowTreasureChest(false);
            ifWaitChest = false;
        }

        ifResetCameraPos = false;
        if (ifWaitCamera && Elapsed(ref curCameraTime, data.CameraWaitTime, delta))
        {
            if (CameraController.theCamera is { } camera)
            {
                camera.ChangeStateToWinStatic();
                if (CameraAnimClip is { } clip)
                    camera.TriggerPlayAnimClip(clip, clip.Name);
            }

            ifWaitCamera = false;
        }

        if (!Waiting)
            commonState = CommonState.End;
    }

    protected override void OnRecycled()
    {
        // As every trigger that hands the camera a clip: the next run starts without it.
        if (CameraAnimClip is { } clip)
            CameraController.theCamera?.TriggerRemoveAnimClip(clip, clip.Name);
        Clear();
    }

    // Only the text form keeps the marker in step; the bytes carry the position alone.
    public override void Read(string? info)
    {
        base.Read(info);
        if (!string.IsNullOrEmpty(info) && Transform.Find(NodeForceRolePos) is { } marker)
            marker.Position = data.ForcePos;
    }

    public override string Write()
    {
        if (Transform.Find(NodeForceRolePos) is { } marker)
            data.ForcePos = marker.Position;
        return base.Write();
    }

    /// <summary>Adds the frame to a step's timer; true once it is due, and then the timer starts again.</summary>
    private static bool Elapsed(ref float timer, float wait, float delta)
    {
        timer += delta;
        if (timer < wait)
            return false;
        timer = 0;
        return true;
    }

    private void Announce(int objType) => Mod.Event?.Fire(this, ThiefEndEventArgs.Make(
        objType, data.RoleWaitTime, data.CoupleWaitTime, data.ChestWaitTime, data.CameraWaitTime));

    private void Clear()
    {
        commonState = CommonState.None;
        (curRoleTime, curCoupleTime, curChestTime, curCameraTime) = (0, 0, 0, 0);
        (ifWaitRole, ifWaitCouple, ifWaitChest, ifWaitCamera, ifResetCameraPos) = (false, false, false, false, false);
    }

    private RD_ThiefEndingTrigger_DATA Capture() => new()
    {
        curRoleTime = curRoleTime,
        curCoupleTime = curCoupleTime,
        curChestTime = curChestTime,
        curCameraTime = curCameraTime,
        ifWaitRole = ifWaitRole,
        ifWaitCouple = ifWaitCouple,
        ifWaitChest = ifWaitChest,
        ifWaitCamera = ifWaitCamera,
        ifResetCameraPos = ifResetCameraPos,
    };

    private void Restore(RD_ThiefEndingTrigger_DATA saved)
    {
        (curRoleTime, curCoupleTime, curChestTime, curCameraTime) =
            (saved.curRoleTime, saved.curCoupleTime, saved.curChestTime, saved.curCameraTime);
        (ifWaitRole, ifWaitCouple, ifWaitChest, ifWaitCamera, ifResetCameraPos) =
            (saved.ifWaitRole, saved.ifWaitCouple, saved.ifWaitChest, saved.ifWaitCamera, saved.ifResetCameraPos);
    }

    public struct TriggerData : IReadWriteBytes
    {
        /// <summary>Seconds from the touch to the role's winning pose.</summary>
        public float RoleWaitTime;

        /// <summary>Passed on with the events; the thief's own step comes at once.</summary>
        public float CoupleWaitTime;

        /// <summary>Seconds to the chest's act, and to the camera's.</summary>
        public float ChestWaitTime, CameraWaitTime;

        /// <summary>Stands the role at <see cref="ForcePos"/>, in world space, for its pose.</summary>
        public bool IfForcePos;

        public Vector3 ForcePos;

        /// <summary>Kept for the author; nothing moves the camera there.</summary>
        public Vector3 ForceCameraPos;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref RoleWaitTime);
            bytes.Field(ref CoupleWaitTime);
            bytes.Field(ref ChestWaitTime);
            bytes.Field(ref CameraWaitTime);
            bytes.Field(ref IfForcePos);
            bytes.Field(ref ForcePos);
            bytes.Field(ref ForceCameraPos);
        }
    }
}

/// <summary>What a revive keeps of the closing scene: the steps still to come and their timers.</summary>
public sealed class RD_ThiefEndingTrigger_DATA
{
    public float curRoleTime, curCoupleTime, curChestTime, curCameraTime;
    public bool ifWaitRole, ifWaitCouple, ifWaitChest, ifWaitCamera, ifResetCameraPos;
}
