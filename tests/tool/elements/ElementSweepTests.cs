using System.Text.RegularExpressions;
using Foundation;
using VL2;
using static Veloria.Tests.Tool.ElementBench;

namespace Veloria.Tests.Tool;

/// <summary>What must hold for every element class, on the template of its first brush that has one.</summary>
public sealed partial class ElementSweepTests : GameTest
{
    private static readonly Type[] Classes =
    [
        .. typeof(BaseElement).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(BaseElement))
            && !type.IsAbstract && type.GetConstructor([]) is not null),
    ];

    [Fact]
    public void Both_forms_of_a_level_record_carry_every_field() => Sweep(bench =>
    {
        var element = bench.Make();
        if (element.Record.Type is not { } type)
            return;
        // The expected text comes straight from the sample and never passes through bytes, so a
        // field lost on the byte route shows up as a difference.
        var expected = RecordJson.Write(new SampleRecord(1).Of(type));
        element.Record.ReadBytes(bench.SampleBytes(1));
        Assert.Equal(expected, element.Record.WriteText());

        // Through the element, which may also move markers when it reads and measure them when it writes.
        element.ReadBytes(bench.SampleBytes(1));
        var (text, bytes) = (element.Write(), element.WriteBytes());
        // Two untouched elements, one for each form, so neither can borrow a value that the other
        // route restored.
        var (fromText, fromBytes) = (bench.Make(), bench.Make());
        fromText.Read(text);
        fromBytes.ReadBytes(bytes);
        AssertSame(Rounded(text), Rounded(fromText.Write()));
        AssertSame(Rounded(text), Rounded(fromBytes.Write()));
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_restored_checkpoint_is_written_again_as_it_was(bool asBytes) => Sweep(bench =>
    {
        // Without the guide line, a guide rightly leaves its checkpoint unused.
        InsideGameDataModule.Current.GuideLine = true;
        var element = bench.Place(bench.Make(), 1);
        // The role touches the element at 0 and stops at 1, so the checkpoint is taken just after
        // the touch. It must be written before GiveBack, which resets the element.
        bench.Run(element, Before, Beside);
        var (text, bytes) = (element.RebirthWriteData(), element.RebirthWriteByteData());
        bench.GiveBack(element);

        // The same seed gives the same record and cell, leaving the checkpoint as the only source
        // of progress.
        var revived = bench.Place(bench.Make(), 1);
        if (asBytes)
        {
            revived.RebirthReadByteData(bytes);
            revived.RebirthStartByteGame(bytes);
        }
        else
        {
            revived.RebirthReadData(text);
            revived.RebirthStartGame(text);
        }

        var again = revived.RebirthWriteData();
        bench.GiveBack(revived);
        AssertSame(Comparable(text), Comparable(again));
    });

    [Theory]
    [InlineData(Beside)]
    [InlineData(Beyond)]
    public void A_pooled_instance_keeps_nothing_of_its_last_placement(float givenBackAt) => Sweep(bench =>
    {
        var used = bench.Place(bench.Make(), 1);
        bench.Run(used, Before, givenBackAt);
        bench.GiveBack(used);

        // The new instance finishes its whole run before the used one starts. Both cover -12 to 24
        // in steps of 0.5, so Zip pairs 73 looks and drops none.
        foreach (var (expected, actual) in SecondPlacement(bench.Make()).Zip(SecondPlacement(used)))
            AssertSame(expected, actual);

        List<string> SecondPlacement(BaseElement element)
        {
            var looks = bench.Run(bench.Place(element, 2), Before, Beyond);
            bench.GiveBack(element);
            return looks;
        }
    });

    // A restore clears an effect that has stopped emitting, so its last particles do not count.
    private static string Comparable(object checkpoint) => Rounded(SpentEffect().Replace((string)checkpoint, ""));

    /// <summary>
    /// Matches from isPlaying up to the next closing brace, but only where isEmitting is false; an
    /// effect that still emits stays in the comparison.
    /// </summary>
    [GeneratedRegex(@"isPlaying\W+\w+\W+isEmitting\W+false[^}]*")]
    private static partial Regex SpentEffect();

    private static string? PlaceInGame(Exception failure) =>
        failure.StackTrace?.Split('\n').FirstOrDefault(line => line.Contains("at VL2."));

    /// <summary>
    /// Shows only the surroundings of the first difference: if 500 characters agree, the excerpt
    /// runs from 380 to at most 560.
    /// </summary>
    private static void AssertSame(string expected, string actual)
    {
        var same = expected.AsSpan().CommonPrefixLength(actual);
        var from = Math.Max(0, same - 120);
        Assert.True(expected == actual, $"expected ...{Excerpt(expected)}\n  but got ...{Excerpt(actual)}");

        string Excerpt(string text) => text[from..Math.Min(text.Length, same + 60)].ReplaceLineEndings(" | ");
    }

    /// <summary>Checks every class and reports all that fail, not only the first.</summary>
    private void Sweep(Action<ElementBench> check)
    {
        Preload();
        Mod.Fsm.Destroy<ProcedureMod>();
        var bundle = BundleFile.Open(Path.Combine(BakedPackage(), "brushes.dat"));
        var templatePaths = Enum.GetValues<TileObjectType>()
            .SelectMany(kind => BrushsManager.GetBrushDatasByType(kind)!.Values)
            .Where(brush => bundle?.Paths.Contains(brush.AssetPath) == true)
            .ToLookup(brush => brush.m_typeClass, brush => brush.AssetPath);

        List<string> failures = [];
        foreach (var type in Classes)
        {
            var template = templatePaths[type].Select(path => bundle!.Load(path)).FirstOrDefault() as SceneObject;
            // Complaints are counted before the check so that only new ones are blamed on this
            // class: with 5 before and 7 after, the last 2 are examined and the first logged
            // exception is reported.
            var complaints = Game.Complaints.Count;
            if (Xunit.Record.Exception(() => check(new ElementBench(Game, type, template))) is { } failure)
                failures.Add($"{type.Name}: {failure.Message}\n{PlaceInGame(failure)}");
            failures.AddRange(Game.Complaints.Skip(complaints)
                .Where(entry => entry.Kind == LogKind.Exception).Take(1).Select(entry => $"{type.Name}: {entry}"));
        }

        // Sample records name clips and triggers that do not exist, and elements rightly say so.
        ForgiveComplaints();
        Assert.NotEmpty(Classes);
        Assert.True(failures.Count == 0, string.Join('\n', failures));
    }
}
