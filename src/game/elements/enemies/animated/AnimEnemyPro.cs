/*
 * Runs an animated obstacle that can start by distance, through the base class and Timing, or on
 * the game's normal start when IfStartPlay is set. Writing the level record measures the start
 * marker's position and distance, and reading it puts the marker back. While the obstacle runs,
 * each update also switches off meshes that the clip has shrunk to almost nothing. That works
 * within MeshesShown, which says whether the meshes are meant to be seen at all.
 */
namespace VL2;

/// <summary>An animated obstacle that starts at a marker or with the run, and has effects on its model.</summary>
public partial class AnimEnemyPro : EffectClipEnemy
{
    private const string MarkerName = "triggerPoint";

    // A mesh that its clip has shrunk below this on every axis is not drawn.
    private const float LeastVisibleScale = 0.01f;

    public struct EnemyData : IReadWriteBytes
    {
        public float BeginDistance, ResetDistance, BaseBallSpeed;
        public bool IfAutoPlay, IfLoop;
        public float AudioPlayTime;

        /// <summary>Where in the world the start marker stands.</summary>
        public Vector3 BeginPos;

        public bool IfHideBegin, IfStartPlay;

        /// <summary>
        /// Fields are transferred in the order of the stored record, which differs from
        /// AnimEnemy's: BeginPos comes before IfHideBegin.
        /// </summary>
        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref BeginDistance);
            bytes.Field(ref ResetDistance);
            bytes.Field(ref BaseBallSpeed);
            bytes.Field(ref IfAutoPlay);
            bytes.Field(ref IfLoop);
            bytes.Field(ref AudioPlayTime);
            bytes.Field(ref BeginPos);
            bytes.Field(ref IfHideBegin);
            bytes.Field(ref IfStartPlay);
        }
    }

    public EnemyData data;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    /// <summary>
    /// The base class sees only what is copied here, so a new timing field has no effect on it
    /// until it is added to this list.
    /// </summary>
    protected override AnimEnemy.EnemyData Timing => new()
    {
        BeginDistance = data.BeginDistance,
        ResetDistance = data.ResetDistance,
        BaseBallSpeed = data.BaseBallSpeed,
        IfAutoPlay = data.IfAutoPlay,
        IfLoop = data.IfLoop,
        AudioPlayTime = data.AudioPlayTime,
        IfHideBegin = data.IfHideBegin,
    };

    public override void ReadBytes(byte[]? bytes)
    {
        // Without bytes the current data stays as it is.
        if (bytes is not null)
            base.ReadBytes(bytes);
    }

    protected override void OnPlaced()
    {
        base.OnPlaced();
        if (data.IfStartPlay)
            Listen<GameStartEventArgs>(OnGameStart);
    }

    public override void UpdateElement()
    {
        base.UpdateElement();
        // Otherwise the loop would switch on meshes that are meant to stay hidden, as with
        // IfHideBegin before the clip starts.
        if (!MeshesShown)
            return;
        foreach (var mesh in meshRenders)
        {
            var scale = Vector3.Abs(mesh.Transform.WorldScale);
            // The largest axis decides, so a flat mesh scaled (1, 0, 1) is still drawn, while one
            // at (0.005, 0.005, 0.005) is not. Abs lets a mirrored mesh, with a negative scale,
            // count by its size.
            var visible = MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)) >= LeastVisibleScale;
            if (mesh.Enabled != visible)
                mesh.Enabled = visible;
        }
    }

    public override void OnDrawGizmos() { }

    protected override void OnRecordRead() => Transform.Find(MarkerName)?.Position = data.BeginPos;

    protected override void OnRecordWriting()
    {
        // An obstacle without a marker keeps the position and distance already in its data.
        if (Transform.Find(MarkerName) is not { } marker)
            return;
        data.BeginPos = marker.Position;
        data.BeginDistance = TrackMarker.DistanceOf(this, marker);
    }

    protected override void OnFrame()
    {
        // Applies the intended visibility again after a change of game state, without altering
        // MeshesShown itself.
        if (GameController.Instance?.IsGameStateChanged() == true)
            ShowMeshes(MeshesShown);
    }

    protected override void OnDestroy() => StopListening();

    private void OnGameStart(GameStartEventArgs e)
    {
        // An obstacle that has already left the None state is not started again. Setting Active
        // below also makes a repeated start event do nothing.
        if (e is not { StartType: GameStartEventArgs.GameStartType.Normal }
            || commonState != CommonState.None)
            return;
        OnTriggerPlay();
        commonState = CommonState.Active;
    }
}

/// <summary>The tutorial's rival, whose model has effects on parts that its clip switches on later.</summary>
public sealed class AnimEnemyProByTutorialEnemyRole : AnimEnemyPro
{
    protected override bool DrivesInactiveEffects => true;
}
