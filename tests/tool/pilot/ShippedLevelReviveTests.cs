using System.Globalization;
using Veloria.Tool;

namespace Veloria.Tests.Tool;

/// <summary>
/// Every revive point of the levels that players meet, the tutorial among them. A whole game needs a process of its
/// own, so each level is swept in one, several side by side.
/// </summary>
public sealed class ShippedLevelReviveTests
{
    private static readonly float[] Waits = [0, 0.55f];

    private static readonly int[] Levels =
        PlayedLevel.IdsOf(Path.Combine(Repository.Content, "tables", "Levels_levelTable.csv"));

    private static readonly SideBySide Sweeps = new(
        arguments => ChildProcess.Calling(Sweep, arguments),
        [.. Levels.SelectMany(level => Waits.Select(wait => Arguments(level, wait)))]);

    public static TheoryData<int, float> Cases
    {
        get
        {
            TheoryData<int, float> cases = [];
            foreach (int level in Levels)
            {
                foreach (float wait in Waits)
                    cases.Add(level, wait);
            }

            return cases;
        }
    }

    /// <param name="wait">Seconds on the start screen after each revive, in which nothing may move on.</param>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Running_on_from_any_revive_point_is_the_same_as_running_through(int level, float wait)
    {
        // The runs share this bake, and must not each make it.
        GameTest.BakedPackage();
        string output = Sweeps.Output(Arguments(level, wait));
        Assert.True(output.Length == 0, $"Level {level}, {wait} s after each revive: {output}");
    }

    private static string[] Arguments(int level, float wait) =>
        [$"{level}", wait.ToString(CultureInfo.InvariantCulture)];

    /// <summary>In a process of its own: prints nothing if the level holds, else what differs.</summary>
    private static void Sweep(string level, string wait)
    {
        SideBySide.EndWithParent();
        try
        {
            using var shipped = new Shipped(int.Parse(level, CultureInfo.InvariantCulture));
            var differences = shipped.Sweep(float.Parse(wait, CultureInfo.InvariantCulture));
            if (differences.Count > 0)
                Console.Write($"{differences.Count} differences:\n{string.Join('\n', differences.Take(40))}");
        }
        catch (Exception failure)
        {
            Console.Write(failure);
        }
    }

    private sealed class Shipped(int id) : PlayedLevel
    {
        protected override int LevelId => id;

        private protected override string PackageFolder => BakedPackage();

        public List<string> Sweep(float wait) => ReviveDifferences(wait, fewestPoints: 1);
    }
}
