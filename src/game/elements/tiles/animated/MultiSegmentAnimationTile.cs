/*
 * Supplies the level record and revive data of a tile whose clips and moving parts follow the
 * role's distance. SegmentedAnimationTile does the work, reading the record through Segments when
 * the tile is placed, updated or landed on. For a revive, Capture saves the poses, Restore puts
 * them back paused with landings ignored, and Resume restarts the clip and lets landings count
 * again.
 */
namespace VL2;

/// <summary>A tile whose show is split into segments along the role's approach.</summary>
public sealed class MultiSegmentAnimationTile : SegmentedAnimationTile<MultiSegmentAnimationTile.Data>
{
    public struct Data
    {
        public bool m_isPlayInitAnim;
        public string m_initAnimName;
        public bool m_isPlayTriggerAnim;
        public AnimPlayOnceDistanceData m_triggerAnim;
        public bool m_isCanMove;
        public string m_moveTargetName;
        public EasingVector3ByDistanceData m_move;
        public bool m_isCanRotate;
        public string m_rotateTargetName;
        public EasingVector3ByDistanceData m_rotate;
        public bool m_isPlayMotionAnim;
        public AnimPlayOnceDistanceData m_motionAnim;
        public bool m_isPlayStepOnAnim;
        public string m_stepOnAnimName;

        /// <summary>Everything off.</summary>
        public Data()
        {
            // The base field starts from new TData(), which runs this constructor; default(Data)
            // would skip it and leave the names null.
            m_initAnimName = m_moveTargetName = m_rotateTargetName = m_stepOnAnimName = "";
            m_triggerAnim = m_motionAnim = AnimPlayOnceDistanceData.DefaultValue;
            m_move = m_rotate = EasingVector3ByDistanceData.DefaultValue;
        }

        public static Data DefaultValue => new();
    }

    /// <summary>
    /// Built anew from m_data at each read. The arguments go by position, and the move and rotate
    /// groups share types, so swapping them would still compile.
    /// </summary>
    protected override AnimSegments Segments => new(
        m_data.m_isPlayInitAnim, m_data.m_initAnimName,
        m_data.m_isPlayTriggerAnim, m_data.m_triggerAnim,
        m_data.m_isCanMove, m_data.m_moveTargetName, m_data.m_move,
        m_data.m_isCanRotate, m_data.m_rotateTargetName, m_data.m_rotate,
        m_data.m_isPlayMotionAnim, m_data.m_motionAnim,
        m_data.m_isPlayStepOnAnim, m_data.m_stepOnAnimName);

    protected override Checkpoint Checkpoint => Checkpoint.Of(Capture, Restore, Resume);

    private RebirthData Capture()
    {
        var poses = CapturePoses();
        return new()
        {
            tran = poses.Tran,
            anim = poses.Anim,
            move = poses.Move,
            rotate = poses.Rotate,
            trigger = poses.Trigger,
            motionTrigger = poses.MotionTrigger,
        };
    }

    /// <summary>
    /// The sensor flags land just on sensors that OnInit has already made, so the tile must be
    /// placed before it is restored.
    /// </summary>
    private void Restore(RebirthData saved) =>
        RestorePoses(new(saved.tran, saved.anim, saved.move, saved.rotate, saved.trigger, saved.motionTrigger));

    private void Resume(RebirthData saved) => ResumePoses(saved.anim);

    /// <summary>What a revive keeps of the tile.</summary>
    public sealed class RebirthData
    {
        public RD_ElementTransform_DATA? tran;
        public RD_ElementAnim_DATA? anim;
        public RD_ElementTransform_DATA? move, rotate;
        public bool trigger, motionTrigger;
    }
}
