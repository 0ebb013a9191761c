/*
 * Covers the screens around using items: the asset bar before and during a run, the shield item,
 * and the screen for collecting all stars. The tests put goods or run data in place first, open
 * the screen, and then watch its state or the events that it sends.
 */
using Foundation;
using Veloria.Tool;
using VL2;

namespace Veloria.Tests.Tool;

public sealed class AssetUseTests : ScreenTest
{
    /// <summary>
    /// Inactive objects are included because a hidden bar must still be found to be checked.
    /// </summary>
    private static UIPersonalAssetsList BarOf(GUIForm form) => form.GetComponentInChildren<UIPersonalAssetsList>(includeInactive: true)!;

    [Fact]
    public void The_asset_bar_takes_taps_until_the_run_starts()
    {
        RunScreens.SetGoods(GameCommon.START_FREE_SHIELD, 1);
        var bar = BarOf(Game.Open(UIFormId.UsingAssertForm));
        Assert.True(bar.IsCanClickButtons);
        Game.Tap("bufferContainer");
        Game.AwaitScreen(UIFormId.BufferShowForm);
        Mod.UI.CloseUIForm(UIFormId.BufferShowForm);

        // FireNow calls the subscribers at once, so the bar can be checked without a step.
        Mod.Event.FireNow(this, GameStartEventArgs.Make(default));

        Assert.False(bar.IsCanClickButtons);
    }

    [Fact]
    public void A_run_taken_up_from_a_recorded_row_hides_the_asset_bar()
    {
        // The recorded row has to be in place before the screen opens.
        InsideGameDataModule.Current.SetCurrentOriginRebirth(new(), RebirthType.OriginRebirth);
        var bar = BarOf(Game.Open(UIFormId.UsingAssertForm));
        Assert.False(bar.SceneObject.IsActiveInHierarchy);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_shield_item_gives_a_shield_only_while_its_free_buff_is_on(bool usable, int shields)
    {
        int given = 0;
        // Only shields are counted, so an event for another prop leaves the total alone.
        Mod.Event.Subscribe(PropsAddEventArgs.EventId, (_, e) => given += ((PropsAddEventArgs)e).m_propsName == PropsName.SHIELD ? 1 : 0);
        var item = RunScreens.ShowShieldItem(Game, usable);
        Game.RunFor(0.5f);
        Assert.Contains("3", Shown(item));

        item.UsingAsset();

        Assert.Equal(shields, given);
    }

    [Fact]
    public void Collecting_all_stars_names_the_series_tells_it_and_closes()
    {
        // Starts as null, so an event that never comes cannot be mistaken for a series id.
        int? series = null;
        Mod.Event.Subscribe(GetAllStarEventArgs.EventId, (_, e) => series = ((GetAllStarEventArgs)e).LevelSeriesId);
        var form = Game.Open(UIFormId.AllStarForm, 3);
        Assert.Contains("Glacier Chimes", Shown(form));
        var effect = form.Transform.FindDeep("effect")!.SceneObject;
        // The effect starts late: it is still hidden after 0.3 seconds and must be visible by 0.7.
        Game.RunFor(0.3f);
        Assert.False(effect.IsActiveInHierarchy);
        Game.RunFor(0.4f);
        Assert.True(effect.IsActiveInHierarchy);

        Game.Tap("getBtn");
        Game.RunFor(0.3f);

        Assert.Equal(3, series);
        Assert.False(Mod.UI.UIFormIsOpen(UIFormId.AllStarForm));
    }
}
