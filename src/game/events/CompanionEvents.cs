namespace VL2;

/// <summary>A moment in the casting of the fairy's skills.</summary>
public abstract class FairySkillEventArgs<T> : EventArgs<T> where T : FairySkillEventArgs<T>
{
    public bool mActive;
    public FairySkillsName[]? mSkillNames;

    public T Initialize(bool active, FairySkillsName[]? skillNames)
    {
        mActive = active;
        mSkillNames = skillNames;
        return (T)this;
    }

    protected override void OnRecycle() => Initialize(false, null);
}

/// <summary>Asks the fairy to cast skills.</summary>
public sealed class SelectSkillEventArgs : FairySkillEventArgs<SelectSkillEventArgs>;

/// <summary>The fairy's skills fire.</summary>
public sealed class SelectSkillFireEventArgs : FairySkillEventArgs<SelectSkillFireEventArgs>;

/// <summary>The closing effect of the fairy's skills has played.</summary>
public sealed class SelectSkillLightupEventArgs : FairySkillEventArgs<SelectSkillLightupEventArgs>;

/// <summary>The fairy has finished casting.</summary>
public sealed class SelectSkillFinishedEventArgs : FairySkillEventArgs<SelectSkillFinishedEventArgs>;

/// <summary>The companion leaves the role.</summary>
public sealed class CoupleDetachEventArgs : EventArgs<CoupleDetachEventArgs>
{
    public CoupleDetachEventArgs Initialize() => this;
}

/// <summary>Plays an animation of the companion or of its followers.</summary>
public sealed class CoupleThiefAnimEventArgs : EventArgs<CoupleThiefAnimEventArgs>
{
    public CoupleAnimReceiverType Receiver { get; set; }
    public int AnimType { get; set; }

    public CoupleThiefAnimEventArgs Initialize(int animType, CoupleAnimReceiverType receiver)
    {
        AnimType = animType;
        Receiver = receiver;
        return this;
    }

    protected override void OnRecycle() => (Receiver, AnimType) = (CoupleAnimReceiverType.eDefault, 0);
}

/// <summary>The thief grabs the treasure.</summary>
public sealed class ThiefGrabTreasureEventArgs : EventArgs<ThiefGrabTreasureEventArgs>
{
    public bool IfGrab { get; set; }

    public ThiefGrabTreasureEventArgs Initialize(bool ifGrab)
    {
        IfGrab = ifGrab;
        return this;
    }

    protected override void OnRecycle() => IfGrab = true;
}

/// <summary>A step of the thief's ending scene; the times are seconds.</summary>
public sealed class ThiefEndEventArgs : EventArgs<ThiefEndEventArgs>
{
    // The values of ObjType: who acts in this step.
    public const int eObjRole = 0, eObjCouple = 1, eObjChest = 2, eObjCamera = 3;

    public int ObjType { get; set; }
    public float CoupleWaitTime { get; set; }
    public float RoleWaitTime { get; set; }
    public float ChestWaitTime { get; set; }
    public float CameraWaitTime { get; set; }

    public ThiefEndEventArgs Initialize(
        int objType, float roleWaitTime, float coupleWaitTime, float chestWaitTime, float cameraWaitTime)
    {
        ObjType = objType;
        RoleWaitTime = roleWaitTime;
        CoupleWaitTime = coupleWaitTime;
        ChestWaitTime = chestWaitTime;
        CameraWaitTime = cameraWaitTime;
        return this;
    }

    protected override void OnRecycle() => (CoupleWaitTime, RoleWaitTime, ChestWaitTime, CameraWaitTime) = (0, 0, 0, 0);
}
