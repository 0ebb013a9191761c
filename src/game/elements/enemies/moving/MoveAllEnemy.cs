/*
 * Drives an obstacle whose local position is worked out afresh from how far the role has run, so
 * between frames only the sound needs a memory. Placement makes the lengths positive and re-arms
 * the sound. Each update tests the sound, then lets the base class turn Distance into a
 * percentage, a progress and, through PositionAt, a position. Unlike its base class it asks for a
 * revive record, which holds the transform alone.
 */
namespace VL2;

/// <summary>An obstacle that slides in from any side, with a sound.</summary>
public sealed class MoveAllEnemy : SlidingEnemy
{
    public struct EnemyData : IReadWriteBytes
    {
        public float MoveDistance, BeginDistance, SpeedScaler;
        public EnemyDirection MoveDirection;

        /// <summary>Where the sound plays, counted from the end of the move.</summary>
        public float SoundDistance;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref MoveDistance);
            bytes.Field(ref BeginDistance);
            bytes.Field(ref SpeedScaler);
            bytes.Field(ref MoveDirection);
            bytes.Field(ref SoundDistance);
        }
    }

    public EnemyData data;

    private bool ifSoundPlayed;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override bool IfRebirthRecord => true;

    protected override Checkpoint Checkpoint => Checkpoint.Of(Capture, Restore);

    protected override (float, float) Pace => (data.BeginDistance, data.SpeedScaler);

    /// <summary>
    /// A negative length or pace in the record loses its sign here, so MoveDirection alone decides
    /// which way the slide goes.
    /// </summary>
    protected override void OnPlaced()
    {
        base.OnPlaced();
        (data.MoveDistance, data.SpeedScaler) = (MathF.Abs(data.MoveDistance), MathF.Abs(data.SpeedScaler));
        ifSoundPlayed = false;
    }

    protected override void OnRecycled()
    {
        base.OnRecycled();
        ifSoundPlayed = false;
    }

    public override void UpdateElement()
    {
        // Distance is RoleDistance plus BeginDistance: with BeginDistance 5 and SoundDistance -2,
        // the sound starts once RoleDistance reaches -7. While sound is switched off the flag
        // stays unset, so switching it on later still plays it.
        if (!ifSoundPlayed && audioSource.Exists() && Distance >= data.SoundDistance
            && PlayerDataModule.Instance.IsSoundPlayOn())
        {
            audioSource.Play();
            ifSoundPlayed = true;
        }

        base.UpdateElement();
    }

    public override void SetBakeState()
    {
        Initialize();
        if (data.MoveDirection == EnemyDirection.Up)
            PlayByPercent(1);
    }

    public override void SetBaseState()
    {
        if (IfInitialize && data.MoveDirection == EnemyDirection.Up)
            PlayByPercent(-1);
    }

    protected override Vector3 PositionAt(float progress) =>
        StartLocalPos
        + ((TileDirection)data.MoveDirection).ToVector() * data.MoveDistance * SlideMotion.EaseIn(progress);

    private RD_MoveAllEnemy_DATA Capture() => new() { transData = Transform.GetTransData() };

    private void Restore(RD_MoveAllEnemy_DATA saved) => Transform.SetTransData(saved.transData);
}

/// <summary>What a revive keeps of a <see cref="MoveAllEnemy"/>.</summary>
public sealed class RD_MoveAllEnemy_DATA
{
    public RD_ElementTransform_DATA? transData;
}
