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

    [Fact]
    public void Ordinary_levels_place_three_quarters_of_the_brushed_classes_and_some_of_every_family()
    {
        string package = Repository.Package + "-classes";
        var problems = new Baker(Repository.Content, package) { Scope = new() { RecordOnly = [] } }.Run().Problems;
        Assert.True(problems.Count == 0, string.Join('\n', problems));
        HashSet<string> placed = [.. LevelIndex.Read(package).SelectMany(level => level.Classes ?? [])];

        HashSet<string> brushed =
        [
            .. Enum.GetValues<TileObjectType>()
                .SelectMany(kind => BrushsManager.GetBrushDatasByType(kind)!.Values).Select(brush => brush.m_typeClass)
                .Where(typeof(BaseElement).IsAssignableFrom).Select(type => type!.Name),
        ];
        string[] unplaced = [.. brushed.Where(name => !placed.Contains(name)).Order()];
        output.WriteLine($"{brushed.Count - unplaced.Length} of {brushed.Count} brushed classes are met in play.");
        output.WriteLine($"Placed by no ordinary level: {string.Join(' ', unplaced)}");

        // A file of brushes holds one family: the cranes, the piano keys, the rides, the glows and so on.
        var unmet = Directory.GetFiles(BrushFolder, "*.yaml")
            .Select(file => (Family: Path.GetFileNameWithoutExtension(file), Classes: ClassesOf(file, brushed)))
            .Where(family => family.Classes.Count > 0 && !family.Classes.Overlaps(placed))
            .Select(family => family.Family).Order();
        Assert.Equal("", string.Join(' ', unmet));
        Assert.True(
            4 * (brushed.Count - unplaced.Length) >= 3 * brushed.Count,
            $"Only {brushed.Count - unplaced.Length} of {brushed.Count} brushed classes are met in play.");
    }

    /// <summary>The element classes that the file's own brushes name, leaving out those that inherit theirs.</summary>
    private static HashSet<string> ClassesOf(string file, HashSet<string> brushed) =>
        [.. BrushClass().Matches(File.ReadAllText(file)).Select(match => match.Groups[1].Value).Where(brushed.Contains)];

    [GeneratedRegex(@"\bbrush:\s*([A-Za-z_]\w*)")]
    private static partial Regex BrushClass();
}
