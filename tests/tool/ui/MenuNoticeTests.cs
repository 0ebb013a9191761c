/*
 * Opens the menu's notices one at a time and checks what they leave behind: a close action run
 * once, the rating flags in the player's record, the events sent to the 3D scene, and a fade. Time
 * is run in small amounts between taps, because the outcome depends on how far an animation has
 * come.
 */
using Foundation;
using Veloria.Tool;
using VL2;

namespace Veloria.Tests.Tool;

public sealed class MenuNoticeTests : ScreenTest
{
    private static PlayerLocalVideoAwardData Record => PlayerDataModule.Instance.PlayerLocalVideoAwardData;

    /// <summary>
    /// The notice is closed once before its effect appears and once after, and must behave alike.
    /// </summary>
    [Theory]
    [InlineData(0.2f, false)]
    [InlineData(0.8f, true)]
    public void The_new_feature_notice_runs_its_close_action_once_however_it_closes(float wait, bool effectShown)
    {
        int closed = 0;
        var form = Game.Open(UIFormId.NewFeatureForm, new NewFeatureForm.Data { closeCallback = () => closed++ });
        var effect = form.Transform.FindDeep("effectRoot")!.SceneObject;
        Game.RunFor(wait);
        Assert.Equal(effectShown, effect.IsActiveInHierarchy);

        Game.Tap(new Vector2(360, 200));
        Game.RunFor(0.5f);
        Assert.False(Mod.UI.UIFormIsOpen(UIFormId.NewFeatureForm));
        // Closing a form that is already closed must not run the action again.
        Mod.UI.CloseUIForm(UIFormId.NewFeatureForm);
        Game.RunFor(0.2f);

        Assert.Equal(1, closed);
    }

    [Theory]
    [InlineData("goodBtn", true)]
    [InlineData("badBtn", false)]
    [InlineData("laterBtn", false)]
    public void Only_the_good_answer_records_a_rating_but_every_showing_counts(string answer, bool rated)
    {
        List<bool> scene = [];
        // Subscribed before the form opens, or the hide event sent on opening would be missed; the
        // show event follows on closing.
        Mod.Event.Subscribe(UI3DShowOrHideEvent.EventId, (_, e) => scene.Add(((UI3DShowOrHideEvent)e).IsShow));
        Game.Open(UIFormId.FiveStarForm);
        Game.Tap(answer);
        Game.RunFor(0.5f);

        Assert.Equal((rated, true), (Record.HasDoFiveStar, Record.HasShowFiveStarToday));
        Assert.Equal([false, true], scene);
        Assert.False(Mod.UI.UIFormIsOpen(UIFormId.FiveStarForm));
    }

    [Fact]
    public void The_ranks_fade_in_with_their_developer_switch_hidden()
    {
        var form = Game.Open(UIFormId.RankForm);
        Assert.Null(Game.FindWidget("RankForm/debugBtn"));
        var container = form.Transform.FindDeep("ainmaContainer_chilun")!.SceneObject.GetComponent<CanvasGroup>()!;
        Game.RunFor(0.75f);
        // Sampled in mid-fade, so a container that jumps straight to full fails the range below.
        float half = container.Alpha;
        Game.RunFor(1);

        Assert.InRange(half, 0.2f, 0.8f);
        Assert.Equal(1, container.Alpha);
    }
}
