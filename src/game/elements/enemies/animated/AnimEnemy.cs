/*
 * Supplies ClipEnemy with the level settings of a plain obstacle and keeps its clip through a
 * revive. The level record fills data, and Timing passes it to the base class, which starts, paces
 * and stops the clip. At a checkpoint the clip, the mesh visibility and the common state are
 * captured, then restored paused and finally resumed.
 */
namespace VL2;

/// <summary>The plain animated obstacle.</summary>
public class AnimEnemy : ClipEnemy
{
    public struct EnemyData : IReadWriteBytes
    {
        public float BeginDistance, ResetDistance;

        /// <summary>The run speed that the clip was made for; 0 or less plays it as it is.</summary>
        public float BaseBallSpeed;

        public bool IfAutoPlay, IfLoop;
        public float AudioPlayTime;
        public bool IfHideBegin;

        /// <summary>
        /// The order of these calls is the layout of the record, so moving or inserting a field
        /// changes how existing level data is read.
        /// </summary>
        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref BeginDistance);
            bytes.Field(ref ResetDistance);
            bytes.Field(ref BaseBallSpeed);
            bytes.Field(ref IfAutoPlay);
            bytes.Field(ref IfLoop);
            bytes.Field(ref AudioPlayTime);
            bytes.Field(ref IfHideBegin);
        }
    }

    public EnemyData data;

    /// <summary>The fraction of the clip to preview.</summary>
    public float DebugPercent;

    private float debugPercent;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    /// <summary>
    /// Built afresh instead of extending the base checkpoint, so the particle data that BaseEnemy
    /// records is not part of it.
    /// </summary>
    protected override Checkpoint Checkpoint => Checkpoint.Of(Capture, Restore, Resume);

    protected override EnemyData Timing => data;

    public override void OnDrawGizmos()
    {
        base.OnDrawGizmos();
        // Poses the clip only when the previewed fraction changes: going from 0 to 0.5 poses it
        // once, and later draws find both values equal.
        if (DebugPercent != debugPercent)
            SetAnimPercent(anim ?? FindClipPlayer(), debugPercent = DebugPercent);
    }

    private RD_AnimEnemy_DATA Capture() =>
        new() { anim = anim.GetAnimData(), meshRendersEnable = MeshesShown, commonState = commonState };

    private void Restore(RD_AnimEnemy_DATA saved)
    {
        RestoreState(saved.commonState, saved.meshRendersEnable);
        anim.SetAnimData(saved.anim, ProcessState.Pause);
    }

    private void Resume(RD_AnimEnemy_DATA saved) => anim.SetAnimData(saved.anim, ProcessState.UnPause);
}

/// <summary>What a revive keeps of an <see cref="AnimEnemy"/>.</summary>
public sealed class RD_AnimEnemy_DATA
{
    public RD_ElementAnim_DATA? anim;
    public bool meshRendersEnable;
    public BaseElement.CommonState commonState;
}
