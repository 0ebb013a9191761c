/*
 * Supplies the level data, slot and revive state of a spinning award, while SpinningAward handles
 * its placing, turning and collecting. The kind comes from GetDropType, so a subclass that
 * overrides it changes both the slot lookup and the gain that is reported.
 */
namespace VL2;

/// <summary>A crown on the track.</summary>
public class CrownAward : SpinningAward, IAwardComplete
{
    public struct AwardData : IReadWriteBytes
    {
        public bool IfAutoPlay, IfLoop;
        public float BeginDistance, ResetDistance, RotateSpeed;

        /// <summary>The award's slot in the level's list of its kind.</summary>
        public int sortID;

        /// <summary>
        /// The five motion fields come before sortID, matching SpinningAward.SetDefaultValue, which
        /// passes on only the first five presets.
        /// </summary>
        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref IfAutoPlay);
            bytes.Field(ref IfLoop);
            bytes.Field(ref BeginDistance);
            bytes.Field(ref ResetDistance);
            bytes.Field(ref RotateSpeed);
            bytes.Field(ref sortID);
        }
    }

    public AwardData data;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    protected override Checkpoint Checkpoint => base.Checkpoint.With(Capture, Restore, Resume);

    /// <summary>
    /// Built from data at each read, so UpdateElement sees a changed speed or distance in its next
    /// call.
    /// </summary>
    protected override Spin Motion =>
        new(data.IfAutoPlay, data.IfLoop, data.BeginDistance, data.ResetDistance, data.RotateSpeed);

    protected override (DropType Kind, int SortId) Slot => (GetDropType(), data.sortID);

    public virtual DropType GetDropType() => DropType.CROWN;

    public int GetAwardSortID() => data.sortID;

    public void SetAwardSortID(int id) => data.sortID = id;

    protected override void Report(BaseRole ball) => this.ReportGain(ball, m_uuId);

    private RD_CrownAward_DATA Capture() => new() { anim = anim.GetAnimData(), model = model.GetTransData() };

    /// <summary>
    /// Leaves the clip paused in its saved state; Resume applies the same clip data again to set it
    /// running.
    /// </summary>
    private void Restore(RD_CrownAward_DATA saved)
    {
        anim.SetAnimData(saved.anim, ProcessState.Pause);
        model.SetTransData(saved.model);
    }

    private void Resume(RD_CrownAward_DATA saved) => anim.SetAnimData(saved.anim, ProcessState.UnPause);
}

/// <summary>What a revive keeps of a kind of crown or diamond that asks to be recorded.</summary>
public sealed class RD_CrownAward_DATA : ChainedRecord
{
    public RD_ElementAnim_DATA? anim;
    public RD_ElementTransform_DATA? model;
}
