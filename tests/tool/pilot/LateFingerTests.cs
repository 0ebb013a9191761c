using System.Globalization;
using Veloria.Tool;

namespace Veloria.Tests.Tool;

/// <summary>
/// The levels that players meet forgive a finger that steers a little late or a little early, as a person's does. A
/// whole game needs a process of its own, so each play runs in one, several side by side.
/// </summary>
public sealed class LateFingerTests
{
    // A player who reacts to what comes is this far behind the beat, or this far ahead of it who anticipates.
    private static readonly int[] LagsMs = [100, -100];

    // At 30 frames a second the finger moves only every 33 ms, so its timing falls differently on the beat than at 60.
    private static readonly int[] FrameRates = [60, 30];

    // At 144 the frames are finest. Crystal Keys' icicles stand in the lane that an early finger turns into, where
    // anything that still moves by the frame rather than by the second would show first.
    private const int FinestFrameRate = 144, FinestLevel = 133101;

    private const int AllDiamonds = 10, AllCrowns = 3;

    private static readonly int[] Levels =
        PlayedLevel.IdsOf(Path.Combine(Repository.Content, "tables", "Levels_levelTable.csv"));

    private static readonly SideBySide Plays = new(
        arguments => ChildProcess.Calling(Play, arguments),
        [.. Cases.Select(row => Arguments((int)row[0], (int)row[1], (int)row[2]))]);

    public static TheoryData<int, int, int> Cases
    {
        get
        {
            TheoryData<int, int, int> cases = [];
            foreach (int level in Levels)
            {
                foreach (int lag in LagsMs)
                {
                    foreach (int fps in FrameRates)
                        cases.Add(level, lag, fps);
                    if (level == FinestLevel)
                        cases.Add(level, lag, FinestFrameRate);
                }
            }

            return cases;
        }
    }

    /// <param name="lagMs">How much later than the route the finger moves; below 0, earlier.</param>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_finger_a_little_off_the_beat_wins_with_every_award(int level, int lagMs, int fps)
    {
        // The plays share this bake, and must not each make it.
        GameTest.BakedPackage();
        string output = Plays.Output(Arguments(level, lagMs, fps));
        Assert.True(output.Length == 0, $"Level {level}, steered {lagMs} ms late at {fps} fps: {output}");
    }

    private static string[] Arguments(int level, int lagMs, int fps) =>
        [$"{level}", lagMs.ToString(CultureInfo.InvariantCulture), fps.ToString(CultureInfo.InvariantCulture)];

    /// <summary>In a process of its own: prints nothing if the run is a clean win with every award, else its result.</summary>
    private static void Play(string level, string lagMs, string fps)
    {
        SideBySide.EndWithParent();
        try
        {
            var entry = PlayCommand.FindLevel(Repository.Package, int.Parse(level, CultureInfo.InvariantCulture));
            var plan = new PlayPlan { Handicap = new(LateSeconds: int.Parse(lagMs, CultureInfo.InvariantCulture) / 1000f) };
            using var game = new GameSession(new() { FrameRate = int.Parse(fps, CultureInfo.InvariantCulture) });
            var complaints = new StringWriter();
            bool clean = game.Play(session => plan.Play(session, entry), TextWriter.Null, complaints);
            var result = game.Result;
            if (!clean || (bool?)result["won"] != true || (int?)result["warnings"] != 0
                || (int?)result["diamonds"] != AllDiamonds || (int?)result["crowns"] != AllCrowns)
                Console.Write($"{result.ToJsonString()}\n{complaints}");
        }
        catch (Exception failure)
        {
            Console.Write(failure);
        }
    }
}
