/*
 * Lets a Monkey play at random for 20,000 frames, as a new or an advanced player, and checks that
 * it met the home screen. A second test takes away a screen's exits and expects an error.
 */
using Veloria.Tool;
using VL2;

namespace Veloria.Tests.Tool;

public sealed class MonkeyTests : GameTest
{
    private const int Frames = 20_000;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Random_play_breaks_nothing(bool isAdvanced)
    {
        // One seeded source serves both the player's making and the play, so a failure can be
        // repeated.
        var chance = new Random(1);
        Start();
        if (isAdvanced)
            AdvancedPlayer.Make(Game, chance);
        new Monkey(Game, chance).Play(Frames);

        Assert.Contains(nameof(UIFormId.HomeForm), Game.Result["screensSeen"]!.AsArray().GetValues<string>());
    }

    [Fact]
    public void A_screen_that_cannot_be_left_is_reported()
    {
        Start().AtHome();
        var trap = Game.Open(UIFormId.GameSettingForm);
        foreach (var button in trap.GetComponentsInChildren<Button>())
            button.SceneObject.SetActive(false);

        Assert.Contains("no way", Assert.Throws<SessionException>(() => new Monkey(Game, new(1)).RunErrand()).Message);
    }
}
