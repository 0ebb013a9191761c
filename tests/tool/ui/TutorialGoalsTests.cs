/*
 * Follows the tutorial goals form through its ways of closing and counts in _ended how often the
 * end callback runs. Open hands over that callback as the form's data.
 */
using Foundation;
using Veloria.Tool;
using VL2;

namespace Veloria.Tests.Tool;

public sealed class TutorialGoalsTests : ScreenTest
{
    private const UIFormId Screen = UIFormId.TutorialGoalsForm;

    private int _ended;

    private TutorialGoalsForm Open() =>
        (TutorialGoalsForm)Game.Open(Screen, new TutorialGoalsData { EndCallBack = () => _ended++ });

    [Fact]
    public void The_close_button_waits_for_the_panel_then_slides_it_out_and_ends_once()
    {
        var form = Open();
        // After a tenth of a second the panel is still sliding in, so this tap must be ignored and
        // the form stay open.
        Game.RunFor(0.1f);
        Game.Tap(Game.AwaitPoint("closeBtn"));
        Game.RunFor(1);
        Assert.True(Mod.UI.UIFormIsOpen(Screen));
        Assert.True(form.TweenInFinished);

        Game.Tap("closeBtn");
        Game.RunFor(1);

        Assert.False(Mod.UI.UIFormIsOpen(Screen));
        Assert.Equal(1, _ended);
    }

    [Fact]
    public void Closed_from_outside_it_ends_once_and_without_data_it_closes_itself()
    {
        Open();
        Mod.UI.CloseUIForm(Screen);
        Game.RunFor(0.3f);
        Assert.Equal(1, _ended);

        // Opened without data, so there is no callback and the count must stay at one.
        Mod.UI.OpenUIForm(Screen);
        Game.RunFor(0.5f);

        Assert.False(Mod.UI.UIFormIsOpen(Screen));
        Assert.Equal(1, _ended);
    }
}
