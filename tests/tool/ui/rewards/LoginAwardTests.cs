/*
 * Claims the daily login gifts and checks that each day yields its gift once. The first day brings
 * 3 hearts and the second 15 keys, so the pair of gains tells which days were paid out. Closing
 * the form counts as claiming the day that is due.
 */
using Foundation;
using Veloria.Tool;
using VL2;

namespace Veloria.Tests.Tool;

public sealed class LoginAwardTests : RewardTest
{
    private const UIFormId Form = UIFormId.SequenceLoginAwardForm;
    private const int Hearts = GameCommon.REBIRTH_ID;

    [Theory]
    [InlineData("getBtn")]
    [InlineData("closeBtn")]
    public void Claiming_or_leaving_takes_one_day_and_no_more_that_day(string button)
    {
        var (hearts, keys) = (Gain(Hearts), Gain(Keys));
        Game.Open(Form);
        DoubleClick(button);
        Game.RunFor(0.5f);
        Mod.UI.CloseUIForm(UIFormId.GetGoodsForm);

        Game.Open(Form);
        Assert.False(Shows("getBtn"));
        Game.Tap("closeBtn");

        // Any keys here would mean that the second click had taken the next day's gift as well.
        Assert.Equal((3, 0), (hearts(), keys()));
        Assert.Equal(1, Player.SequenceLoginData.NowIndex);
    }

    [Fact]
    public void The_next_day_can_be_claimed_on_a_screen_left_open_past_midnight()
    {
        StartBeforeMidnight(15);
        Game.Open(Form);
        Game.Tap("getBtn");
        DismissGoods();
        // Measured anew after the first claim, so only the second day's gift counts below.
        var (hearts, keys) = (Gain(Hearts), Gain(Keys));
        Assert.Contains(Shown(Game.Open(Form)), text => text.StartsWith("00:00:"));

        PassMidnight();
        DoubleClick("getBtn");

        Assert.Equal((0, 15), (hearts(), keys()));
        Assert.Equal(2, Player.SequenceLoginData.NowIndex);
    }

    [Fact]
    public void A_later_page_offers_nothing_and_leaving_it_takes_the_day_that_is_due()
    {
        var hearts = Gain(Hearts);
        var form = Game.Open(Form);
        Assert.False(Shows("leftPage"));
        Game.Tap("rightPage");
        Game.Tap("rightPage");
        Game.RunFor(0.5f);
        Assert.False(Shows("getBtn"));
        Assert.Contains("3 gifts away", Shown(form));

        // Closes from two pages further on, yet the gift must be the first day's 3 hearts.
        Game.Tap("closeBtn");

        Assert.Equal(3, hearts());
    }

    [Fact]
    public void The_first_day_rests_beside_a_marked_start_of_the_strip_not_an_empty_gap()
    {
        // Child 0 is the strip's leading spacer, which has to carry an image.
        var start = Game.Open(Form).GetComponentInChildren<SnapScrollView>()!
            .GetComponent<ScrollView>()!.Content!.GetChild(0);

        Assert.NotEmpty(start.GetComponentsInChildren<Image>());
    }
}
