/*
 * Builds the `play` and `levels` commands and turns their parsed options into work. For `play`,
 * the options become a PlayPlan and SessionOptions, and Run hands both to GameSession, which calls
 * the plan back with a running game. For `levels`, the package is baked first, then its index is
 * filtered and either printed or passed to LevelSheet. LevelSheet in turn starts `play` with
 * `--shot-rows` in a process for each level, so a change to that option's name or form must be
 * made there too.
 */
using System.CommandLine;
using System.Text.Json;

namespace Veloria.Tool;

/// <summary>`play` lets the autopilot play a level; `levels` lists those that there are.</summary>
internal static class PlayCommand
{
    /// <summary>
    /// The command line takes milliseconds while the plan and the driver count in seconds, so
    /// `--late 50` becomes 0.05.
    /// </summary>
    private const float Milli = 0.001f;

    public static Command Create()
    {
        var id = new Argument<int>("id") { Description = "The level, as `levels` lists it." };
        // Nullable, so that leaving the option out differs from 0, which is a valid place to fail.
        var failAt = Option<int?>("--fail-at", "Leave the route once at this percentage, revive and go on.");
        var late = Option<float>("--late", "Steer this many milliseconds late.");
        var off = Option<float>("--off", "Steer this many lanes right of the route; negative is left.");
        var idle = Option<bool>("--no-steering", "Never touch the screen during the run.");
        var pauses = Option<int>("--pauses", "Pause this many times along the way.");
        var stall = Option<float>("--stall", "Let one frame, near the start, take this many milliseconds.");
        var shotRows = Option<int[]>("--shot-rows", "The rows to picture, in place of an even spread.");
        // Lets the rows follow a single option name, as in `--shot-rows 20 125 180`, which is how
        // LevelSheet passes them.
        shotRows.AllowMultipleArgumentsPerToken = true;
        var extra = Option<string?>("--extra", "A further content folder, for a level that is not part of the game.");
        var sight = Option<bool>(
            "--occlusion",
            $"Fail if something opaque, or the run's own controls, hide the role for over {SightCheck.GlanceSeconds} s.");
        var command = new Command("play", "Let the autopilot play a level.")
        {
            id, failAt, late, off, idle, pauses, stall, shotRows, extra, sight,
        };
        SessionOptions.AddTo(command);
        command.SetAction(given =>
            Run(given.GetValue(id), given.GetValue(extra), SessionOptions.From(given), PlanFrom(given)));
        return command;

        // Options left out give null, 0 or false, and PlayPlan reads each of these as no mishap,
        // so no option needs a default of its own. Rows alone are mapped from null to an empty
        // array, which asks for the even spread.
        PlayPlan PlanFrom(ParseResult given) => new()
        {
            FailAtPercent = given.GetValue(failAt),
            Handicap = new(given.GetValue(late) * Milli, given.GetValue(off), given.GetValue(idle)),
            Pauses = given.GetValue(pauses),
            StallSeconds = given.GetValue(stall) * Milli,
            ShotRows = given.GetValue(shotRows) ?? [],
            ChecksSight = given.GetValue(sight),
        };
    }

    public static Command CreateList()
    {
        var classes = Option<bool>(
            "--classes", "Print a line of JSON a level instead: its id, name, seconds and the element classes it places.");
        var sheet = Option<string?>(
            "--sheet", "Write a JPEG with each level's opening, middle and peak, as docs/levels.jpg is made.");
        var only = Option<int[]>("--only", "Only these levels, by id.");
        only.AllowMultipleArgumentsPerToken = true;
        var command = new Command("levels", "Print each level's id, one a line.") { classes, sheet, only };
        command.SetAction(given =>
        {
            // The index read below comes from the baked package, so baking has to succeed first.
            // The empty RecordOnly asks for no level's snapshots, since listing plays nothing that
            // revives.
            if (!BakeCommand.Run(scope: new() { RecordOnly = [] }))
                return 1;
            int[] chosen = given.GetValue(only) ?? [];
            // With `--only 7 3` the sort keys are 0 for level 7 and 1 for level 3, so the output
            // keeps the order asked for. Without `--only` each key is 0, and since OrderBy is
            // stable the index's own order stands. An id that the index lacks is passed over
            // silently.
            var levels = LevelIndex.Read(Repository.Package)
                .Where(level => chosen.Length == 0 || chosen.Contains(level.Id))
                .OrderBy(level => chosen.Length == 0 ? 0 : Array.IndexOf(chosen, level.Id))
                .ToList();
            // A sheet takes the place of the printed list, so `--classes` has no effect beside
            // `--sheet`.
            if (given.GetValue(sheet) is { } file)
                return LevelSheet.Make(levels, file) ? 0 : 1;
            foreach (var level in levels)
            {
                // Each level stays on one line in both forms, so that a script can read the output
                // line by line. A level without classes gets an empty array, not null.
                Console.WriteLine(
                    given.GetValue(classes)
                        ? JsonSerializer.Serialize(new
                        {
                            id = level.Id,
                            name = level.Name,
                            seconds = MathF.Round(level.Seconds, 1),
                            classes = level.Classes ?? [],
                        })
                        : $"{level.Id}");
            }

            return 0;
        });
        return command;
    }

    /// <exception cref="SessionException">The package has no such level.</exception>
    public static LevelEntry FindLevel(string packageFolder, int id) =>
        LevelIndex.Read(packageFolder).FirstOrDefault(level => level.Id == id)
        ?? throw new SessionException($"There is no level {id}. See `levels`.");

    private static int Run(int id, string? extraContent, SessionOptions options, PlayPlan plan)
    {
        // Only a run that fails needs snapshots. Without them an author can also watch a level that cannot be won yet.
        var scope = new BakeScope { RecordOnly = plan.FailAtPercent is null ? [] : [id], ExtraContent = extraContent };
        // The session's options and the level lookup both take the folder from the scope, so the
        // game runs the same package that the level's route is read from. The lookup sits in the
        // callback, so it happens only once the session calls back.
        return GameSession.RunCommand(
            options with { PackageFolder = scope.PackageFolder },
            game => plan.Play(game, FindLevel(scope.PackageFolder, id)),
            scope);
    }

    private static Option<T> Option<T>(string name, string description) => new(name) { Description = description };
}
