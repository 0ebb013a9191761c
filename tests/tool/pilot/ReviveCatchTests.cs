using Veloria.Tool;

namespace Veloria.Tests.Tool;

/// <summary>
/// A revived thief lets no touch pass the chest at first, so the bake refuses a revive point just before a catch.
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

    [Fact]
    public void The_bake_refuses_a_revive_point_a_second_before_a_catch_and_names_its_line()
    {
        using var folder = new TempFolder();
        Write(folder["extra/levels/catch-trial.yaml"], Level);
        Write(folder["extra/tables/Levels_levelTable.trial.csv"], """
            Id,LevelName,Title_id,MusicId,Diamonds,Crowns,TargetIds,NextLevelId,BuyOutRebirthCost,MaxDieCountForShowPromote,DefaultMusicPercent
            990,CatchTrial,3621,11,10,3,1|2|3,2,1,99,100
            """);
        Write(folder["extra/tables/Scenes_sceneTable.trial.csv"], """
            Id,AssetName,IsGameLevel,IsBuiltin,IsInVersion
            990,CatchTrial,1,1,1
            """);

        var scope = new BakeScope { ExtraContent = folder["extra"], RecordOnly = [LevelId] };
        var problems = new Baker(Repository.Content, folder["package"]) { Scope = scope }.Run().Problems;

        Assert.Equal(
            [
                "content/levels/catch-trial.yaml:24: a revive here would cancel the catch of the chest 1.0 s later, " +
                "since a revived thief lets no touch pass the chest for the first seconds of its path; move the " +
                "@revive earlier or past the catch",
            ],
            problems);
    }

    private static void Write(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
