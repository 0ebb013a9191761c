/*
 * Checks that notices sent to the broadcast manager are shown in order, and that a failed icon or
 * a cancelled load does not block later ones. Say queues a plain notice, and Watch collects what
 * the screen shows until it is gone.
 */
using Foundation;
using VL2;

namespace Veloria.Tests.Tool;

public sealed class BroadcastTests : ScreenTest
{
    private static GUIForm? Form => Mod.UI.GetUIForm(UIFormId.BroadCastForm);

    [Fact]
    public void Notices_play_in_turn_and_one_sent_as_the_screen_closes_is_not_lost()
    {
        Say("one");
        BroadCastManager.Instacne.BroadCast(
            new() { Type = BroadCastType.GOODS, GoodId = GameCommon.KEY_ID, Info = "two" });
        Say("three");
        Assert.Equal(["one", "two", "three"], Watch());

        Say("four");
        Assert.Equal(["four"], Watch());
    }

    [Fact]
    public void Neither_a_missing_icon_nor_a_cancelled_load_silences_later_notices()
    {
        var row = Tables.Row<Goods_goodsTable>(GameCommon.KEY_ID)!;
        row.GetType().GetProperty(nameof(row.IconId))!.SetValue(row, 1);
        BroadCastManager.Instacne.BroadCast(new() { Type = BroadCastType.GOODS, GoodId = row.Id, Info = "lost" });
        // Drops the notice screen while it is still loading, so the next notice has to open it
        // anew.
        Mod.UI.CloseLoadingUIForms();

        Say("heard");

        Assert.Equal(["heard"], Watch());
        Expect("Can not load Icon '1'");
        ForgiveComplaints();
    }

    private static void Say(string info) =>
        BroadCastManager.Instacne.BroadCast(new() { Type = BroadCastType.INFO, Info = info });

    private List<string> Watch()
    {
        List<string> seen = [];
        Game.StepUntil("the notices", () => Form is not null);
        Game.StepUntil("their end", () =>
        {
            // Runs at each check, so texts already seen are left out and a notice that stays up is
            // listed once. Two notices with equal text would also count as one.
            seen.AddRange(Form is null ? [] : Shown(Form).Except(["", .. seen]));
            return Form is null;
        });
        return seen;
    }
}
