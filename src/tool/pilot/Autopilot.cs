using VL2;

namespace Veloria.Tool;

/// <summary>Plays a level along its marked route through the pointer alone, and tells how the run ended.</summary>
internal sealed class Autopilot(GameSession game, LevelEntry level, Handicap handicap = default)
{
    // Nothing catches a role that is this far below the route.
    private const float Abyss = 30;

    // Time for pauses that the level makes itself, on top of twice what the route takes.
    private const float SpareSeconds = 60;

    private readonly Driver _driver = new(game, level.Route, handicap);

    /// <summary>Called after each frame of the run.</summary>
    public Action? AfterFrame { get; set; }

    /// <summary>How the last stretch ended, if the role died in it.</summary>
    public Death? Death { get; private set; }

    public bool HasWon => Role.IfWon;

    /// <summary>
    /// How far the tune was ahead of the rail, which it paces, in the last frame that the role ran. Not ahead of the
    /// role: a closing scene stands the role on its mark, by up to a frame's run off the rail's place. None while the
    /// player has switched the music off, since then no tune plays at all and the rail keeps to the world's clock.
    /// </summary>
    public float? MusicDriftSeconds { get; private set; }

    private static BaseRole Role => BaseRole.theBall ?? throw new SessionException("The level has no role.");

    private static Transform Rail =>
        Railway.theRailway?.Transform ?? throw new SessionException("The level has no rail.");

    /// <summary>How far the tune is ahead of the rail now, in seconds, between two frames.</summary>
    public static float MusicDrift(LevelEntry level) =>
        MenuMusicController.Instance.GetTime() - level.Route.MusicTimeAt(Rail.Position.Z);

    /// <summary>Follows the route until something holds or the run ends. True if the role still runs.</summary>
    public bool FollowUntil(Func<bool> done) => Fly(_driver.Follow, done);

    /// <exception cref="SessionException">The role died on the way.</exception>
    public void FollowTo(Func<bool> done)
    {
        if (!FollowUntil(done) && Death is not null)
            throw new SessionException($"{Death}");
    }

    /// <exception cref="SessionException">The role died on the way.</exception>
    public void Finish() => FollowTo(() => false);

    /// <summary>Steers for the nearer side of the screen until the role dies.</summary>
    public Death LeaveRoute()
    {
        int side = Role.BallMoveOffset() < 0 ? -1 : 1;
        Fly(() => _driver.Veer(side), () => false);
        return Death ?? throw new SessionException("The role left the route, and won all the same.");
    }

    /// <summary>Lifts the finger, so that it is free for a button.</summary>
    public void LetGo() => _driver.Lift();

    public void PauseFor(float seconds)
    {
        LetGo();
        game.PauseFor(seconds);
    }

    private bool Fly(Action playFrame, Func<bool> done)
    {
        Death = null;
        float seconds = 2 * level.Route.Points[^1].Z / level.Route.Speed + SpareSeconds;
        for (; !Role.IfDie && !HasWon; seconds -= game.FrameSeconds)
        {
            if (done())
                return true;
            RequireHope(seconds);
            HeedTutorial();
            MusicDriftSeconds = MenuMusicController.Instance.IsMusicOn ? MusicDrift(level) : null;
            bool wasAirborne = Role.CurrentState != BaseRole.BallState.Move;
            playFrame();
            if (Role.IfDie)
                Death = Death.Of(Role, wasAirborne);
            AfterFrame?.Invoke();
        }

        _driver.Lift();
        return false;
    }

    // The tutorial halts the run for its demonstration, and then holds it back until the finger comes down anew.
    private void HeedTutorial()
    {
        if (Foundation.Mod.Core.Speed == 1 || !_driver.IsSettled)
            return;
        LetGo();
        game.EndLevelsPause();
    }

    private void RequireHope(float secondsLeft)
    {
        var at = BaseRole.BallPosition;
        string? trouble = game.IsOver ? "the game has quit"
            : at.Y < level.Route.Points[0].Y - Abyss ? "the role is falling, and no drop-die trigger has ended the run"
            : secondsLeft <= 0 ? $"the run has stuck in the state {game.RunState}"
            : null;
        if (trouble is not null)
            throw new SessionException($"In row {(int)at.Z}, {trouble}.");
    }
}
