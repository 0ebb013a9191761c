namespace VL2;

/// <summary>
/// The last tile of a level: it wins the run, lifts the role into the air and keeps it bobbing there.
/// </summary>
public sealed class HangingWinTile : BaseTile
{
    private const float LiftSeconds = 1;

    public enum WinTileState { Move, Hang }

    public struct TileData : IReadWriteBytes
    {
        public float BeginDistance;
        public Vector3 DeltaPos;
        public float MoveScaler;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref BeginDistance);
            bytes.Field(ref DeltaPos);
            bytes.Field(ref MoveScaler);
        }
    }

    public TileData data;

    private bool ifActive;
    private WinTileState currentState;
    private float timeCounter;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    protected override Checkpoint Checkpoint => Checkpoint.Of(Capture, Restore);

    private Vector3 HangingPoint => StartPos + data.DeltaPos;

    /// <summary>For each frame: up during even seconds and down during odd ones.</summary>
    private float BobStep => (int)timeCounter % 2 == 0 ? data.MoveScaler : -data.MoveScaler;

    protected override void OnPlaced()
    {
        Restore(new());
    }

    protected override void OnRecycled()
    {
        ifActive = false;
    }

    public override void OnCollideBall(BaseRole ball)
    {
        ball.OnTileEnter(this);
        if (ball.IfWon)
            return;
        ball.ChangeToWin(ball.Transform.Position);
        ifActive = true;
    }

    public override void UpdateElement() => PlayByPercent(0);

    public override void PlayByPercent(float percent)
    {
        if (!ifActive || BaseRole.theBall is not { } ball)
            return;
        timeCounter += Clock.Delta;
        if (currentState == WinTileState.Move)
            Lift(ball);
        else
            ball.ForceMoveTo(BaseRole.BallPosition + Transform.Up * BobStep);
    }

    // The map stops updating its elements once the run is won, which is just when this one's work begins.
    protected override void OnAfterFrame()
    {
        if (ifActive && Clock.Delta > 0 && GameController.Instance?.M_gameState == GAMESTATE.Null)
            UpdateElement();
    }

    private void Lift(BaseRole ball)
    {
        ball.ForceMoveTo(Vector3.Mix(BaseRole.BallPosition, HangingPoint, timeCounter / LiftSeconds));
        if (timeCounter >= LiftSeconds)
            (currentState, timeCounter) = (WinTileState.Hang, 0);
    }

    private RD_HangingWinTile_DATA Capture() =>
        new() { ifActive = ifActive, currentState = currentState, timeCounter = timeCounter };

    private void Restore(RD_HangingWinTile_DATA saved) =>
        (ifActive, currentState, timeCounter) = (saved.ifActive, saved.currentState, saved.timeCounter);
}

/// <summary>What a revive keeps of a <see cref="HangingWinTile"/>.</summary>
public sealed class RD_HangingWinTile_DATA
{
    public bool ifActive;
    public HangingWinTile.WinTileState currentState;
    public float timeCounter;
}
