/*
 * Spends the last power on a failed run and tries each way on from the screen that then appears:
 * keys, an advert, the clock, a gift or going home. RunOutOfPower leads there and starts the count
 * of restarts, which CarryOn expects to be exactly one, even after a double press.
 */
using Veloria.Tool;
using VL2;

namespace Veloria.Tests.Tool;

public sealed class OutOfPowerTests : RunScreenTest
{
    private Func<int> _restarts = () => 0;

    /// <summary>
    /// Of 20 keys, power costs 5 and leaves 15; free time costs 15 and leaves 5, with power still
    /// at 0.
    /// </summary>
    [Theory]
    [InlineData("powerBtn", 15, 20)]
    [InlineData("timeBtn", 5, 0)]
    public void Keys_buy_the_way_back_into_the_level(string offer, int keysLeft, int power)
    {
        RunOutOfPower();
        Game.Tap(offer);
        DoubleTap("CommonAlertForm/buyBtn");
        CarryOn();

        Assert.Equal((keysLeft, power), (Owned(Keys), Owned(Power)));
        Assert.Equal(power == 0, Player.PlayerRecordData.IsInNoConsumePowerTime());
    }

    [Fact]
    public void An_advert_gives_power_once()
    {
        RunOutOfPower();
        int adverts = Player.PlayerRecordData.WatchPowerAdNum;
        DoubleTap("TimeOutDialogForm/adBtn");
        WatchAdvert();
        CarryOn();

        Assert.Equal(GameCommon.powerRecoverNum_byAd, Owned(Power));
        Assert.Equal(adverts - 1, Player.PlayerRecordData.WatchPowerAdNum);
    }

    [Fact]
    public void Power_comes_back_when_the_clock_has_run_down()
    {
        RunOutOfPower();
        // Power must still be 0 at the last second shown, and arrive within 1.5 seconds after it.
        Game.StepUntil("1s", () => Shown(UIFormId.TimeOutDialogForm).Contains("1s"), GameCommon.powerCdTime);
        Assert.Equal(0, Owned(Power));
        Game.StepUntil("power", () => Owned(Power) > 0, seconds: 1.5f);
        CarryOn();
    }

    [Fact]
    public void The_gift_on_offer_gives_power_at_once()
    {
        RunOutOfPower();
        DoubleTap("giftPackage/buyBtn");
        CarryOn();

        Assert.Equal(100, Owned(Power));
    }

    [Fact]
    public void Closing_goes_home()
    {
        RunOutOfPower();
        DoubleTap("TimeOutDialogForm/closeBtn");
        Game.StepUntil<MenuProcedure>();

        Assert.Equal((0, 20), (_restarts(), Owned(Keys)));
    }

    /// <summary>
    /// The counter starts last, so that nothing raised on the way here is taken for a restart.
    /// </summary>
    private void RunOutOfPower()
    {
        Enter((Power, 1), (Keys, 20));
        Fail();
        Game.TapUntil(
            "the lack of power",
            () => IsOpen(UIFormId.TimeOutDialogForm),
            "OriginRebirthForm/closeBtn", "ResultForm/claimBtn", "ResultForm/replayBtn");
        Game.AwaitScreen(UIFormId.TimeOutDialogForm);
        _restarts = Count<GameResetEventArgs>();
    }

    /// <summary>
    /// The receipt goes first, as it lies over the level that is to start.
    /// </summary>
    private void CarryOn()
    {
        DismissReceipt();
        Game.StartRun();
        Assert.Equal(1, _restarts());
        Assert.False(IsOpen(UIFormId.ResultForm) || IsOpen(UIFormId.TimeOutDialogForm));
    }
}
