using Veloria.Tool;

namespace Veloria.Tests.Tool;

public sealed class JourneyTests : GameTest
{
    [Theory]
    [InlineData(0)]
    [InlineData(3)] // The wheel stops on notes, which the instruments also make by the second.
    public void A_new_player_gets_through_the_first_minutes_and_finds_all_kept(int seed)
    {
        new Journey(Start(new SessionOptions { Seed = seed })).Play();
        Assert.Equal("restart", $"{Game.Result["steps"]!.AsArray()[^1]}");
    }
}
