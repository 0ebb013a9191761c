using VL2;

namespace Veloria.Tool;

/// <summary>How far from perfect the autopilot steers, to check that a level is fair.</summary>
/// <param name="LateSeconds">Every move comes this much later than the route has it.</param>
/// <param name="OffLanes">The whole route is shifted this far to the right.</param>
/// <param name="Idle">No steering at all.</param>
internal readonly record struct Handicap(float LateSeconds = 0, float OffLanes = 0, bool Idle = false);

/// <summary>
/// A finger on the screen that keeps the role on a route. It sees the role and touches only the pointer.
/// </summary>
internal sealed class Driver(GameSession game, LevelRoute route, Handicap handicap)
{
    // The role closes on its aim as fast as if it were this far behind it, and is aimed this far ahead on the route.
    private const float AimSeconds = 0.07f;

    // The game reads a target of exactly 0 as a finger that has not moved yet.
    private const float LeastTarget = 0.001f;

    private const float RoadWidth = 5;

    // Clear of the buttons along the top and the bottom of the in-level screens.
    private static readonly Vector2 Rest = new(Screen.Width / 2f, Screen.Height * 0.4f);

    private const int SettlingFrames = 5;

    private int _framesDown;

    /// <summary>The finger has been down for long enough for any screen to have noticed.</summary>
    public bool IsSettled => _framesDown > SettlingFrames;

    /// <summary>Plays one frame on the route.</summary>
    public void Follow()
    {
        if (handicap.Idle || BaseRole.theBall is not { } role)
        {
            game.Step();
            return;
        }

        // A hand draws the role to the route the same way in time at any frame rate: each frame closes the share of the
        // gap that the aim's pull closes in the frame's time.
        var at = role.Transform.Position;
        float frame = MathF.Min(game.FrameSeconds, World.LongestStep);
        float share = 1 - MathF.Exp(-frame / AimSeconds);

        // The aim holds through the frame while the route moves on, so it is taken a little past the middle of the frame:
        // frame / share is AimSeconds and just over half a frame.
        float aimedAhead = frame / share;
        float wanted = route.XAt(at.Z + route.Speed * (aimedAhead - handicap.LateSeconds)) + handicap.OffLanes;

        // The role closes on the finger's target only by its own share of the gap, so the target lies beyond the aim.
        float roleShare = 1 - MathF.Exp(-role.SlideSpeed * frame);
        Hold(role.BallMoveOffset() + (wanted - at.X) * share / roleShare);
    }

    /// <summary>Plays one frame heading for the side of the screen: -1 the left, 1 the right.</summary>
    public void Veer(int side) => Hold(side * Screen.Width);

    public void Lift()
    {
        if (_framesDown > 0)
            game.Release();
        _framesDown = 0;
    }

    private void Hold(float target)
    {
        if (_framesDown++ == 0)
        {
            game.Press(Rest);
            return;
        }

        float pixelsPerUnit = Screen.Width / (RoadWidth * (InputController.Sensitivity + 1));
        float x = Rest.X + (MathF.Abs(target) < LeastTarget ? LeastTarget : target) * pixelsPerUnit;
        game.MoveTo(Rest with { X = Scalar.Clamp(x, 0, Screen.Width) });
    }
}
