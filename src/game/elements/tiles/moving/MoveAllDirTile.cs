/*
 * Slides a tile from its start position along one direction as the role nears, and plays a child
 * clip on contact. Each update stores the current percent, and the base class turns it into a
 * progress for PositionAt. A checkpoint restores the percent and a paused clip, which Resume then
 * sets going. The IRebirth path stores nothing of use and works the pose out again from the role's
 * distance.
 */
namespace VL2;

/// <summary>A tile of any size that slides into place from any side, and plays its clip when stepped on.</summary>
public sealed class MoveAllDirTile : SlidingTile, IRebirth
{
    public SlideData data;

    private ClipPlayer? anim;
    private float halfColliderWidth, halfColliderHeight;
    private float playPercent;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override bool IfRebirthRecord => true;

    public bool IsRecordRebirth => true;

    public override float TileWidth => halfColliderWidth + RecycleWidthTolerance;

    public override float TileHeight => halfColliderHeight + RecycleHeightTolerance;

    protected override Checkpoint Checkpoint => Checkpoint.Of(Capture, Restore, Resume);

    protected override SlideData Slide => data;

    /// <summary>
    /// The sign of MoveDistance is dropped, so MoveDirection alone picks the side.
    /// </summary>
    private Vector3 Move => data.MoveDirection.ToVector() * MathF.Abs(data.MoveDistance);

    protected override void OnPlaced()
    {
        anim = GetComponentInChildren<ClipPlayer>();
        playPercent = 0;
    }

    /// <summary>
    /// Without a box volume both halves stay as they were, 0 on a new tile, and the size is then
    /// just the recycle tolerance.
    /// </summary>
    public override void LateInitialize()
    {
        base.LateInitialize();
        if (GetComponentInChildren<BoxVolume>() is { } volume)
            (halfColliderWidth, halfColliderHeight) = (volume.Size.X / 2, volume.Size.Z / 2);
    }

    protected override void OnRecycled()
    {
        playPercent = 0;
        PlayAnim(anim, false);
    }

    /// <summary>
    /// The percent is kept in a field so that Capture can save the value behind the pose on show.
    /// </summary>
    public override void UpdateElement() => PlayByPercent(playPercent = CurrentPercent);

    public override void OnCollideBall(BaseRole ball)
    {
        base.OnCollideBall(ball);
        // While a resume is pending the clip is left alone, because Resume sets it going from its
        // saved state.
        if (!AwaitsResume)
            PlayAnim(anim, true);
    }

    /// <summary>
    /// Stands an Up tile one whole Move from its start, where its slide ends; other directions are
    /// left alone.
    /// </summary>
    public override void SetBakeState()
    {
        Initialize();
        if (data.MoveDirection == TileDirection.Up)
            Transform.LocalPosition = StartLocalPos + Move;
    }

    /// <summary>
    /// Steps an Up tile back by the same Move that SetBakeState adds.
    /// </summary>
    public override void SetBaseState()
    {
        if (data.MoveDirection != TileDirection.Up)
            return;
        Initialize();
        Transform.LocalPosition = StartLocalPos - Move;
    }

    public object GetRebirthData(Vector3 position, Quaternion rotation, Vector3 scale) => 0;

    public void ResetBySavePointData(object? data) => UpdateElement();

    public void StartRunningForRebirthData(object? data) { }

    protected override Vector3 PositionAt(float progress) => StartLocalPos + Move * SlideMotion.EaseIn(progress);

    private RD_MoveAllDirTile_DATA Capture() => new() { animData = anim.GetAnimData(), playPercent = playPercent };

    private void Restore(RD_MoveAllDirTile_DATA saved)
    {
        anim.SetAnimData(saved.animData, ProcessState.Pause);
        PlayByPercent(playPercent = saved.playPercent);
    }

    private void Resume(RD_MoveAllDirTile_DATA saved) => anim.SetAnimData(saved.animData, ProcessState.UnPause);
}

/// <summary>What a revive keeps of a <see cref="MoveAllDirTile"/>.</summary>
public sealed class RD_MoveAllDirTile_DATA
{
    public RD_ElementAnim_DATA? animData;
    public float playPercent;
}
