namespace Veloria.Tests.Game;

public sealed class AdvertTests : PlayerDataTest
{
    private const int Revive = 2;

    private static ADHelper Ads => ADHelper.Instance;

    [Fact]
    public void A_rewarded_advert_pays_once_as_it_ends_even_while_the_game_stands_still()
    {
        Assert.False(Ads.RewardeVideoCanShow(ADScene.MainView));
        StartWithAdverts();
        // With the game's clock at a standstill, the callbacks below can only come if adverts run
        // on another time.
        Clock.Scale = 0;
        var heard = new List<string>();
        // The second round shows that a new advert is ready after the first has ended and that its
        // reward names its own scene.
        foreach (var scene in (ADScene[])[ADScene.ReBirthView, ADScene.ShopView])
        {
            heard.Clear();
            GameTools.Instacne.PlayerVideoAd(
                scene, paid => heard.Add($"paid {paid}"), startAdCallBack: _ => heard.Add("started"));
            Assert.Empty(heard);
            RunFor(2.5f);
            Assert.Equal(["started"], heard);
            Assert.False(Ads.RewardeVideoCanShow(scene));
            RunFor(15);
            Assert.Equal(["started", $"paid {scene}"], heard);
        }
    }

    /// <summary>
    /// The same key press is swallowed while the advert is up and heard again 4 seconds later, when
    /// it is over.
    /// </summary>
    [Fact]
    public void The_back_key_does_not_reach_the_game_under_an_advert()
    {
        bool IsHeard()
        {
            World.Input.PressKey(Key.Back);
            Step();
            return BackKey.WasPressed;
        }

        StartWithAdverts();
        GameTools.Instacne.PlayerVideoAd(ADScene.ReBirthView, _ => { });
        Assert.False(IsHeard());
        RunFor(4);
        Assert.True(IsHeard());
    }

    [Fact]
    public void With_adverts_switched_off_none_is_offered_and_failed_loads_share_one_retry()
    {
        SettingsJson = """{"adverts": false}""";
        StartWithAdverts();
        var failures = 0;
        AdvertStandIn.Instacne.Noticed += (notice, _) => failures += notice == AdNotice.RewardedVideoFailed ? 1 : 0;
        // Outcomes are appended, so a callback that came twice would show in the text.
        var outcome = "";
        GameTools.Instacne.PlayerVideoAd(
            ADScene.ShopView, _ => outcome += "paid", noAdCallBack: _ => outcome += "none");
        RunFor(15);
        Assert.Equal(("none", 2), (outcome, failures));
        Assert.False(Player.PluginAdController.IsToturialScreenRead());
    }

    /// <summary>
    /// Follows one player through the rules. Until the tutorial flag is set, only the tutorial's
    /// own advert is ready. Spending a revival then brings a quiet time of about 120 seconds, a
    /// rewarded video or a new start about 30, and buying the removal of adverts ends both kinds.
    /// </summary>
    [Fact]
    public void Advert_breaks_wait_for_the_tutorial_and_after_spending_or_another_advert()
    {
        StartWithAdverts();
        var policy = Player.PluginAdController;
        Pass(31);
        Assert.Equal((false, true), (policy.IsScreenAdRead(), policy.IsToturialScreenRead()));
        TutorialManager.Instance.SetTutorialStageFlag(TutorialStageId.STAGE_TAPTAP);
        Give(Revive, 2);
        Step();
        Assert.True(policy.IsScreenAdRead());

        Give(Revive, -1);
        AssertQuietFor(120);
        GameTools.Instacne.PlayerVideoAd(ADScene.ShopView, _ => { });
        RunFor(3.2f);
        TimerHeap.Tick();
        AssertQuietFor(29);
        StartWithAdverts();
        // The restart replaces the player's data, so the policy must be fetched again.
        policy = Player.PluginAdController;
        AssertQuietFor(30);

        Give(GameCommon.REMOVE_AD, 1);
        Pass(1);
        Assert.Equal((false, false), (policy.IsScreenAdRead(), policy.IsToturialScreenRead()));

        // Brackets the end of the wait: for 120 seconds, no advert may be ready at 116, and one
        // must be at 122.
        void AssertQuietFor(int seconds)
        {
            Pass(seconds - 4);
            Assert.False(policy.IsScreenAdRead());
            Pass(6);
            Assert.True(policy.IsScreenAdRead());
        }
    }

    /// <summary>
    /// The tuning arrives as JSON inside a JSON string. The second start has none, so 77 must come
    /// from what the first one stored, while the value that was never sent stays at 120.
    /// </summary>
    [Fact]
    public void Remote_tuning_applies_and_is_remembered_for_a_start_without_it()
    {
        SettingsJson = """{"gamecommon_config": "{\"m_pluginAdCDTime\": 77}"}""";
        StartGame();
        SettingsJson = "{}";
        StartGame();
        Assert.Equal((77, 120), (GameCommon.screenPluginAdCDTime, GameCommon.screenPluginAdProtectedTime));
    }

    private void StartWithAdverts()
    {
        StartGame();
        PluginManager.Instacne.InitThird();
        Step(4);
    }
}
