/*
 * Checks the developer's level list: its labels, entering a level from it, and the reuse of a cell
 * for another series. Both tests open the list from home.
 */
using Foundation;
using Veloria.Tool;
using VL2;

namespace Veloria.Tests.Tool;

public sealed class DeveloperLevelListTests : GameTest
{
    [Fact]
    public void Every_series_lists_its_levels_and_a_tap_enters_one_past_its_lock()
    {
        Start().AtHome();
        var form = Game.Open(UIFormId.LevelEnterDebugForm);
        Game.RunFor(0.3f);
        var shown = Shown(form);
        Assert.Contains("Series_7", shown);
        Assert.Contains("FestivalNight(131102)", shown);

        // The entry is picked by its level id, and Single fails if the level is listed twice.
        Game.Tap(form.GetComponentsInChildren<LevelEnterDebugItemController>()
            .Single(entry => entry.m_levelId == 131102).SceneObject);
        Game.StepUntil("the level", () => Mod.Procedure.Current is not MenuProcedure);

        Assert.Equal(131102, GameDataModule.Instance.CurLevelId);
        Assert.Equal(LevelEnterType.MENU, PlayerDataModule.Instance.CurrentEnterLevelType);
    }

    [Fact]
    public void A_refilled_cell_drops_the_entries_of_its_last_series()
    {
        Start().AtHome();
        var form = Game.Open(UIFormId.LevelEnterDebugForm);
        var cell = form.GetComponentInChildren<LevelEnterDebugSeriesItem>()!;
        cell.Data(2);
        // Follows the first call with no step between. Entries kept from series 2 would show in
        // the list or the labels once the game has run.
        cell.Data(7);
        Game.RunFor(0.2f);

        Assert.Empty(cell.m_levelEnterList);
        Assert.DoesNotContain(Shown(cell), label => label.Contains("131100"));
    }
}
