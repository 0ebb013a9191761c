using System.Text.RegularExpressions;
using Veloria.Tool;
using VL2;
using Xunit.Abstractions;

namespace Veloria.Tests.Tool;

/// <summary>
/// What a player meets of the element classes in the levels of ordinary play, the tutorial and the series, without
/// the proving grounds.
/// </summary>
public sealed partial class OrdinaryLevelCatalogueTests(ITestOutputHelper output)
{
    private static readonly string BrushFolder = Path.Combine(Repository.Content, "brushes");

    private static readonly Lazy<HashSet<string>> Placed = new(() =>
    {
        string package = Repository.Package + "-classes";
        var problems = new Baker(Repository.Content, package) { Scope = new() { RecordOnly = [] } }.Run().Problems;
        Assert.True(problems.Count == 0, string.Join('\n', problems));
        return [.. LevelIndex.Read(package).SelectMany(level => level.Classes ?? [])];
    });

    private static readonly HashSet<string> Brushed =
    [
        .. Enum.GetValues<TileObjectType>()
            .SelectMany(kind => BrushsManager.GetBrushDatasByType(kind)!.Values).Select(brush => brush.m_typeClass)
            .Where(typeof(BaseElement).IsAssignableFrom).Select(type => type!.Name),
    ];

    [Fact]
    public void Ordinary_levels_place_three_quarters_of_the_brushed_classes()
    {
        string[] unplaced = [.. Brushed.Where(name => !Placed.Value.Contains(name)).Order()];
        int met = Brushed.Count - unplaced.Length;
        output.WriteLine($"{met} of {Brushed.Count} brushed classes are met in play.");
        output.WriteLine($"Placed by no ordinary level: {string.Join(' ', unplaced)}");
        Assert.True(4 * met >= 3 * Brushed.Count, $"Only {met} of {Brushed.Count} brushed classes are met in play.");
    }

    [Fact]
    public void Ordinary_levels_place_some_class_of_every_brush_family()
    {
        // A file of brushes holds one family: the cranes, the piano keys, the rides, the glows and so on.
        var unmet = Directory.GetFiles(BrushFolder, "*.yaml")
            .Select(file => (Family: Path.GetFileNameWithoutExtension(file), Classes: ClassesOf(file, Brushed)))
            .Where(family => family.Classes.Count > 0 && !family.Classes.Overlaps(Placed.Value))
            .Select(family => family.Family).Order();
        Assert.Equal("", string.Join(' ', unmet));
    }

    /// <summary>The element classes that the file's own brushes name, leaving out those that inherit theirs.</summary>
    private static HashSet<string> ClassesOf(string file, HashSet<string> brushed) =>
        [.. BrushClass().Matches(File.ReadAllText(file)).Select(match => match.Groups[1].Value).Where(brushed.Contains)];

    [GeneratedRegex(@"\bbrush:\s*([A-Za-z_]\w*)")]
    private static partial Regex BrushClass();
}
