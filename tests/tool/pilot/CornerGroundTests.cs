using Foundation;
using Veloria.Tool;
using VL2;

namespace Veloria.Tests.Tool;

public sealed class CornerGroundTests : ProvingGround
{
    protected override int LevelId => 908;

    [Fact]
    public void A_checkpoint_on_a_turned_stretch_takes_the_progress_of_its_revive_point()
    {
        Enter();
        var table = GameController.m_map.tileMapScripTable!;
        var checkpoint = Assert.Single(table.Placements, it => it.Record.ElementClass == typeof(BuyOutRebirthBoxTrigger));

        Assert.Equal(1, checkpoint.Grid.m_id);
        // Row 4 of the stretch that starts at row 64, of 176 rows after the walk-in.
        Assert.InRange(
            StructTranslatorUtility.ToStructure<BuyOutRebirthBoxTrigger.TileData>(checkpoint.Record.m_saveAttrs).progress,
            30, 45);
    }

    [Fact]
    public void A_death_on_a_turned_stretch_names_the_obstacle_by_its_row_of_the_level()
    {
        Enter();
        var idler = new Autopilot(Game, Level, new(Idle: true));
        Game.StartRun();
        Assert.False(idler.FollowUntil(() => false));

        // The barrier of `.*X..`: row 8 of the stretch that turns left, which follows the 32 rows of the straight.
        Assert.Matches(@"^In row 40, .* hit plain-barrier.* \(NormalEnemy of row 40\)\.$", $"{idler.Death}");
    }
}
