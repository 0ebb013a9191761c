/*
 * Turns transforms, movers, the camera and a jump into plain records for a checkpoint and applies
 * such records again. Captures of a missing piece give a fresh record instead of null, so a caller
 * can store the result without a check. Most setters write into the piece that exists, but
 * SetJumpInfo replaces the jump object itself. Transforms underlie the rest: the overloads for
 * scene objects and arrays, and the camera's capture, all go through the single-node methods.
 */
namespace VL2;

/// <summary>
/// Captures and restores the recurring pieces of a checkpoint. A missing piece or record is passed over.
/// </summary>
public static partial class ElementRebirthUtil
{
    /// <summary>
    /// Position and rotation are those in the world, but the scale is local to the parent.
    /// </summary>
    public static RD_ElementTransform_DATA GetTransData(this Transform? node) => !node.Exists() ? new() : new()
    {
        ifActive = node.SceneObject.IsActive,
        position = node.Position,
        quaternion = node.Rotation,
        localScale = node.LocalScale,
    };

    public static void SetTransData(this Transform? node, RD_ElementTransform_DATA? saved)
    {
        if (!node.Exists() || saved is null)
            return;
        node.SceneObject.SetActive(saved.ifActive);
        // Since this is a world pose, a parent has to be restored before its child; moving the
        // parent afterwards would carry the child away from its saved place.
        node.Position = saved.position;
        node.Rotation = saved.quaternion;
        node.LocalScale = saved.localScale;
    }

    /// <summary>For a fixed part of an element, only whether it shows: a world pose would tear it off.</summary>
    public static RD_ElementTransform_DATA GetActiveData(this Transform? node) =>
        new() { ifActive = node.Exists() && node.SceneObject.IsActive };

    /// <summary>
    /// The counterpart of GetActiveData. A record made there holds no pose, so passing it to
    /// SetTransData would move the node to whatever a fresh record contains.
    /// </summary>
    public static void SetActiveData(this Transform? node, RD_ElementTransform_DATA? saved)
    {
        if (node.Exists() && saved is not null)
            node.SceneObject.SetActive(saved.ifActive);
    }

    public static RD_ElementTransform_DATA GetTransData(this SceneObject? target) => GetTransData(target?.Transform);

    public static void SetTransData(this SceneObject? target, RD_ElementTransform_DATA? saved) =>
        SetTransData(target?.Transform, saved);

    /// <summary>
    /// Slots may be null and still get a record, which keeps positions matched for the setter, but
    /// the array itself must not be null.
    /// </summary>
    public static RD_ElementTransform_DATA[] GetTransData(this Transform?[] nodes) =>
        Array.ConvertAll(nodes, GetTransData);

    public static void SetTransData(this Transform?[]? nodes, RD_ElementTransform_DATA?[]? saved)
    {
        // Runs in array order, so parents should stand before their children. Nodes or records
        // beyond the shorter array are ignored.
        foreach (var (node, record) in (nodes ?? []).Zip(saved ?? []))
            node.SetTransData(record);
    }

    public static RD_BezierMove_Data GetBezierData(this BezierMover? mover) =>
        mover is null ? new() : new() { currentIndex = mover.GetIndex(), cachedDistance = mover.GetDistance() };

    /// <summary>
    /// Restores progress only, as index and distance; the path itself is not in the record, so the
    /// mover must already have it.
    /// </summary>
    public static void SetBezierData(this BezierMover? mover, RD_BezierMove_Data? saved)
    {
        if (mover is null || saved is null)
            return;
        mover.SetIndex(saved.currentIndex);
        mover.SetDistance(saved.cachedDistance);
    }

    public static RD_RailwayMover_DATA GetRailwayMoverData(this RailwayMover? mover) =>
        mover is null ? new() : new() { CurrentDir = mover.CurrentDir, currentMoveInfo = mover.currentMoveInfo };

    public static void SetRailwayMoverData(this RailwayMover? mover, RD_RailwayMover_DATA? saved)
    {
        // Without a saved motion the mover keeps both its motion and its direction.
        if (mover is null || saved?.currentMoveInfo is not { } motion)
            return;
        // Initialized first, so that ResetMoveData receives a motion that is ready along with the
        // saved direction.
        motion.InitializeData();
        mover.ResetMoveData(motion, saved.CurrentDir);
    }

    /// <summary>
    /// The two scalers are static, shared by all camera movers, while the values and the transform
    /// belong to this one. Restoring a record therefore changes the scalers for every mover, and
    /// the last record restored wins.
    /// </summary>
    public static RD_CameraMover_DATA GetCameraMoverData(this CameraMover? mover) => mover is null ? new() : new()
    {
        targetScaler = CameraMover.targetScaler,
        smoothScaler = CameraMover.smoothScaler,
        targetValue = mover.targetValue,
        smoothValue = mover.smoothValue,
        transData = mover.Transform.GetTransData(),
    };

    public static void SetCameraMoverData(this CameraMover? mover, RD_CameraMover_DATA? saved)
    {
        if (mover is null || saved is null)
            return;
        (CameraMover.targetScaler, CameraMover.smoothScaler) = (saved.targetScaler, saved.smoothScaler);
        (mover.targetValue, mover.smoothValue) = (saved.targetValue, saved.smoothValue);
        mover.Transform.SetTransData(saved.transData);
    }

    /// <summary>
    /// A jump under way is one whose object exists: IfJumping is set for any non-null jump, and
    /// SetJumpInfo tests it to decide whether to build one.
    /// </summary>
    public static RD_JumpInfo_Data GetJumpInfo(this JumpUtil? jump) => jump is null ? new() : new()
    {
        IfJumping = true,
        BeginPos = jump.BeginPos,
        EndPos = jump.EndPos,
        JumpNormal = jump.JumpNormal,
        MaxHeight = jump.MaxHeight,
        JumpBeginY = jump.JumpBeginY,
    };

    /// <summary>
    /// Takes the jump by reference because it swaps the object. Unlike the other setters, it does
    /// not pass over a missing record: null, or one with IfJumping false, ends the current jump by
    /// setting it to null. Otherwise a new jump is built from the five saved values, and nothing
    /// else of the old one is kept.
    /// </summary>
    public static void SetJumpInfo(ref JumpUtil? jump, RD_JumpInfo_Data? saved) => jump = saved is { IfJumping: true }
        ? new JumpUtil(saved.BeginPos, saved.EndPos, saved.JumpNormal, saved.MaxHeight, saved.JumpBeginY)
        : null;
}
