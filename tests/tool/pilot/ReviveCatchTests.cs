using Veloria.Tool;

namespace Veloria.Tests.Tool;

/// <summary>
/// The bake refuses a revive point where a revive could not go on as the run did: just before a catch, which a revived
/// thief's first seconds let slip, or while a partner that keeps nothing over a revive carries the role.
/// </summary>
public sealed class ReviveCatchTests
{
    private const int LevelId = 990;

    // The role runs 6.4 rows a second and catches the thief some 31 rows past its box, a little before its path ends.
    // The first revive point lies 3 seconds before the catch, the second 1 second.
    private const string Level = """
        CatchTrial:
          base: _level
          id: 990
          tempo: 96
          ordinary: false
          start: { coupleRoleIndex: 1 }
          assets:
            couples: [asset:couples/CoupleThief]
          legend:
            lead:
              brush: thief-path
              belongType: None
              pathPoints: [[0, 0, 0], [0, 0, 32]]
              speedQuickCurve: { 0: 0.3, 1: 1 }
          play: [chase, on, road, end]
          bars:
            chase: |
              =====  :4
              =====  ..*..  @lead
              =====  :11
            on: |
              =====  ..*..  @revive
              =====  :12
              =====  ..*..  @revive
              =====  :2
            road: |
              =====  :16
            end: |
              ..F..  ..*..
              .....  :15
        """;

    // The role touches the partner at row 16 and dances with it for 1.6 seconds, some 10 rows; the revive point lies
    // 4 rows into the dance.
    private const string DanceLevel = """
        DanceTrial:
          base: _level
          id: 990
          tempo: 96
          ordinary: false
          legend:
            n: dancer
          play: [road, dance, road, end]
          bars:
            dance: |
              =====  ..n..
              =====  :3
              =====  ..*..  @revive
              =====  :11
            road: |
              =====  :16
            end: |
              ..F..  ..*..
              .....  :15
        """;

    public static TheoryData<string, string, string> Refusals => new()
    {
        {
            "CatchTrial", Level,
            "levels/catch-trial.yaml:24: a revive here would cancel the catch of the chest 1.0 s later, " +
            "since a revived thief lets no touch pass the chest for the first seconds of its path; move the " +
            "@revive earlier or past the catch"
        },
        {
            "DanceTrial", DanceLevel,
            "levels/dance-trial.yaml:13: a revive here would leave the role riding nothing, since the " +
            "NPCDancerVehicle that carries it keeps nothing over a revive; move the @revive to where the role is on " +
            "its own feet or on a ride that keeps"
        },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void The_bake_refuses_a_revive_point_that_a_revive_cannot_go_on_from_and_names_its_line(
        string name, string level, string problem)
    {
        using var folder = new TempFolder();
        string file = string.Concat(name.Select((letter, at) =>
            char.IsUpper(letter) && at > 0 ? $"-{char.ToLowerInvariant(letter)}" : $"{char.ToLowerInvariant(letter)}"));
        Write(folder[$"extra/levels/{file}.yaml"], level);
        Write(folder["extra/tables/Levels_levelTable.trial.csv"], $"""
            Id,LevelName,Title_id,MusicId,Diamonds,Crowns,TargetIds,NextLevelId,BuyOutRebirthCost,MaxDieCountForShowPromote,DefaultMusicPercent
            990,{name},3621,11,10,3,1|2|3,2,1,99,100
            """);
        Write(folder["extra/tables/Scenes_sceneTable.trial.csv"], $"""
            Id,AssetName,IsGameLevel,IsBuiltin,IsInVersion
            990,{name},1,1,1
            """);

        var scope = new BakeScope { ExtraContent = folder["extra"], RecordOnly = [LevelId] };
        var problems = new Baker(Repository.Content, folder["package"]) { Scope = scope }.Run().Problems;

        // Named where it was given, and not as a file of the game's own content.
        Assert.Equal($"{folder["extra"]}/{problem}", Assert.Single(problems));
    }

    private static void Write(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
