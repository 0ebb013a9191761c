/*
 * Declares the `monkey` command and its options, then runs a Monkey inside a GameSession. A single
 * Random, seeded from the session options, serves both AdvancedPlayer and the Monkey, so their
 * choices follow from the seed.
 */
using System.CommandLine;

namespace Veloria.Tool;

/// <summary>`monkey` plays at random, to find what breaks.</summary>
internal static class MonkeyCommand
{
    private const int DefaultFrames = 20_000;

    public static Command Create()
    {
        var frames = new Option<int>("--frames")
        {
            Description = "How long to play.",
            DefaultValueFactory = _ => DefaultFrames,
        };
        var advanced = new Option<bool>("--advanced")
        {
            Description = "First make the player one who has come far. With --data, this changes that player for good.",
        };
        var command = new Command("monkey", "Tap, drag and press keys at random.") { frames, advanced };
        SessionOptions.AddTo(command);
        command.SetAction(given =>
        {
            var options = SessionOptions.From(given);
            return GameSession.RunCommand(options, game =>
            {
                var chance = new Random(options.Seed);
                // Making the player uses up draws, so the same seed leads the monkey along a
                // different path with --advanced than without it.
                if (given.GetValue(advanced))
                    AdvancedPlayer.Make(game, chance);
                new Monkey(game, chance).Play(given.GetValue(frames));
            });
        });
        return command;
    }
}
