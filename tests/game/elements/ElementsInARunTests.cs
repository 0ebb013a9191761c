/*
 * Places tiles and triggers in a bare level before EnterLevel, then checks behaviour that depends
 * on the running game. One test follows the ball to the hanging win tile and out again by a
 * restart. The other takes a random tile and award through a save, a finished attempt and a
 * restore, with the choosers deciding their places.
 */
namespace Veloria.Tests.Game;

/// <summary>What elements do only with the real controller and map around them.</summary>
public sealed class ElementsInARunTests : BareLevelTest
{
    [Fact]
    public void The_last_tile_lifts_the_winner_and_keeps_it_bobbing_until_a_restart()
    {
        const int HangingTile = 72, Row = 5;
        // MoveScaler is a rise per frame: 60 further frames at 0.005 make the 0.3 checked below.
        var record = new HangingWinTile.TileData { DeltaPos = new(0, 2, 1), MoveScaler = 0.005f };
        Place(TileObjectType.Tile, HangingTile, Row, record.WriteBytes());
        EnterLevel();
        PressStart();
        AwaitState(GAMESTATE.Null);

        var hangingPoint = new Vector3(CentreX, 2, Row + 1.5f);
        Step(60);
        AssertNear(hangingPoint, BaseRole.BallPosition, 0.02f);
        Step(60);
        AssertNear(hangingPoint + Vector3.Up * 0.3f, BaseRole.BallPosition, 0.03f);

        // After the reset and the switch to the null state nothing may still carry the ball, so
        // ten more frames must leave it exactly where it was.
        Send<GameResetEventArgs>();
        Game.SwitchState(GAMESTATE.Null);
        var start = BaseRole.BallPosition;
        Step(10);
        Assert.Equal(start, BaseRole.BallPosition);
    }

    [Fact]
    public void A_revive_puts_random_tiles_and_awards_where_this_attempt_has_them_not_the_recorded_one()
    {
        const int TileChooser = 1215, AwardChooser = 1210;
        var order = new BaseRandomTrigger.TriggerData { IfOrder = true, OrderList = [0, 1] }.WriteBytes();
        foreach (int chooser in (int[])[TileChooser, AwardChooser])
        {
            var area = new SceneObject("affectArea", Place(TileObjectType.Trigger, chooser, 3, order).Transform);
            area.AddComponent<BoxVolume>();
        }

        EnterLevel();
        var (tile, award) = (new SceneObject("Tile").AddComponent<RandomAnimTile>(),
            new SceneObject("Award").AddComponent<RandomNormalDiamond>());
        var choosers = Scenes.FindAll<BaseRandomTrigger>().Where(chooser => chooser.IfInitialize).ToList();
        tile.data.TriggerUuid = choosers.OfType<RandomTileTrigger>().Single().m_uuId;
        // The chooser deals its items in the order 0, 1, so the first attempt gives -1 and the
        // second gives 2.
        tile.data.RandomItems = [new() { ItemDeltaPosX = -1 }, new() { ItemDeltaPosX = 2 }];
        award.data.TriggerUuid = choosers.OfType<RandomAnimTrigger>().Single().m_uuId;
        award.data.RandomItems = [new() { ItemPos = Vector3.Left }, new() { ItemPos = Vector3.Right * 2 }];

        foreach (var element in (BaseElement[])[tile, award])
        {
            element.Initialize();
            Assert.Equal(-1, element.Position.X);
        }

        byte[]?[] saved = [tile.RebirthWriteByteData(), award.RebirthWriteByteData()];
        RandomAnimController.Instance.OnGameFinish();
        // Initialising the choosers again moves them on to item 1. The saved records still date
        // from item 0, so a restore that trusted them would put the elements back at -1.
        choosers.ForEach(chooser => chooser.Initialize());

        foreach (var (element, record) in ((BaseElement[])[tile, award]).Zip(saved))
        {
            element.ResetElement();
            element.Initialize();
            element.RebirthReadByteData(record);
            Assert.Equal(2, element.Position.X);
        }
    }
}
