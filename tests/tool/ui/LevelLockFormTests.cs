using Foundation;
using Veloria.Tool;
using VL2;
using static VL2.LevelLockData;

namespace Veloria.Tests.Tool;

public sealed class LevelLockFormTests : ScreenTest
{
    private const int FirstLight = 131100, LanternParade = 131101, FestivalNight = 131102;

    private readonly List<EnterLevelType> _ways = [];

    [Fact]
    public void The_linked_level_finished_opens_the_level_as_the_screen_opens()
    {
        HomeStaging.RecordRun(LanternParade, 100, diamonds: 10);
        OpenLock(downloaded: true);
        Game.StepUntil("the lock screen to close", () => !IsOpen(UIFormId.LevelLockForm));

        Assert.Equal([EnterLevelType.LOCKED], _ways);
        Assert.Equal(-20030, Player.GetPlayerLevelData(FestivalNight).LockState);
    }

    // The row asks for the linked level's progress, so diamonds won elsewhere, however many, count for nothing.
    [Fact]
    public void Diamonds_won_elsewhere_leave_a_level_locked_that_asks_for_the_linked_level()
    {
        HomeStaging.RecordRun(FirstLight, 100, diamonds: 100);
        HomeStaging.RecordRun(LanternParade, 40, diamonds: 8);
        var screen = OpenLock(downloaded: true);
        Game.Step(2);

        Assert.True(IsOpen(UIFormId.LevelLockForm));
        Assert.Equal("Finish Lantern Parade: 40%", TextOf(screen, "daimondUnlockTimeTxt"));
        // The bar under it has come as far as the level: 40 of the 100 percent that the row asks for.
        Assert.Equal(0.4f, screen.Transform.FindDeep("bar")!.Find("fill")!.SceneObject.GetComponent<Image>()!.FillAmount, 3);
        Assert.Empty(_ways);
        Assert.Equal(1, Player.GetPlayerLevelData(FestivalNight).LockState);
    }

    [Fact]
    public void The_dialog_names_its_level_its_waiting_row_shows_the_key_price_before_it_and_goods_follow_the_player()
    {
        HomeStaging.Own(GameCommon.KEY_ID, 7);
        HomeStaging.Own(GameCommon.FREE_KEY_ID, 3);
        var screen = OpenLock(downloaded: true);

        Assert.Equal("Festival Night", TextOf(screen, "levelNameTxt"));

        Assert.Equal(("30", "10"), (TextOf(screen, "keyNumTxt"), TextOf(screen, "keyTotalNumTxt")));
        Assert.False(screen.Transform.FindDeep("goldUnLockBtn")!.SceneObject.IsActive);
        var price = screen.Transform.FindDeep("keyNumTxt")!.GetComponent<Text>()!;
        var plus = price.Transform.Parent!.Find("shop")!.SceneObject;
        Assert.Equal((GameCommon.COMMON_RED, true), (price.Color, plus.IsActiveInHierarchy));
        HomeStaging.Own(GameCommon.KEY_ID, 20);
        Game.Step(2);
        Assert.Equal("23", TextOf(screen, "keyTotalNumTxt"));
        Assert.Equal((GameCommon.COMMON_RED, true), (price.Color, plus.IsActiveInHierarchy));

        // Keys enough for the price take the red, and the shop's plus after it, away again.
        HomeStaging.Own(GameCommon.KEY_ID, 27);
        Game.Step(2);
        Assert.Equal("30", TextOf(screen, "keyTotalNumTxt"));
        Assert.NotEqual(GameCommon.COMMON_RED, price.Color);
        Assert.False(plus.IsActiveInHierarchy);
    }

    // Held tickets, or content still to download, let the level be tried at once; otherwise an advert wins a ticket.
    [Theory]
    [InlineData(1, true, 5, false, 5)]
    [InlineData(0, false, 5, false, 5)]
    [InlineData(0, true, 0, true, 2)]
    [InlineData(0, true, 3, true, 3)]
    public void The_ticket_button_tries_the_level(int tickets, bool downloaded, int power, bool advert, int powerAfter)
    {
        Player.SetLevelTicketNum(FestivalNight, tickets);
        HomeStaging.Own(GameCommon.POWER_ID, power);
        var screen = OpenLock(downloaded);
        // The sign before the label is the ticket's while one is held, and the advert's while a press plays one.
        bool ticket = screen.Transform.FindDeep("ticketIcon")!.SceneObject.IsActiveInHierarchy;
        Assert.Equal((tickets > 0, tickets == 0), (ticket, screen.Transform.FindDeep("adIcon")!.SceneObject.IsActiveInHierarchy));
        Game.Tap("ticketsUnLockBtn");
        if (advert)
            WatchAdvert();
        Game.StepUntil("the lock screen to close", () => !IsOpen(UIFormId.LevelLockForm));

        Assert.Equal([EnterLevelType.TRY], _ways);
        Assert.Equal((double)powerAfter, Player.GetPlayGoodsNum(GameCommon.POWER_ID));
        Assert.Equal(Math.Max(tickets, advert ? GameCommon.tyrLevelNumPerAd : 0), Player.GetPlayerLevelData(FestivalNight).GetTicketNum());
        Assert.Equal(1, Player.GetPlayerLevelData(FestivalNight).LockState);
    }

    private GUIForm OpenLock(bool downloaded) => Game.Open(UIFormId.LevelLockForm, new LevelLockData
    {
        currentLevelId = FestivalNight,
        m_isHadDowloaded = downloaded,
        callBack = _ways.Add,
    });

    private static string TextOf(Component screen, string name) =>
        screen.Transform.FindDeep(name)!.SceneObject.GetComponent<Text>()!.Content;
}
