/*
 * Takes a launched game through one level and writes the outcome into the session's Result. Play
 * enters the level, then lets an Autopilot follow the route from one mishap to the next and on to
 * the end. A hook after each of the autopilot's frames takes the row pictures and feeds the
 * optional sight check. Report runs however the play ends, so a failed play has its figures too;
 * failure itself is told by a SessionException.
 */
using System.Text.Json.Nodes;
using VL2;

namespace Veloria.Tool;

/// <summary>
/// One play of a level from launch to finish: the mishaps on the way, the pictures, and the closing figures.
/// </summary>
internal sealed record PlayPlan
{
    private const int SpreadShots = 16;
    private const float PauseSeconds = 0.7f;

    // Seconds after which a death or a win makes a telling picture.
    private const float DeathShotDelay = 0.15f, WinShotDelay = 1;

    /// <summary>
    /// Null for a play without a deliberate death. PlayCommand also goes by this when it decides
    /// whether to record the level's revive snapshots.
    /// </summary>
    public int? FailAtPercent { get; init; }

    public Handicap Handicap { get; init; }

    public int Pauses { get; init; }

    public float StallSeconds { get; init; }

    /// <summary>
    /// In any order, since they are sorted before use; empty for an even spread along the route.
    /// </summary>
    public int[] ShotRows { get; init; } = [];

    /// <summary>Fail the play if something opaque hides the role from the camera for longer than a glance.</summary>
    public bool ChecksSight { get; init; }

    private static InsideGameDataModule Run => InsideGameDataModule.Current;

    /// <summary>
    /// The first results are set before anything can throw, so a play that fails while entering the
    /// level still reports a loss without revives.
    /// </summary>
    public void Play(GameSession game, LevelEntry level)
    {
        (game.Result["level"], game.Result["won"], game.Result["revives"]) = (level.Id, false, 0);
        game.EnterLevel(level.Id);
        // The run's screen shows the pause button by the same rule, and waiting for it in vain would say less.
        if (Pauses > 0 && !GameTools.Instacne.IsCanOperateBackToMenu())
        {
            throw new SessionException(
                $"Level {level.Id} cannot be paused here: its run shows no pause button. Play it without --pauses.");
        }
        var sight = ChecksSight ? new SightCheck() : null;
        var shoot = ShootRows(game, level);
        var pilot = new Autopilot(game, level, Handicap) { AfterFrame = AfterFrame };
        try
        {
            game.RunFor(1);
            game.Screenshot("start");
            game.StartRun();
            // The sort is stable, so mishaps at the same percentage keep the order in which they
            // are yielded: with `--fail-at 50 --pauses 1`, the death comes before the pause.
            foreach (var (percent, mishap) in Mishaps(game, pilot).OrderBy(mishap => mishap.Percent))
            {
                // An unplanned death throws here, but a win before the percentage is reached just
                // returns. The mishap is then dropped, as no run is left to disturb.
                pilot.FollowTo(() => Run.ProgressPercentage >= percent);
                if (!pilot.HasWon)
                    mishap();
            }

            pilot.Finish();

            // The closing picture is framed on the role as well.
            for (float left = WinShotDelay; left > 0; left -= game.FrameSeconds)
            {
                game.Step();
                // The autopilot no longer flies these frames and so does not call the hook; the
                // sight check has to be fed by hand.
                sight?.See(game.FrameSeconds);
            }

            game.Screenshot("won");
        }
        finally
        {
            Report(game, pilot, sight);
        }

        // Checked only after the report, so that the list of hidden spells is already in the
        // results when this fails the play.
        if (sight?.Spells.Count > 0)
            throw new SessionException($"Something opaque hides the role for longer than {SightCheck.GlanceSeconds} s.");

        void AfterFrame()
        {
            shoot();
            sight?.See(game.FrameSeconds);
        }
    }

    private static void Report(GameSession game, Autopilot pilot, SightCheck? sight)
    {
        if (sight is not null)
        {
            sight.End();
            game.Result["hidden"] = new JsonArray(
            [
                .. sight.Spells.Select(spell =>
                    (JsonNode?)$"row {spell.Row}: {spell.By}, {spell.Seconds:0.00} s"),
            ]);
        }

        (game.Result["won"], game.Result["progress"]) = (pilot.HasWon, Run.ProgressPercentage);
        (game.Result["diamonds"], game.Result["crowns"]) = (Run.GainedDiamonds, Run.GainedCrowns);
        // Left out if no drift was measured, as when the music is off. A tune 0.0123 s ahead of
        // the rail is reported as 12, one behind it as a negative number.
        if (pilot.MusicDriftSeconds is { } drift)
            game.Result["musicDriftMs"] = (int)MathF.Round(drift * TimeSpan.MillisecondsPerSecond);
    }

    /// <summary>
    /// LeaveRoute returns the death instead of throwing, so this one does not fail the play. The
    /// revive is counted only once Revive has returned, and the run must be started again before
    /// the autopilot can go on.
    /// </summary>
    private static void FailAndRevive(GameSession game, Autopilot pilot)
    {
        game.Result["death"] = $"{pilot.LeaveRoute()}";
        game.RunFor(DeathShotDelay);
        game.Screenshot("death");
        game.Revive();
        game.Result["revives"] = 1;
        game.StartRun();
        game.Screenshot("revived");
    }

    private IEnumerable<(int Percent, Action Happen)> Mishaps(GameSession game, Autopilot pilot)
    {
        if (StallSeconds > 0)
            yield return (0, () => game.Stall(StallSeconds));
        if (FailAtPercent is { } percent)
            yield return (percent, () => FailAndRevive(game, pilot));
        // Splits the run into equal parts, rounded down: three pauses fall at 25, 50 and 75
        // percent, two at 33 and 66.
        for (int pause = 1; pause <= Pauses; pause++)
            yield return (100 * pause / (Pauses + 1), () => pilot.PauseFor(PauseSeconds));
    }

    private Action ShootRows(GameSession game, LevelEntry level)
    {
        var (first, last) = (level.Route.Points[0].Z, level.Route.Points[^1].Z);
        // The spread takes the middle of each of 16 equal stretches: a route from 0 to 160 gives
        // rows 5, 15 and so on up to 155.
        var rows = new Queue<int>(ShotRows.Length > 0
            ? ShotRows.Order()
            : Enumerable.Range(0, SpreadShots)
                .Select(shot => (int)Scalar.Mix(first, last, (shot + 0.5f) / SpreadShots)));
        return () =>
        {
            // At most one picture a frame; if a frame passes several rows, the rest follow in the
            // next frames. A row leaves the queue when it is pictured, so running over it again
            // after a revive takes no second picture.
            if (rows.TryPeek(out int row) && BaseRole.BallPosition.Z >= row)
                game.Screenshot($"row-{rows.Dequeue()}");
        };
    }
}
