namespace VL2;

/// <summary>A moment in the casting of the fairy's skills.</summary>
public abstract class FairySkillEventArgs<T> : EventArgs<T> where T : FairySkillEventArgs<T>, new()
{
    public bool mActive;
    public FairySkillsName[]? mSkillNames;

    public static T Make(bool active, FairySkillsName[]? skillNames)
    {
        var args = Make();
        (args.mActive, args.mSkillNames) = (active, skillNames);
        return args;
    }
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
public sealed class CoupleDetachEventArgs : EventArgs<CoupleDetachEventArgs>;

/// <summary>Plays an animation of the companion or of its followers.</summary>
public sealed class CoupleThiefAnimEventArgs : EventArgs<CoupleThiefAnimEventArgs>
{
    public CoupleAnimReceiverType Receiver { get; set; }
    public int AnimType { get; set; }

    public static CoupleThiefAnimEventArgs Make(int animType, CoupleAnimReceiverType receiver)
    {
        var args = Make();
        (args.AnimType, args.Receiver) = (animType, receiver);
        return args;
    }
}

/// <summary>The thief grabs the treasure.</summary>
public sealed class ThiefGrabTreasureEventArgs : EventArgs<ThiefGrabTreasureEventArgs>
{
    public bool IfGrab { get; set; } = true;

    public static ThiefGrabTreasureEventArgs Make(bool ifGrab)
    {
        var args = Make();
        args.IfGrab = ifGrab;
        return args;
    }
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

    public static ThiefEndEventArgs Make(
        int objType, float roleWaitTime, float coupleWaitTime, float chestWaitTime, float cameraWaitTime)
    {
        var args = Make();
        (args.ObjType, args.RoleWaitTime, args.CoupleWaitTime) = (objType, roleWaitTime, coupleWaitTime);
        (args.ChestWaitTime, args.CameraWaitTime) = (chestWaitTime, cameraWaitTime);
        return args;
    }
}
