namespace Veloria.Engine;

/// <summary>Takes input from the window or a script between frames, and hands it to the game frame by frame.</summary>
public sealed class InputState
{
    // One change a frame, each at its own position, so that even a click shorter than a frame is seen.
    private readonly Queue<(bool Down, Vector2 At)> _changes = new();
    private Vector2 _latestPosition;
    private bool _latestDown;
    private float _pendingWheel;
    private int _pendingKeys, _keys;

    internal Vector2 Position { get; private set; }

    internal bool Pressed { get; private set; }

    internal bool Held { get; private set; }

    internal bool Released { get; private set; }

    internal float Wheel { get; private set; }

    public void MovePointer(Vector2 position) => _latestPosition = position;

    public void SetPointerDown(bool down)
    {
        if (down != _latestDown)
            _changes.Enqueue((down, _latestPosition));
        _latestDown = down;
    }

    public void TurnWheel(float notches) => _pendingWheel += notches;

    public void PressKey(Key key) => _pendingKeys |= 1 << (int)key;

    internal bool WasPressed(Key key) => (_keys & (1 << (int)key)) != 0;

    internal void BeginFrame()
    {
        bool changed = _changes.TryDequeue(out var change);
        (Held, Position) = changed ? change : (Held, _latestPosition);
        Pressed = changed && Held;
        Released = changed && !Held;
        (Wheel, _pendingWheel) = (_pendingWheel, 0f);
        (_keys, _pendingKeys) = (_pendingKeys, 0);
    }
}
