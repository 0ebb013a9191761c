/*
 * Follows the advert offer from its drifting hint to the payout, and through refusals up to the
 * daily limit. `WatchForHearts` takes the offer as far as the finished advert and hands back a
 * gain counter, leaving each test to end the award in its own way: dismissed, closed directly or
 * cut off by quitting.
 */
using Foundation;
using Veloria.Tool;
using VL2;

namespace Veloria.Tests.Tool;

public sealed class VideoAwardTests : RewardTest
{
    private const string Hint = "moveRoot";
    private const int HeartsRow = 21, FirstRow = 20, Hearts = GameCommon.REBIRTH_ID;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_watched_advert_pays_once_though_nothing_flies(bool dismissed)
    {
        var hearts = WatchForHearts();
        if (dismissed)
            DismissGoods();
        else
            Game.AwaitScreen(UIFormId.GetGoodsForm).Close();
        // Two frames are too few for a flight, so the hearts must not depend on one; the longer
        // wait below then shows that nothing is paid again.
        Game.Step(2);
        Assert.Equal(2, hearts());

        Game.RunFor(FlyingAward.LongestFlightSeconds + 1);
        Assert.Equal((2, 1), (hearts(), Player.PlayerLocalVideoAwardData.getCounts));
        Assert.False(Shows(Hint));
    }

    [Fact]
    public void Quitting_before_the_award_is_dismissed_keeps_it()
    {
        Func<double> hearts = null!;
        // The counter is created inside the callback so that its baseline lies before the advert
        // and the quit.
        QuitAfter(() => hearts = WatchForHearts());
        Assert.Equal(2, hearts());
    }

    [Fact]
    public void Declined_offers_count_towards_a_limit_that_ends_at_midnight()
    {
        StartBeforeMidnight(30);
        SetCell<VideoAward_videoAwardTable>(FirstRow, nameof(VideoAward_videoAwardTable.Cd), 3);
        SetCell<VideoAward_videoAwardTable>(FirstRow, nameof(VideoAward_videoAwardTable.Limit), 2);
        RewardScreens.OfferVideoAward(Game);
        for (var offers = 1; offers <= 2; offers++)
        {
            Game.Tap(Hint);
            Game.AwaitScreen(UIFormId.VideoAwardForm);
            Assert.False(Shows("closeButton"));
            // A double click on the late-appearing button must count as one refusal, or
            // `getCounts` would run ahead of `offers`.
            DoubleClick("closeButton");
            Game.RunFor(2.5f);
            Assert.Equal((offers, false), (Player.PlayerLocalVideoAwardData.getCounts, Shows(Hint)));
        }

        // This outlasts the `Cd` of 3, so the hint can only be kept away by the limit of 2.
        Game.RunFor(5);
        Assert.False(Shows(Hint));
        PassMidnight();
        Assert.True(Shows(Hint));
    }

    private Func<double> WatchForHearts()
    {
        Player.PlayerGiftPackageData.VideoAwardTableId = HeartsRow;
        var hearts = Gain(Hearts);
        RewardScreens.OfferVideoAward(Game);
        Game.Tap(Hint);
        WatchAdvert("aDsButton");
        // The advert alone has not paid yet; the payment comes with the goods screen that follows.
        Assert.Equal(0, hearts());
        return hearts;
    }
}
