using Veloria.Tool;

namespace Veloria.Tests.Tool;

public sealed class JourneyTests : GameTest
{
    [Fact]
    public void A_new_player_gets_through_the_first_minutes_and_finds_all_kept()
    {
        new Journey(Start()).Play();
        Assert.Equal("restart", $"{Game.Result["steps"]!.AsArray()[^1]}");
    }
}
