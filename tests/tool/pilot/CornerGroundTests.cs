using Foundation;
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
}
